using Kolbex.Core.Physics;

namespace Kolbex.Builder;

/// <summary>
/// The controls' side of the builder, on "GeneralScripts": places copies of templates (the first piece of a
/// build into the scene, every later one into the mini window, each with its own connectors, slots and sensors),
/// undoes the last join, deletes a piece and clears the build. Pieces are numbered from 1 in the order added.
/// </summary>
public sealed partial class PiecePlacer : Component
{
    /// <summary>Every piece added, in order (destroyed ones stay in their place so numbers keep their meaning).</summary>
    public readonly List<SceneObject> added = new();

    /// <summary>Running number of the placed pieces' names, never reset.</summary>
    public int aNumber;

    STARTUP? startup;
    Builder? builder;
    readonly HashSet<SceneObject> removed = new();

    /// <summary>Placed and not removed (a removal takes effect at the end of the frame).</summary>
    bool Alive(SceneObject? p) => p.Exists() && !removed.Contains(p!);

    void Remove(SceneObject p)
    {
        removed.Add(p);
        STARTUP.destroyPiece(p);
    }

    /// <summary>After every join the sensors look again: a join may bring two free, matching connectors together.</summary>
    protected override void Start() => Builder.Joined += _ => SearchSuggestions();

    STARTUP Startup => startup ??= GetComponent<STARTUP>() ?? throw new InvalidOperationException("no STARTUP beside the placer");
    Builder Builder => builder ??= GetComponent<Builder>() ?? throw new InvalidOperationException("no Builder beside the placer");

    /// <summary>The pieces in the model: placed, not destroyed, not in the mini window.</summary>
    public IEnumerable<SceneObject> ModelPieces => added.Where(p => Alive(p) && !Builder.InMiniWindow(p));

    /// <summary>The piece waiting in the mini window, if any.</summary>
    public SceneObject? MiniWindowPiece => added.LastOrDefault(p => Alive(p) && Builder.InMiniWindow(p));

    /// <summary>The mini window's holder: the first child of "miniCam".</summary>
    public Transform? MiniHolder => Scene.Find("miniCam") is { } cam && cam.Transform.ChildCount > 0 ? cam.Transform.GetChild(0) : null;

    /// <summary>
    /// Places a copy of the template: into the scene at the origin when the model is empty, otherwise into the
    /// mini window (a piece still waiting there is removed). Null when there is no such template.
    /// </summary>
    public SceneObject? Add(string templateName)
    {
        if (Startup.Template(templateName) is not { } template) return null;
        bool first = !ModelPieces.Any();
        if (!first && MiniWindowPiece is { } waiting) Remove(waiting);
        var piece = Copy(template);
        if (first)
        {
            piece.Transform.SetParent(null, worldPositionStays: false);
            piece.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        }
        else if (MiniHolder is { } holder)
        {
            piece.Transform.SetParent(holder, worldPositionStays: false);
            piece.Transform.LocalPosition = -CentreOf(template);
            piece.Transform.LocalRotation = Quaternion.Identity;
        }
        Builder.jointRotationAngle = 0f;
        piece.SetActive(true);
        foreach (var c in piece.GetComponent<Pieces>()!.connectorsList) c.GetComponent<connectors>()?.Follow(exact: true);
        added.Add(piece);
        return piece;
    }

    /// <summary>A copy of the template with its own connectors and sensors, wired to the copy's slots; inactive.</summary>
    SceneObject Copy(SceneObject template)
    {
        var piece = Scene.Instantiate(template);
        piece.Name = template.Name + "#" + aNumber++;
        BuilderPalette.Paint(piece, template.Name);
        var pieces = piece.GetComponent<Pieces>()!;
        var source = template.GetComponent<Pieces>()!;
        var conns = new List<SceneObject>();
        var sensors = new List<SceneObject>();
        for (int d = 0; d < source.connectorsList.Count; d++)
        {
            var conn = Scene.Instantiate(source.connectorsList[d]);
            conn.Name = source.connectorsList[d].Name;
            var cc = conn.GetComponent<connectors>()!;
            cc.parentPiece = piece;
            cc.connectorSlot = pieces.connectorsSlotsList[d];
            cc.connectedToConnector = null;
            cc.isConnected = cc.isSaved = cc.isSelected = false;
            var sensor = Scene.Instantiate(source.autoConnectorsList[d]);
            var entity = sensor.GetComponent<autoConnectEntity>()!;
            entity.parentConn = conn;
            entity.parentPiece = piece;
            conn.SetActive(true);
            sensor.SetActive(true);
            conns.Add(conn);
            sensors.Add(sensor);
        }
        pieces.connectorsList = conns;
        pieces.autoConnectorsList = sensors;
        return piece;
    }

    static Vector3 CentreOf(SceneObject template) =>
        template.GetComponent<Core.Rendering.MeshRenderer>()?.Mesh?.Bounds.Center ?? Vector3.Zero;

