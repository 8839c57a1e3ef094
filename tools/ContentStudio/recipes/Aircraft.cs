using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Sky.Craft;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes.Sky;

/// <summary>
/// Aircraft of the flight line and the space shuttle: frames of side and cross beams, wings pinned under the side
/// beams or on a deck, fins on short spines, pilots on raised seats.
/// </summary>
internal static class Aircraft
{
    /// <summary>Wings pinned under both side beams of a frame (x 0 and <paramref name="width"/>) at stations z0 and z0 + 2.</summary>
    static void LowWings(ModelBuilder m, int width, float h, int z0, bool large, Paint c, bool second = true)
    {
        foreach (var (x, span) in new[] { (0, -X), (width, X) })
        {
            m.PinAt(V(x, h, z0), -Y);
            m.Wing(large, c, V(x, h - 1, z0), Z, Y, span);
            if (second) m.PinAt(V(x, h, z0 + 2), -Y);
        }
    }

    /// <summary>A fin standing on a short spine pinned up from the cross beam at (<paramref name="x"/>, h + 1, <paramref name="z"/>).</summary>
    static void Fin(ModelBuilder m, float x, float h, int z, Paint c)
    {
        m.PinAt(V(x, h + 1, z), Y);
        m.BeamZ(3, c, V(x, h + 2, z - 2));
        m.PinAt(V(x, h + 2, z - 2), X);
        m.Wing(false, c, V(x + 1, h + 2, z - 2), Z, X, Y);
    }

    /// <summary>Glider: a slim frame, long wings, a tailplane, a fin and a nose, one pilot (two on II).</summary>
    public static ModelBuilder Glider(string name, int v)
    {
        var m = new ModelBuilder(name);
        var crew = new List<Action>();
        float h = 1.45f;
        var body = v % 2 == 1 ? Paint.Azure : Paint.White;
        var trim = v % 2 == 1 ? Paint.Yellow : Paint.Red;
        m.Frame(15, 2, h, [2, 8, 11], body, body);
        LowWings(m, 2, h, 4, true, body);
        LowWings(m, 2, h, 0, false, trim, second: false);
        Fin(m, 1, h, 2, trim);
        m.Place("sur_nose3x3", body, V(0, h + 0.5f, 12), Quaternion.Identity);
        m.SeatWithFigure(V(1, h + 1, 11), Z, Paint.DarkGrey, Paint.Blue, Paint.Red, crew, raised: true);
        if (v % 2 == 1) m.SeatWithFigure(V(1, h + 1, 8), Z, Paint.DarkGrey, Paint.Green, null, crew, raised: true);
        m.Display(crew, 0, -6, 0, 15, 15, Paint.DarkGrey, v % 2 == 1 ? Paint.Green : Paint.MidGrey);
        return m.Finish(crew);
    }

    /// <summary>Sky plane: a high-wing cabin plane with a propeller, a fin and a tailplane; wheels, or floats on II.</summary>
    public static ModelBuilder SkyPlane(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool floats = v % 2 == 1;
        float h = floats ? 1.45f : 1.35f;
        var c = floats ? Paint.Yellow : Paint.Red;
        m.Frame(11, 4, h, [1, 3, 5, 7, 9], c, Paint.White);
        foreach (int x in new[] { 1, 2, 3 })
        {
            m.PinAt(V(x, h + 1, 3), Y);
            m.BeamZ(3, c, V(x, h + 2, 3));
            m.PinAt(V(x, h + 1, 5), Y);
        }
        foreach (var (x, span) in new[] { (1, -X), (3, X) })
        {
            m.PinAt(V(x, h + 2, 4), Y);
            m.Wing(true, Paint.White, V(x, h + 3, 4), -Z, Y, span);
        }
        foreach (var (x, z) in new[] { (1, 7), (3, 7), (1, 9), (3, 9) }) m.PinAt(V(x, h + 1, z), Y);
        m.Place("cabin", Paint.White, V(1, h + 2, 7), Quaternion.Identity);
        m.RodAt("rod_mm", V(2, h + 1, 9), Z, 0);
        m.HubAt("propeller", Paint.DarkGrey, V(2, h + 1, 11), Z);
        Fin(m, 2, h, 1, c);
        LowWings(m, 4, h, 0, false, c, second: false);
        var side = m.BeamAt(V(0, h, 0));
        if (floats)
        {
            foreach (int x in new[] { 0, 4 })
            {
                m.PinAt(V(x, h, 2), -Y);
                m.BeamZ(9, Paint.White, V(x, h - 1, 2));
                m.PinAt(V(x, h, 6), -Y);
                m.PinAt(V(x, h, 10), -Y);
            }
        }
        else m.Axle(side, 8, false, Paint.DarkGrey);
        var stand = new List<Action>();
        m.Display(stand, floats ? -0.003f : -0.1f, -5, -1, 15, 15, Paint.DarkGrey, floats ? Paint.Azure : Paint.Green);
        return m.Finish(stand);
    }

