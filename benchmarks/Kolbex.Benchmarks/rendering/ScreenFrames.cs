/*
 * Drives the real viewer through its screens and prints a table of frame times for each model
 * asked for. Run turns the arguments into set and model pairs, and the outer Walk gives each pair
 * its own runtime and window. Inside that window a ScreenWalker component runs as a task: it waits
 * for a screen, measures it, asks for a picture of it and presses the button to the next. An
 * overlay painter answers the picture requests, and after the window loop ends BareScreens
 * measures the collected pictures for comparison. A missing button or screen is recorded as a
 * fault and the walk goes on, but the exit code becomes 1.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Kolbex.Core.Logging;
using Kolbex.Core.Scene;
using Kolbex.Core.Stores;
using Kolbex.Core.Ui;
using Kolbex.Desktop;
using Kolbex.Scenes;
using Kolbex.Viewer;

namespace Kolbex.Benchmarks.Rendering;

/// <summary>
/// Frames per second of the screens a user sees, in the real window at 1280×800 with no frame cap: the catalogue
/// (the first screen), a line's sets, a set's models, then the viewer of a model at rest, while the view turns (half a
/// degree a frame, as a drag turns it) and while its steps play (Next pressed every <see cref="FramesPerStep"/> frames). The road is walked by pressing the same buttons a
/// click would. Each screen's frames are split into the runtime's frame, issuing the draws, and presenting
/// (where a software GL rasterises). Needs a display:
/// <c>xvfb-run -a -s "-screen 0 1280x800x24" dotnet run -c Release --project benchmarks/Kolbex.Benchmarks -- screens [FRAMES] [SET MODEL]...</c>
/// </summary>
public static class ScreenFrames
{
    const int Settle = 60, FramesPerStep = 45;
    const string Grid = "Scroll View/Viewport/";

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 300;
        var models = new List<(string Set, string Model)>();
        // Pairs start at the second argument whether or not the first parsed as a number, and an
        // unpaired last argument is ignored: "300 A B C" gives just (A, B).
        for (int i = 1; i + 1 < args.Length; i += 2) models.Add((args[i], args[i + 1]));
        if (models.Count == 0) models.Add(("ST100", "ST100 Coupe"));
        if (!WindowHost.CanOpenWindow(out var why))
        {
            Console.Error.WriteLine("screens benchmark: " + why);
            return 1;
        }
        foreach (var (set, model) in models)
        {
            int code = Walk(frames, set, model);
            // The first model that fails ends the run with its code, so later pairs are not
            // measured.
            if (code != 0) return code;
        }
        return 0;
    }

    static int Walk(int frames, string set, string model)
    {
        var log = new Log { MirrorPlainLines = false };
        var runtime = new Runtime(new ResourceStore(RepositoryPaths.Content, log), SettingsStore.InMemory(log), log);
        runtime.Time.VSyncCount = 0;
        runtime.Time.TargetFrameRate = 0;
        SceneRegistry.RegisterAll(runtime, StartOptions.None);
        // These are declared ahead of the callbacks that capture them. The scene callback copies
        // host into the walker, so it has to run after host is assigned below; painter is looked
        // up at each ShownAgain call instead.
        WindowHost? host = null;
        ScreenWalker? walker = null;
        Kolbex.Desktop.Ui.UiPainter? painter = null;
        runtime.RegisterScene("screens", scene =>
        {
            ViewerScene.Build(scene);
            walker = scene.CreateObject("ScreenWalker").AddComponent<ScreenWalker>();
            walker.Viewer = scene.Find("Canvas")!.GetComponent<NoloGUI>()!;
            walker.Host = host!;
            walker.Frames = frames;
            walker.Set = set;
            walker.Model = model;
            walker.ShownAgain = () => painter?.FramesShownAgain ?? 0;
        });
        host = new WindowHost(runtime, new WindowHostOptions { Width = 1280, Height = 800 });
        painter = Kolbex.Desktop.Ui.UiPainter.Install(host);
        host.OverlayPainters.Add(_ =>
        {
            // One half of a handshake with ScreenWalker.Measure, which yields until PictureWanted
            // is null again. The picture is stored before the request is cleared, so the walk
            // can't move to another screen before the capture is taken.
            if (walker?.PictureWanted is not { } name) return;
            walker.Pictures.Add((name, WindowHost.CaptureScreen()));
            walker.PictureWanted = null;
        });
        int code = host.Run("screens");
        // Still null if the scene callback did not run, in which case there is nothing to report.
        if (walker is null) return 1;
        var bare = BareScreens.Measure(walker.Pictures, frames);
        // The first field of /proc/loadavg is the one-minute load, printed so that a busy machine
        // can be recognised in the figures.
        Console.WriteLine($"{model} ({walker.Pieces} pieces), load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
        Console.WriteLine("| screen | fps (median frame) | frame ms: median / 90th | of which: runtime / draw / present (medians) |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var (name, samples) in walker.Results) Console.WriteLine(Row(name, samples));
        foreach (var (name, samples) in bare) Console.WriteLine(Row(name, samples));
        foreach (var fault in walker.Faults) Console.WriteLine("fault: " + fault);
        return code != 0 || walker.Faults.Count > 0 ? 1 : 0;
    }

    static string Row(string name, List<(double Frame, double Logic, double Draw, double Present)> s)
    {
        double Median(IEnumerable<double> xs) { var a = xs.OrderBy(x => x).ToArray(); return a.Length == 0 ? double.NaN : a[a.Length / 2]; }
        // Truncates to the sample at or below the rank: 300 samples at 0.9 give (int)(0.9 * 299) =
        // index 269.
        double Pct(IEnumerable<double> xs, double p) { var a = xs.OrderBy(x => x).ToArray(); return a.Length == 0 ? double.NaN : a[(int)(p * (a.Length - 1))]; }
        // The fps column is derived from this median, so 20 ms reads as 50 fps. The medians of the
        // three parts are taken separately and need not add up to it.
        double frame = Median(s.Select(x => x.Frame));
        return string.Create(CultureInfo.InvariantCulture,
            $"| {name} | {1000 / frame:F0} | {frame:F1} / {Pct(s.Select(x => x.Frame), 0.9):F1} | {Median(s.Select(x => x.Logic)):F1} / {Median(s.Select(x => x.Draw)):F1} / {Median(s.Select(x => x.Present)):F1} |");
    }

    /// <summary>Walks the screens by pressing their buttons and records every frame's times per screen.</summary>
    sealed class ScreenWalker : Component
    {
        public NoloGUI Viewer = null!;
        public WindowHost Host = null!;
        public int Frames;
        public string Set = "", Model = "";
        public int Pieces;
        /// <summary>
        /// A running total, so Measure subtracts the value at its start from the value at its end.
        /// </summary>
        public Func<int> ShownAgain = () => 0;
        public readonly List<(string, List<(double, double, double, double)>)> Results = new();
        public readonly List<string> Faults = new();
        public readonly List<(string, Kolbex.Core.Rendering.Texture)> Pictures = new();
        public string? PictureWanted;
        readonly Stopwatch sinceLast = new();

        protected override void Start() => StartTask(Walk());

        static bool On(SceneObject? o) => o is { ActiveInHierarchy: true };

        /// <summary>
        /// Presses the first Button found on the object or below it. A null object counts as a
        /// missing button, so callers can pass the result of a failed lookup straight in.
        /// </summary>
        static void Press(SceneObject? o, string what, List<string> faults)
        {
            if (o?.GetComponentInChildren<Button>() is { } b) b.Press();
            else faults.Add("no button for " + what);
        }

        IEnumerator WaitFor(Func<bool> ready, string what)
        {
            // Gives up after 1800 yields, a limit counted in frames and not in seconds. A timeout
            // adds a fault, and the caller still goes on to measure whatever is showing.
            for (int i = 0; i < 1800 && !ready(); i++) yield return null;
            if (!ready()) Faults.Add(what + " did not come");
        }

        IEnumerator Measure(string name, int count, Action<int>? each = null)
        {
            // Lets the screen settle for 60 unrecorded frames after the press that opened it.
            for (int i = 0; i < Settle; i++) yield return null;
            var samples = new List<(double, double, double, double)>();
            int again = ShownAgain();
            // Restarting and then yielding once makes the first sample span a full frame, from one
            // resumption of this task to the next.
            sinceLast.Restart();
            yield return null;
            for (int i = 0; i < count; i++)
            {
                double frame = sinceLast.Elapsed.TotalMilliseconds;
                sinceLast.Restart();
                var t = Host.LastFrameTimes;
                samples.Add((frame, t.Logic, t.Draw, t.Present));
                // Runs after the sample is stored and the stopwatch restarted, so the cost of the
                // action falls into the next sample.
                each?.Invoke(i);
                yield return null;
            }
            // Integer division drops the fraction, so 200 of 300 frames shown again prints as 66%.
            // Math.Max avoids dividing by zero when count is 0.
            Results.Add(($"{name} ({100 * (ShownAgain() - again) / Math.Max(1, count)}% shown again, {Host.Renderer?.LastDrawCalls ?? 0} draws)", samples));
            PictureWanted = name;
            while (PictureWanted is not null) yield return null;
        }

        IEnumerator Walk()
        {
            var gui = Viewer;
            // Each step is itself an enumerator handed on to the runtime. The order of the walk
            // relies on a step finishing before this loop resumes.
            foreach (var step in Run()) yield return step;
            // Ends the window loop, so that host.Run returns and the results get printed.
            Runtime.Quit();

            IEnumerable Run()
            {
                yield return WaitFor(() => On(gui.categoriesScreen), "the catalogue");
                yield return Measure("catalogue", Frames);
                int package = gui.packageNames.FindIndex(n => n.StartsWith(Set, StringComparison.Ordinal));
                int category = Kolbex.Commands.CatalogueCommand.CategoryOf(package);
                var cards = gui.categoriesScreen?.Transform.Find(Grid + "categoryButtons");
                // The category number doubles as the child index of its card. An index out of
                // range, or missing cards, becomes null and so a fault.
                Press(cards is { } c && category >= 0 && category < c.ChildCount ? c.GetChild(category).Owner : null, "the line of " + Set, Faults);
                yield return WaitFor(() => On(gui.packagesScreen), "the sets");
                yield return Measure("sets of a line", Frames);
                Press(gui.packageScrollContent?.Transform.Children.Select(t => t.Owner)
                    .FirstOrDefault(o => o.ActiveSelf && o.GetComponentsInChildren<UiText>().Any(t => t.text.Contains(Set, StringComparison.OrdinalIgnoreCase))), Set, Faults);
                yield return WaitFor(() => On(gui.packageModelsScreen), "the models");
                yield return Measure("models of a set", Frames);
                Press(gui.packageModelScrollContent?.Transform.Children.Select(t => t.Owner)
                    .FirstOrDefault(o => o.ActiveSelf && o.Name.Equals(Model, StringComparison.OrdinalIgnoreCase)), Model, Faults);
                // Three conditions must hold together: the loading screen is hidden, pieces exist
                // and topSecond is active. Otherwise a half-loaded model could be measured as the
                // viewer at rest.
                yield return WaitFor(() => gui.LoadingScreen is { ActiveSelf: false } && gui.allPieces is { Length: > 0 } && On(gui.topSecond), Model);
                Pieces = gui.allPieces?.Length ?? 0;
                yield return Measure("viewer at rest", Frames);
                // as a drag turns it: the pivot turns about the vertical a little every frame
                var pivot = gui.Owner.Scene.FindFirst<Kolbex.CameraRig.instructCameraTarget>()?.Transform;
                if (pivot is null) Faults.Add("no camera pivot");
                // Over 300 frames the pivot turns 150 degrees. It turns about its own position, so
                // it changes heading without moving; with no pivot the frames are still recorded,
                // with the view at rest.
                yield return Measure("viewer turning", Frames, _ => pivot?.RotateAround(pivot.Position, System.Numerics.Vector3.UnitY, 0.5f));
                Press(gui.ModelButtons?.Transform.Find("StartInstructionsButton")?.Owner, "start", Faults);
                var next = gui.ModelButtons?.Transform.Find("StepButtons/NextButton")?.Owner;
                // Presses on frames 44, 89, 134 and so on, which makes 6 presses in 300 frames and
                // leaves 44 frames before the first. If the button was not found, each of these
                // presses adds a fault.
                yield return Measure("viewer during steps", Frames, i => { if (i % FramesPerStep == FramesPerStep - 1) Press(next, "next", Faults); });
            }
        }
    }
}
