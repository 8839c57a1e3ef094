using Kolbex.Authoring;
using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using Kolbex.Core.Ui;
using Kolbex.Instructions;

namespace Kolbex.Viewer;

/// <summary>
/// The step maker of the desktop authoring tool: it walks the ordered steps and, for each, writes a wide picture
/// of the step (the new piece one unit out of its place) and a small square picture of the model, both taken by
/// the off-screen camera <see cref="virtuaCamera"/>; and a full-screen screenshot on demand.
/// </summary>
public partial class NoloGUI
{
    /// <summary>The step picture: pixels, the camera's local place and aspect.</summary>
    public const int StepPictureWidth = 1836, StepPictureHeight = 1200;

    /// <summary>The square picture is rendered this large and shrunk to <see cref="SquarePictureSize"/> pixels.</summary>
    public const int SquareRenderSize = 2048, SquarePictureSize = 168;

    /// <summary>Delay between the step picture, the square picture and the next step, seconds.</summary>
    public const float StepMakerDelay = 0.5f;

    /// <summary>Name of the full-screen screenshot, before the step number and ".jpg".</summary>
    public const string ScreenshotFileStem = "ldldlldldlldldlldldlldldlldldlldldl";

    static readonly Vector3 StepCameraPlace = new(0f, 0f, -2.5f), SquareCameraPlace = new(0f, 0f, -1.1f);
    static readonly Color SquareBackground = new(0.95f, 0.95f, 0.95f, 1f);

    /// <summary>
    /// Where the pictures go. Unset: "TempImages/" in the desktop folder's "Kolbex Models/" (see
    /// <see cref="DesktopFolder"/>), created when missing; the command line sets its own folder.
    /// </summary>
    public string? stepPicturesFolder;

    /// <summary>After each square picture, capture the next step too (the "every step" control and the command line).</summary>
    public bool captureEveryStep;

    /// <summary>Leave out the square pictures (a run for the printed booklet needs only the step pictures).</summary>
    public bool skipSquarePictures;

    /// <summary>Size of the step picture against its 1836 × 1200 (the printed booklet takes them smaller), and the JPEG quality.</summary>
    public float stepPictureScale = 1f;
    public int stepPictureQuality = ImageCodec.DefaultJpegQuality;

    /// <summary>The pictures written by the tool since the last <see cref="SaveScrennshots"/>, in order.</summary>
    public List<StepPictureFile> stepPictures = new();

    /// <summary>What the tool last told the author (where the pictures went, or what failed).</summary>
    public string stepMakerMessage = "";

    /// <summary>True from <see cref="SaveScrennshots"/> until the last square picture is written.</summary>
    public bool stepMakerRunning;

    /// <summary>Starts a run at step 1.</summary>
    public void SaveScrennshots()
    {
        stepPictures.Clear();
        stepMakerRunning = steps.Count > 0;
        Reset_Ghosted_Piece(); // the ghost of the next piece has no place in a step picture
        stepsCount = 0;
        NextStepForStepMaker();
    }

    /// <summary>Shows the next step the step maker's way, while there is one.</summary>
    public void NextStepForStepMaker()
    {
        if (stepsCount >= steps.Count) return;
        stepsCount++;
        if (currStepTxt is not null) currStepTxt.text = Num(stepsCount);
        ViewStepForStepMaker("Step" + Num(stepsCount));
    }

    /// <summary>
    /// Shows step itsName without fly-in, picture or camera turn: the pieces of the earlier steps in place, the
    /// step's own piece shown and offset one unit from its place, the camera rig aimed at it.
    /// </summary>
    public void ViewStepForStepMaker(string itsName)
    {
        fromButtonNotSlider = true;
        StepPieces.Clear();
        foreach (var o in Scene.FindAllWithTag("Piece")) SetShown(o, false);
        SetRopesAndBandsActive(false);
        if (instructionsSlider is not null) instructionsSlider.value = stepsCount;
        int limit = Math.Min(stepsCount, steps.Count);
        for (int k = 0; k < limit; k++)
        {
            var o = StepObject(k);
            if (o is null) continue;
            bool own = steps[k].stepID == itsName;
            bool hasRenderer = o.GetComponent<MeshRenderer>() is not null;
            var p = o.GetComponent<instructPieces>();
            if (hasRenderer)
            {
                SetShown(o, true);
                if (p is not null) p.BackToOriginalPosition();
                if (!own) continue;
                p?.StopAnimation();
                AimRigAt(p?.originalPosition ?? o.Transform.Position);
                latestPiece = o;
                p?.backOriginalPiece();
                StepPieces.Add(o);
            }
            else if (own && !o.Name.Contains("Group", StringComparison.Ordinal))
            {
                o.Transform.Position = Vector3.Zero;
                foreach (var child in o.Transform.Children)
                {
                    child.Owner.SetActive(true);
                    SetShown(child.Owner, true);
                }
            }
        }
        ExplodeIt();
        if (ProgressSlider is { } progress) progress.maxValue = steps.Count;
        SetCameraMovementChildShown(false);
    }

