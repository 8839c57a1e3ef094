using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Services;

namespace Kolbex.Builder;

/// <summary>
/// The window's controls of the builder, on "GeneralScripts": the modes (join, move, turn), picking pieces for
/// the gizmo, the keys (Enter confirms a suggestion, Q and E turn the selection, Delete removes it, Ctrl+Z undoes
/// the last join), the gizmo kept at the selection, and saving into the data folder's builds with a picture.
/// </summary>
public sealed class BuilderControls : Component
{
    /// <summary>The line the panel shows, in English: what just happened or what to do next.</summary>
    public string status { get; private set; } = TextTables.English.Find(StartKey)!;

    /// <summary>The key of the line in the text tables and its arguments; the panel shows it in the current language.</summary>
    public string statusKey { get; private set; } = StartKey;
    public object?[] statusArgs { get; private set; } = [];

    /// <summary>Counts the changes of the line, so that the panel knows when to show it again.</summary>
    public int statusVersion { get; private set; }

    const string StartKey = "builder.status.start", SuggestionKey = "builder.status.suggested";

    /// <summary>Degrees Q and E turn the selection.</summary>
    public float turnStep = 15f;

    Builder Builder => GetComponent<Builder>()!;
    PiecePlacer Placer => GetComponent<PiecePlacer>()!;

    protected override void Start()
    {
        Builder.Joined += _ =>
        {
            Say("builder.status.joined");
            FrameModel();
        };
    }

    /// <summary>The view glides to the middle of the model.</summary>
    void FrameModel()
    {
        if (Scene.Find("CameraTarget")?.GetComponent<CameraTarget>() is not { } pivot) return;
        Bounds box = default;
        bool any = false;
        foreach (var p in Placer.ModelPieces)
            if (p.GetComponent<MeshRenderer>() is { } r)
            {
                if (any) box.Encapsulate(r.bounds);
                else box = r.bounds;
                any = true;
            }
        if (any) pivot.targetPos = box.Center;
    }

    public void Add(string template)
    {
        var p = Placer.Add(template);
        if (p is null) return;
        if (!Kolbex.Builder.Builder.InMiniWindow(p)) FrameModel();
        Say(Placer.ModelPieces.Count() == 1 && !Kolbex.Builder.Builder.InMiniWindow(p) ? "builder.status.starts" : "builder.status.waits", new PieceRef(template));
    }

    public void SetMode(GizmoMode mode)
    {
        if (Builder.numPieces != 0) Builder.Cancel();
        Builder.GizmoFunc = mode;
        if (mode == GizmoMode.Connection)
        {
            // joining works on the pieces where they are: the selection is let go
            foreach (var p in Placer.ModelPieces.ToList())
                if (p.GetComponent<Pieces>() is { isSelected: true } pc) pc.unselectPiece();
            GizmoPlacement.Place(Scene);
            Placer.SearchSuggestions();
        }
        Say(mode switch
        {
            GizmoMode.Position => "builder.status.move",
            GizmoMode.Rotation => "builder.status.turn",
            _ => "builder.status.join",
        });
    }

    public void SelectAll()
    {
        foreach (var p in Placer.ModelPieces.ToList())
        {
            if (p.Transform.Parent?.GetComponent<connectors>() is not null) p.Transform.SetParent(null, worldPositionStays: true);
            if (p.GetComponent<Pieces>() is { isSelected: false } pc) pc.selectPiece();
        }
        GizmoPlacement.Place(Scene);
        Say("builder.status.all");
    }

    public void UndoJoin() => Say(Placer.UndoLastJoin() ? "builder.status.undone" : "builder.status.noUndo");

    public void DeleteSelected()
    {
        var selected = Placer.ModelPieces.Where(p => p.GetComponent<Pieces>()?.isSelected == true).ToList();
        if (selected.Count == 0 && Placer.MiniWindowPiece is { } waiting) selected.Add(waiting);
        foreach (var p in selected) Placer.Delete(p);
        GizmoPlacement.Place(Scene);
        if (selected.Count == 0) Say("builder.status.deleteWhat");
        else Say("builder.status.deleted", selected.Count);
    }

