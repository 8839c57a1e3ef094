using System.Globalization;

namespace Kolbex.ContentStudio.Output;

/// <summary>Invariant number texts that parse back to the same 32-bit values.</summary>
internal static class Fmt
{
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>Shortest text that round-trips the 32-bit value; negative zero written as "0".</summary>
    public static string F(float v)
    {
        if (v == 0f) return "0";
        return v.ToString("R", Inv);
    }

    /// <summary>Mesh coordinates: five decimals are plenty and keep files small.</summary>
    public static string M(float v)
    {
        double r = Math.Round(v, 5);
        if (r == 0) return "0";
        return r.ToString("0.#####", Inv);
    }

    public static string I(int v) => v.ToString(Inv);
}
