namespace Kolbex.Services;

public static partial class TextTables
{
    static Dictionary<string, string> PortugueseTexts() => new(StringComparer.Ordinal)
    {
    };
}
