/*
 * Runs the step maker in a headless viewer scene and checks the pictures it writes and the state
 * it leaves. The usual path is to load and order a model, call SaveScrennshots to begin at step 1,
 * then MakeSquarePngFromOurVirtualThingy to write two pictures of a step. With captureEveryStep
 * set, one such call goes through all the steps until stepMakerRunning turns false. Time passes
 * just when a test runs the host, so the host must be run between an action and the check of its
 * result. Further tests cover the folder rule and the screenshot of the window.
 */
using Kolbex.Authoring;
using Kolbex.Core.Platform;
using Kolbex.Viewer;

namespace Kolbex.Tests.Authoring;

public class StepMakerTests
{
    [Fact]
    public void AThreeStepModelWritesTheStepAndSquarePicturesOfEachStepInOrderHalfASecondApart()
    {
        using var s = new StepMakerScene().LoadAndOrder(StepMakerScene.ThreeSteps);
        var gui = s.Gui;
        // Starts the run and sets the tool to step 1; it writes no picture by itself.
        gui.SaveScrennshots();
        Assert.Equal(1, gui.stepsCount);
        // The author presses "capture" once for each step the tool shows.
        for (int step = 1; step <= 3; step++)
        {
            Assert.Equal(step, gui.stepsCount);
            gui.MakeSquarePngFromOurVirtualThingy();
            // Read after the press, because the two pictures are written in later frames: the
            // count then has to grow from, say, 2 to 4.
            int written = gui.stepPictures.Count;
            Assert.True(s.Host.RunUntil(() => gui.stepPictures.Count == written + 2, 200));
        }
        // Waits longer than the gap between pictures, so that a picture too many or a step past
        // the last would show in the checks below.
        s.Host.RunSeconds(1.5f);

        var files = gui.stepPictures;
        Assert.Equal(
            [(StepPictureKind.Step, 1), (StepPictureKind.Whole, 1), (StepPictureKind.Step, 2), (StepPictureKind.Whole, 2), (StepPictureKind.Step, 3), (StepPictureKind.Whole, 3)],
            files.Select(f => (f.Kind, f.Step)));
        Assert.Equal(["step1.jpg", "whole1.jpg", "step2.jpg", "whole2.jpg", "step3.jpg", "whole3.jpg"], files.Select(f => Path.GetFileName(f.Path)));
        // The gap holds between the two pictures of a step and also from one step to the next, so
        // the six files span about 2.5 seconds.
        for (int k = 1; k < files.Count; k++) Assert.Equal(0.5f, files[k].Time - files[k - 1].Time, 0.02f);
        Assert.False(gui.stepMakerRunning);
        Assert.Equal(3, gui.stepsCount);
        Assert.Empty(s.Exceptions);
        // Only the off-screen camera rendered: the wide picture, then the large square it is shrunk from.
        Assert.Equal([(1836, 1200), (2048, 2048)], s.Renderer.Renders.Take(2).Select(r => (r.Width, r.Height)));
        Assert.All(s.Renderer.Renders, r => Assert.Equal("virtuaCamera", r.Camera));
    }

    [Theory]
    [InlineData(320, 240)]
    [InlineData(1920, 1080)]
    [InlineData(600, 1400)]
    public void ThePicturesKeepTheirSizesWhateverTheScreenSize(int width, int height)
    {
        using var s = new StepMakerScene(screen: new Vector2(width, height)).LoadAndOrder(StepMakerScene.ThreeSteps);
        // One press now covers the whole model: three steps with two pictures each make the six
        // expected below.
        s.Gui.captureEveryStep = true;
        s.Gui.SaveScrennshots();
        s.Gui.MakeSquarePngFromOurVirtualThingy();
        Assert.True(s.Host.RunUntil(() => !s.Gui.stepMakerRunning, 400));
        Assert.Equal(6, s.Gui.stepPictures.Count);
        foreach (var f in s.Gui.stepPictures)
        {
            var picture = ImageCodec.Load(f.Path);
            Assert.NotNull(picture);
            // The size is checked twice, in the decoded file and in the record kept for it, since
            // either could be wrong alone.
            var expected = f.Kind == StepPictureKind.Whole ? (168, 168) : (1836, 1200);
            Assert.Equal(expected, (picture!.Width, picture.Height));
            Assert.Equal(expected, (f.Width, f.Height));
        }
    }

    [Fact]
    public void TheStepMakerCreatesItsPicturesFolderAndSaysWhereThePicturesWent()
    {
        using var s = new StepMakerScene("Desktop/kolbex-data").LoadAndOrder(StepMakerScene.ThreeSteps);
        // The data folder lies below Desktop, so the pictures go to a folder beside it and not
        // inside it.
        string expected = Path.Combine(s.Work, "Desktop", "Kolbex Models", "TempImages");
        // Shows that the folder is missing beforehand, so the files found later prove that the run
        // created it.
        Assert.False(Directory.Exists(expected));
        s.Gui.captureEveryStep = true;
        s.Gui.SaveScrennshots();
        s.Gui.MakeSquarePngFromOurVirtualThingy();
        Assert.True(s.Host.RunUntil(() => !s.Gui.stepMakerRunning, 400));

        Assert.True(File.Exists(Path.Combine(expected, "step3.jpg")));
        Assert.True(File.Exists(Path.Combine(expected, "whole3.jpg")));
        Assert.Equal(Path.Combine(s.Work, "Desktop", "Kolbex Models") + "/", s.Gui.modelsDirectory);
        Assert.Contains(expected, s.Gui.stepMakerMessage);
        Assert.StartsWith("6 pictures of 3 steps", s.Gui.stepMakerMessage);
    }