    /// <summary>Helicopter: a cabin on a skid frame, a main rotor mast, a tail boom with its rotor; tandem rotors on II.</summary>
    public static ModelBuilder Helicopter(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool tandem = v % 2 == 1;
        float h = 1.45f;
        int len = tandem ? 9 : 7, front = len - 1;
        var crosses = Enumerable.Range(0, len).Where(i => i % 2 == 0).ToArray();
        m.Frame(len, 4, h, crosses, Paint.DarkGrey, Paint.Red);
        foreach (int x in new[] { 0, 4 })
        {
            m.PinAt(V(x, h, 1), -Y);
            m.BeamZ(len, Paint.LightGrey, V(x, h - 1, 0));
            m.PinAt(V(x, h, len - 2), -Y);
        }
        foreach (var (x, z) in new[] { (1, front - 2), (3, front - 2), (1, front), (3, front) }) m.PinAt(V(x, h + 1, z), Y);
        m.Place("cabin", Paint.Red, V(1, h + 2, front - 2), Quaternion.Identity);
        int mast = tandem ? 4 : 2;
        m.RodAt("rod_long", V(2, h + 1, mast), Y, 0);
        m.HubAt("propeller", Paint.DarkGrey, V(2, h + 7, mast), Y);
        if (tandem)
        {
            m.RodAt("rod_xl", V(2, h + 1, 0), Y, 0);
            m.HubAt("propeller", Paint.DarkGrey, V(2, h + 10, 0), Y);
        }
        m.PinAt(V(1, h + 1, 0), Y);
        m.BeamZ(11, Paint.Red, V(1, h + 2, -9));
        m.RodAt("rod_short", V(1, h + 2, -9), X, 0);
        m.HubAt("propeller", Paint.DarkGrey, V(2, h + 2, -9), X);
        var stand = new List<Action>();
        m.Display(stand, 0, -1, -9, 7, 15, Paint.DarkGrey, Paint.Yellow);
        return m.Finish(stand);
    }
    /// <summary>Jet fighter: delta wings, a nose cone, twin fins on the deck sides, a seated pilot, three-point gear.</summary>
    public static ModelBuilder JetFighter(string name, int v)
    {
        var m = new ModelBuilder(name);
        var crew = new List<Action>();
        float h = 1.35f;
        var skin = v % 2 == 1 ? Paint.Blue : Paint.MidGrey;
        var a = m.DeckedChassis(11, h, [1, 3, 5, 7, 9], skin, skin, Paint.LightGrey, [1, 3, 5]);
        LowWings(m, 4, h, 2, true, skin);
        m.Place("sur_nose3x3", Paint.DarkGrey, V(1, h + 1.5f, 7), Quaternion.Identity);
        foreach (var (x, dir) in new[] { (1, -X), (3, X) })
        {
            m.PinAt(V(x, h + 2, 2), dir);
            m.Wing(false, Paint.Red, V(x, h + 2, 2) + dir, Z, X, Y);
        }
        m.SeatWithFigure(V(2, h + 2, 4), Z, Paint.Black, Paint.Green, Paint.White, crew, raised: true);
        m.Axle(a, 0, false, Paint.DarkGrey);
        m.Axle(a, 8, false, Paint.DarkGrey);
        if (v % 2 == 1)
        {
            m.Place("Led", Paint.Orange, V(1, h + 2.5f, 4), Quaternion.Identity);
            m.Place("Led", Paint.Orange, V(3, h + 2.5f, 4), Quaternion.Identity);
        }
        m.Display(crew, -0.1f, -5, -1, 15, 11, Paint.DarkGrey, v % 2 == 1 ? Paint.Tan : Paint.MidGrey);
        return m.Finish(crew);
    }

