/*
 * Walks the free-build mode through a real window and checks it twice: during the walk, where
 * unmet conditions are gathered as faults, and after the window closes, from the pictures and the
 * saved file. Two scenes are registered, each with its own Driver; the click in the catalogue
 * scene leads to the builder scene, whose Driver runs the long walk and ends the run. A walk sets
 * pointer, button and key fields, which Inject feeds to the input. Pictures go through ShotWanted,
 * set by the walk and cleared by the overlay painter.
 */
using System.Collections;
using Kolbex.Builder;
using Kolbex.Core.Logging;
using Kolbex.Core.Physics;
using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using Kolbex.Core.Ui;
using Kolbex.Desktop;
using Kolbex.Scenes;

namespace Kolbex.Tests.Window;

/// <summary>
/// The free-build mode in the real window, driven by injected clicks and keys: from the catalogue's "Free build",
/// a beam from the Beams category, a pin from Connectors into the mini window, a click on a connector of each,
/// the whole model turned (the joint holds), saved into the data folder, and a suggested connection.
/// </summary>
[Collection(WindowTests.Name)]
public class BuilderWindowTests
{
    [Fact]
    public void A_piece_picked_from_a_category_is_joined_by_two_clicks_and_holds_while_the_model_turns()
    {
        Assert.True(WindowHost.CanOpenWindow(out string why), "window tests run under a display (scripts/test.sh gives them one): " + why);
        var data = Directory.CreateTempSubdirectory("kolbex-builder-window");
        try
        {
            var log = new Log { MirrorToStandardError = false };
            var errors = new List<string>();
            log.AddReceiver((m, _, kind) => { if (kind == LogKind.Exception) errors.Add(m); });
            var runtime = new Runtime(new ResourceStore(TestContent.Root, log), new SettingsStore(data.FullName, log), log);
            SceneRegistry.RegisterAll(runtime, StartOptions.None);
            Driver? driver = null;
            runtime.RegisterScene("catalogue-start", scene =>
            {
                ViewerScene.Build(scene);
                scene.CreateObject("driver").AddComponent<Driver>().Walk = d => ToBuilder(d);
            });
            runtime.RegisterScene(BuilderScene.Name, scene =>
            {
                BuilderScene.Build(scene);
                // Only the builder scene sets this variable, so the later null check also fails
                // when the click in the catalogue never led here.
                driver = scene.CreateObject("driver").AddComponent<Driver>();
                driver.Walk = d => Build(d);
            });
            var shots = new Dictionary<string, Texture>();
            var host = new WindowHost(runtime, new WindowHostOptions { Width = 1280, Height = 800 });
            Kolbex.Desktop.Ui.UiPainter.Install(host);
            host.OverlayPainters.Add(_ =>
            {
                // No picture is taken until the builder scene's driver exists and has asked for
                // one. Clearing the name afterwards releases the walk waiting in Shot.
                if (driver?.ShotWanted is not { } name) return;
                shots[name] = WindowHost.CaptureScreen();
                driver.ShotWanted = null;
            });
            Assert.Equal(0, host.Run("catalogue-start"));

            string folder = Path.Combine(AppContext.BaseDirectory, "builder-shots");
            Directory.CreateDirectory(folder);
            foreach (var (name, picture) in shots) ImageCodec.Save(picture, Path.Combine(folder, name + ".png"));
            Assert.NotNull(driver);
            Assert.Empty(driver!.Faults);
            Assert.Equal(["joined", "turned", "suggested"], shots.Keys);
            Assert.Empty(errors);
            // the saved build: two pieces, the pin joined to the beam, and the pair turned together
            var saved = Directory.GetFiles(Path.Combine(data.FullName, "builds"), "*.kol");
            Assert.Single(saved);
            Assert.True(File.Exists(Path.ChangeExtension(saved[0], ".png")), "the build's picture is saved beside it");
            // Lines without a semicolon are passed over; the bracket is looked for in the sixth
            // field (index 5) of the first line kept.
            var lines = File.ReadAllLines(saved[0]).Where(l => l.Contains(';')).ToList();
            Assert.Equal(2, lines.Count);
            Assert.Contains("[", lines[0].Split(';')[5]);
        }
        finally
        {
            data.Delete(true);
        }
    }

    static IEnumerator ToBuilder(Driver d)
    {
        yield return d.Click(() => d.Scene.Find("OpenBuilder"));
    }

