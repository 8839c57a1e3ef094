using Kolbex.Core.Logging;
using Kolbex.Core.Physics;
using Kolbex.Core.Stores;

namespace Kolbex.Builder;

/// <summary>
/// A builder session without a window: the builder scene over a content folder, driven action by action with
/// the same components the window uses, a frame run after each action.
/// </summary>
public sealed class BuildSession
{
    public BuildSession(HeadlessHost host)
    {
        Host = host;
        var general = host.Scene.Find("GeneralScripts") ?? throw new InvalidOperationException("the scene has no GeneralScripts");
        Startup = general.GetComponent<STARTUP>()!;
        Builder = general.GetComponent<Builder>()!;
        Placer = general.GetComponent<PiecePlacer>()!;
    }

    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;
    public STARTUP Startup { get; }
    public Builder Builder { get; }
    public PiecePlacer Placer { get; }

    /// <summary>The builder scene, headless, over <paramref name="contentRoot"/>, after its first frame.</summary>
    public static BuildSession Start(string contentRoot, Log? log = null, ResourceStore? store = null)
    {
        log ??= new Log { MirrorToStandardError = false };
        var host = new HeadlessHost(new Runtime(store ?? new ResourceStore(contentRoot, log), SettingsStore.InMemory(log), log));
        host.Runtime.RegisterScene(Scenes.BuilderScene.Name, s => Scenes.BuilderScene.Build(s, withPanel: false));
        host.Runtime.LoadSceneNow(Scenes.BuilderScene.Name);
        host.Run(1);
        return new BuildSession(host);
    }

    /// <summary>Places a copy of the template (see <see cref="PiecePlacer.Add"/>); its number is <see cref="Count"/>.</summary>
    public SceneObject? Add(string template)
    {
        var p = Placer.Add(template);
        Host.Run(1);
        return p;
    }

    public int Count => Placer.added.Count;

    /// <summary>Clicks connector <paramref name="index"/> of piece <paramref name="piece"/> as the mouse would; false when it cannot be clicked.</summary>
    public bool Click(int piece, int index, out string? problem)
    {
        problem = null;
        if (Placer.Piece(piece) is not { } p) { problem = $"there is no piece {piece}"; return false; }
        var list = p.GetComponent<Pieces>()!.connectorsList;
        if (index < 0 || index >= list.Count) { problem = $"piece {piece} ({p.Name}) has no connector {index} (it has {list.Count})"; return false; }
        var c = list[index].GetComponent<connectors>()!;
        if (!c.Clickable) { problem = $"connector {index} ({list[index].Name}) of piece {piece} cannot be clicked now"; return false; }
        c.Click();
        Host.Run(1);
        return true;
    }

    public bool Accept()
    {
        bool done = Builder.AcceptSuggestion();
        Host.Run(1);
        return done;
    }

    public void Cancel()
    {
        Builder.Cancel();
        Host.Run(1);
    }

    public ResumableTask? RotateJoint(float angle)
    {
        var t = Builder.rotateJoint(angle);
        Host.RunSeconds(0.2f);
        return t;
    }

    /// <summary>Toggles the selection of a piece, taking it off its connector first so that the gizmo can move it.</summary>
    public bool Select(int piece)
    {
        if (Placer.Piece(piece) is not { } p || Builder.InMiniWindow(p)) return false;
        if (p.Transform.Parent?.GetComponent<connectors>() is not null) p.Transform.SetParent(null, worldPositionStays: true);
        var pieces = p.GetComponent<Pieces>()!;
        pieces.selectToggle();
        PlaceGizmo();
        Host.Run(1);
        return true;
    }

    /// <summary>The gizmo at the selection, shown while something is selected.</summary>
    public void PlaceGizmo() => GizmoPlacement.Place(Scene);

    /// <summary>Moves the selection with the gizmo's x, y and z handles (scene units along the group's own axes).</summary>
    public void Move(Vector3 d)
    {
        var mode = Builder.GizmoFunc;
        Builder.GizmoFunc = GizmoMode.Position;
        foreach (var (axis, amount) in new[] { (GizmoAxis.X, d.X), (GizmoAxis.Y, d.Y), (GizmoAxis.negZ, d.Z) })
            if (amount != 0f && Handle(axis) is { } h) h.Apply(amount / h.moveSensitivity);
        Builder.GizmoFunc = mode;
        PlaceGizmo();
        Host.Run(1);
    }

    /// <summary>Turns the selection with the gizmo's handle of that axis by degrees.</summary>
    public void Turn(GizmoAxis axis, float degrees)
    {
        var mode = Builder.GizmoFunc;
        Builder.GizmoFunc = GizmoMode.Rotation;
        if (Handle(axis) is { } h) h.Apply(degrees / h.rotationSensitivity);
        Builder.GizmoFunc = mode;
        Host.Run(1);
    }

    GizmoHandle? Handle(GizmoAxis axis) =>
        Scene.Find("Gizmo")?.GetComponentsInChildren<GizmoHandle>(includeInactive: true).FirstOrDefault(h => h.axis == axis);

    /// <summary>
    /// Saves the assembly of the first model piece as a user model file; returns the number of pieces written,
    /// or −1 with a reason when there is nothing to save.
    /// </summary>
    public int Save(string file, out string? problem) => BuildSaver.Save(Startup, Placer, file, out problem);
}