    /// <summary>Turns the rig along <see cref="positionScreenshot"/> (when it is set) and takes the step picture 0.5 s later.</summary>
    public void MakeSquarePngFromOurVirtualThingy()
    {
        if (positionScreenshot.LengthSquared() > 1e-12f) instrCam?.LookAtPiece(positionScreenshot);
        Schedule(nameof(OurTempSquareImageLocation), StepMakerDelay);
    }

    /// <summary>The step picture: 1836 × 1200 from 2.5 units behind the rig, white background; then the square picture 0.5 s later.</summary>
    void OurTempSquareImageLocation()
    {
        if (ProgressSlider is { } progress) progress.value += 1;
        string? folder = MakeDesktopFolder();
        FrameVirtuaForShownPieces();
        int width = Math.Max(16, (int)MathF.Round(StepPictureWidth * stepPictureScale)), height = Math.Max(16, (int)MathF.Round(StepPictureHeight * stepPictureScale));
        var picture = RenderVirtua(StepCameraPlace, true, Color.White, StepPictureWidth / (float)StepPictureHeight, width, height);
        if (folder is not null && picture is not null) WritePicture(picture, folder, "step", StepPictureKind.Step, stepPictureQuality);
        if (latestPiece?.GetComponent<instructPieces>() is { } p) p.BackToOriginalPosition();
        if (virtuaCamera is not null) virtuaCamera.Owner.SetActive(false);
        Schedule(nameof(CaptureWhole), StepMakerDelay);
    }

    /// <summary>The square picture: rendered 2048 × 2048 from 1.1 units, shrunk to 168 × 168; then the next step, or the end of the run.</summary>
    void CaptureWhole()
    {
        string? folder = MakeDesktopFolder();
        var big = skipSquarePictures ? null : RenderVirtua(SquareCameraPlace, false, SquareBackground, 1f, SquareRenderSize, SquareRenderSize);
        if (big is not null && ScaleTexture(big, SquarePictureSize, SquarePictureSize) is { } square && folder is not null)
            WritePicture(square, folder, "whole", StepPictureKind.Whole);
        if (virtuaCamera is not null) virtuaCamera.Owner.SetActive(false);
        if (stepsCount < steps.Count)
        {
            NextStepForStepMaker();
            if (captureEveryStep) MakeSquarePngFromOurVirtualThingy();
        }
        else FinishStepMaker();
    }

    /// <summary>A new picture of the given size sampled bilinearly from the source (see <see cref="PictureScaler"/>).</summary>
    public static Texture? ScaleTexture(Texture source, int width, int height) => PictureScaler.ScaleTexture(source, width, height);

    /// <summary>Starts the full-screen screenshot.</summary>
    public void waitForScreenshot() => StartTask(saveScreenshot());

    /// <summary>Reads the whole window once the frame is drawn and writes it as a JPEG; at step 2 it moves on to step 3.</summary>
    System.Collections.IEnumerator saveScreenshot()
    {
        string? folder = MakeDesktopFolder();
        if (cameraMovement is not null) cameraMovement.Transform.LocalPosition = new Vector3(0f, 0f, -3.2f);
        yield return WaitForEndOfFrame.Instance;
        if (Runtime.Services.Screen is not { } screen)
        {
            stepMakerMessage = "A screenshot needs the window.";
            Log.Warning("screenshot: " + stepMakerMessage);
            yield break;
        }
        Texture? shot = null;
        bool answered = false;
        screen.RequestCapture(t => { shot = t; answered = true; });
        yield return new WaitUntil(() => answered);
        if (shot is not null && folder is not null) WritePicture(shot, folder, ScreenshotFileStem, StepPictureKind.Screen);
        if (stepsCount == 2) NextStepForStepMaker();
    }

    // ---- the parts of a run ----

    /// <summary>The progress slider: the one under the second child of <see cref="CreatingPDFPanel"/>.</summary>
    public Slider? ProgressSlider =>
        CreatingPDFPanel is { } panel && panel.Transform.ChildCount > 1 ? panel.Transform.GetChild(1).Owner.GetComponentInChildren<Slider>(true) : null;

