using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Instructions;

/// <summary>
/// The step's fly-in at the user's pace. Holding Page Down / N, or the "Next" button, for longer than a press
/// moves the current step's piece (or joining sub-assembly) along its path at a slow, steady pace; dragging on
/// the step's timeline under the slider puts it at the point of the path under the pointer, forward and back.
/// Letting go ends the motion at rest: the piece in its place. The timeline shows the fly-in's progress.
/// Frame tick of the controller's object.
/// </summary>
public sealed class SelfPacedStep : Component
{
    /// <summary>Seconds a key or the button must be held before the hold paces the motion (a press is a press).</summary>
    public const float HoldDelay = 0.35f;

    /// <summary>Seconds a held key or button takes over the whole path.</summary>
    public const float PathSeconds = 2.5f;

    public NoloGUI? gui;

    /// <summary>The timeline under the slider: 0 the start of the path, 1 the piece in its place.</summary>
    public Slider? timeline;

    readonly List<(SceneObject Thing, Vector3 From, Vector3 To)> paths = new();
    readonly List<GroupPosition> stilledGlides = new();
    float heldFor;
    int pacedStep = -1;
    bool buttonHeld;

    /// <summary>True while the user paces the motion.</summary>
    public bool Active { get; private set; }

    /// <summary>Where along its path the step's motion is, 0 to 1 (1 at rest).</summary>
    public float Progress { get; private set; } = 1f;

    /// <summary>The Next button tells its press and release (through its <see cref="HoldButton"/>).</summary>
    public void NextButtonDown() => buttonHeld = true;

    /// <summary>Ends a hold of the Next button; true when the hold paced the motion (the release is then no click).</summary>
    public bool NextButtonUp()
    {
        buttonHeld = false;
        bool paced = Active;
        if (paced) End();
        heldFor = 0f;
        return paced;
    }

    protected override void Tick()
    {
        if (gui is null) return;
        if (Active && gui.stepsCount != pacedStep) End(); // another step was shown meanwhile
        bool keyHeld = Input.GetKey(KeyCode.PageDown) || Input.GetKey(KeyCode.N);
        bool held = (keyHeld && EventSystem.Of(Scene)?.CurrentSelected?.GetComponent<TextInput>() is null) || buttonHeld;
        // a join locks the buttons while it glides, and a hold may pace that glide; the countdown and an explode may not be paced
        if (held && gui.steps.Count > 0 && !gui.IsScheduled(nameof(NoloGUI.StepsAnimation)) && !gui.ExplodeRunning)
        {
            heldFor += Time.DeltaTime;
            if (heldFor >= HoldDelay)
            {
                if (!Active) Begin();
                if (Active) Set(Progress + Time.DeltaTime / PathSeconds);
            }
        }
        else if (!held)
        {
            if (Active && heldFor > 0f) End();
            heldFor = 0f;
        }
        if (!Active) timeline?.SetValueWithoutNotify(MeasuredProgress());
    }

    /// <summary>
    /// Takes the current step's motion into the user's hands where it is (from the start of its path when it is
    /// already at rest); false when the step has nothing that moves (a rope, step 0, the countdown).
    /// </summary>
    public bool Begin()
    {
        if (gui is null || gui.stepsCount < 1 || gui.steps.Count == 0) return false;
        paths.Clear();
        stilledGlides.Clear();
        if (gui.lastFlyOffset is { } offset)
            foreach (var o in gui.StepPieces)
                if (o.Exists() && o.GetComponent<instructPieces>() is { } p)
                    paths.Add((o, p.originalPosition + offset, p.originalPosition));
        if (gui.FactsOfStep(gui.stepsCount) is { Kind: StepKind.Join, JoinedGroup: { Length: > 0 } group }
            && gui.availableGroups.FirstOrDefault(g => g.Exists() && g.Name == group) is { } groupObject
            && groupObject.GetComponent<GroupPosition>() is { } glide)
        {
            paths.Add((groupObject, glide.upVector * NoloGUI.JoinDistance, Vector3.Zero));
            glide.Enabled = false;
            stilledGlides.Add(glide);
        }
        if (paths.Count == 0) return false;
        float at = MeasuredProgress();
        foreach (var (thing, _, _) in paths) thing.GetComponent<instructPieces>()?.StopAnimation();
        Active = true;
        pacedStep = gui.stepsCount;
        Set(at >= 0.999f ? 0f : at);
        return true;
    }

    /// <summary>Puts the step's motion at that point of its path (0 the start, 1 in place).</summary>
    public void Set(float progress)
    {
        if (!Active) return;
        Progress = Mathx.Clamp01(progress);
        foreach (var (thing, from, to) in paths)
            if (thing.Exists()) thing.Transform.Position = Vector3.Lerp(from, to, Progress);
    }

    /// <summary>Ends the paced motion at rest: everything in its place, the glides running again.</summary>
    public void End()
    {
        if (!Active) return;
        Set(1f);
        foreach (var glide in stilledGlides)
            if (glide.Exists()) glide.Enabled = true;
        stilledGlides.Clear();
        paths.Clear();
        Active = false;
        timeline?.SetValueWithoutNotify(1f);
    }

    /// <summary>How far along its path the step's moving piece or joining group is now (1 when nothing moves).</summary>
    float MeasuredProgress()
    {
        if (gui is null || gui.stepsCount < 1) return 1f;
        if (gui.FactsOfStep(gui.stepsCount) is { Kind: StepKind.Join, JoinedGroup: { Length: > 0 } group }
            && gui.availableGroups.FirstOrDefault(g => g.Exists() && g.Name == group) is { } groupObject
            && groupObject.GetComponent<GroupPosition>() is { } glide && glide.upVector.Length() > 1e-5f)
            return Mathx.Clamp01(1f - groupObject.Transform.Position.Length() / (glide.upVector.Length() * NoloGUI.JoinDistance));
        if (gui.lastFlyOffset is { } offset && offset.Length() > 1e-5f)
            foreach (var o in gui.StepPieces)
                if (o.Exists() && o.GetComponent<instructPieces>() is { } p)
                    return Mathx.Clamp01(1f - Vector3.Distance(o.Transform.Position, p.originalPosition) / offset.Length());
        return 1f;
    }
}
