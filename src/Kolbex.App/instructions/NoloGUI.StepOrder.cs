using Kolbex.Instructions;

namespace Kolbex.Viewer;

/// <summary>Ordering the model on screen into steps: the walk over the connections, the join steps, the step list.</summary>
public partial class NoloGUI
{
    /// <summary>Objects this far (local units) from their parent's origin or farther get no step.</summary>
    const float StepDistance = 30f;

    /// <summary>The object of each step (index k − 1 is step k), taken when the steps were ordered.</summary>
    readonly List<SceneObject?> stepObjects = new();

    /// <summary>The step of the join that closes the model (the last group joined after its last piece), or 0.</summary>
    public int closingJoinStep;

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
        closingJoinStep = orderedPieces.Count > 0 && stepObjects.Count > 0 && stepObjects[^1] == orderedPieces[^1]
            && orderedPieces[^1].GetComponent<instructPieces>() is null && orderedPieces[^1].Name.Contains("Group", StringComparison.Ordinal)
            ? stepObjects.Count : 0;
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
}
