using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Instructions;

namespace Kolbex.Viewer;

/// <summary>
/// Ordering the model into steps and playing them: the opening countdown, showing a step, next / previous /
/// replay, the ghost of the next piece, the piece pictures and the fly-in offset.
/// </summary>
public partial class NoloGUI
{
    /// <summary>Objects this far (local units) from their parent's origin or farther get no step.</summary>
    const float StepDistance = 30f;

    /// <summary>Countdown: first call after this delay, then every <see cref="CountdownPeriod"/>, seconds.</summary>
    const float CountdownDelay = 0.3f, CountdownPeriod = 0.02f;

    /// <summary>A model with this many steps or more skips the countdown.</summary>
    const int CountdownLimit = 299;

    /// <summary>Where the ghost waits when there is no next piece (world units, out of view).</summary>
    static readonly Vector3 GhostAway = new(1000f, 1000f, 1000f);

    /// <summary>Neighbour connectors whose right axis points away from the approach, so the fly-in reverses it.</summary>
    static readonly string[] ReversedConnectors = ["conn01", "conn09", "conn07", "conn04", "conn23", "conn25", "conn11", "conn35"];

    /// <summary>The object of each step (index k − 1 is step k), taken when the steps were ordered.</summary>
    readonly List<SceneObject?> stepObjects = new();

    /// <summary>The offset <see cref="ExplodeIt"/> applied to the step's objects in the last step shown (world units), or none.</summary>
    public Vector3? lastFlyOffset;

    // ---- ordering ----

    /// <summary>
    /// Builds <see cref="orderedPieces"/> and <see cref="steps"/> from the model on screen (breadth-first over the
    /// connections, or file order for an ordered model, join steps for groups, ropes and rubber bands last),
    /// locks the controls and schedules the opening countdown. Bound to the control that starts the instructions.
    /// </summary>
    public void OrderSteps()
    {
        FindGroupsCenterOfMass();
        if (LoadSpecificModelFromSearch && hierarchyTitle is { } title && title.Contains("ModelsLibrary/", StringComparison.Ordinal))
        {
            string after = title[(title.IndexOf("ModelsLibrary/", StringComparison.Ordinal) + "ModelsLibrary/".Length)..];
            int second = after.IndexOf("ModelsLibrary/", StringComparison.Ordinal);
            hierarchyTitle = second >= 0 ? after[..second] : after;
        }

        stepsCount = 0;
        if (currStepTxt is not null) currStepTxt.text = "0";
        instructionsSlider?.SetValueWithoutNotify(0);
        stepCount = 1;
        resetScaling();

        allPieces = Scene.FindAllWithTag("Piece");
        orderedPieces.Clear();
        if (isOrdered) orderedPieces.AddRange(allPieces);
        else if (allPieces.Length > 0)
        {
            opened.Clear();
            closed.Clear();
            opened.Add(allPieces[0]);
            temp = allPieces[0].GetComponent<instructPieces>()?.connectorsList ?? new List<SceneObject>();
            BreadthFirst();
            orderedPieces.AddRange(closed);
            var reached = new HashSet<SceneObject>(closed);
            foreach (var p in allPieces)
                if (!reached.Contains(p)) orderedPieces.Add(p);
        }

        InsertJoinSteps();

        steps.Clear();
        stepObjects.Clear();
        foreach (var o in orderedPieces)
            if (o.Transform.LocalPosition.Length() < StepDistance) AddStep(o);
        foreach (var rope in tempRopes ?? [])
        {
            AddStep(rope);
            if (allStepsTxt is not null) allStepsTxt.text = Num(steps.Count);
        }
        foreach (var band in tempRubbers ?? [])
        {
            AddStep(band);
            if (allStepsTxt is not null) allStepsTxt.text = Num(steps.Count);
        }

        if (instructionsSlider is not null) instructionsSlider.maxValue = steps.Count;
        if (allStepsTxt is not null) allStepsTxt.text = Num(steps.Count);
        instrCam?.EnableAllowRotation(true);
        SetControlsInteractable(false);
        stepsCount = steps.Count + 1;
        CancelScheduled(nameof(StepsAnimation));
        ScheduleRepeating(nameof(StepsAnimation), CountdownDelay, CountdownPeriod);
        SetRopesAndBandsActive(false);
    }

