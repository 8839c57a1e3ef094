using Kolbex.Core.Rendering;

namespace Kolbex.Core.Ui;

/// <summary>
/// A picture, or without a texture a plain fill, in the element's rectangle. Corner radius, outline and
/// shadow are canvas units. A missing texture with <see cref="hideWithoutTexture"/> draws nothing.
/// </summary>
public sealed class UiImage : UiGraphic
{
    public Texture? texture;
    /// <summary>Keeps the picture's width-to-height ratio, centred in the rectangle.</summary>
    public bool preserveAspect;
    public float cornerRadius;
    public Color outlineColor = Color.Clear;
    public float outlineWidth;
    /// <summary>Drop shadow depth below the element, canvas units; 0 draws none.</summary>
    public float shadow;
    public bool hideWithoutTexture;

    /// <summary>The rectangle the picture fills inside <paramref name="rect"/> (same units), honouring the aspect.</summary>
    public Rect PictureRect(Rect rect)
    {
        if (!preserveAspect || texture is null || texture.Width == 0 || texture.Height == 0 || rect.width <= 0 || rect.height <= 0)
            return rect;
        float ta = texture.Width / (float)texture.Height, ra = rect.width / rect.height;
        if (ta > ra)
        {
            float h = rect.width / ta;
            return new Rect(rect.x, rect.y + (rect.height - h) / 2f, rect.width, h);
        }
        float w = rect.height * ta;
        return new Rect(rect.x + (rect.width - w) / 2f, rect.y, w, rect.height);
    }
}