    /// <summary>The piece numbered <paramref name="number"/> (from 1), or null when there is none or it was removed.</summary>
    public SceneObject? Piece(int number) =>
        number >= 1 && number <= added.Count && Alive(added[number - 1]) ? added[number - 1] : null;

    /// <summary>
    /// Undoes the last join still standing: the joint goes, both connectors are free again, and a piece that came
    /// from the mini window goes back there. False when there is nothing to undo.
    /// </summary>
    public bool UndoLastJoin()
    {
        var joins = Builder.joins;
        while (joins.Count > 0)
        {
            var (joint, source, _) = joins[^1];
            joins.RemoveAt(joins.Count - 1);
            if (!joint.Exists() || !source.Exists()) continue;
            foreach (var c in source.GetComponent<Pieces>()!.connectorsList)
                if (c.GetComponent<connectors>() is { } sc && sc.jointRef == joint)
                {
                    if (sc.connectedToConnector?.GetComponent<connectors>() is { } tc)
                    {
                        tc.isConnected = false;
                        tc.connectedToConnector = null;
                    }
                    sc.isConnected = false;
                    sc.connectedToConnector = null;
                    sc.jointRef = null;
                }
            Scene.DestroyComponentImmediate(joint);
            Startup.piecesUsed--;
            if (source.Transform.Parent?.GetComponent<connectors>() is not null && !JoinedElsewhere(source))
            {
                if (MiniWindowPiece is { } waiting) Remove(waiting);
                if (source.GetComponent<Rigidbody>() is { } rb)
                {
                    rb.IsKinematic = true;
                    rb.FreezeRotation = false;
                }
                if (MiniHolder is { } holder)
                {
                    source.Transform.SetParent(holder, worldPositionStays: false);
                    source.Transform.LocalPosition = -CentreOf(Startup.Template(source.Name.Split('#')[0]) ?? source);
                    source.Transform.LocalRotation = Quaternion.Identity;
                }
            }
            if (Builder.currentJoint == joint) Builder.currentJoint = joins.Count > 0 ? joins[^1].Joint : null;
            return true;
        }
        return false;
    }

    static bool JoinedElsewhere(SceneObject piece) =>
        piece.GetComponent<Pieces>()!.connectorsList.Any(c => c.GetComponent<connectors>()?.isConnected == true);

    /// <summary>Removes one piece (its joints and its partners' links go with it).</summary>
    public void Delete(SceneObject? piece)
    {
        if (!Alive(piece)) return;
        if (Builder.sourcePiece == piece && Builder.numPieces != 0) Builder.Cancel();
        Builder.joins.RemoveAll(j => j.Source == piece || j.Target == piece);
        Remove(piece!);
    }

    /// <summary>Removes every piece of the build; the counter of the protocol returns to idle.</summary>
    public void Clear()
    {
        if (Builder.numPieces != 0) Builder.Cancel();
        foreach (var p in added)
            if (Alive(p)) Remove(p);
        Builder.joins.Clear();
        Builder.currentJoint = null;
        added.Clear();
    }
}

public sealed partial class PiecePlacer
{
    /// <summary>
    /// Runs the automatic-connection search of every active sensor; true when a suggestion is pending afterwards.
    /// The controls run it after a piece was moved or turned, beside the run after every removal.
    /// </summary>
    public bool SearchSuggestions()
    {
        // A grid of cells one sensor reach wide: each sensor looks only at its own and the neighbouring cells.
        const float cell = 0.1f;
        var grid = new Dictionary<(int, int, int), List<autoConnectEntity>>();
        var sensors = new List<autoConnectEntity>();
        foreach (var o in Scene.FindAllWithTag("autoConnector"))
        {
            if (!o.ActiveInHierarchy || o.GetComponent<autoConnectEntity>() is not { } e || !Alive(e.parentPiece) || !e.parentConn.Exists()) continue;
            e.parentConn!.GetComponent<connectors>()?.Follow(exact: true); // a piece just joined has not been followed yet
            sensors.Add(e);
            var key = Cell(e.parentConn!.Transform.Position, cell);
            if (!grid.TryGetValue(key, out var list)) grid[key] = list = new List<autoConnectEntity>();
            list.Add(e);
        }
        foreach (var e in sensors)
        {
            var (x, y, z) = Cell(e.parentConn!.Transform.Position, cell);
            var near = new List<autoConnectEntity>();
            for (int i = -1; i <= 1; i++)
                for (int j = -1; j <= 1; j++)
                    for (int k = -1; k <= 1; k++)
                        if (grid.TryGetValue((x + i, y + j, z + k), out var list)) near.AddRange(list);
            e.detectAutoConnections(near);
        }
        return Builder.suggestionPending;
    }

    static (int, int, int) Cell(Vector3 p, float size) =>
        ((int)MathF.Floor(p.X / size), (int)MathF.Floor(p.Y / size), (int)MathF.Floor(p.Z / size));
}