    void AddStep(SceneObject o)
    {
        stepItem = new Item("Step" + Num(stepCount), o.Name);
        steps.Add(stepItem);
        stepObjects.Add(o);
        stepCount++;
    }

    /// <summary>
    /// Inserts the object of group N − 1 before the first piece of each run of group N (groups 0 and 1 have none
    /// before them), then appends the group of the last piece, which closes the list.
    /// </summary>
    void InsertJoinSteps()
    {
        string lastInserted = "";
        for (int k = 0; k < orderedPieces.Count; k++)
        {
            var o = orderedPieces[k];
            if (o.Transform.LocalPosition.Length() >= StepDistance) continue;
            if (o.GetComponent<instructPieces>() is not { } piece) continue;
            string g = piece.itsGroupName ?? "";
            if (g.Length == 0 || g == lastInserted || g == "Group0" || g == "Group1") continue;
            lastInserted = g;
            if (GroupNumber(g) is not { } n) continue;
            // A model whose groups skip a number has no group before this one: the run starts without a join.
            if (FindGroup("Group" + Num(n - 1)) is { } before) orderedPieces.Insert(k, before);
        }
        if (orderedPieces.Count > 0 && orderedPieces[^1] is { } last && last.Transform.LocalPosition.Length() < StepDistance
            && last.GetComponent<instructPieces>() is { itsGroupName.Length: > 0 } lastPiece
            && GroupNumber(lastPiece.itsGroupName) is { } m && FindGroup("Group" + Num(m)) is { } closing)
            orderedPieces.Add(closing);
    }

    /// <summary>
    /// Walks the connection graph from the head of <see cref="opened"/>, expanding <see cref="temp"/> first:
    /// <see cref="closed"/> receives each piece once, in visiting order; <see cref="opened"/> is empty at the end.
    /// </summary>
    void BreadthFirst()
    {
        var visited = new HashSet<SceneObject>(closed);
        int head = 0;
        while (true)
        {
            var current = opened[head];
            if (visited.Add(current)) closed.Add(current);
            head++;
            foreach (var c in temp)
            {
                if (!c.Exists() || c.GetComponent<instructConnectors>() is not { } conn) continue;
                if (conn.connectedToPiece is { } next && next.Exists() && !visited.Contains(next)) opened.Add(next);
            }
            if (head >= opened.Count) break;
            temp = opened[head].GetComponent<instructPieces>()?.connectorsList ?? new List<SceneObject>();
        }
        opened.Clear();
    }

    /// <summary>Sets the centre of every group object to the mean world position of its direct children.</summary>
    public void FindGroupsCenterOfMass()
    {
        foreach (var g in availableGroups)
        {
            if (!g.Exists() || g.GetComponent<GroupPosition>() is not { } gp) continue;
            var children = g.Transform.Children;
            if (children.Count == 0) continue;
            var sum = Vector3.Zero;
            foreach (var c in children) sum += c.Position;
            gp.centerOfMass = sum / children.Count;
        }
    }

