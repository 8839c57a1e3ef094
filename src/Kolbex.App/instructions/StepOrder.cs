using System.Globalization;

namespace Kolbex.Instructions;

/// <summary>What the step order needs to know of a model: the connections, the groups, which objects take a step.</summary>
public interface IStepModel<T> where T : class
{
    /// <summary>The pieces joined to a piece, in the order of its connectors (a piece may come more than once).</summary>
    IEnumerable<T> Neighbours(T piece);

    /// <summary>Whether the object is near enough to its parent's origin to take a step.</summary>
    bool TakesStep(T o);

    /// <summary>The group name of a piece ("" when it has none), or null when the object is not a piece.</summary>
    string? GroupOf(T o);

    /// <summary>The group object of that name, or none.</summary>
    T? FindGroup(string name);
}

/// <summary>
/// The order in which a model is built: a breadth-first walk over the connections from the first piece (or the
/// file order of an ordered model), a join step before each run of pieces of a group, and one step for each
/// object near its origin, then the ropes, then the rubber bands.
/// </summary>
public static class StepOrder
{
    /// <summary>The walk's pieces followed by the pieces it did not reach, in their own order.</summary>
    public static List<T> WithUnreached<T>(IReadOnlyList<T> walked, IEnumerable<T> pieces) where T : class
    {
        var order = new List<T>(walked);
        var reached = new HashSet<T>(walked);
        foreach (var p in pieces)
            if (!reached.Contains(p)) order.Add(p);
        return order;
    }

    /// <summary>Every piece reachable from <paramref name="start"/>, each once, in breadth-first visiting order.</summary>
    public static List<T> BreadthFirst<T>(T start, IStepModel<T> model) where T : class
    {
        var order = new List<T>();
        var visited = new HashSet<T>();
        var queue = new Queue<T>();
        queue.Enqueue(start);
        while (queue.TryDequeue(out var current))
        {
            if (!visited.Add(current)) continue;
            order.Add(current);
            foreach (var next in model.Neighbours(current))
                if (!visited.Contains(next)) queue.Enqueue(next);
        }
        return order;
    }

    /// <summary>
    /// Inserts the object of group N − 1 before the first piece of each run of group N (groups 0 and 1 have none
    /// before them, nor has a group whose predecessor is missing), then appends the group of the last piece,
    /// which closes the list.
    /// </summary>
    public static void InsertJoinSteps<T>(List<T> ordered, IStepModel<T> model) where T : class
    {
        string lastInserted = "";
        for (int k = 0; k < ordered.Count; k++)
        {
            var o = ordered[k];
            if (!model.TakesStep(o) || model.GroupOf(o) is not { } g) continue;
            if (g.Length == 0 || g == lastInserted || g == "Group0" || g == "Group1") continue;
            lastInserted = g;
            if (GroupNumber(g) is not { } n) continue;
            if (model.FindGroup("Group" + Num(n - 1)) is { } before) ordered.Insert(k, before);
        }
        if (ordered.Count > 0 && ordered[^1] is var last && model.TakesStep(last)
            && model.GroupOf(last) is { Length: > 0 } lastGroup
            && GroupNumber(lastGroup) is { } m && model.FindGroup("Group" + Num(m)) is { } closing)
            ordered.Add(closing);
    }

    /// <summary>The object of each step in turn: the ordered objects that take a step, then the ropes, then the rubber bands.</summary>
    public static List<T> Steps<T>(IEnumerable<T> ordered, IEnumerable<T> ropes, IEnumerable<T> bands, IStepModel<T> model) where T : class =>
        ordered.Where(model.TakesStep).Concat(ropes).Concat(bands).ToList();

    /// <summary>The number of a group name ("Group" + decimal: the text after its first five characters), or none.</summary>
    public static int? GroupNumber(string groupName) =>
        groupName.Length > 5 && int.TryParse(groupName.AsSpan(5), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : null;

    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