    /// <summary>
    /// Stops the tool at step 3 of a real model and looks at four pieces: two already built, the
    /// current one and the next, which must stay hidden.
    /// </summary>
    [Fact]
    public void EachStepShowsTheEarlierPiecesInPlaceAndItsOwnPieceOneUnitOut()
    {
        using var s = new StepMakerScene();
        s.Gui.OpenModel("Marine/Resources/ModelsLibrary/MR801 Tug Boat II");
        s.Host.RunSeconds(0.3f);
        s.Gui.OrderSteps();
        Assert.True(s.Host.RunUntil(() => !s.Gui.IsScheduled(nameof(NoloGUI.StepsAnimation)), 2_000));
        var gui = s.Gui;
        gui.SaveScrennshots();
        // The run begins at step 1, so two moves lead to step 3, whose piece has index 2 in the
        // list.
        gui.NextStepForStepMaker();
        gui.NextStepForStepMaker();
        Assert.Equal(3, gui.stepsCount);
        // Lets frames pass before the places are read, so that a piece still moving would be
        // caught away from its expected place.
        s.Host.Run(3);
        var pieces = gui.steps.Take(4).Select(i => s.Host.Scene.Find(i.Name)!).ToArray();
        var scripts = pieces.Select(p => p.GetComponent<Kolbex.Instructions.instructPieces>()!).ToArray();
        Assert.All(pieces.Take(3), p => Assert.True(p.GetComponent<Kolbex.Core.Rendering.MeshRenderer>()!.Enabled));
        Assert.False(pieces[3].GetComponent<Kolbex.Core.Rendering.MeshRenderer>()!.Enabled);
        Assert.Equal(scripts[0].originalPosition, pieces[0].Transform.Position);
        Assert.Equal(scripts[1].originalPosition, pieces[1].Transform.Position);
        Assert.Same(pieces[2], gui.latestPiece);
        Assert.False(scripts[2].allowAnimation); // no fly-in: the picture shows it where the offset put it
        var offset = Assert.NotNull(gui.lastFlyOffset);
        Assert.Equal(1f, offset.Length(), 1e-4f);
        // The piece stands at its built place plus the offset: a piece built at (2, 0, 0) with
        // offset (0, 1, 0) is expected at (2, 1, 0).
        Assert.True(Vector3.Distance(scripts[2].originalPosition + offset, pieces[2].Transform.Position) < 1e-4f);
        // The camera aims at the built place, not at the place the offset moved the piece to.
        Assert.True(Vector3.Distance(scripts[2].originalPosition, s.Host.Scene.Find("CameraTarget")!.Transform.Position) < 1e-3f);
        Assert.Equal(3, gui.instructionsSlider!.value);
        Assert.Equal(gui.steps.Count, gui.ProgressSlider!.maxValue);
    }

    /// <summary>
    /// A run moves through the steps and so changes what is on screen. Both cases check that the
    /// step, the turn of the view, the visible pieces and the next-piece picture agree again
    /// afterwards.
    /// </summary>
    [Theory]
    [InlineData(0, 3)] // started over the whole model: the run orders the steps and ends on the last one, the whole model
    [InlineData(2, 2)] // started at step 2 of the instructions: back to step 2
    public void ARunFromThePanelGivesBackTheViewTheAuthorHad(int stepBefore, int stepAfter)
    {
        // Load leaves the whole model on screen without steps; LoadAndOrder has the steps ready,
        // so that ShowStep can choose one.
        using var s = stepBefore == 0 ? new StepMakerScene().Load(StepMakerScene.ThreeSteps) : new StepMakerScene().LoadAndOrder(StepMakerScene.ThreeSteps);
        var gui = s.Gui;
        if (stepBefore > 0) gui.ShowStep(stepBefore);
        s.Host.RunSeconds(1f);
        var rig = gui.instrCam!;
        rig.Transform.EulerAngles = new Vector3(35f, 300f, 0f); // the author turned the view towards the lit side
        var turn = rig.Transform.Rotation;

        gui.GetComponent<AuthoringPanel>()!.StartRun(allSteps: true);
        // The count is part of the condition because stepMakerRunning is also false before a run
        // has begun.
        Assert.True(s.Host.RunUntil(() => gui.stepPictures.Count == 6 && !gui.stepMakerRunning, 2_000));
        s.Host.Run(2);

        Assert.Equal(stepAfter, gui.stepsCount);
        // A quaternion and its negative describe the same rotation, so a dot product close to -1
        // is as good as one close to 1.
        Assert.True(Quaternion.Dot(turn, rig.Transform.Rotation) is > 0.99999f or < -0.99999f, $"the view stays turned to {rig.Transform.EulerAngles}");
        Assert.False(rig.allow_slerp);
        var shown = gui.steps.Select(i => s.Host.Scene.Find(i.Name)!.GetComponent<Kolbex.Core.Rendering.MeshRenderer>()!.Enabled).ToArray();
        // The pieces up to the shown step are visible: step 2 gives true, true, false, and step 3
        // gives true for all three.
        Assert.Equal(Enumerable.Range(1, 3).Select(k => k <= stepAfter), shown);
        // the pictures beside the step controls are those of the step shown, not left from the run
        var next = stepAfter < 3 ? gui.piecesImages.Find(NoloGUI.BaseNameOf(gui.steps[stepAfter].Name)) : gui.Maska;
        // The list counts from 0, so after step 2 the next piece is steps[2], the third. After
        // step 3 there is none, and Maska is expected in its place.
        Assert.Same(next, gui.NextPieceImage!.texture);
    }