    /// <summary>
    /// Resets the instruction display: ghost away, blank pictures, group and step lists cleared, explode scale 1,
    /// ropes and rubber bands shown, every piece in place, shown, still and in its own material, camera on the model.
    /// </summary>
    public void resetScaling()
    {
        Reset_Ghosted_Piece();
        ShowBlank(NextPieceImage);
        ShowBlank(PreviousPieceImage);
        openedGroups.Clear();
        closedGroups.Clear();
        orderedPieces.Clear();
        steps.Clear();
        stepObjects.Clear();
        startScale = tempScale = targetScale = 1f;
        tParam = 0f;
        SetRopesAndBandsActive(true);
        foreach (var o in Scene.FindAllWithTag("Piece"))
        {
            if (o.GetComponent<instructPieces>() is not { } p) continue;
            o.Transform.Position = p.originalPosition;
            SetShown(o, true);
            p.StopAnimation();
            p.backOriginalPiece();
            p.Set_Highlight_Piece_Off();
        }
        CentreCameraOnModel();
    }

    // ---- playback ----

    /// <summary>
    /// The opening countdown, a repeating scheduled call: hides the model piece by piece while the counter runs
    /// down, then shows step 1, unlocks the controls and cancels itself.
    /// </summary>
    public void StepsAnimation()
    {
        if (stepsCount >= 2 && stepsCount <= CountdownLimit)
        {
            if (currStepTxt is not null) currStepTxt.text = Num(stepsCount);
            stepsCount--;
            fromButtonNotSlider = true;
            StepPieces.Clear();
            if (allPieces is not null && stepsCount < allPieces.Length && allPieces[stepsCount].GetComponent<MeshRenderer>() is { } r)
                r.Enabled = false;
            return;
        }

        SetRopesAndBandsActive(false);
        foreach (var o in Scene.FindAllWithTag("Piece"))
        {
            var p = o.GetComponent<instructPieces>();
            p?.StopAnimationAway();
            if (o.GetComponent<MeshRenderer>() is { } r) r.Enabled = false;
            if (p is not null) o.Transform.Position = p.originalPosition;
        }
        if (MainCameraObject?.GetComponent<Camera>() is { } cam) cam.fieldOfView = 35f;
        if (Scene.FindWithTag("Piece")?.GetComponent<MeshRenderer>() is { } first) first.Enabled = true;
        CancelScheduled(nameof(StepsAnimation));
        stepsCount = 1;
        instrCam?.EnableAllowRotation(false);
        SetControlsInteractable(true);
        if (currStepTxt is not null) currStepTxt.text = "1";
        // The slider follows the cursor without showing the step again.
        instructionsSlider?.SetValueWithoutNotify(Math.Min(1, steps.Count));

        var second = orderedPieces.Count > 1 ? orderedPieces[1] : null;
        if (second.Exists() && second!.GetComponent<MeshRenderer>() is not null)
        {
            Set_Ghosted_Piece(second.Name);
            ShowPiecePicture(NextPieceImage, second, restart: false);
        }
        else ShowBlank(NextPieceImage);
        Schedule(nameof(FindCenterMass), MeasureDelay);
    }

    /// <summary>
    /// Shows step "Step" + N, N = <see cref="stepsCount"/>: next and previous pictures and the ghost, a cleared
    /// stage, the step's object brought in (fly-in, pulse, camera), the earlier steps of the open group in place,
    /// and the fly-in offset.
    /// </summary>
    public void ViewStepFromPanel(string itsName)
    {
        var next = stepsCount >= 0 && stepsCount < orderedPieces.Count ? orderedPieces[stepsCount] : null;
        if (next.Exists() && next!.GetComponent<MeshRenderer>() is not null)
        {
            Set_Ghosted_Piece(next.Name);
            ShowPiecePicture(NextPieceImage, next, restart: false);
        }
        else
        {
            Reset_Ghosted_Piece();
            ShowBlank(NextPieceImage);
        }

        var previous = stepsCount > 1 && stepsCount - 2 < orderedPieces.Count ? orderedPieces[stepsCount - 2] : null;
        if (previous.Exists() && previous!.GetComponent<MeshRenderer>() is not null) ShowPiecePicture(PreviousPieceImage, previous, restart: true);
        else ShowBlank(PreviousPieceImage);

        ClearStage();
        instructionsSlider?.SetValueWithoutNotify(stepsCount);
        ShowStepObject(itsName, alwaysTurn: false);
        ShowEarlierSteps(stepsCount);
        ExplodeIt();
    }

