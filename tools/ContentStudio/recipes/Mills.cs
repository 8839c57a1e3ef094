using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Mills and farm buildings: log-walled houses closed on every side, sails, paddle wheels and turbines.</summary>
internal static class Mills
{
    /// <summary>The logs of a log house by level: the full logs of each wall side and the fillers between corners.</summary>
    internal sealed record House(List<Placed[]> Levels, int Width, int Depth, Placed Roof);

    /// <summary>
    /// A log house <paramref name="w"/> × <paramref name="d"/> stations (odd lengths 5, 7 or 9) and
    /// <paramref name="levels"/> levels (odd, so the top level is a front-and-back level): front and back logs on even
    /// levels, side logs on odd levels, crossing at the corners on pins, with shorter fillers between the corners so
    /// every wall is closed; a flat roof plate on top. Level arrays hold [front, back, left, right].
    /// </summary>
    public static House LogHouse(ModelBuilder m, Vector3 at, int w, int d, int levels, Paint wall, Paint trim)
    {
        var list = new List<Placed[]>();
        Placed? first = null;
        for (int l = 0; l < levels; l++)
        {
            if (l % 2 == 0)
            {
                Placed front, back;
                if (l == 0)
                {
                    front = first = m.Place("beam" + w, wall, at, R(X, Y));
                    back = m.Place("beam" + w, wall, at + new Vector3(0, 0, d - 1), R(X, Y));
                }
                else
                {
                    var below = list[l - 1];
                    front = m.BeamOn(w, wall, m.Pin(below[0], S(w - 3), Y), w - 2, X, Y);
                    back = m.BeamOn(w, wall, m.Pin(below[1], S(w - 3), Y), w - 2, X, Y);
                }
                // side fillers between the front and back logs
                Placed left, right;
                if (l == 0)
                {
                    left = m.Place("beam" + (d - 2), wall, at + new Vector3(0, 0, 1), R(Z, Y));
                    right = m.Place("beam" + (d - 2), wall, at + new Vector3(w - 1, 0, 1), R(Z, Y));
                }
                else
                {
                    var below = list[l - 1];
                    left = m.BeamOn(d - 2, wall, m.Pin(below[2], S(1), Y), 0, Z, Y);
                    right = m.BeamOn(d - 2, wall, m.Pin(below[3], S(1), Y), 0, Z, Y);
                }
                list.Add([front, back, left, right]);
            }
            else
            {
                var below = list[l - 1];
                var left = m.BeamOn(d, trim, m.Pin(below[0], S(0), Y), 0, Z, Y);
                m.Pin(below[1], S(0), Y);
                var right = m.BeamOn(d, trim, m.Pin(below[0], S(w - 1), Y), 0, Z, Y);
                m.Pin(below[1], S(w - 1), Y);
                // the side fillers below hang on these side logs
                m.Pin(below[2], S(d - 3), Y);
                m.Pin(below[3], S(d - 3), Y);
                var front = m.BeamOn(w - 2, wall, m.Pin(below[0], S(1), Y), 0, X, Y);
                var back = m.BeamOn(w - 2, wall, m.Pin(below[1], S(1), Y), 0, X, Y);
                list.Add([front, back, left, right]);
            }
        }
        _ = first;
        var top = list[^1];
        var plate = m.OnPin("plate" + (w == 5 && d == 9 ? "5x9" : w == 3 ? "3x5" : "5x9"), trim, Quaternion.Identity, Vector3.Zero,
            m.Pin(top[0], S(0), Y, "pinPlate"));
        m.Pin(top[0], S(4), Y, "pinPlate");
        return new House(list, w, d, plate);
    }

    /// <summary>Barn: a closed log barn with a roof plate and a pitched roof.</summary>
    public static ModelBuilder Barn(string name, int v)
    {
        var m = new ModelBuilder(name);
        var wall = v % 2 == 0 ? Paint.Red : Paint.Tan;
        var house = LogHouse(m, Vector3.Zero, 5, 9, v % 2 == 0 ? 7 : 9, wall, Paint.White);
        m.Attach("sur_roof3x5", Paint.DarkGrey, Quaternion.Identity, new Vector3(0, -0.5f, 0), house.Roof, new Vector3(1, 0, 2));
        return m.FinishGroundUp();
    }

    /// <summary>Sails on a hub rod through a beam's hole along <paramref name="dir"/>: four mill blades from rod station 3.</summary>
    static void Sails(ModelBuilder m, Placed host, int station, Vector3 dir, float turn, int first = 3)
    {
        var hub = m.Rod("rod_xl", host, S(station), dir, 1);
        for (int k = 0; k < 4; k++)
            m.Attach("millBlade", Paint.White, Quaternion.CreateFromAxisAngle(Z, MathF.PI / 2 * k + turn), Vector3.Zero, hub, S(first + k));
    }

