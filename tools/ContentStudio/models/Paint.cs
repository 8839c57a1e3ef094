namespace Kolbex.ContentStudio.Models;

/// <summary>A colour as written in a model file (r, g, b, and the alpha text that the reader ignores).</summary>
internal readonly record struct Paint(float R, float G, float B, float A = 1f)
{
    public static readonly Paint Red = new(0.8f, 0.1f, 0.08f);
    public static readonly Paint Yellow = new(0.96f, 0.76f, 0.08f);
    public static readonly Paint Blue = new(0.1f, 0.3f, 0.78f);
    public static readonly Paint Green = new(0.15f, 0.55f, 0.22f);
    public static readonly Paint White = new(0.93f, 0.93f, 0.93f);
    public static readonly Paint Orange = new(0.95f, 0.45f, 0.05f);
    public static readonly Paint LightGrey = new(0.62f, 0.63f, 0.65f);
    public static readonly Paint MidGrey = new(0.4f, 0.4f, 0.42f);
    /// <summary>40/255 dark grey: the viewer shows it in its own 0.205 grey.</summary>
    public static readonly Paint DarkGrey = new(0.1568628f, 0.1568628f, 0.1568628f);
    /// <summary>Black: every channel below 0.16, which the viewer lifts to 0.215 grey.</summary>
    public static readonly Paint Black = new(0.05f, 0.05f, 0.05f);
    public static readonly Paint Tan = new(0.85f, 0.7f, 0.45f);
    public static readonly Paint Lime = new(0.55f, 0.8f, 0.15f);
    public static readonly Paint Azure = new(0.3f, 0.65f, 0.95f);
    public static readonly Paint Purple = new(0.5f, 0.2f, 0.65f);
    public static readonly Paint Glass = new(0.6f, 0.85f, 1f);
}
