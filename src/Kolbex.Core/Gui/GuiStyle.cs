using Kolbex.Core.Ui;

namespace Kolbex.Core.Gui;

/// <summary>The look of one kind of GUI control. Sizes are pixels; 0 means "the default".</summary>
public sealed class GuiStyle
{
    public float fontSize;
    /// <summary>Fixed width of the control (for a scroll bar, its thickness); 0 for none.</summary>
    public float fixedWidth;
    public float fixedHeight;
    public TextAnchor alignment = TextAnchor.MiddleLeft;
    public bool wordWrap;
    public Color textColor = Theme.Text;
    public float padding = 6f;

    public GuiStyle Copy() => (GuiStyle)MemberwiseClone();
}
