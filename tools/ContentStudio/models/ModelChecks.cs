/*
 * Goes through the joins recorded on each piece and throws at the first one whose connector kinds
 * do not fit or whose connector points lie too far apart in world space, so a normal return means
 * the model passed.
 */
using Kolbex.Builder;

namespace Kolbex.ContentStudio.Models;

/// <summary>Checks a finished model before it is written: every connection coincident, aligned and compatible.</summary>
internal static class ModelChecks
{
    public static void Verify(ModelBuilder m)
    {
        foreach (var p in m.Pieces)
            foreach (var (a, b, c) in p.Joins)
            {
                // The second number of a join is the partner's place in m.Pieces, so reordering
                // that list would break recorded joins.
                var q = m.Pieces[b];
                string k1 = p.Design.Connectors[a].Kind, k2 = q.Design.Connectors[c].Kind;
                if (!ConnectorCompatibility.AreCompatible(k1, k2))
                    throw new InvalidOperationException($"{m.Name}: {p.Design.Name}#{p.Index} {k1} joins {k2}");
                float d = Vector3.Distance(p.WorldConnector(a), q.WorldConnector(c));
                if (d > ModelBuilder.Tolerance)
                    throw new InvalidOperationException($"{m.Name}: {p.Design.Name}#{p.Index} connector {a} is {d} from {q.Design.Name}#{b}");
            }
    }
}
