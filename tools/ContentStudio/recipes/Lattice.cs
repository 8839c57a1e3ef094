using Kolbex.ContentStudio.Geometry;
using Kolbex.ContentStudio.Models;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>A station of the hole lattice: one unit per hole.</summary>
internal readonly record struct C(int X, int Y, int Z)
{
    public static readonly C Px = new(1, 0, 0), Py = new(0, 1, 0), Pz = new(0, 0, 1);
    public static readonly C Nx = new(-1, 0, 0), Ny = new(0, -1, 0), Nz = new(0, 0, -1);

    public static C operator +(C a, C b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static C operator -(C a, C b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static C operator -(C a) => new(-a.X, -a.Y, -a.Z);
    public static C operator *(int k, C a) => new(k * a.X, k * a.Y, k * a.Z);

    public Vector3 V => new(X, Y, Z);

    /// <summary>0, 1 or 2 for a unit step along x, y or z.</summary>
    public int Axis => X != 0 ? 0 : Y != 0 ? 1 : 2;

    public static C Cross(C a, C b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);
}

/// <summary>
/// Builds a model on the hole lattice and keeps the pieces out of one another while it does: every beam station
/// fills one lattice cell, a cell holds at most one pin or rod (through a hole of its own), a panel lies in the gap
/// above a layer of cells and closes it to upright pins, wheels and other round parts claim the cells their rims
/// sweep. A clash throws at once with both pieces named, so a recipe cannot write pieces inside each other.
/// <see cref="Done"/> joins every coinciding pair of connectors and checks that all pieces hang together.
/// </summary>
internal sealed class Lattice
{
    sealed class Cell(string owner, int holes, bool flat)
    {
        /// <summary>Only a stretch of pin or rod in the open: a beam put there later takes it into its hole.</summary>
        public bool Stretch { get; init; }
        public string Owner { get; } = owner;
        public int Holes { get; } = holes;
        /// <summary>The piece keeps inside the cell (a beam station, a lying rod): a panel may lie on or under it.</summary>
        public bool Flat { get; } = flat;
        public bool Through { get; set; }
        public bool UprightThrough { get; set; }
    }

    readonly Vector3 origin;
    readonly Dictionary<C, Cell> cells = new();
    readonly HashSet<C> closedAbove = new();
    readonly HashSet<C> rodCells = new();
    // cells whose top a panel's underside fills (the panel lies on the beams of its clips only)
    readonly HashSet<C> underPanel = new();
    readonly HashSet<C> noPass = new();
    // cells whose gap to the cell above an upright pin, rod or pegged piece crosses
    readonly HashSet<C> crossedGaps = new();

    public Lattice(ModelBuilder m, Vector3 origin)
    {
        M = m;
        this.origin = origin;
    }

    public Lattice(string name, float axleHeight) : this(new ModelBuilder(name), new Vector3(0, axleHeight, 0)) { }

    public ModelBuilder M { get; }

    public Vector3 W(C c) => origin + c.V;

    public bool IsFree(C c) => !cells.ContainsKey(c);

    /// <summary>True when the cell holds a piece with a free hole along <paramref name="axis"/>.</summary>
    public bool CanPass(C c, int axis) => cells.TryGetValue(c, out var cell) && (cell.Holes & (1 << axis)) != 0 && !cell.Through && !(axis == 1 && noPass.Contains(c));

    static Quaternion Along(C d) => Frames.FromAxes(d.V, d.Axis == 1 ? Vector3.UnitX : Vector3.UnitY);

    void Take(C c, string owner, int holes = 0, bool flat = false)
    {
        if (underPanel.Contains(c)) throw new InvalidOperationException($"{M.Name}: {owner} at {c} lies under a panel");
        if (cells.TryGetValue(c, out var old))
        {
            if (old.Stretch && (holes & old.Holes) != 0)
            {
                cells[c] = new Cell(owner, holes, flat) { Through = true };
                return;
            }
            throw new InvalidOperationException($"{M.Name}: {owner} at {c} meets {old.Owner}");
        }
        if (!flat && (closedAbove.Contains(c) || closedAbove.Contains(c - C.Py)))
            throw new InvalidOperationException($"{M.Name}: {owner} at {c} meets a panel");
        cells[c] = new Cell(owner, holes, flat);
    }

    void Cross(C low, string what)
    {
        if (closedAbove.Contains(low)) throw new InvalidOperationException($"{M.Name}: {what} above {low} goes through a panel");
        crossedGaps.Add(low);
    }

    /// <summary>A pin or rod goes through the cell along <paramref name="axis"/>.</summary>
    void Pass(C c, int axis, string what)
    {
        if (!cells.TryGetValue(c, out var cell))
        {
            // a stretch of pin or rod in the open between two pieces
            Take(c, what, 1 << axis, flat: axis != 1);
            cell = cells[c] = new Cell(what, 1 << axis, axis != 1) { Stretch = true };
        }
        if ((cell.Holes & (1 << axis)) == 0) throw new InvalidOperationException($"{M.Name}: {what} at {c}: {cell.Owner} has no hole along axis {axis}");
        if (cell.Through) throw new InvalidOperationException($"{M.Name}: {what} at {c}: the hole of {cell.Owner} is taken");
        if (axis == 1) cell.UprightThrough = true;
        if (axis == 1 && noPass.Contains(c)) throw new InvalidOperationException($"{M.Name}: {what} at {c} runs into the panel over {cell.Owner}");
        cell.Through = true;
    }

    public void Claim(C c, string owner, int holes = 0) => Take(c, owner, holes);

    /// <summary>Claims every cell of the box from <paramref name="a"/> to <paramref name="b"/> (both included).</summary>
    public void ClaimBox(C a, C b, string owner)
    {
        for (int x = Math.Min(a.X, b.X); x <= Math.Max(a.X, b.X); x++)
            for (int y = Math.Min(a.Y, b.Y); y <= Math.Max(a.Y, b.Y); y++)
                for (int z = Math.Min(a.Z, b.Z); z <= Math.Max(a.Z, b.Z); z++)
                    Take(new C(x, y, z), owner);
    }

    /// <summary>A beam of <paramref name="holes"/> stations from <paramref name="start"/> along <paramref name="dir"/>.</summary>
    public Placed Beam(int holes, Paint c, C start, C dir)
    {
        for (int i = 0; i < holes; i++) Take(start + i * dir, "beam" + holes, 7 & ~(1 << dir.Axis), flat: true);
        if (dir.Axis == 1) for (int i = 0; i + 1 < holes; i++) Cross(dir.Y > 0 ? start + i * dir : start + (i + 1) * dir, "beam" + holes);
        return M.Place("beam" + holes, c, W(start), Along(dir));
    }

    /// <summary>A beam from <paramref name="a"/> to <paramref name="b"/> (same line; 3, 5, 7, 9, 11 or 15 stations).</summary>
    public Placed BeamTo(Paint c, C a, C b)
    {
        var d = b - a;
        int n = Math.Abs(d.X) + Math.Abs(d.Y) + Math.Abs(d.Z) + 1;
        var dir = new C(Math.Sign(d.X), Math.Sign(d.Y), Math.Sign(d.Z));
        return Beam(n, c, a, dir);
    }

    /// <summary>A pin from cell <paramref name="a"/> into the next cell along <paramref name="d"/> (a long pin spans three cells).</summary>
    public Placed Pin(C a, C d, string kind = "pin", Paint? color = null)
    {
        int span = kind == "pinLong" ? 3 : 2;
        for (int i = 0; i < span; i++) Pass(a + i * d, d.Axis, kind);
        if (d.Axis == 1)
            for (int i = 0; i + 1 < span; i++) Cross(d.Y > 0 ? a + i * d : a + (i + 1) * d, kind);
        var center = W(a) + d.V * (span - 1) * 0.5f;
        return M.Place(kind, color ?? (kind == "pinLong" ? Paint.Blue : Paint.Black), center, Frames.FromAxes(d.V, Kit.Perp(d.V)));
    }

    /// <summary>Pins joining every station of two parallel neighbouring beams' overlap at the given cells.</summary>
    public void Pins(C d, params C[] at)
    {
        foreach (var a in at) Pin(a, d);
    }

    static int StationsOf(string rod) => rod switch
    {
        "rod_short" => 2, "rod_mm" => 3, "rod_medium" => 4, "rod_long" => 7, "rod_xl" => 10,
        _ => throw new ArgumentException("no rod " + rod),
    };

    /// <summary>A rod with its first station at <paramref name="start"/>, along <paramref name="d"/>; outside beams it claims its cells for hubs.</summary>
    public Placed Rod(string rod, C start, C d, Paint? c = null)
    {
        int n = StationsOf(rod);
        for (int i = 0; i < n; i++)
        {
            var cell = start + i * d;
            if (cells.ContainsKey(cell)) Pass(cell, d.Axis, rod);
            else { Take(cell, rod, flat: d.Axis != 1); rodCells.Add(cell); }
            if (d.Axis == 1 && i + 1 < n) Cross(d.Y > 0 ? cell : cell + d, rod);
        }
        return M.Place(rod, c ?? Paint.LightGrey, W(start), Frames.FromAxes(d.V, Kit.Perp(d.V)));
    }

    /// <summary>
    /// A round piece on a rod station (wheel, gear, pulley, bushing), facing <paramref name="face"/>; it claims
    /// the cells its rim of <paramref name="radius"/> reaches in its plane.
    /// </summary>
    public Placed Hub(string piece, Paint c, C at, C face, float radius)
    {
        if (!rodCells.Remove(at)) throw new InvalidOperationException($"{M.Name}: {piece} at {at} sits on no free rod station");
        ClaimDisc(at, face.Axis, radius, piece);
        return M.Place(piece, c, W(at), Frames.FromAxes(face.V, Kit.Perp(face.V)));
    }

    void ClaimDisc(C at, int axis, float radius, string owner)
    {
        int r = (int)MathF.Ceiling(radius);
        for (int i = -r; i <= r; i++)
            for (int j = -r; j <= r; j++)
            {
                if (i == 0 && j == 0) continue;
                float di = MathF.Max(0, MathF.Abs(i) - 0.45f), dj = MathF.Max(0, MathF.Abs(j) - 0.45f);
                if (di * di + dj * dj >= (radius - 0.04f) * (radius - 0.04f)) continue;
                var off = axis == 0 ? new C(0, i, j) : axis == 1 ? new C(i, 0, j) : new C(i, j, 0);
                Take(at + off, owner);
            }
    }

    /// <summary>Wheel and tyre on a rod station, the hub facing <paramref name="face"/> (outwards).</summary>
    public Placed Wheel(bool large, Paint hub, C at, C face)
    {
        var w = Hub(large ? "wheelLarge" : "wheelSmall", hub, at, face, large ? 2.1f : 1.35f);
        M.Place(large ? "tyreLarge" : "tyreSmall", Paint.Black, w.Position, w.Rotation);
        return w;
    }

    /// <summary>
    /// A surface piece (panel, roof, nose) with its corner clip in cell <paramref name="corner"/>, its width
    /// along <paramref name="u"/>; it lies in the gap above the layer and, for roofs and noses, fills the two layers above.
    /// </summary>
    public Placed Surface(string piece, Paint c, C corner, C u)
    {
        var v = C.Cross(u, C.Py);
        int w = 3, d = piece == "sur_nose3x3" ? 3 : 5;
        var clips = new[] { (0, 0), (w - 1, 0), (0, d - 1), (w - 1, d - 1) };
        foreach (var (i, k) in clips) Pass(corner + i * u + k * v, 1, piece);
        for (int i = 0; i < w; i++)
            for (int k = 0; k < d; k++)
            {
                var cell = corner + i * u + k * v;
                if (!clips.Contains((i, k)))
                {
                    // the panel's underside reaches into the top of the cells it lies over
                    if (cells.TryGetValue(cell, out var held) && held.Through && held.UprightThrough) throw new InvalidOperationException($"{M.Name}: {piece} at {corner} meets the pin in {held.Owner} at {cell}");
                    noPass.Add(cell);
                }
                if (crossedGaps.Contains(cell)) throw new InvalidOperationException($"{M.Name}: {piece} at {corner} meets what crosses the gap above {cell}");
                foreach (var g in new[] { cell, cell + C.Py })
                    if (cells.TryGetValue(g, out var there) && !there.Flat) throw new InvalidOperationException($"{M.Name}: {piece} at {corner} meets {there.Owner} at {g}");
                if (k > 0 && k < d - 1)
                {
                    if (cells.TryGetValue(cell, out var under)) throw new InvalidOperationException($"{M.Name}: {piece} at {corner} lies on {under.Owner} at {cell}");
                    underPanel.Add(cell);
                }
                if (!closedAbove.Add(cell)) throw new InvalidOperationException($"{M.Name}: {piece} at {corner} lies on another panel");
                if (piece != "sur_panel3x5") { Take(cell + C.Py, piece, flat: true); Take(cell + 2 * C.Py, piece, flat: true); }
            }
        return M.Place(piece, c, W(corner) + new Vector3(0, 0.5f, 0), Frames.FromAxes(u.V, Vector3.UnitY));
    }

    /// <summary>A plate lying in the middle of its layer, width along x and depth along z from <paramref name="corner"/>, holes upright.</summary>
    public Placed PlateAt(string plate, Paint c, C corner, (int W, int D) size)
    {
        for (int i = 0; i < size.W; i++)
            for (int k = 0; k < size.D; k++) Take(corner + new C(i, 0, k), plate, 2, flat: true);
        return M.Place(plate, c, W(corner), Quaternion.Identity);
    }

    /// <summary>
    /// A frame standing with its width along <paramref name="u"/> and its height along <paramref name="v"/> from
    /// <paramref name="corner"/>; its rim holes run across both.
    /// </summary>
    public Placed Frame(string frame, Paint c, C corner, C u, C v)
    {
        var (w, h) = frame == "frame3x5" ? (3, 5) : (5, 7);
        var n = C.Cross(u, v);
        for (int i = 0; i < w; i++)
            for (int j = 0; j < h; j++)
                if (i == 0 || j == 0 || i == w - 1 || j == h - 1) Take(corner + i * u + j * v, frame, 1 << n.Axis, flat: true);
        if (v.Axis == 1) for (int i = 0; i < w; i += w - 1) for (int j = 0; j + 1 < h; j++) Cross(corner + i * u + j * v, frame);
        return M.Place(frame, c, W(corner), Geometry.Frames.FromAxes(u.V, v.V));
    }

    /// <summary>Turntable lying in layer <paramref name="center"/>.Y: upright holes at its centre and one station out along x and z.</summary>
    public Placed Turntable(Paint c, C center)
    {
        Take(center, "turntable", 2, flat: true);
        foreach (var d in new[] { C.Px, C.Nx, C.Pz, C.Nz }) Take(center + d, "turntable", 2, flat: true);
        foreach (var d in new[] { new C(1, 0, 1), new C(1, 0, -1), new C(-1, 0, 1), new C(-1, 0, -1), new C(2, 0, 0), new C(-2, 0, 0), new C(0, 0, 2), new C(0, 0, -2) })
            Take(center + d, "turntable", 0, flat: true);
        return M.Place("turntable", c, W(center), Quaternion.Identity);
    }

    /// <summary>Eye bolt pegged up into the hole of the beam at <paramref name="beamCell"/>, a crane hook hanging from its eye.</summary>
    public Placed Hook(C beamCell, Paint hook)
    {
        Pass(beamCell, 1, "eyeBolt");
        for (int j = 1; j <= 3; j++) Take(beamCell - j * C.Py, "hook");
        M.Place("eyeBolt", Paint.LightGrey, W(beamCell) - new Vector3(0, 0.5f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI));
        return M.Place("craneHook", hook, W(beamCell) - new Vector3(0, 1f, 0), Quaternion.Identity);
    }

    /// <summary>
    /// Counterweight block (2 × 2 stations) from <paramref name="corner"/> along <paramref name="u"/> and
    /// <paramref name="v"/>; its holes run across both.
    /// </summary>
    public Placed Counterweight(Paint c, C corner, C u, C v)
    {
        var n = C.Cross(u, v);
        foreach (var (i, j) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) }) Take(corner + i * u + j * v, "counterweight", 1 << n.Axis, flat: v.Axis != 1);
        if (v.Axis == 1) { Cross(corner, "counterweight"); Cross(corner + u, "counterweight"); }
        return M.Place("counterweight", c, W(corner), Frames.FromAxes(u.V, v.V));
    }

    /// <summary>
    /// Motor box on stations <paramref name="corner"/> … corner + 2·u, two layers tall; its mounting holes run along
    /// u × y, its shaft is a rod station one layer up at the middle, one cell out along u × y (a hub may go on it).
    /// </summary>
    public C Motor(C corner, C u)
    {
        var v = C.Cross(u, C.Py);
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 2; j++) Take(corner + i * u + j * C.Py, "motorBox", j == 0 && i != 1 ? 1 << v.Axis : 0);
        Cross(corner, "motorBox"); Cross(corner + u, "motorBox"); Cross(corner + 2 * u, "motorBox");
        var shaft = corner + u + C.Py + v;
        Take(shaft, "motor shaft");
        rodCells.Add(shaft);
        M.Place("motorBox", Paint.White, W(corner), Frames.FromAxes(u.V, Vector3.UnitY));
        return shaft;
    }

    /// <summary>Solar panel on its hub at the top of an upright rod (station <paramref name="at"/>); the tilted cells sweep the layer above.</summary>
    public Placed SolarPanel(C at)
    {
        // its bore runs along its own y: it goes on unturned
        if (!rodCells.Remove(at)) throw new InvalidOperationException($"{M.Name}: SolarRotor at {at} sits on no free rod station");
        ClaimBox(at + new C(-2, 1, -1), at + new C(2, 2, 1), "SolarRotor");
        Cross(at, "SolarRotor");
        return M.Place("SolarRotor", Paint.White, W(at), Quaternion.Identity);
    }

    /// <summary>Places a piece that keeps clear of the lattice on its own; the recipe claims its cells.</summary>
    public Placed Free(string piece, Paint c, C at, Quaternion rotation) => M.Place(piece, c, W(at), rotation);

    /// <summary>Cabin (3 × 3 × 3 cells) whose floor corner is <paramref name="corner"/>, windscreen towards <paramref name="u"/>; peg it from below.</summary>
    public Placed Cabin(Paint c, C corner, C u)
    {
        var v = C.Cross(u, C.Py);
        for (int i = 0; i < 3; i++)
            for (int k = 0; k < 3; k++)
                for (int j = 0; j < 3; j++)
                {
                    Take(corner + i * u + k * v + j * C.Py, "cabin", j == 0 && i != 1 && k != 1 ? 2 : 0);
                    crossedGaps.Add(corner + i * u + k * v + j * C.Py);
                }
        return M.Place("cabin", c, W(corner), Frames.FromAxes(u.V, Vector3.UnitY));
    }

    /// <summary>Seat on two holes (cell <paramref name="at"/> and the next along <paramref name="u"/>), its back at <paramref name="at"/>, facing u.</summary>
    public Placed Seat(Paint c, C at, C u)
    {
        Take(at, "seat", 2);
        Take(at + u, "seat", 2);
        Take(at + C.Py, "seat back");
        crossedGaps.Add(at);
        return M.Place("seat", c, W(at), Frames.FromAxes(u.V, Vector3.UnitY));
    }

    /// <summary>A piece pegged into the upright hole of cell <paramref name="below"/> (LED, lamp, figure), claiming <paramref name="height"/> cells above.</summary>
    public Placed Peg(string piece, Paint c, C below, int height, C? facing = null)
    {
        Pass(below, 1, piece);
        for (int j = 1; j <= height; j++) Take(below + j * C.Py, piece);
        for (int j = 0; j < height; j++) Cross(below + j * C.Py, piece);
        var f = facing ?? C.Pz;
        return M.Place(piece, c, W(below) + new Vector3(0, 0.5f, 0), Frames.FromAxes(C.Cross(C.Py, f).V, Vector3.UnitY));
    }

    /// <summary>A standing figure on the beam at <paramref name="below"/>, facing <paramref name="facing"/>, with a cap when asked.</summary>
    public Placed Figure(Paint shirt, C below, C facing, bool cap)
    {
        var f = Peg("KatoMini", shirt, below, 3, facing);
        if (cap) M.Place("katoCap", Paint.Blue, f.World(new Vector3(0, 2.22f, 0)), f.Rotation);
        return f;
    }

    /// <summary>Joins every coinciding pair of connectors and checks that every piece hangs together with the first.</summary>
    public ModelBuilder Done()
    {
        M.AutoJoin();
        var parent = Enumerable.Range(0, M.Pieces.Count).ToArray();
        int Find(int i) { while (parent[i] != i) i = parent[i] = parent[parent[i]]; return i; }
        foreach (var p in M.Pieces)
            foreach (var (_, b, _) in p.Joins) parent[Find(p.Index)] = Find(b);
        foreach (var p in M.Pieces)
            if (Find(p.Index) != Find(0))
                throw new InvalidOperationException($"{M.Name}: {p.Design.Name}#{p.Index} at {p.Position} is joined to nothing of the model");
        return M;
    }
}
