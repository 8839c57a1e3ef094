using System.CommandLine;
using System.Text.Json;
using Kolbex.Core.Logging;
using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;
using Kolbex.Content;
using Kolbex.Core.Stores;
using Kolbex.Desktop;
using Kolbex.Scenes;
using Kolbex.Viewer;

namespace Kolbex.Commands;

/// <summary>
/// `kolbex content pictures [--only SET] [--size PIXELS] [--out FOLDER]`: renders the pictures the viewer shows
/// (one per piece of "Configs/newPiecesList" and the few special ones) with the program's own renderer, in a
/// hidden window, into the resource store. Each kind of picture is one <see cref="PictureSet"/> of
/// <see cref="Sets"/>: a new kind (model or package pictures) is one more entry there. The model and package sets
/// remove the pictures of models and packages the content no longer holds; the JSON report counts them ("removed").
/// </summary>
public static class PicturesCommand
{
    /// <summary>Every kind of picture the command makes, in order. Add a set here to extend the command.</summary>
    public static readonly List<PictureSet> Sets = [PiecePictures.Set(), .. Catalogue.CataloguePictures.Sets(), .. Model.UserModelPictures.Sets()];

    /// <summary>Pictures larger than this in either side are refused (pixels).</summary>
    const int MaxSize = 2048;

    public static Command Create()
    {
        var only = new Option<string?>("--only") { Description = "Render only this set: " + string.Join(", ", Sets.Select(s => s.Name)) };
        var size = new Option<int>("--size") { Description = "Width and height of each picture, pixels", DefaultValueFactory = _ => 256 };
        var output = new Option<string?>("--out") { Description = "Root folder to write into (default: the resource store root)" };
        var command = new Command("pictures", "Render the piece pictures (and the other picture sets) into the resource store");
        command.Options.Add(only);
        command.Options.Add(size);
        command.Options.Add(output);
        command.SetAction(parse => Run(parse.GetValue(GlobalOptions.Content), parse.GetValue(only), parse.GetValue(size),
            parse.GetValue(output), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string? contentDir, string? only, int size, string? outRoot, TextWriter output, TextWriter error)
    {
        string? root = ContentLocator.FindContent(contentDir, out string message);
        if (root is null) { error.WriteLine("kolbex content pictures: " + message); return 2; }
        if (size is < 16 or > MaxSize) { error.WriteLine($"kolbex content pictures: --size must be 16 to {MaxSize}"); return 2; }
        var sets = only is null ? Sets.Where(s => !s.OnlyWhenAsked).ToList() : Sets.Where(s => s.Name == only).ToList();
        if (sets.Count == 0)
        {
            error.WriteLine($"kolbex content pictures: unknown set '{only}'; known sets: {string.Join(", ", Sets.Select(s => s.Name))}");
            return 2;
        }
        if (!WindowHost.CanOpenWindow(out string why)) { error.WriteLine("kolbex content pictures: " + why); return 1; }

        var log = new Log { MirrorToStandardError = false };
        var problems = new List<string>();
        log.AddReceiver((text, _, kind) =>
        {
            if (kind is LogKind.Exception) problems.Add(text);
            if (kind is LogKind.Warning or LogKind.Exception) error.WriteLine(text);
        });
        var resources = new ResourceStore(root, log);
        var runtime = new Runtime(resources, SettingsStore.InMemory(log), log);
        var written = new List<string>();
        var removed = new List<string>();
        string target = outRoot ?? root;
        runtime.RegisterScene("PictureStudio", scene =>
        {
            ViewerScene.Build(scene);
            var canvas = scene.Find("Canvas");
            canvas?.SetActive(false); // the screens are not part of the pictures
            var studio = scene.CreateObject("PictureStudio").AddComponent<PictureStudio>();
            studio.sets = sets;
            studio.size = size;
            studio.root = target;
            studio.written = written;
            studio.removed = removed;
            studio.gui = canvas?.GetComponent<NoloGUI>();
        });
        var host = new WindowHost(runtime, new WindowHostOptions { Hidden = true, Width = 320, Height = 240, Title = "Kolbex pictures" });
        int code = host.Run("PictureStudio");

        using var w = new Utf8JsonWriter(Console.OpenStandardOutput(), new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("written", written.Count);
        w.WriteStartArray("files");
        foreach (var f in written) w.WriteStringValue(f);
        w.WriteEndArray();
        w.WriteNumber("removed", removed.Count);
        w.WriteStartArray("removedFiles");
        foreach (var f in removed) w.WriteStringValue(f);
        w.WriteEndArray();
        w.WriteStartArray("errors");
        foreach (var p in problems) w.WriteStringValue(p);
        w.WriteEndArray();
        w.WriteEndObject();
        w.Flush();
        output.WriteLine();
        return code != 0 ? code : problems.Count > 0 ? 1 : 0;
    }
}
