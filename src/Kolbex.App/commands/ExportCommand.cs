/*
 * Loads a model into a headless viewer, converts its scene with GltfExport and puts the result on
 * disk under a temporary name first. Run checks the content folder and the target path before the
 * costly load, and prints the JSON summary only once the finished file is in place. Code 2 stands
 * for bad input, including a model with faults or without pieces; code 1 means the file could not
 * be written.
 */
using System.CommandLine;
using System.Text.Json;
using Kolbex.Authoring;

namespace Kolbex.Commands;

/// <summary>
/// `kolbex export MODEL [--out FILE.glb]`: loads the model headless as the viewer does and writes it as binary
/// glTF 2.0 (metres, right-handed, y up; see <see cref="GltfExport"/>); prints a JSON summary.
/// </summary>
public static class ExportCommand
{
    public static Command Create()
    {
        var model = new Argument<string>("MODEL") { Description = "A resource path (\"Instructor/<line>/Resources/ModelsLibrary/<name>\") or a model file" };
        var output = new Option<string?>("--out") { Description = "The .glb file to write (default: the model's name + \".glb\" in the current folder)" };
        var command = new Command("export", "Write the assembled model as binary glTF (.glb): one node per piece, in metres, y up");
        command.Arguments.Add(model);
        command.Options.Add(output);
        command.SetAction(parse => Run(parse.GetValue(model)!, parse.GetValue(GlobalOptions.Content), parse.GetValue(output), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string model, string? contentDir, string? outFile, TextWriter output, TextWriter error)
    {
        string? root = ContentLocator.FindContent(contentDir, out string message);
        if (root is null) { error.WriteLine("kolbex export: " + message); return 2; }
        string file;
        // Without --out the name is built from the model argument by SafeName and lands in the
        // current folder. An empty --out does not count as absent: GetFullPath throws on it and
        // the command ends with code 2.
        try { file = Path.GetFullPath(outFile ?? BookletMaker.SafeName(model) + ".glb"); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error.WriteLine($"kolbex export: --out '{outFile}': {e.Message}");
            return 2;
        }
        if (Directory.Exists(file)) { error.WriteLine($"kolbex export: --out '{file}' is a folder; give a file name"); return 2; }

        var viewer = Viewer.HeadlessViewer.Start(root);
        var errors = viewer.OpenModel(model);
        var gui = viewer.Gui;
        // One fault is enough to stop; a partly loaded model is not exported.
        if (errors.Count > 0)
        {
            foreach (var e in errors) error.WriteLine("kolbex export: " + e);
            return 2;
        }
        var export = GltfExport.Of(viewer.Scene, gui.hierarchyTitle ?? BookletMaker.SafeName(model));
        if (export.PieceNodes == 0) { error.WriteLine($"kolbex export: {model}: the model has no pieces"); return 2; }
        // Written beside the target and then renamed over it, so a write that breaks off leaves an
        // earlier export untouched. Staying in the same folder keeps the move a rename within one
        // volume.
        string partial = file + ".part";
        try
        {
            string? folder = Path.GetDirectoryName(file);
            // Does nothing when the folder exists; otherwise it creates the missing parents as
            // well.
            if (folder is not null) Directory.CreateDirectory(folder);
            export.SaveGlb(partial);
            File.Move(partial, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"kolbex export: {file}: {e.Message}");
            // File.Delete accepts a file that is not there, so this also holds when the save
            // failed before creating one. An IOException here is swallowed because the first error
            // has already been reported.
            try { File.Delete(partial); } catch (IOException) { }
            return 1;
        }
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("model", model);
            w.WriteString("file", file);
            w.WriteNumber("pieces", export.PieceNodes);
            w.WriteNumber("otherNodes", export.OtherNodes);
            w.WriteNumber("meshData", export.GeometryCount);
            w.WriteString("units", "metres (1 scene unit = 1 cm)");
            w.WriteString("axes", "right-handed, y up (scene z mirrored)");
            // The size is read from the final path, so this has to come after the move.
            w.WriteNumber("bytes", new FileInfo(file).Length);
            w.WriteEndObject();
        }
        output.WriteLine(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
        return 0;
    }
}