    /// <summary>Air racer: a short slim frame, a big propeller on a long shaft, stub wings, a racing pilot.</summary>
    public static ModelBuilder AirRacer(string name, int v)
    {
        var m = new ModelBuilder(name);
        var crew = new List<Action>();
        float h = 1.35f;
        bool large = v % 2 == 1;
        int nose = large ? 7 : 5;
        m.Frame(nose + 2, 2, h, large ? [1, 3, 5, 7] : [1, 3, 5], Paint.Orange, Paint.Yellow);
        LowWings(m, 2, h, 2, large, Paint.Yellow, second: false);
        m.RodAt("rod_medium", V(1, h + 1, nose), Z, 0);
        m.HubAt("propeller", Paint.Red, V(1, h + 1, nose + 3), Z);
        foreach (int z in new[] { 0, nose + 1 })
        {
            m.RodAt("rod_long", V(0, h, z), X, 1);
            m.WheelAt(false, Paint.Orange, V(-1, h, z), -X);
            m.WheelAt(false, Paint.Orange, V(3, h, z), X);
        }
        m.SeatWithFigure(V(1, h + 1, 3), Z, Paint.Black, Paint.Red, Paint.Yellow, crew, raised: true);
        m.Display(crew, -0.1f, -2, -1, 9, 11, Paint.DarkGrey, Paint.Green);
        return m.Finish(crew);
    }

    /// <summary>Biplane: lower wings under the frame, upper wings on the deck, struts, a nose propeller and a pilot.</summary>
    public static ModelBuilder Biplane(string name, int v)
    {
        var m = new ModelBuilder(name);
        var crew = new List<Action>();
        float h = 1.35f;
        var hull = v % 2 == 1 ? Paint.Red : Paint.Green;
        var a = m.DeckedChassis(11, h, [1, 3, 5, 7, 9], hull, Paint.Yellow, hull, [1, 3, 5, 7]);
        LowWings(m, 4, h, 2, true, Paint.Yellow);
        foreach (var (x, span) in new[] { (1, -X), (3, X) })
        {
            m.PinAt(V(x, h + 2, 2), Y);
            m.Wing(true, Paint.Yellow, V(x, h + 3, 2), Z, Y, span);
            m.PinAt(V(x, h + 2, 4), Y);
        }
        foreach (var (x, dir) in new[] { (0, -X), (4, X) })
        {
            m.PinAt(V(x, h, 6), dir);
            m.BeamY(3, Paint.Tan, V(x, h, 6) + dir);
        }
        m.RodAt("rod_mm", V(2, h + 1, 9), Z, 0);
        m.HubAt("propeller", Paint.Tan, V(2, h + 1, 11), Z);
        m.SeatWithFigure(V(2, h + 2, 6), Z, Paint.Tan, Paint.Blue, Paint.Tan, crew, raised: true);
        if (v % 2 == 1) m.SeatWithFigure(V(2, h + 2, 2), Z, Paint.Tan, Paint.Red, null, crew, raised: true);
        m.Axle(a, 8, false, Paint.Green);
        m.Axle(a, 0, false, Paint.Green);
        return m.Finish(crew);
    }

    /// <summary>Space shuttle: delta wings under a long frame, a nose on the front crosses, a fin on a spine, engine bells.</summary>
    public static ModelBuilder SpaceShuttle(string name, int v)
    {
        var m = new ModelBuilder(name);
        float h = 1.45f;
        bool bay = v % 2 == 1;
        var hull = bay ? Paint.LightGrey : Paint.White;
        m.DeckedChassis(11, h, [1, 3, 5, 7, 9], hull, hull, bay ? Paint.Yellow : Paint.White, [3, 5]);
        LowWings(m, 4, h, 2, true, bay ? Paint.Black : Paint.DarkGrey);
        m.Place("sur_nose3x3", Paint.DarkGrey, V(1, h + 1.5f, 7), Quaternion.Identity);
        m.PinAt(V(2, h + 2, 4), Y);
        m.BeamZ(5, Paint.White, V(2, h + 3, 0));
        m.PinAt(V(2, h + 3, 0), X);
        m.Wing(false, Paint.White, V(3, h + 3, 0), Z, X, Y);
        foreach (int x in new[] { 1, 3 })
        {
            m.RodAt("rod_mm", V(x, h + 1, 1), -Z, 0);
            m.HubAt("pulleySmall", Paint.DarkGrey, V(x, h + 1, -1), Z);
        }
        if (bay)
        {
            m.PinAt(V(2, h + 3, 3), Y);
            m.BeamZ(3, Paint.Yellow, V(2, h + 4, 2));
            m.RodAt("rod_mm", V(2, h + 4, 4), X, 0);
            m.HubAt("SolarRotor", Paint.Blue, V(4, h + 4, 4), Y, X);
        }
        var stand = new List<Action>();
        m.Display(stand, 0, -5, -2, 15, 15, Paint.DarkGrey, bay ? Paint.Orange : Paint.MidGrey);
        return m.Finish(stand);
    }
}