    public void ClearBuild()
    {
        Placer.Clear();
        GizmoPlacement.Place(Scene);
        Say("builder.status.cleared");
    }

    public void AcceptSuggestion()
    {
        if (!Builder.suggestionPending) Placer.SearchSuggestions();
        Say(Builder.AcceptSuggestion() ? "builder.status.suggestionMade" : "builder.status.noSuggestion");
    }

    /// <summary>Saves into the data folder's builds: the model file and its picture.</summary>
    public string? Save()
    {
        var file = BuildSaver.NextBuildFile(Settings.DataDirectory);
        if (file is null) { Say("builder.status.noFolder"); return null; }
        int n = BuildSaver.Save(GetComponent<STARTUP>()!, Placer, file, out var problem);
        if (n < 0) { Say("builder.status.notSaved", problem); return null; }
        BuildSaver.SavePicture(Scene, file);
        Say("builder.status.saved", n, Path.GetFileNameWithoutExtension(file));
        return file;
    }

    /// <summary>Sets the line to the text of the key, with its placeholders filled.</summary>
    void Say(string key, params object?[] args)
    {
        statusKey = key;
        statusArgs = args;
        status = string.Format(System.Globalization.CultureInfo.InvariantCulture, TextTables.English.Find(key) ?? key, args);
        statusVersion++;
    }

    protected override void Tick()
    {
        if (Builder.suggestionPending && Builder.numPieces == 0) { if (statusKey != SuggestionKey) Say(SuggestionKey); }
        else if (statusKey == SuggestionKey) Say("builder.status.next");
        if (Input.GetKeyDown(KeyCode.Z) && (Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl))) UndoJoin();
        if (Input.GetKeyDown(KeyCode.Delete)) DeleteSelected();
        if (Builder.GizmoFunc != GizmoMode.Connection)
        {
            if (Input.GetKeyDown(KeyCode.Q)) Turn(-turnStep);
            if (Input.GetKeyDown(KeyCode.E)) Turn(turnStep);
            if (Input.GetMouseButtonDown(0) && !Builder.GizmoDrag && PieceUnderPointer() is { } piece)
            {
                if (piece.Transform.Parent?.GetComponent<connectors>() is not null) piece.Transform.SetParent(null, worldPositionStays: true);
                piece.GetComponent<Pieces>()!.selectToggle();
                GizmoPlacement.Place(Scene);
            }
        }
    }

    void Turn(float degrees)
    {
        var mode = Builder.GizmoFunc;
        Builder.GizmoFunc = GizmoMode.Rotation;
        var h = Scene.Find("Gizmo")?.GetComponentsInChildren<GizmoHandle>().FirstOrDefault(x => x.axis == GizmoAxis.Y);
        h?.Apply(degrees / h.rotationSensitivity);
        Builder.GizmoFunc = mode;
    }

    /// <summary>The model piece under the pointer (through the main camera, not over the panels), if any.</summary>
    SceneObject? PieceUnderPointer()
    {
        if (EventSystem.Of(Scene)?.IsPointerOverUi() == true || Camera.MainOf(Scene) is not { } cam) return null;
        if (!Scene.Physics.Raycast(cam.ScreenPointToRay(Input.MousePosition), 500f, 1 << STARTUP.PieceLayer, out var hit)) return null;
        var piece = hit.Owner.GetComponentInParent<Pieces>()?.Owner;
        return piece is not null && !Kolbex.Builder.Builder.InMiniWindow(piece) ? piece : null;
    }

    protected override void LateTick()
    {
        // the gizmo stays with the selection as it moves
        if (Scene.Find("groupParent") is { } group && group.Transform.ChildCount > 0 && Scene.Find("Gizmo") is { } gizmo && !Builder.GizmoDrag)
        {
            var centre = Vector3.Zero;
            foreach (var c in group.Transform.Children) centre += c.Position;
            gizmo.Transform.Position = centre / group.Transform.ChildCount;
        }
    }
}
