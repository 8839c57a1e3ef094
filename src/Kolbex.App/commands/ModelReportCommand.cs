using System.CommandLine;
using System.Text;
using System.Text.Json;
using Kolbex.Core.Logging;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using Kolbex.Instructions;
using Kolbex.Scenes;
using Kolbex.Viewer;

namespace Kolbex.Commands;

/// <summary>
/// `kolbex inspect MODEL`: builds the viewer scene headless, loads the model exactly as the viewer does,
/// runs the frames until it is measured and prints one JSON object. Exits 2 when the model has a fault.
/// </summary>
public static class ModelReportCommand
{
    /// <summary>Seconds of scene time that cover the build and the measuring scheduled 0.2 s after it.</summary>
    const float MeasureSeconds = 0.25f;

    public static Command Create()
    {
        var model = new Argument<string>("MODEL") { Description = "A resource path (\"Instructor/<line>/Resources/ModelsLibrary/<name>\") or a model file; \".kol\" files are read as user models" };
        var command = new Command("inspect", "Load a model as the viewer does and print it as JSON");
        command.Arguments.Add(model);
        var steps = new Option<bool>("--steps") { Description = "Also order the steps and play the countdown to step 1" };
        command.Options.Add(steps);
        command.SetAction(parse => Run(parse.GetValue(model)!, parse.GetValue(GlobalOptions.Content), Console.Out, Console.Error, parse.GetValue(steps)));
        return command;
    }

    public static int Run(string model, string? contentDir, TextWriter output, TextWriter error, bool steps = false)
    {
        string? root = ContentLocator.FindContent(contentDir, out string message);
        if (root is null)
        {
            error.WriteLine("kolbex inspect: " + message);
            return 1;
        }
        var viewer = StartViewer(root);
        var errors = LoadModel(viewer, model);
        if (steps && errors.Count == 0) PlayCommand.OrderAndCountDown(viewer.Host, viewer.Gui);
        output.WriteLine(Report(model, viewer.Host, viewer.Gui, errors));
        return errors.Count > 0 ? 2 : 0;
    }

    /// <summary>The viewer scene with the model loaded and measured, and the faults met on the way.</summary>
    public static (HeadlessHost Host, NoloGUI Gui, List<string> Errors) Load(string contentRoot, string model)
    {
        var viewer = StartViewer(contentRoot);
        return (viewer.Host, viewer.Gui, LoadModel(viewer, model));
    }

    /// <summary>A headless viewer scene, started, and the exceptions its components log.</summary>
    public sealed record Viewer(HeadlessHost Host, NoloGUI Gui, List<string> Exceptions);

    /// <summary>Builds and starts the viewer scene over a content root, without a window.</summary>
    /// <param name="prepare">Runs on the runtime before the scene is built (settings, platform services).</param>
    public static Viewer StartViewer(string contentRoot, Action<Runtime>? prepare = null)
    {
        var log = new Log { MirrorToStandardError = false };
        var runtime = new Runtime(new ResourceStore(contentRoot, log), SettingsStore.InMemory(log), log);
        prepare?.Invoke(runtime);
        var host = new HeadlessHost(runtime);
        var exceptions = new List<string>();
        log.AddReceiver((text, _, kind) =>
        {
            if (kind == LogKind.Exception) exceptions.Add(text);
        });
        runtime.RegisterScene(ViewerScene.Name, ViewerScene.Build);
        runtime.LoadSceneNow(ViewerScene.Name);
        host.Run(1);
        return new Viewer(host, host.Gui(), exceptions);
    }

    /// <summary>Opens the model as the viewer does and runs until it is measured; returns the faults met.</summary>
    public static List<string> LoadModel(Viewer viewer, string model)
    {
        viewer.Exceptions.Clear();
        viewer.Gui.OpenModel(model);
        viewer.Host.RunSeconds(MeasureSeconds);
        var errors = new List<string>(viewer.Exceptions);
        if (viewer.Gui.lastLoadError is { } fault) errors.Insert(0, fault);
        return errors;
    }

    static NoloGUI Gui(this HeadlessHost host) =>
        host.Scene.Find("Canvas")?.GetComponent<NoloGUI>() ?? throw new InvalidOperationException("the viewer scene has no controller");

