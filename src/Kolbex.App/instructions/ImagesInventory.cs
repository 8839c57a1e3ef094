using Kolbex.Core.Rendering;

namespace Kolbex.Instructions;

/// <summary>
/// A named set of pictures (pieces, packages or models); each picture is found by its name. A set may be
/// still decoding on a worker (see <see cref="Decoding"/>): the first read of <see cref="Images"/> waits for it,
/// so the scene is built and the first frames drawn while the pictures decode.
/// </summary>
public sealed class ImagesInventory
{
    List<Texture?> images = new();
    Task<List<Texture?>>? decoding;

    /// <summary>A set whose pictures <paramref name="decode"/> makes on a worker thread (it must not touch the scene).</summary>
    public static ImagesInventory Decoding(Func<List<Texture?>> decode) => new() { decoding = Task.Run(decode) };

    /// <summary>The pictures in order; a slot may be empty when its picture was not found.</summary>
    public List<Texture?> Images
    {
        get
        {
            if (decoding is { } task)
            {
                images = task.GetAwaiter().GetResult();
                decoding = null;
            }
            return images;
        }
        set
        {
            decoding = null;
            images = value;
        }
    }

    /// <summary>The first picture whose name equals <paramref name="name"/> exactly, or none.</summary>
    public Texture? Find(string name)
    {
        foreach (var t in Images)
            if (t is not null && t.Name == name) return t;
        return null;
    }
}
