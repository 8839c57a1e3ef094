namespace Kolbex.Core.Ui;

/// <summary>A component that knows how large its element would like to be (texts, layout groups).</summary>
public interface ILayoutSource
{
    /// <summary>Preferred width and height in canvas units.</summary>
    Vector2 PreferredSize(RectLayout self);

    /// <summary>Minimum width and height in canvas units.</summary>
    Vector2 MinSize(RectLayout self) => Vector2.Zero;
}
