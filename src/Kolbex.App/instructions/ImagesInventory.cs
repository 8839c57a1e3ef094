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
}