    /// <summary>Next step; at the last step it only gives every piece its own material again. Page Down, N.</summary>
    public void NextStep()
    {
        from_replay = false;
        if (stepsCount < steps.Count)
        {
            stepsCount++;
            if (currStepTxt is not null) currStepTxt.text = Num(stepsCount);
            ViewStepFromPanel("Step" + Num(stepsCount));
            return;
        }
        foreach (var o in Scene.FindAllWithTag("Piece")) o.GetComponent<instructPieces>()?.backOriginalPiece();
    }

    /// <summary>Previous step, down to step 0 (an empty stage with the ghost on the first piece). Page Up, P.</summary>
    public void PreviousStep()
    {
        from_replay = false;
        if (stepsCount > 0) stepsCount--;
        if (currStepTxt is not null) currStepTxt.text = Num(stepsCount);
        ViewStepFromPanel("Step" + Num(stepsCount));
    }

    /// <summary>Shows the current step again: the piece flies in again and the camera re-centres without turning. R.</summary>
    public void ReplayStep()
    {
        from_replay = true;
        ViewStepFromPanel("Step" + Num(stepsCount));
    }

    /// <summary>Shows step n (clamped to 0 … number of steps) as the buttons do; Home and End use it.</summary>
    public void ShowStep(int n)
    {
        from_replay = false;
        stepsCount = Math.Clamp(n, 0, steps.Count);
        if (currStepTxt is not null) currStepTxt.text = Num(stepsCount);
        ViewStepFromPanel("Step" + Num(stepsCount));
    }

    /// <summary>The user touched the slider: its next value change shows a step.</summary>
    public void ChangeFromButtonNotSlider() => fromButtonNotSlider = false;

    /// <summary>Makes every button and slider of the controller's interface interactable again; scheduled by a join.</summary>
    public void EnableTheButtons() => SetControlsInteractable(true);

    // ---- the parts of a step ----

    /// <summary>Empties the stage: explode scale 1, every piece hidden, in place and still; ropes and rubber bands hidden.</summary>
    void ClearStage()
    {
        fromButtonNotSlider = true;
        startScale = tempScale = targetScale = 1f;
        tParam = 0f;
        StepPieces.Clear();
        var pieces = Scene.FindAllWithTag("Piece");
        foreach (var o in pieces) SetShown(o, false);
        SetRopesAndBandsActive(false);
        foreach (var o in pieces)
        {
            if (o.GetComponent<instructPieces>() is not { } p) continue;
            p.BackToOriginalPosition();
            p.Set_Highlight_Piece_Off();
        }
    }

    /// <summary>Brings in the object of the step named itsName (a join, a piece, or a rope or rubber band).</summary>
    void ShowStepObject(string itsName, bool alwaysTurn)
    {
        if (stepsCount <= 0) return;
        int limit = Math.Min(stepsCount, steps.Count);
        for (int k = 0; k < limit; k++)
        {
            if (steps[k].stepID != itsName) continue;
            var o = StepObject(k);
            if (o is null) continue;
            if (o.Name.Contains("Group", StringComparison.Ordinal))
            {
                JoinBookkeeping();
                ConnectTwoGroups(o.Name);
                if (openedGroups.Count > 0 && FindGroup(openedGroups[0])?.GetComponent<GroupPosition>() is { } gp)
                    instrCam?.rotateToGroupCenter(gp.centerOfMass);
            }
            else if (o.GetComponent<MeshRenderer>() is not null)
            {
                SetShown(o, true);
                var p = o.GetComponent<instructPieces>();
                p?.MoveIt();
                p?.Set_Highlight_Piece_On();
                instrCam?.rotateToGroupCenter(p?.originalPosition ?? o.Transform.Position);
                if (alwaysTurn)
                    instrCam?.LookAtPiece(p?.connected_Connector.Exists() == true ? p.connected_Connector!.Transform : o.Transform, p?.sign ?? 1, o);
                else if (!from_replay)
                    instrCam?.LookAtPiece(o.Transform, p?.sign ?? 1, o);
                p?.backOriginalPiece();
                PieceGroupBookkeeping(p?.itsGroupName ?? "");
                StepPieces.Add(o);
            }
            else
            {
                o.Transform.Position = Vector3.Zero;
                bool rope = !o.CompareTag("rubber");
                foreach (var child in o.Transform.Children)
                {
                    child.Owner.SetActive(true);
                    if (rope) SetShown(child.Owner, true);
                }
                StepPieces.Add(o);
            }
        }
    }