    static IEnumerator Build(Driver d)
    {
        var general = d.Scene.Find("GeneralScripts")!;
        var placer = general.GetComponent<PiecePlacer>()!;
        var builder = general.GetComponent<Kolbex.Builder.Builder>()!;
        var mini = d.Scene.Find("miniCam")!.GetComponent<Camera>()!;
        var main = Camera.MainOf(d.Scene)!;
        yield return d.Wait(() => d.Scene.Find("Piece_beam5") is not null, "the Beams category lists its pieces");

        yield return d.Click(() => d.Scene.Find("Piece_beam5"));
        yield return d.Wait(() => placer.added.Count == 1, "the beam is placed");
        yield return d.Click(() => d.Scene.Find("Category_Connectors"));
        yield return d.Click(() => d.Scene.Find("Piece_pin"));
        yield return d.Wait(() => placer.MiniWindowPiece is not null, "the pin waits in the mini window");
        var beam = placer.added[0];
        var pin = placer.added[1];

        // The pin is clicked through the mini window's camera and the beam through the main one,
        // because each is seen in its own view.
        yield return d.ClickWorld(mini, () => pin.GetComponent<Pieces>()!.connectorsList[1].Transform.Position);
        yield return d.Wait(() => builder.numPieces == 1, "the first click chose the pin's connector");
        yield return d.ClickWorld(main, () => beam.GetComponent<Pieces>()!.connectorsSlotsList[0].Transform.Position);
        yield return d.Wait(() => builder.joins.Count == 1, "the second click joined the pin to the beam");
        yield return Driver.Frames(30);
        yield return d.Shot("joined");

        // Taken after the joined pair has had 30 frames to come to rest, so that the turning alone
        // is measured.
        var start = beam.Transform.Rotation;
        yield return d.Click(() => d.Scene.Find("SelectAll"));
        yield return d.Click(() => d.Scene.Find("ModeTurn"));
        for (int i = 0; i < 3; i++) yield return d.Key(KeyCode.E);
        yield return Driver.Frames(90);
        float turned = Quat.Angle(start, beam.Transform.Rotation);
        // The joint's anchor and the beam's slot lie together while the joint holds, so their
        // distance shows how far it was pulled open.
        float gap = Vector3.Distance(pin.GetComponent<SixAxisJoint>()!.WorldAnchor, beam.GetComponent<Pieces>()!.connectorsSlotsList[0].Transform.Position);
        // Misses are noted rather than thrown, so the walk still reaches its picture and the save,
        // and the test fails on the list at the end. A turn of 35° is a fault, 45° passes.
        if (turned < 40f) d.Faults.Add($"the model turned only {turned}°");
        if (gap > 0.03f) d.Faults.Add($"the joint opened by {gap} while the model turned");
        yield return d.Shot("turned");
        // Saved before ClearBuild, and the second build is not saved, which is why the test
        // expects one file with two pieces.
        yield return d.Click(() => d.Scene.Find("SaveBuild"));
        yield return Driver.Frames(5);

        // a new build for the picture of a suggestion, set up by the builder's own calls (as a build script does):
        // a beam with pins in its first two holes, and a second beam on the first pin's free end, whose next hole
        // lands on the second pin, so the builder suggests that connection
        yield return d.Click(() => d.Scene.Find("ModeJoin"));
        yield return d.Click(() => d.Scene.Find("ClearBuild"));
        yield return null;
        SceneObject Place(string name) => placer.Add(name)!;
        // The first click chooses a's connector and the second joins it to b's, as the pointer
        // clicks did above.
        static void Join(SceneObject a, int i, SceneObject b, int k)
        {
            a.GetComponent<Pieces>()!.connectorsList[i].GetComponent<connectors>()!.Click();
            b.GetComponent<Pieces>()!.connectorsList[k].GetComponent<connectors>()!.Click();
        }
        var b1 = Place("beam5");
        var p1 = Place("pin");
        // Gives the newly placed pieces a frame to start before their connectors are clicked.
        yield return null;
        Join(p1, 1, b1, 0);
        var p2 = Place("pin");
        yield return null;
        Join(p2, 1, b1, 4);
        var b2 = Place("beam5");
        yield return null;
        // Connector 1 of the first pin is taken by the first beam, so connector 0 is its free end.
        Join(b2, 0, p1, 0);
        yield return d.Wait(() => builder.joins.Count == 3 && builder.suggestionPending && builder.sourcePiece == b2, "the second beam is joined and a connection is suggested");
        yield return d.Click(() => d.Scene.Find("Category_Gears"));
        yield return d.Click(() => d.Scene.Find("Piece_gear24"));
        yield return d.Wait(() => placer.MiniWindowPiece is not null, "a gear waits in the mini window");
        yield return Driver.Frames(40);
        yield return d.Shot("suggested");
    }

