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
        var model = new SceneStepModel(this);
        opened.Clear();
        closed.Clear();
        orderedPieces.Clear();
        if (isOrdered) orderedPieces.AddRange(allPieces);
        else if (allPieces.Length > 0)
        {
            closed.AddRange(StepOrder.BreadthFirst(allPieces[0], model));
            orderedPieces.AddRange(StepOrder.WithUnreached(closed, allPieces));
        }
        StepOrder.InsertJoinSteps(orderedPieces, model);

        steps.Clear();
        stepObjects.Clear();
        int orderedSteps = orderedPieces.Count(model.TakesStep);
        foreach (var o in StepOrder.Steps(orderedPieces, tempRopes ?? [], tempRubbers ?? [], model)) AddStep(o);
        closingJoinStep = orderedPieces.Count > 0 && orderedSteps > 0 && stepObjects[orderedSteps - 1] == orderedPieces[^1]
            && orderedPieces[^1].GetComponent<instructPieces>() is null && orderedPieces[^1].Name.Contains("Group", StringComparison.Ordinal)
            ? orderedSteps : 0;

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

    /// <summary>The model on screen as the step order sees it: connections through the connectors, groups by piece.</summary>
    sealed class SceneStepModel(NoloGUI gui) : IStepModel<SceneObject>
    {
        public IEnumerable<SceneObject> Neighbours(SceneObject piece)
        {
            foreach (var c in piece.GetComponent<instructPieces>()?.connectorsList ?? [])
                if (c.Exists() && c.GetComponent<instructConnectors>()?.connectedToPiece is { } next && next.Exists())
                    yield return next;
        }

        public bool TakesStep(SceneObject o) => o.Transform.LocalPosition.Length() < StepDistance;

        public string? GroupOf(SceneObject o) => o.GetComponent<instructPieces>() is { } p ? p.itsGroupName ?? "" : null;

        public SceneObject? FindGroup(string name) => gui.FindGroup(name);
    }
}