    /// <summary>Shows steps 1 to n − 1 again where they are pieces without a group or of the first open group.</summary>
    void ShowEarlierSteps(int n)
    {
        string open = openedGroups.Count > 0 ? openedGroups[0] : "";
        for (int i = 1; i < n && i - 1 < steps.Count; i++)
        {
            var o = StepObject(i - 1);
            if (o?.GetComponent<instructPieces>() is not { } p) continue;
            string g = p.itsGroupName ?? "";
            if (g.Length == 0 || (open.Length > 0 && g == open)) SetShown(o, true);
        }
    }

    /// <summary>The object of the step at index k: the one taken at ordering while it lives, else found by name.</summary>
    SceneObject? StepObject(int k)
    {
        if (k < stepObjects.Count && stepObjects[k].Exists()) return stepObjects[k];
        if (k < stepObjects.Count && stepObjects[k] is not null) return null; // destroyed since: the step shows nothing
        return Scene.Find(steps[k].Name);
    }

    /// <summary>
    /// The fly-in offset: the step's objects are moved one unit back along the axis of the connector of their
    /// first visible neighbour, and that direction is given to the step's piece for the camera turn.
    /// </summary>
    void ExplodeIt()
    {
        lastFlyOffset = null;
        var d = Vector3.UnitX;
        SceneObject? neighbour = null, neighbourConnector = null;
        foreach (var o in StepPieces)
        {
            if (o.GetComponent<instructPieces>() is not { } p) continue;
            foreach (var c in p.connectorsList)
            {
                if (!c.Exists() || c.GetComponent<instructConnectors>() is not { } conn) continue;
                if (!conn.connectedToPiece.Exists() || conn.connectedToPiece!.GetComponent<MeshRenderer>() is not { Enabled: true }) continue;
                neighbour = conn.connectedToPiece;
                neighbourConnector = conn.connectedToConnector;
                break;
            }
        }
        if (neighbour is null || !neighbourConnector.Exists()) return;

        var axes = neighbourConnector!.Transform;
        if (!neighbour.CompareTag("rope")) d = axes.Right;
        if (neighbourConnector.Name == "conn06") d = axes.Up;
        else if (neighbourConnector.Name == "conn05") d = -axes.Up;
        d = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.UnitX;
        if (Array.IndexOf(ReversedConnectors, neighbourConnector.Name) >= 0) d = -d;

        if (neighbourConnector.GetComponent<instructConnectors>()?.connectedToPiece?.GetComponent<instructPieces>() is { } stepPiece)
            stepPiece.direction_r = d;
        foreach (var o in StepPieces) o.Transform.Position -= d;
        lastFlyOffset = -d;
    }

    // ---- ghost and pictures ----

    /// <summary>The ghost takes the world position, rotation and mesh of the object named _piece_name.</summary>
    void Set_Ghosted_Piece(string _piece_name)
    {
        if (!Ghosted_Gameobject.Exists() || Scene.Find(_piece_name) is not { } piece) return;
        Ghosted_Gameobject!.Transform.SetPositionAndRotation(piece.Transform.Position, piece.Transform.Rotation);
        GhostedPieceName = piece.Name;
        if (Ghosted_Gameobject.GetComponent<MeshRenderer>() is { } ghost && piece.GetComponent<MeshRenderer>() is { } source)
            ghost.Mesh = source.Mesh;
    }