    /// <summary>
    /// The path is kept up to its first Desktop folder, and a later one is ignored. A path without
    /// one gets "Desktop/" added at its end, with no doubled slash when it already ends in one.
    /// </summary>
    [Theory]
    [InlineData("/home/ana/Desktop/kolbex", "/home/ana/Desktop/")]
    [InlineData("/home/ana/Desktop", "/home/ana/Desktop/")]
    [InlineData("/srv/Desktop/a/Desktop/b", "/srv/Desktop/")]
    [InlineData("/home/ana/.local/share/kolbex", "/home/ana/.local/share/kolbex/Desktop/")]
    [InlineData("/home/ana/.local/share/kolbex/", "/home/ana/.local/share/kolbex/Desktop/")]
    public void TheDesktopFolderIsTheDataPathUpToItsFirstDesktop(string dataPath, string desktop)
    {
        Assert.Equal(desktop, DesktopFolder.For(dataPath));
        Assert.Equal(desktop + "Kolbex Models/", DesktopFolder.ModelsDirectoryFor(dataPath));
        Assert.Equal(desktop + "Kolbex Models/TempImages/", DesktopFolder.PicturesFolderFor(dataPath));
    }

    /// <summary>
    /// Takes the second half of the folder rule through a whole run, down to a picture on disk.
    /// </summary>
    [Fact]
    public void ADataPathWithoutDesktopGetsItsFoldersInsideIt()
    {
        using var s = new StepMakerScene("plain-data").LoadAndOrder(StepMakerScene.ThreeSteps);
        s.Gui.captureEveryStep = true;
        s.Gui.SaveScrennshots();
        s.Gui.MakeSquarePngFromOurVirtualThingy();
        Assert.True(s.Host.RunUntil(() => !s.Gui.stepMakerRunning, 400));
        Assert.True(File.Exists(Path.Combine(s.Work, "plain-data", "Desktop", "Kolbex Models", "TempImages", "whole1.jpg")));
    }

    [Fact]
    public void TheScreenshotIsReadAfterTheFrameAndAtStepTwoTheToolMovesOn()
    {
        using var s = new StepMakerScene().LoadAndOrder(StepMakerScene.ThreeSteps);
        var screen = new StepMakerScene.FlatScreen(new Vector2(640, 360));
        // The screen is read through this service, so it has to be in place before the screenshot
        // is asked for.
        s.Host.Runtime.Services.Screen = screen;
        s.Gui.SaveScrennshots();
        // Moves from step 1 to step 2, the step at which a screenshot also moves the tool on.
        s.Gui.NextStepForStepMaker();
        s.Gui.waitForScreenshot();
        // The request is met while frames run, so the list is checked after them.
        s.Host.Run(3);
        var shot = Assert.Single(s.Gui.stepPictures);
        Assert.Equal(StepPictureKind.Screen, shot.Kind);
        // The name carries step 2 although the tool stands at step 3 afterwards: the number is the
        // step shown when the screen was read.
        Assert.Equal(NoloGUI.ScreenshotFileStem + "2.jpg", Path.GetFileName(shot.Path));
        // A screen picture keeps the screen's size and is not brought to the sizes of the step or
        // square pictures.
        Assert.Equal((640, 360), (ImageCodec.Load(shot.Path)!.Width, ImageCodec.Load(shot.Path)!.Height));
        Assert.Equal(3, s.Gui.stepsCount);
        Assert.Equal(1, screen.Reads);
    }

    [Fact]
    public void WithoutAWindowTheScreenshotSaysSoAndWritesNothing()
    {
        using var s = new StepMakerScene().LoadAndOrder(StepMakerScene.ThreeSteps);
        // The test puts no screen service in place, so the call has nothing to read from and
        // answers with a message.
        s.Gui.waitForScreenshot();
        s.Host.Run(3);
        Assert.Empty(s.Gui.stepPictures);
        Assert.Contains("needs the window", s.Gui.stepMakerMessage);
    }
}
