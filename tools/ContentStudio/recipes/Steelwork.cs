using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>
/// Steelwork the structure lines share: braced lattice masts, a deck on top of them, hook hangers and loads. Every
/// station of a beam takes one pin or rod at most, so nothing crosses inside a hole.
/// </summary>
internal static class Steelwork
{
    /// <summary>A braced mast: its four columns, the deck beams on its top (x = 1, 2, 3 across z) and its height.</summary>
    internal sealed record MastParts(List<Placed> Columns, List<Placed> Deck, Vector3 At, int Height)
    {
        /// <summary>World point of the deck's top middle (the centre of the mast, one unit above the deck beams).</summary>
        public Vector3 Top => At + new Vector3(2, Height + 1, 2);
    }

    /// <summary>
    /// Square lattice mast four units wide: columns along +y at the corners, rings outside the columns (front and back
    /// rings and side rings at alternate levels), a diagonal brace in every bay of every face on long pins through
    /// column and ring, and a cap with three deck beams across the top. <paramref name="height"/> is a beam length.
    /// </summary>
    public static MastParts BracedMast(this ModelBuilder m, Vector3 at, int height, Paint column, Paint ring, Paint brace, bool deck = true)
    {
        var cols = new List<Placed>();
        var c0 = m.Place("beam" + height, column, at, R(Y, -Z));
        cols.Add(c0);
        int cap = height - 1;
        var front = new List<int>();
        var side = new List<int>();
        for (int l = cap - 1; l >= 0; l -= 3) front.Add(l);
        for (int l = cap - 2; l >= 0; l -= 3) side.Add(l);
        front.Reverse();
        side.Reverse();
        // the first front ring carries column 1, the first side ring column 2, the back ring column 3
        var rings = new Dictionary<(int Face, int Level), Placed>();
        var pins = new Dictionary<(int Col, int Level), Placed>();
        Placed LongPin(int col, int level, Vector3 dir)
        {
            var p = m.Pin(cols[col], S(level), dir, "pinLong");
            pins[(col, level)] = p;
            return p;
        }
        // a long pin held by its middle in a ring: its first end in the column inside, its far end out for a brace
        Placed MidPin(Placed host, int station, Vector3 outDir) =>
            m.Attach("pinLong", Paint.Black, R(outDir, Perp(outDir)), S(0), host, S(station));
        int l0 = front[0], s0 = side[0];
        var f0 = m.Attach("beam5", ring, R(X, Y), S(0), LongPin(0, l0, -Z), S(0));
        pins[(1, l0)] = MidPin(f0, 4, -Z);
        cols.Add(m.Attach("beam" + height, column, R(Y, -Z), S(l0), pins[(1, l0)], S(-1)));
        var left0 = m.Attach("beam5", ring, R(Z, Y), S(0), LongPin(0, s0, -X), S(0));
        pins[(2, s0)] = MidPin(left0, 4, -X);
        cols.Add(m.Attach("beam" + height, column, R(Y, -Z), S(s0), pins[(2, s0)], S(-1)));
        var back0 = m.Attach("beam5", ring, R(X, Y), S(0), LongPin(2, l0, Z), S(0));
        pins[(3, l0)] = MidPin(back0, 4, Z);
        cols.Add(m.Attach("beam" + height, column, R(Y, -Z), S(l0), pins[(3, l0)], S(-1)));
        rings[(0, l0)] = f0;
        rings[(2, s0)] = left0;
        rings[(1, l0)] = back0;
        // faces: 0 front (z −1, columns 0→1), 1 back (z +5, columns 2→3), 2 left (x −1, columns 0→2), 3 right (x +5, columns 1→3)
        var faces = new (int A, int B, Vector3 Out, Vector3 Along, List<int> Levels)[]
        {
            (0, 1, -Z, X, front), (2, 3, Z, X, front), (0, 2, -X, Z, side), (1, 3, X, Z, side),
        };
        for (int f = 0; f < faces.Length; f++)
        {
            var (a, b, outDir, along, levels) = faces[f];
            foreach (int l in levels)
            {
                if (rings.ContainsKey((f, l))) continue;
                var r = m.Attach("beam5", ring, R(along, Y), S(0), pins.GetValueOrDefault((a, l)) ?? LongPin(a, l, outDir), S(0));
                rings[(f, l)] = r;
                if (!pins.ContainsKey((b, l))) LongPin(b, l, outDir);
            }
            // diagonals: bottom end on column a's long pin, top end three levels up on column b's
            for (int i = 0; i + 1 < levels.Count; i++)
            {
                var d = Vector3.Normalize(along * 4 + Y * 3);
                m.Attach("beam7", brace, R(d, outDir), S(0), pins[(a, levels[i])], S(1));
            }
        }
        var deckBeams = new List<Placed>();
        if (deck)
        {
            var capFront = m.BeamOn(5, ring, m.Pin(cols[0], S(cap), -Z), 0, X, Y);
            m.Pin(cols[1], S(cap), -Z);
            var capBack = m.BeamOn(5, ring, m.Pin(cols[2], S(cap), Z), 0, X, Y);
            m.Pin(cols[3], S(cap), Z);
            for (int x = 1; x <= 3; x++)
            {
                deckBeams.Add(m.BeamOn(7, ring, m.Pin(capFront, S(x), Y), 0, Z, Y));
                m.Pin(capBack, S(x), Y);
            }
        }
        return new MastParts(cols, deckBeams, at, height);
    }

    /// <summary>
    /// A hook block on a rod between two hanger beams that hang from a horizontal beam's side holes (+<paramref name="side"/>),
    /// at the beam's stations <paramref name="s"/> and <paramref name="s"/> + 2; the crane hook under the block. The
    /// rope runs from the beam down to the block. Returns the block.
    /// </summary>
    public static Placed HookHanger(this ModelBuilder m, Placed beam, int s, Vector3 side, int drop, Paint c, bool rope = true)
    {
        var along = beam.Dir(X);
        string hanger = drop switch { <= 3 => "beam3", <= 5 => "beam5", <= 7 => "beam7", _ => "beam9" };
        int n = int.Parse(hanger[4..]);
        var h1 = m.Attach(hanger, Paint.DarkGrey, R(-Y, along), S(0), m.Pin(beam, S(s), side), S(0.5f));
        m.Attach(hanger, Paint.DarkGrey, R(-Y, along), S(0), m.Pin(beam, S(s + 2), side), S(0.5f));
        var rod = m.Attach("rod_mm", Paint.LightGrey, R(along, Y), S(0), h1, S(n - 1));
        var bore = rod.World(S(1));
        var block = m.Attach("hookBlock", c, R(Vector3.Cross(Y, along), Y), new Vector3(0, 0.8f, 0), rod, S(1));
        m.Attach("craneHook", Paint.LightGrey, block.Rotation, Vector3.Zero, block, Vector3.Zero);
        if (rope) m.Rope(beam.World(S(s + 1)) + new Vector3(0, -0.45f, 0), bore + new Vector3(0, 0.36f, 0));
        return block;
    }

    /// <summary>An eye bolt standing in a beam's upward hole with a snap hook clipped into its eye.</summary>
    public static Placed EyeAndClip(this ModelBuilder m, Placed beam, int s)
    {
        var eye = m.Attach("eyeBolt", Paint.LightGrey, Quaternion.Identity, new Vector3(0, -0.5f, 0), beam, S(s));
        return m.Attach("clipHook", Paint.LightGrey, Quaternion.Identity, Vector3.Zero, eye, new Vector3(0, 0.5f, 0));
    }
}
