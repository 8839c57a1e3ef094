using Kolbex.ContentStudio.Models;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>
/// Authored building orders. A model's pieces are rewritten in the order a builder would take them: each piece
/// joins one already built, lowest first, so the steps grow from the ground up; the file gets the ordered marker.
/// Grouped pieces are built group by group in the order the groups were begun (each group from its own lowest
/// piece), so every group is finished before the next begins and is joined after its last piece.
/// </summary>
internal static class Sequence
{
    /// <summary>Joins what coincides, then reorders the pieces ground up and marks the model ordered.</summary>
    public static ModelBuilder FinishGroundUp(this ModelBuilder m)
    {
        m.AutoJoin();
        GroundUp(m);
        return m;
    }

    public static void GroundUp(ModelBuilder m)
    {
        var pieces = m.Pieces;
        int n = pieces.Count;
        var next = new List<int>[n];
        for (int i = 0; i < n; i++) next[i] = new();
        foreach (var p in pieces)
            foreach (var (_, b, _) in p.Joins)
            {
                next[p.Index].Add(b);
                next[b].Add(p.Index);
            }
        float Low(int i)
        {
            var p = pieces[i];
            float y = p.Position.Y;
            for (int c = 0; c < p.Design.Connectors.Count; c++) y = MathF.Min(y, p.WorldConnector(c).Y);
            return y;
        }
        var low = Enumerable.Range(0, n).Select(Low).ToArray();
        // groups in the order they were begun; ungrouped pieces form the first batch
        var batches = pieces.GroupBy(p => p.Group ?? "").OrderBy(g => g.Key.Length == 0 ? -1 : int.Parse(g.Key[5..])).ToList();
        var order = new List<int>(n);
        var done = new bool[n];
        foreach (var batch in batches)
        {
            var members = batch.Select(p => p.Index).ToHashSet();
            var queue = new PriorityQueue<int, (float, int)>();
            var queued = new bool[n];
            void Offer(int i)
            {
                if (done[i] || queued[i] || !members.Contains(i)) return;
                queued[i] = true;
                queue.Enqueue(i, (MathF.Round(low[i], 3), i));
            }
            // a group grows from one piece through its own joints (its pieces are built together, apart from
            // the rest); the ungrouped pieces start from everything that joins what is built already
            bool grouped = batch.Key.Length > 0;
            var starts = members.Where(i => next[i].Any(j => done[j])).OrderBy(i => low[i]).ThenBy(i => i).ToList();
            if (grouped && starts.Count > 0) Offer(starts[0]);
            else foreach (int i in starts) Offer(i);
            for (int taken = 0; taken < members.Count; taken++)
            {
                if (queue.Count == 0) Offer(members.Where(i => !done[i]).OrderBy(i => low[i]).ThenBy(i => i).First());
                int k = queue.Dequeue();
                done[k] = true;
                order.Add(k);
                foreach (int j in next[k]) Offer(j);
            }
        }
        var newIndex = new int[n];
        for (int k = 0; k < n; k++) newIndex[order[k]] = k;
        var rebuilt = new List<Placed>(n);
        foreach (int old in order)
        {
            var p = pieces[old];
            var q = new Placed
            {
                Index = newIndex[old], Design = p.Design, Position = p.Position, Rotation = p.Rotation,
                Color = p.Color, Group = p.Group, Direction = p.Direction, Special = p.Special,
            };
            foreach (var (a, b, c) in p.Joins) q.Joins.Add((a, newIndex[b], c));
            rebuilt.Add(q);
        }
        pieces.Clear();
        pieces.AddRange(rebuilt);
        m.Ordered = true;
    }
}
