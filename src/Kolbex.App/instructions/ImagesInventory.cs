using Kolbex.Core.Rendering;

namespace Kolbex.Instructions;

/// <summary>A named set of pictures (pieces, packages or models); each picture is found by its name.</summary>
public sealed class ImagesInventory
{
    /// <summary>The pictures in order; a slot may be empty when its picture was not found.</summary>
    public List<Texture?> Images = new();

    /// <summary>The first picture whose name equals <paramref name="name"/> exactly, or none.</summary>
    public Texture? Find(string name)
    {
        foreach (var t in Images)
            if (t is not null && t.Name == name) return t;
        return null;
    }

    /// <summary>
    /// The first picture whose name equals <paramref name="name"/> ignoring letter case (catalogue names and
    /// picture file names are written in different cases), and surrounding spaces on both sides when
    /// <paramref name="ignoreSpaces"/> is set (package names); or none.
    /// </summary>
    public Texture? FindIgnoringCase(string name, bool ignoreSpaces = false)
    {
        var wanted = ignoreSpaces ? name.AsSpan().Trim() : name.AsSpan();
        foreach (var t in Images)
            if (t is not null && (ignoreSpaces ? t.Name.AsSpan().Trim() : t.Name.AsSpan()).Equals(wanted, StringComparison.OrdinalIgnoreCase))
                return t;
        return null;
    }
}
