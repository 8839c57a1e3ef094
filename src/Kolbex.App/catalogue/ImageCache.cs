using System.Collections;
using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;

namespace Kolbex.Catalogue;

/// <summary>
/// The pictures of a scrolling picture list: a fixed ring of memory slots, each holding one decoded picture and
/// the model name it belongs to, and a copy of every downloaded picture in the cache folder of the persistent
/// data folder, so a picture is fetched from the web once and read from storage afterwards. List position p
/// uses slot p modulo <see cref="numOfImages"/>; the slot is the unit of eviction. Loads run as resumable tasks
/// of the owning component; decoding, scaling and writing run on worker threads, so no frame waits for them.
/// </summary>
public sealed partial class ImageCache
{
    /// <summary>Name of the cache folder inside the persistent data folder.</summary>
    public const string FolderName = "ImageCache";

    public int numOfImages = 15;
    public int cacheForward = 4;
    public Texture?[] images;
    public string?[] imageName;

    /// <summary>The cache folder (persistent data folder + "/ImageCache"); null when the run keeps no data folder.</summary>
    public string? persistentPath;

    /// <summary>Size in pixels to which downloaded pictures are scaled.</summary>
    public int libraryButtonWidth, libraryButtonHeight;

    readonly Component owner;

    /// <param name="owner">The component whose resumable tasks run the loads (its runtime gives web, data folder and log).</param>
    public ImageCache(int itemsPerRow, int visibleItems, int libraryButtonWidth, int libraryButtonHeight, Component owner)
    {
        this.owner = owner;
        numOfImages = Math.Max(1, visibleItems + itemsPerRow * cacheForward);
        images = new Texture?[numOfImages];
        imageName = new string?[numOfImages];
        persistentPath = owner.Settings.DataDirectory is { } data ? Path.Combine(data, FolderName) : null;
        this.libraryButtonWidth = libraryButtonWidth;
        this.libraryButtonHeight = libraryButtonHeight;
    }

    /// <summary>
    /// The picture of a list position: returned at once from its slot when the slot holds this name; otherwise a
    /// load into the slot starts (from storage when a stored copy exists, else from url + stored file name) and
    /// the slot's current picture (or none) is returned; ask again, or use <see cref="getImage2"/>, once it is done.
    /// </summary>
    public Texture? getImage(string url, string? modelName, int arrayPos, int libraryButtonWidth, int libraryButtonHeight)
    {
        if (string.IsNullOrEmpty(modelName)) return null;
        int slot = getMyArrayIndex(arrayPos);
        if (!imageIsLoaded(modelName, arrayPos))
        {
            this.libraryButtonWidth = libraryButtonWidth;
            this.libraryButtonHeight = libraryButtonHeight;
            owner.StartTask(imageOnStorage(modelName) ? loadFromStorage(arrayPos, modelName, url) : loadFromWeb(arrayPos, modelName, url));
        }
        return images[slot];
    }

    /// <summary>The picture in the slot of the position, or none when it is empty.</summary>
    public Texture? getImage2(int pos) => images[getMyArrayIndex(pos)];

    /// <summary>The slot of a list position; negative positions count back from the end of the ring.</summary>
    public int getMyArrayIndex(int arrPos) => arrPos >= 0 && arrPos < numOfImages ? arrPos : ((arrPos % numOfImages) + numOfImages) % numOfImages;

    /// <summary>True when the slot of the position holds exactly this name; a slot without a name is cleared and gives false.</summary>
    public bool imageIsLoaded(string modelName, int pos)
    {
        int slot = getMyArrayIndex(pos);
        if (imageName[slot] is null)
        {
            clearImage(pos);
            return false;
        }
        return string.Equals(imageName[slot], modelName, StringComparison.Ordinal);
    }

    /// <summary>Whether a stored copy of the model's picture exists (never for a name that is not a safe file name).</summary>
    public bool imageOnStorage(string modelName) => StoredPath(modelName) is { } path && File.Exists(path);

    /// <summary>Writes the picture as PNG to the cache folder under the file name; false (logged) when it cannot.</summary>
    public bool saveTexture(Texture modelImg, string fileName)
    {
        if (persistentPath is null) return false;
        if (!CachedPictureName.IsSafe(fileName, out string why))
        {
            owner.Log.Warning($"ImageCache: '{fileName}' is not stored: {why}");
            return false;
        }
        return ImageCodec.Save(modelImg, Path.Combine(persistentPath, fileName), owner.Log);
    }

    /// <summary>The picture scaled to the button size with the threaded bilinear scaler; on a fault it is logged and the picture stays as it was.</summary>
    public Texture resizeImage(Texture image)
    {
        try
        {
            return libraryButtonWidth > 0 && libraryButtonHeight > 0 ? PictureScaler.Bilinear(image, libraryButtonWidth, libraryButtonHeight) : image;
        }
        catch (ArgumentException e)
        {
            owner.Log.Error("ImageCache: the picture could not be scaled: " + e.Message);
            return image;
        }
    }

    /// <summary>Empties the slot of the position; when it held a picture, the released memory is collected in the background.</summary>
    public void clearImage(int arrayPos)
    {
        int slot = getMyArrayIndex(arrayPos);
        bool held = images[slot] is not null;
        images[slot] = null;
        imageName[slot] = null;
        if (held) ReleaseMemory();
    }

    /// <summary>Empties every slot and collects the released memory once.</summary>
    public void clearImages()
    {
        Array.Clear(images);
        Array.Clear(imageName);
        ReleaseMemory();
    }

    /// <summary>num1 ÷ num2 rounded up to a whole number (rows of a list); 0 for a divisor of 0.</summary>
    public static int div(int num1, int num2) => num2 == 0 ? 0 : (int)Math.Ceiling(num1 / (double)num2);

    /// <summary>Where the picture of a model name is stored, or null when it is not stored (no data folder, or an unsafe name).</summary>
    string? StoredPath(string modelName)
    {
        if (persistentPath is null || !CachedPictureName.IsSafe(modelName, out _)) return null;
        return Path.Combine(persistentPath, CachedPictureName.StoredFileName(modelName));
    }

    // Textures are plain managed memory here: dropping the slot's reference releases them; the collection runs
    // in the background so that no frame waits for it.
    static void ReleaseMemory() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);

    /// <summary>The routine of <see cref="getImage"/> for callers that wait for the picture (yield it from a resumable task).</summary>
    public IEnumerator Fetch(string url, string modelName, int arrayPos)
    {
        if (string.IsNullOrEmpty(modelName) || imageIsLoaded(modelName, arrayPos)) yield break;
        yield return imageOnStorage(modelName) ? loadFromStorage(arrayPos, modelName, url) : loadFromWeb(arrayPos, modelName, url);
    }
}