    /// <summary>The JSON object of the loaded model (see the command line notes of the design).</summary>
    public static string Report(string model, HeadlessHost host, NoloGUI gui, IReadOnlyList<string> errors)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("model", model);
            w.WriteBoolean("ordered", gui.isOrdered);
            WritePieces(w, host.Scene);
            WriteGroups(w, gui);
            w.WriteStartArray("ropes");
            foreach (var rope in host.Scene.FindAllWithTag("rope"))
            {
                w.WriteStartObject();
                w.WriteNumber("segments", rope.Transform.ChildCount);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteNumber("rubberBands", host.Scene.FindAllWithTag("rubber").Length);
            w.WriteStartObject("bounds");
            Vec(w, "min", gui.theMin);
            Vec(w, "max", gui.theMax);
            Vec(w, "centroid", gui.centroid);
            w.WriteEndObject();
            if (float.IsFinite(gui.start_zoom)) w.WriteNumber("fieldOfView", gui.start_zoom);
            else w.WriteNull("fieldOfView");
            w.WriteStartArray("partsList");
            foreach (var entry in gui.partsList)
            {
                w.WriteStartObject();
                w.WriteString("name", entry.name);
                w.WriteNumber("number", entry.number);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("steps");
            foreach (var step in gui.steps)
            {
                w.WriteStartObject();
                w.WriteString("stepID", step.stepID);
                w.WriteString("name", step.Name);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("errors");
            foreach (var e in errors) w.WriteStringValue(e);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Every placed piece still in the scene, in creation order, far (untagged) pieces included.</summary>
    static void WritePieces(Utf8JsonWriter w, Scene scene)
    {
        w.WriteStartArray("pieces");
        foreach (var o in scene.Objects)
        {
            if (!o.ActiveInHierarchy || o.GetComponent<instructPieces>() is not { } piece) continue;
            int hash = o.Name.IndexOf('#');
            if (hash < 0) continue; // templates and other unnumbered objects
            w.WriteStartObject();
            w.WriteString("name", o.Name);
            w.WriteString("template", o.Name[..hash]);
            w.WriteString("group", piece.itsGroupName);
            Vec(w, "position", o.Transform.Position);
            var q = o.Transform.Rotation;
            Numbers(w, "rotation", q.X, q.Y, q.Z, q.W);
            var colour = o.GetComponent<MeshRenderer>()?.sharedMaterials.FirstOrDefault()?.color ?? Color.White;
            Numbers(w, "color", colour.r, colour.g, colour.b, colour.a);
            w.WriteBoolean("tagged", o.CompareTag("Piece"));
            w.WriteStartArray("joints");
            for (int d = 0; d < piece.connectorsList.Count; d++)
            {
                var c = piece.connectorsList[d].Exists() ? piece.connectorsList[d].GetComponent<instructConnectors>() : null;
                if (c?.connectedToConnector is not { } other) continue;
                var otherPiece = c.connectedToPiece;
                w.WriteStartObject();
                w.WriteNumber("connector", d);
                w.WriteString("toPiece", otherPiece?.Name ?? "");
                w.WriteNumber("toConnector", otherPiece?.GetComponent<instructPieces>()?.connectorsList.IndexOf(other) ?? -1);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    static void WriteGroups(Utf8JsonWriter w, NoloGUI gui)
    {
        w.WriteStartArray("groups");
        foreach (var g in gui.availableGroups)
        {
            if (!g.Exists()) continue;
            w.WriteStartObject();
            w.WriteString("name", g.Name);
            Vec(w, "upVector", g.GetComponent<GroupPosition>()?.upVector ?? Vector3.Zero);
            w.WriteStartArray("children");
            foreach (var child in g.Transform.Children) w.WriteStringValue(child.Name);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    static void Vec(Utf8JsonWriter w, string name, Vector3 v) => Numbers(w, name, v.X, v.Y, v.Z);

    static void Numbers(Utf8JsonWriter w, string name, params float[] values)
    {
        w.WriteStartArray(name);
        foreach (var v in values)
        {
            // Non-finite values are not JSON numbers; they are written as null.
            if (float.IsFinite(v)) w.WriteNumberValue(Math.Round((double)v, 6));
            else w.WriteNullValue();
        }
        w.WriteEndArray();
    }
}