    /// <summary>The folder the next pictures go to.</summary>
    public string StepPicturesDestination => stepPicturesFolder is { Length: > 0 } own ? own : DesktopFolder.PicturesFolderFor(DataPath);

    /// <summary>The application's data path: the settings store's folder, else the user's default data folder.</summary>
    string DataPath => Settings.DataDirectory ?? DataFolders.DefaultPath;

    /// <summary>
    /// Makes the desktop folder with its "Kolbex Models/" (setting <see cref="modelsDirectory"/>) and the pictures
    /// folder, unless the pictures go to a folder of their own. Returns the pictures folder, or null (logged) when it
    /// cannot be made.
    /// </summary>
    string? MakeDesktopFolder()
    {
        try
        {
            string folder;
            if (stepPicturesFolder is { Length: > 0 } own) folder = own;
            else
            {
                modelsDirectory = DesktopFolder.ModelsDirectoryFor(DataPath);
                Directory.CreateDirectory(modelsDirectory);
                folder = modelsDirectory + DesktopFolder.PicturesFolderName + "/";
            }
            Directory.CreateDirectory(folder);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stepMakerMessage = $"The pictures folder could not be made: {e.Message}";
            Log.Error("step maker: " + stepMakerMessage);
            stepMakerRunning = false;
            return null;
        }
    }

    /// <summary>Renders <see cref="virtuaCamera"/> once from a local place, its first child shown or hidden.</summary>
    Texture? RenderVirtua(Vector3 localPlace, bool firstChildShown, Color background, float aspect, int width, int height)
    {
        if (virtuaCamera is not { } camera) return null;
        camera.Owner.SetActive(true);
        if (camera.Transform.ChildCount > 0) camera.Transform.GetChild(0).Owner.SetActive(firstChildShown);
        camera.Transform.LocalPosition = localPlace;
        camera.clearFlags = CameraClear.SolidColor;
        camera.clearColor = background;
        camera.aspect = aspect;
        var picture = camera.RenderToPicture(width, height);

        if (picture is null && stepMakerMessage.Length == 0) stepMakerMessage = "The pictures need the window's renderer.";
        return picture;
    }

    /// <summary>Writes name + step number + ".jpg" (JPEG at the encoder's default quality) and records it.</summary>
    void WritePicture(Texture picture, string folder, string name, StepPictureKind kind, int quality = ImageCodec.DefaultJpegQuality)
    {
        string path = Path.GetFullPath(Path.Combine(folder, name + Num(stepsCount) + ".jpg"));
        byte[]? jpeg = ImageCodec.EncodeJpeg(picture, quality);
        try
        {
            if (jpeg is null) throw new IOException("the picture could not be encoded");
            File.WriteAllBytes(path, jpeg);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stepMakerMessage = $"{Path.GetFileName(path)} could not be written: {e.Message}";
            Log.Error("step maker: " + stepMakerMessage);
            return;
        }
        stepPictures.Add(new StepPictureFile(kind, stepsCount, path, picture.Width, picture.Height, Time.RunningTime));
        stepMakerMessage = $"Pictures of step {Num(stepsCount)} written to {Path.GetDirectoryName(path)}";
    }

    void FinishStepMaker()
    {
        SetCameraMovementChildShown(true);
        instrCam?.rotateToGroupCenter(centroid); // the view glides back to the whole model
        stepMakerRunning = false;
        if (stepPictures.Count > 0)
        {
            string where = Path.GetDirectoryName(stepPictures[^1].Path) ?? "";
            stepMakerMessage = $"{stepPictures.Count} pictures of {Num(stepsCount)} steps written to {where}";
            Log.Info("step maker: " + stepMakerMessage);
        }
    }

    /// <summary>
    /// Aims the rig at a point (<c>rotateToGroupCenter</c>) and puts it there at once: the picture is taken 0.5 s
    /// later, before the rig's glide would have arrived.
    /// </summary>
    void AimRigAt(Vector3 point)
    {
        if (instrCam is null) return;
        instrCam.rotateToGroupCenter(point);
        instrCam.Transform.Position = point;
        instrCam.xVelocity = instrCam.yVelocity = instrCam.zVelocity = 0f;
    }

    void SetCameraMovementChildShown(bool shown)
    {
        if (cameraMovement is not null && cameraMovement.Transform.ChildCount > 0)
            cameraMovement.Transform.GetChild(0).Owner.SetActive(shown);
    }
}
