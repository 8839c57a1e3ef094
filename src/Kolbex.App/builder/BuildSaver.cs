using Kolbex.Core.Rendering;
using Kolbex.Core.Platform;

namespace Kolbex.Builder;

/// <summary>Turns the assembly into a user model file: marks it for cloning, builds the clone list, writes the ".kol".</summary>
public static class BuildSaver
{
    /// <summary>Folder of the saved builds inside the data folder.</summary>
    public const string BuildsFolder = "builds";

    /// <summary>Writes the assembly of the first model piece; the number of pieces written, or −1 with the reason.</summary>
    public static int Save(STARTUP startup, PiecePlacer placer, string file, out string? problem)
    {
        problem = null;
        var first = placer.ModelPieces.FirstOrDefault();
        if (first is null)
        {
            problem = "the build has no piece to save";
            return -1;
        }
        foreach (var p in startup.Scene.FindAllWithTag("Piece"))
            if (p.GetComponent<Pieces>() is { } pc) pc.toClone = false;
        STARTUP.MarkForCloning(first);
        var list = startup.SaveCloneList();
        Recentre(list);
        string text = UserModelWriter.Write(list, startup.cloneJoined);
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            string temp = file + ".tmp";
            File.WriteAllText(temp, text);
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"cannot write {file}: {e.Message}";
            return -1;
        }
        return list.Count;
    }

    /// <summary>
    /// Moves the records so that the middle of their box is the origin: the viewer leaves out pieces 30 units or
    /// more from the origin, so a build made away from it would lose pieces.
    /// </summary>
    static void Recentre(List<Model.pieceLoadEntry> list)
    {
        if (list.Count == 0) return;
        var min = list[0].pos;
        var max = list[0].pos;
        foreach (var e in list)
        {
            min = Vector3.Min(min, e.pos);
            max = Vector3.Max(max, e.pos);
        }
        var centre = (min + max) * 0.5f;
        foreach (var e in list) e.pos -= centre;
    }

    /// <summary>A picture of the build from the main camera beside the model file (".png"); false without a window.</summary>
    public static bool SavePicture(Scene scene, string modelFile, int width = 512, int height = 384)
    {
        if (Camera.MainOf(scene)?.RenderToPicture(width, height) is not { } picture) return false;
        return ImageCodec.Save(picture, Path.ChangeExtension(modelFile, ".png"), scene.Runtime.Log);
    }

    /// <summary>A free file name in the builds folder of the data folder, "build-001.kol" and on.</summary>
    public static string? NextBuildFile(string? dataDirectory)
    {
        if (string.IsNullOrEmpty(dataDirectory)) return null;
        string dir = Path.Combine(dataDirectory, BuildsFolder);
        for (int i = 1; i < 10000; i++)
        {
            string f = Path.Combine(dir, $"build-{i:000}.kol");
            if (!File.Exists(f)) return f;
        }
        return null;
    }
}
