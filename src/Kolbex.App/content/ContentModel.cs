using Kolbex.Model;

namespace Kolbex.ContentTools;

/// <summary>A model file of the store with what its reading gave.</summary>
/// <param name="Resource">Resource path without extension.</param>
/// <param name="Folder">Product-line folder name.</param>
/// <param name="Name">Model name (file name without extension).</param>
/// <param name="Contents">The parsed file.</param>
public sealed record ContentModel(string Resource, string Folder, string Name, ModelFileContents Contents)
{
    /// <summary>Distinct group names of the piece lines, in first-use order.</summary>
    public IReadOnlyList<string> Groups =>
        Contents.Pieces.Select(p => GroupOf(p.name)).Where(g => g is not null).Select(g => g!).Distinct().ToList();

    /// <summary>The group name of a packaged name field, or null.</summary>
    public static string? GroupOf(string nameField)
    {
        string[] parts = nameField.Split('>');
        return parts.Length > 1 ? parts[1].Split('&')[0] : null;
    }

    /// <summary>
    /// Steps the instructions will have, counted in file order: pieces within 30 units, one join step per
    /// change into a group other than Group0 and Group1, a closing join, and one per rope and rubber band.
    /// </summary>
    public int Steps
    {
        get
        {
            int steps = 0;
            string last = "";
            string? lastGroup = null;
            foreach (var p in Contents.Pieces)
            {
                if (p.pos.Length() >= 30) continue;
                string? g = GroupOf(p.name);
                if (g is not null && g != last && g != "Group0" && g != "Group1") { steps++; last = g; }
                steps++;
                lastGroup = g;
            }
            if (lastGroup is not null) steps++;
            return steps + Contents.Ropes.Count + Contents.RubberBands.Count;
        }
    }
}