    /// <summary>Windmill: a braced tower, a head beam carrying the sails, a cabin on the deck.</summary>
    public static ModelBuilder Windmill(string name, int v)
    {
        var m = new ModelBuilder(name);
        int h = v % 2 == 0 ? 11 : 15;
        var mast = m.BracedMast(Vector3.Zero, h, Paint.White, Paint.Tan, Paint.Tan);
        var head = m.BeamOn(5, Paint.Tan, m.Pin(mast.Deck[0], S(1), Y), 1, X, Y);
        m.Pin(mast.Deck[2], S(1), Y);
        Sails(m, head, 2, -Z, 0.3f * (v % 3), 4);
        m.OnPin("cabin", Paint.Red, R(X, Y), Vector3.Zero, m.Pin(mast.Deck[0], S(3), Y));
        m.Pin(mast.Deck[0], S(5), Y);
        m.Pin(mast.Deck[2], S(3), Y);
        m.Pin(mast.Deck[2], S(5), Y);
        return m.FinishGroundUp();
    }

    /// <summary>Grain mill: a tall log mill house with sails on its front and a sack hoist on its side.</summary>
    public static ModelBuilder GrainMill(string name, int v)
    {
        var m = new ModelBuilder(name);
        int levels = v % 2 == 0 ? 11 : 13;
        var house = LogHouse(m, Vector3.Zero, 5, 9, levels, Paint.Tan, Paint.White);
        var front = house.Levels[levels - 3][0];
        Sails(m, front, 2, -Z, 0.2f + 0.3f * (v % 2), 3);
        var side = house.Levels[levels - 2][3];
        var jib = m.BeamOn(5, Paint.DarkGrey, m.Pin(side, S(4), X), 2, Z, Y);
        m.HookHanger(jib, 1, X, 5, Paint.Yellow);
        m.Attach("sur_roof3x5", Paint.Red, Quaternion.Identity, new Vector3(0, -0.5f, 0), house.Roof, new Vector3(1, 0, 2));
        return m.FinishGroundUp();
    }

    /// <summary>Water mill: a log mill house with a paddle wheel of crossed spokes and paddle rods on its side axle.</summary>
    public static ModelBuilder WaterMill(string name, int v)
    {
        var m = new ModelBuilder(name);
        int levels = v % 2 == 0 ? 7 : 9;
        var house = LogHouse(m, Vector3.Zero, 5, 9, levels, v % 2 == 0 ? Paint.Tan : Paint.White, Paint.DarkGrey);
        var side = house.Levels[3][3];
        var axle = m.Rod("rod_long", side, S(4), X, 0);
        int[] planes = [2, 5];
        var spokes = new List<Placed>();
        foreach (int s in planes)
        {
            spokes.Add(m.Attach("beam7", Paint.Tan, R(Y, X), S(3), axle, S(s)));
            spokes.Add(m.Attach("beam7", Paint.Tan, R(Z, Y), S(3), axle, S(s + 1)));
        }
        foreach (var spoke in spokes.Take(2))
            foreach (int end in new[] { 0, 6 })
                m.Rod("rod_medium", spoke, S(end), X, 0);
        m.Attach("sur_roof3x5", Paint.Red, Quaternion.Identity, new Vector3(0, -0.5f, 0), house.Roof, new Vector3(1, 0, 2));
        return m.FinishGroundUp();
    }

    /// <summary>
    /// Wind farm: a cable run of spliced beams along the ground, centred on the origin, with a turbine on every
    /// other beam 16 stations apart (wider than a rotor). The whole farm stays inside the viewer's far distance,
    /// which sets pieces beyond it aside: four turbines are the most that fit.
    /// </summary>
    public static ModelBuilder WindFarm(string name, int v)
    {
        var m = new ModelBuilder(name);
        int turbines = 3 + v % 2;
        const int splice = 8;
        int length = (2 * turbines - 2) * splice + 11;
        var run = new List<Placed> { m.Place("beam11", Paint.DarkGrey, new Vector3(-(length - 1) / 2, 0, 0), R(X, Y)) };
        for (int k = 1; k < 2 * turbines - 1; k++)
        {
            var prev = run[^1];
            var dir = k % 2 == 1 ? -Y : Y;
            run.Add(m.BeamOn(11, Paint.DarkGrey, m.Pin(prev, S(splice), dir), 0, X, Y));
            m.Pin(prev, S(splice + 2), dir);
        }
        for (int t = 0; t < turbines; t++)
        {
            var ground = run[2 * t];
            var pole = m.BeamOn(15, Paint.White, m.Pin(ground, S(5), -Z), 0, Y, X);
            // the nacelle sits centred on its pole, the rotor just in front of the pole's axis
            var nacelle = m.BeamOn(5, Paint.White, m.Pin(pole, S(14), -Z), 2, X, Y);
            var hub = m.Rod("rod_long", nacelle, S(3), -Z, 0);
            for (int k = 0; k < 3; k++)
                m.Attach("millBlade", Paint.White, Quaternion.CreateFromAxisAngle(Z, MathF.Tau / 3 * k + 0.4f * t), Vector3.Zero, hub, S(2 + k));
            m.Attach("Led", Paint.Red, Quaternion.Identity, new Vector3(0, -0.5f, 0), nacelle, S(1));
        }
        return m.FinishGroundUp();
    }
}
