using System.Globalization;

namespace Kolbex.Model;

/// <summary>
/// The range a number read from a file must lie in for its role. Every number of the model files and the
/// parts catalogue is finite and inside its role's range, or the line is malformed; the ranges are far wider
/// than any real model needs and narrow enough that nothing built from them overflows.
/// </summary>
public sealed record NumberRange(string Role, float Min, float Max)
{
    /// <summary>World positions of pieces, rope segments and rubber-band parts, scene units.</summary>
    public static readonly NumberRange Position = new("position", -10_000f, 10_000f);

    /// <summary>A quaternion component (the whole quaternion must also have a length near 1, see <see cref="IsRotation"/>).</summary>
    public static readonly NumberRange Rotation = new("rotation component", -2f, 2f);

    /// <summary>Red, green and blue, 0 to 1.</summary>
    public static readonly NumberRange Colour = new("colour component", 0f, 1f);

    /// <summary>Red, green and blue of a user file: stored up to 1.1 times brighter, the user reader divides by 1.1.</summary>
    public static readonly NumberRange UserColour = new("colour component", 0f, 1.1f);

    /// <summary>Local scales of rope segments and rubber-band parts (negative mirrors).</summary>
    public static readonly NumberRange Scale = new("scale", -1_000f, 1_000f);

    /// <summary>The special value of a piece line (an extendable rod's extension).</summary>
    public static readonly NumberRange Special = new("special value", -1_000f, 1_000f);

    /// <summary>A connector's position in the parts catalogue, before it is multiplied by 10.</summary>
    public static readonly NumberRange ConnectorPosition = new("connector position", -1_000f, 1_000f);

    /// <summary>Largest connector index of a connection record (a piece has at most a few hundred connectors).</summary>
    public const int MaxConnectorIndex = 65_535;

    /// <summary>Shortest and longest quaternion accepted as a rotation.</summary>
    public const float MinRotationLength = 0.5f, MaxRotationLength = 2f;

    /// <summary>The number, or null when the text does not parse, is not finite or lies outside the range.</summary>
    public float? Parse(string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v)) return null;
        if (!float.IsFinite(v) || v < Min || v > Max) return null;
        return v;
    }

    /// <summary>Why the text is not a number of this role, for messages (a long text is quoted cut short).</summary>
    public string Fault(string text)
    {
        string shown = text.Length <= 40 ? text : text[..40] + "…";
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v)
            ? float.IsFinite(v) ? $"{Role} {shown} is outside {Min.ToString(CultureInfo.InvariantCulture)} to {Max.ToString(CultureInfo.InvariantCulture)}"
                                : $"{Role} \"{shown}\" is not a finite number"
            : $"{Role} \"{shown}\" does not parse";
    }

    /// <summary>Whether four components make a usable rotation: length between the two limits.</summary>
    public static bool IsRotation(Quaternion q)
    {
        float length = q.Length();
        return length >= MinRotationLength && length <= MaxRotationLength;
    }
}