    /// <summary>Runs a walk of clicks and waits inside the window's frames; pointer and keys are injected before each frame's ticks.</summary>
    internal sealed class Driver : Component
    {
        public Func<Driver, IEnumerator>? Walk;
        public readonly List<string> Faults = new();
        public string? ShotWanted;
        /// <summary>
        /// Screen point counted from the bottom left, starting at the middle of the 1280 by 800
        /// window.
        /// </summary>
        Vector2 pointer = new(640, 400);
        bool down;
        KeyCode? key;

        protected override void Start()
        {
            Scene.BeforeTicks += Inject;
            if (EventSystem.Of(Scene) is { } es) { es.Enabled = false; es.Enabled = true; }
            StartTask(Run());
        }

        IEnumerator Run()
        {
            yield return Frames(20);
            if (Walk is not null) yield return Walk(this);
            // Scene is the driver's own scene, so the catalogue's driver finishes without quitting
            // when its click worked and leaves the run to the builder's driver. A fault quits in
            // either scene.
            if (Scene.Name == BuilderScene.Name || Faults.Count > 0) Runtime.Quit();
        }

        void Inject()
        {
            Input.SetMousePosition(pointer, feedAxes: false);
            Input.SetMouseButton(0, down);
            // Sends presses only; Key sends the release itself. The mouse button above is sent in
            // both states.
            if (key is { } k) Input.SetKey(k, true);
        }

        public static IEnumerator Frames(int n)
        {
            for (int i = 0; i < n; i++) yield return null;
        }

        /// <summary>
        /// The pointer rests on the spot for two frames before the button goes down for one, and
        /// two more follow the release, so move, press and release fall in separate frames.
        /// </summary>
        IEnumerator Press(Vector2 bottomLeft)
        {
            pointer = bottomLeft;
            yield return null;
            yield return null;
            down = true;
            yield return null;
            down = false;
            yield return null;
            yield return null;
        }

        /// <summary>A click at the middle of a UI element.</summary>
        public IEnumerator Click(Func<SceneObject?> target)
        {
            // Looked up when the click runs, since earlier steps may have created the object. A
            // missing or inactive object, or one without a RectLayout, is a fault and ends the
            // run.
            var o = target();
            if (o?.GetComponent<RectLayout>() is not { } rl || !o.ActiveInHierarchy)
            {
                Faults.Add($"'{o?.Name ?? "(none)"}' cannot be clicked");
                Runtime.Quit();
                yield break;
            }
            var c = rl.ScreenRect.center;
            // Layout rectangles count y from the top, the pointer from the bottom: with a height
            // of 800, a centre at y 100 gives 700.
            yield return Press(new Vector2(c.X, Input.ScreenHeight - c.Y));
        }

        /// <summary>A click on the screen point where the camera shows a world point.</summary>
        public IEnumerator ClickWorld(Camera camera, Func<Vector3> world)
        {
            var p = camera.WorldToScreenPoint(world());
            yield return Press(new Vector2(p.X, p.Y));
        }

        public IEnumerator Key(KeyCode k)
        {
            key = k;
            yield return null;
            yield return null;
            // Cleared before the release is sent, otherwise the next Inject would press the key
            // again.
            key = null;
            Input.SetKey(k, false);
            yield return null;
        }

        public IEnumerator Wait(Func<bool> ready, string what)
        {
            // Allows 600 frames, checking before each and once more after the last. On failure two
            // frames pass so that the painter can take the "fault" picture before the run quits.
            for (int i = 0; i < 600 && !ready(); i++) yield return null;
            if (!ready())
            {
                Faults.Add("not so: " + what);
                ShotWanted = "fault";
                yield return null;
                yield return null;
                Runtime.Quit();
            }
        }

        public IEnumerator Shot(string name)
        {
            // Holds the walk until the painter has captured the frame, so that no later step
            // alters the picture.
            ShotWanted = name;
            while (ShotWanted is not null) yield return null;
        }
    }
}
