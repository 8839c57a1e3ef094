/*
 * Looks up a key code by its name in one table, which is built when the class is initialized and
 * only read afterwards.
 */
namespace Kolbex.Core.Scene;

/// <summary>Maps the key names features use ("up", "escape", "a", "page up", …) to key codes.</summary>
public static class KeyNames
{
    static readonly Dictionary<string, KeyCode> Names = Build();

    static Dictionary<string, KeyCode> Build()
    {
        // The comparer ignores case, so "Page Up" matches, but the inner space must be there.
        var d = new Dictionary<string, KeyCode>(StringComparer.OrdinalIgnoreCase)
        {
            ["up"] = KeyCode.UpArrow, ["down"] = KeyCode.DownArrow, ["left"] = KeyCode.LeftArrow, ["right"] = KeyCode.RightArrow,
            ["space"] = KeyCode.Space, ["return"] = KeyCode.Return, ["enter"] = KeyCode.Return, ["escape"] = KeyCode.Escape,
            ["backspace"] = KeyCode.Backspace, ["delete"] = KeyCode.Delete, ["tab"] = KeyCode.Tab, ["home"] = KeyCode.Home,
            ["end"] = KeyCode.End, ["page up"] = KeyCode.PageUp, ["page down"] = KeyCode.PageDown,
            ["left shift"] = KeyCode.LeftShift, ["right shift"] = KeyCode.RightShift,
            ["left ctrl"] = KeyCode.LeftControl, ["right ctrl"] = KeyCode.RightControl,
            ["-"] = KeyCode.Minus, ["="] = KeyCode.Equals, ["+"] = KeyCode.Plus,
        };
        // Relies on A to Z being consecutive in KeyCode: 'c' gives A + 2.
        for (char c = 'a'; c <= 'z'; c++) d[c.ToString()] = KeyCode.A + (c - 'a');
        for (char c = '0'; c <= '9'; c++) d[c.ToString()] = KeyCode.Alpha0 + (c - '0');
        // "f1" adds 0 and "f12" adds 11, so F1 to F12 must be consecutive too.
        for (int i = 1; i <= 12; i++) d["f" + i] = KeyCode.F1 + (i - 1);
        return d;
    }

    /// <summary>
    /// An unknown name returns false and leaves key at its default value; a null name throws.
    /// </summary>
    public static bool TryParse(string name, out KeyCode key) => Names.TryGetValue(name, out key);
}