    /// <summary>Moves the ghost out of view.</summary>
    void Reset_Ghosted_Piece()
    {
        if (Ghosted_Gameobject.Exists()) Ghosted_Gameobject!.Transform.Position = GhostAway;
        GhostedPieceName = null;
    }

    /// <summary>The name of the object the ghost shows now, or none when it is out of view.</summary>
    public string? GhostedPieceName { get; private set; }

    /// <summary>The text before the first "#" of a piece's name.</summary>
    public static string BaseNameOf(string name)
    {
        int hash = name.IndexOf('#');
        return hash >= 0 ? name[..hash] : name;
    }

    /// <summary>The picture of a piece: the blue controller for the packages that carry it, else the piece's own, or none.</summary>
    public Texture? PictureOf(SceneObject piece)
    {
        string b = BaseNameOf(piece.Name);
        if (IsBlueControllerPackage && b.Contains("KatoMini", StringComparison.Ordinal)) return piecesImages.Find("KatoMiniBlue");
        return piecesImages.Find(b);
    }

    bool IsBlueControllerPackage => ModelPackage is { } pkg
        && (pkg.Contains("VUX38", StringComparison.Ordinal) || pkg.Contains("WH646QT-K", StringComparison.Ordinal));

    /// <summary>Puts a piece's picture into a picture widget, tinted with the piece's colour when its picture takes it, and fades it in.</summary>
    void ShowPiecePicture(UiImage? image, SceneObject piece, bool restart)
    {
        if (image is null) return;
        image.texture = PictureOf(piece);
        bool blue = IsBlueControllerPackage && BaseNameOf(piece.Name).Contains("KatoMini", StringComparison.Ordinal);
        image.color = !blue && Check_Name(BaseNameOf(piece.Name)) && piece.GetComponent<MeshRenderer>()?.sharedMaterial is { } m
            ? m.color : Color.White;
        if (image.GetComponent<UiAnimator>() is { } animator)
        {
            if (restart) animator.Stop();
            animator.Play("FadeInPieceImage");
        }
    }

    void ShowBlank(UiImage? image)
    {
        if (image is null) return;
        image.texture = Maska;
        image.color = Color.White;
    }

    // ---- shared helpers ----

    /// <summary>Enables or disables the renderer and the collider of an object.</summary>
    static void SetShown(SceneObject o, bool shown)
    {
        if (o.GetComponent<MeshRenderer>() is { } r) r.Enabled = shown;
        if (o.GetComponent<Collider>() is { } c) c.Enabled = shown;
    }

    /// <summary>Activates or deactivates every child of every rope and rubber-band object.</summary>
    void SetRopesAndBandsActive(bool active)
    {
        foreach (var set in new[] { tempRopes, tempRubbers })
        {
            if (set is null) continue;
            foreach (var o in set)
            {
                if (!o.Exists()) continue;
                foreach (var child in o.Transform.Children) child.Owner.SetActive(active);
            }
        }
    }

    /// <summary>Every button and slider under the controller's interface, inactive ones included.</summary>
    void SetControlsInteractable(bool on)
    {
        foreach (var b in Owner.GetComponentsInChildren<Button>(includeInactive: true)) b.interactable = on;
        foreach (var s in Owner.GetComponentsInChildren<Slider>(includeInactive: true)) s.interactable = on;
    }

    /// <summary>The rig glides to the model centre and the main camera goes back to its distance of 10.</summary>
    void CentreCameraOnModel()
    {
        instrCam?.rotateToGroupCenter(centroid);
        SetMainCameraDistance();
    }

    static string Num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
