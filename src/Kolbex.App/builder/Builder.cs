using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;

namespace Kolbex.Builder;

/// <summary>
/// Connection mechanics of the builder, on "GeneralScripts": the two-click protocol (first click the source
/// connector, second the target), the compatible targets, the alignment of the source piece to the target
/// connector, and the six-axis joint set up by the source connector's kind.
/// </summary>
public partial class Builder : Component
{
    /// <summary>Click counter of the protocol: 0 idle, 1 source chosen; 2 and −1 pass through while a click or a cancel is handled.</summary>
    public int numPieces;

    /// <summary>The connector just clicked and its piece (set by the connector, or by the automatic suggestion).</summary>
    public SceneObject? newConnector, newPiece;
    public SceneObject? sourceConnector, sourcePiece;
    public SceneObject? targetConnector, targetPiece;
    public SceneObject? sourceConnSlot, targetConnSlot;

    /// <summary>The joint made last.</summary>
    public SixAxisJoint? currentJoint;

    /// <summary>Degrees <see cref="rotateJoint"/> has turned the current joint; 0 when a new piece is taken.</summary>
    public float jointRotationAngle;

    /// <summary>A connection was attempted from the model into the mini window.</summary>
    public bool inverse;

    /// <summary>The source piece came from the mini window.</summary>
    public bool moveInGroup;

    public SceneObject? liner;
    public STARTUP? startupScript;

    /// <summary>The builder's gizmo mode: whether drags move or turn the group, or connector clicks connect.</summary>
    public GizmoMode GizmoFunc = GizmoMode.Connection;

    /// <summary>A gizmo handle is being dragged.</summary>
    public bool GizmoDrag;

    /// <summary>An automatic suggestion is prepared in the operands and waits for <see cref="AcceptSuggestion"/>.</summary>
    public bool suggestionPending;

    /// <summary>Every joint the protocol made, oldest first (the controls undo the last).</summary>
    public readonly List<(SixAxisJoint Joint, SceneObject Source, SceneObject Target)> joins = new();

    /// <summary>Raised after a joint is made by a click or a confirmed suggestion.</summary>
    public event Action<SixAxisJoint>? Joined;

    protected override void Start()
    {
        numPieces = 0;
        liner = Scene.Find("LineRenderer");
        startupScript = GetComponent<STARTUP>();
    }

    /// <summary>
    /// Escape released or the middle button cancels; Enter confirms a suggested connection; while the source waits
    /// in the mini window the rubber band starts at its anchor.
    /// </summary>
    protected override void Tick()
    {
        if (Input.GetKeyUp(KeyCode.Escape) || Input.GetMouseButtonDown(2)) Cancel();
        else if (suggestionPending && FocusManager.Of(Scene) is not { KeyboardActive: true } && (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))) AcceptSuggestion();
        if (numPieces == 1 && InMiniWindow(sourcePiece) && Scene.Find("miniWindowAnchorPoint") is { } anchor
            && liner?.GetComponent<Lines>() is { } lines)
            lines.startPos = anchor.Transform.Position;
    }

    /// <summary>The cancel: the counter to −1, then one protocol step, which returns it to idle.</summary>
    public void Cancel()
    {
        numPieces = -1;
        Connect();
    }

    /// <summary>Completes the suggested automatic connection; false when none is pending.</summary>
    public bool AcceptSuggestion()
    {
        if (!suggestionPending || !sourcePiece.Exists() || !sourceConnector.Exists() || !newConnector.Exists()) return false;
        suggestionPending = false;
        numPieces = 1;
        Connect();
        return true;
    }

    /// <summary>True when the object is under the mini window's camera "miniCam".</summary>
    public static bool InMiniWindow(SceneObject? o)
    {
        for (var t = o?.Transform.Parent; t is not null; t = t.Parent)
            if (t.Name == "miniCam") return true;
        return false;
    }

    void ShowLine(bool shown)
    {
        if (liner?.GetComponent<LineRenderer>() is { } lr) lr.Enabled = shown;
    }

    void RaiseJoined(SixAxisJoint j) => Joined?.Invoke(j);
}
