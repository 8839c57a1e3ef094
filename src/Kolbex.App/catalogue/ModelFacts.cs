using Kolbex.Instructions;
using Kolbex.Model;

namespace Kolbex.Catalogue;

/// <summary>
/// How big a model is, read from its file alone (no scene is built): its pieces, its steps, its sub-assemblies
/// and an estimated building time. The steps are counted by the same step order the instructions use, over the
/// file's connection records: the pieces near the origin, a join step before each run of a later group and one
/// closing the last, then one per rope and rubber band.
/// </summary>
public sealed record ModelFacts(int Pieces, int Steps, int SubAssemblies)
{
    /// <summary>Seconds a step takes a young builder on average: finding the piece, turning it the right way, joining it.</summary>
    public const int SecondsPerStep = 45;

    /// <summary>The estimated building time: <see cref="SecondsPerStep"/> a step, rounded up to whole five minutes (at least five).</summary>
    public int Minutes => Math.Max(5, (Steps * SecondsPerStep + 299) / 300 * 5);

    /// <summary>Objects this far from the origin or farther get no step (as in the instructions).</summary>
    const float StepDistance = 30f;

    /// <summary>The facts of a model's text, or none when it does not read as a model.</summary>
    public static ModelFacts? Of(string text, ModelFileKind kind = ModelFileKind.Packaged)
    {
        var contents = ModelFileReader.Read(text, kind);
        if (contents.Error is not null || contents.Pieces.Count == 0) return null;
        // every name is taken as a piece of the library: the counts do not depend on the meshes
        return From(ModelAssembly.Plan(contents, kind, _ => new TemplateShape(1, int.MaxValue, int.MaxValue, true)));
    }

    /// <summary>The facts of a planned build (the viewer's own plan of the model it builds), or none for a fault.</summary>
    public static ModelFacts? From(ModelAssembly plan)
    {
        if (plan.Fault is not null || plan.Placements.Count == 0) return null;
        var model = new PlanStepModel(plan);
        var order = plan.IsOrdered ? new List<PlanPiece>(model.Pieces)
            : StepOrder.WithUnreached(StepOrder.BreadthFirst(model.Pieces[0], model), model.Pieces);
        StepOrder.InsertJoinSteps(order, model);
        int steps = order.Count(model.TakesStep) + plan.Ropes.Count + plan.RubberBands.Count;
        int groups = model.Pieces.Where(p => p.Group.Length > 0).Select(p => p.Group).Distinct().Count();
        return new ModelFacts(plan.Placements.Count, steps, groups);
    }

    /// <summary>A piece line or a group as the step order sees it.</summary>
    sealed class PlanPiece(string group, Vector3 position, bool isGroup)
    {
        public string Group { get; } = group;
        public Vector3 Position { get; } = position;
        public bool IsGroup { get; } = isGroup;
        public List<(int Connector, PlanPiece Other)> Joined { get; } = new();
    }

    /// <summary>The planned model: each piece's neighbours in the order of its connectors, as the joins leave them.</summary>
    sealed class PlanStepModel : IStepModel<PlanPiece>
    {
        readonly Dictionary<string, PlanPiece> groups = new(StringComparer.Ordinal);
        public List<PlanPiece> Pieces { get; } = new();

        public PlanStepModel(ModelAssembly plan)
        {
            var byLine = new Dictionary<int, PlanPiece>();
            foreach (var p in plan.Placements)
            {
                var piece = new PlanPiece(p.Group ?? "", p.Position, false);
                byLine[p.Line] = piece;
                Pieces.Add(piece);
                if (p.Group is { Length: > 0 } g && !groups.ContainsKey(g)) groups[g] = new PlanPiece(g, Vector3.Zero, true);
            }
            foreach (var j in plan.Joins)
            {
                if (!j.Joins || !byLine.TryGetValue(j.Source, out var a) || !byLine.TryGetValue(j.Target, out var b) || a == b) continue;
                a.Joined.Add((j.SourceConnector, b));
                b.Joined.Add((j.TargetConnector, a));
            }
        }

        public IEnumerable<PlanPiece> Neighbours(PlanPiece piece) =>
            piece.Joined.OrderBy(j => j.Connector).Select(j => j.Other);

        public bool TakesStep(PlanPiece o) => o.Position.Length() < StepDistance;

        public string? GroupOf(PlanPiece o) => o.IsGroup ? null : o.Group;

        public PlanPiece? FindGroup(string name) => groups.GetValueOrDefault(name);
    }
}
