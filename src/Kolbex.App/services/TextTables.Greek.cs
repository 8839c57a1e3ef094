namespace Kolbex.Services;

public static partial class TextTables
{
    static Dictionary<string, string> GreekTexts() => new(StringComparer.Ordinal)
    {
    };
}
