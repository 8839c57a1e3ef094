using System.Collections;
using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;

namespace Kolbex.Catalogue;

public sealed partial class ImageCache
{
    /// <summary>Seconds the storage load waits before it reads, so a fast scroll does not read every row it passes.</summary>
    public const float StorageDelay = 0.15f;

    /// <summary>Seconds a picture download may take.</summary>
    public const float DownloadTimeout = 20f;

    /// <summary>
    /// Downloads the picture into the slot of the position: the slot takes the name at once; when a picture
    /// arrives it is scaled, put into the slot (unless the slot has meanwhile gone to another name) and stored.
    /// When none arrives the slot keeps the name and its old picture. A name that is not a safe file name is
    /// fetched with its characters escaped, shown, and not stored.
    /// </summary>
    public IEnumerator loadFromWeb(int arrayPos, string modelName, string url)
    {
        int slot = getMyArrayIndex(arrayPos);
        imageName[slot] = modelName;
        bool safe = CachedPictureName.IsSafe(modelName, out string why);
        if (!safe) owner.Log.Warning($"ImageCache: picture name '{Printable(modelName)}' is not cached: {why}");
        string fileName = CachedPictureName.StoredFileName(modelName);
        string address = url + (safe ? fileName : Uri.EscapeDataString(modelName) + ".png");
        var request = owner.Runtime.Services.Web.Get(address, timeoutSeconds: DownloadTimeout);
        yield return new WaitUntil(() => request.IsDone);
        if (request.IsError)
        {
            owner.Log.Warning($"ImageCache: picture '{address}' not fetched: {request.Error}");
            yield break;
        }

        string? target = safe ? StoredPath(modelName) : null;
        int width = libraryButtonWidth, height = libraryButtonHeight;
        // decoding, scaling and writing stay off the frame thread; their faults are logged back on it
        var work = Task.Run(() =>
        {
            if (!ImageCodec.TryDecode(request.Bytes, modelName, out var picture, out string error)) return (null, "is not a picture: " + error, false);
            Texture scaled = picture!;
            string note = "";
            try
            {
                if (width > 0 && height > 0) scaled = PictureScaler.Bilinear(picture!, width, height);
            }
            catch (ArgumentException e) { note = "could not be scaled: " + e.Message; }
            bool saved = target is not null && ImageCodec.Save(scaled, target);
            return ((Texture?)scaled, note, saved);
        });
        yield return new WaitForTask(work);
        var (texture, fault, stored) = work.Result;
        if (fault.Length > 0) owner.Log.Error($"ImageCache: '{address}' {fault}");
        if (texture is null) yield break;
        if (target is not null && !stored) owner.Log.Warning($"ImageCache: picture could not be stored at '{target}'");
        if (imageName[slot] == modelName) images[slot] = texture;
    }

    /// <summary>Reads the stored copy into the slot of the position after a short wait, then gives the slot the name.</summary>
    public IEnumerator loadFromStorage(int arrayPos, string modelName, string url)
    {
        _ = url;
        int slot = getMyArrayIndex(arrayPos);
        string? before = imageName[slot];
        yield return new WaitSeconds(StorageDelay);
        string? path = StoredPath(modelName);
        if (path is null) yield break;
        var read = Task.Run(() => ImageCodec.Load(path));
        yield return new WaitForTask(read);
        // a later load may have taken the slot while this one waited
        if (imageName[slot] != before && imageName[slot] != modelName) yield break;
        if (read.Result is null) owner.Log.Warning($"ImageCache: stored picture '{path}' could not be read");
        if (read.Result is { } picture) images[slot] = picture;
        imageName[slot] = modelName;
    }

    static string Printable(string s) => string.Concat(s.Select(c => char.IsControl(c) ? '?' : c));
}
