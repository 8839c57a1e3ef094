namespace Kolbex.Core.Ui;

/// <summary>The looks a themed button comes in.</summary>
public enum ButtonStyle
{
    /// <summary>Filled with the accent colour: the main action of a screen.</summary>
    Primary,
    /// <summary>A raised surface: ordinary actions.</summary>
    Secondary,
    /// <summary>Text only, on a faint hover: minor actions and list rows.</summary>
    Ghost,
}
