using Kolbex.ContentStudio.Geometry;
using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Sky.Craft;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes.Sky;

/// <summary>Robots of the robotics line: sensor bot, line rover, servo arm, smart walker and plotter, wired with plugs.</summary>
internal static class Bots
{
    static readonly int[] SensorStations = [1, 3];

    /// <summary>A sensor on deck pins at (x, y, z) and (x + 1, y, z), eyes to +z, its cable plug in the socket behind.</summary>
    static void Sensor(ModelBuilder m, string kind, Vector3 hole, bool plug = false)
    {
        m.PinAt(hole - Y, Y);
        m.Place(kind, Paint.White, hole, R(X, Y));
        if (plug) m.Place("RJFinal", Paint.Black, hole + new Vector3(0.5f, 0, -0.45f), R(Z, Y));
    }

    /// <summary>A motor hung on the outside of a side beam by pins at stations z0 and z0 + 2.</summary>
    static void SideMotor(ModelBuilder m, float x, float h, int z0, Vector3 outward)
    {
        m.PinAt(V(x, h, z0), outward);
        var at = V(x, h, z0) + outward;
        if (outward.X > 0) m.Place("motorBox", Paint.White, at + 2 * Z, R(-Z, Y));
        else m.Place("motorBox", Paint.White, at, R(Z, Y));
        m.PinAt(V(x, h, z0 + 2), outward);
    }

    /// <summary>Sensor bot: a decked cart with ultrasonic eyes, touch and tilt sensors, side motors, a battery and lights.</summary>
    public static ModelBuilder SensorBot(string name, int v)
    {
        var m = new ModelBuilder(name);
        float h = 1.35f;
        Paint[] decks = [Paint.Blue, Paint.Orange, Paint.Lime];
        Paint[] hubs = [Paint.Yellow, Paint.Blue, Paint.Red];
        var a = m.DeckedChassis(9, h, [1, 3, 5, 7], Paint.DarkGrey, Paint.LightGrey, decks[v % 3]);
        m.Axle(a, 0, false, hubs[v % 3]);
        m.Axle(a, 8, false, hubs[v % 3]);
        if (v == 2) m.Axle(a, 4, false, hubs[v % 3]);
        Sensor(m, "Ultrasonic", V(1, h + 3, 6));
        Sensor(m, "TouchSensor", V(1, h + 3, 4));
        Sensor(m, "Accelerometer", V(1, h + 3, 2), plug: true);
        if (v != 2) SideMotor(m, 0, h, 2, -X);
        if (v == 1) SideMotor(m, 4, h, 2, X);
        m.Place("Led", Paint.Red, V(3, h + 2.5f, 2), Quaternion.Identity);
        m.Place("Led", Paint.Green, V(3, h + 2.5f, 6), Quaternion.Identity);
        var stand = new List<Action>();
        m.Display(stand, 0, -2, -1, 9, 11, Paint.DarkGrey, v == 2 ? Paint.Green : Paint.White);
        return m.Finish(stand);
    }

    /// <summary>Line rover: a rover set on a paper track, two colour sensors looking down at its nose, side motors, a battery.</summary>
    public static ModelBuilder LineRover(string name, int v)
    {
        var m = new ModelBuilder(name);
        var rover = new List<Action>();
        bool big = v % 2 == 1;
        int len = big ? 11 : 9;
        m.Place("PrinterPaper", Paint.White, V(2, 0, 4), Quaternion.Identity);
        float h = 1.35f;
        rover.Add(() =>
        {
            m.BeginGroup("y0");
            var c = big ? Paint.Purple : Paint.Green;
            var a = m.DeckedChassis(len, h, big ? [1, 3, 5, 7, 9] : [1, 3, 5, 7], c, Paint.LightGrey, c, [1, 3, 5]);
            m.Axle(a, 0, false, Paint.LightGrey);
            m.Axle(a, len - 3, false, Paint.LightGrey);
            foreach (int x in SensorStations)
            {
                m.PinAt(V(x, h + 1, len - 2), Z, "pinLong");
                m.Place("ColorSensor", Paint.White, V(x, h + 1, len), R(X, Z));
            }
            SideMotor(m, 0, h, 2, -X);
            SideMotor(m, 4, h, 2, X);
            m.PinAt(V(1, h + 2, 4), Y);
            m.PinAt(V(3, h + 2, 4), Y);
            m.Place("BatteryBox", Paint.Blue, V(1, h + 3, 4), R(X, -Z));
            m.Place("RJFinal", Paint.Black, V(1, h + 3, 2.55f), R(Z, Y));
            m.Place("RJFinal", Paint.Black, V(3, h + 3, 2.55f), R(Z, Y));
        });
        m.Display(rover, -0.01f, -3, -3, 11, 15, Paint.DarkGrey, Paint.LightGrey);
        return m.Finish(rover);
    }
    /// <summary>
    /// Servo arm: a servo on stilts over a base, its lead plugged into its side, its horn turning an arm with a forearm
    /// and a scoop; an extension lead (a socket with a plug in it) lies on the base; a watching eye on II.
    /// </summary>
    public static ModelBuilder ServoArm(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool eye = v % 2 == 1;
        m.Ground(Vector3.Zero, 7, 5, Paint.DarkGrey, Paint.LightGrey);
        m.PinAt(V(4, 1, 2), Y, "pinLong");
        var servo = m.Place("Servo", Paint.Blue, V(2, 2.75f, 2), Quaternion.Identity);
        m.Attach("ServoCable", Paint.Black, R(-X, Y), Vector3.Zero, servo, new Vector3(1.45f, 0, 0));
        m.Place("ServoGear", Paint.White, V(2, 3.35f, 2), Frames.About(Y, 90));
        m.PinAt(V(2, 3.35f, 3), Y);
        int reach = eye ? 11 : 9, end = 2 + reach - 1;
        m.BeamX(reach, Paint.Red, V(2, 4.35f, 3));
        m.PinAt(V(end, 4.35f, 3), Z);
        m.BeamY(5, Paint.Red, V(end, 0.35f, 4));
        m.PinAt(V(end, 0.35f, 4), Z, "pinLong");
        m.Place("bucket", Paint.DarkGrey, V(end, 0.35f, 6), R(-X, Y));
        if (eye)
        {
            m.PinAt(V(5, 1, 3), Y);
            m.Place("Ultrasonic", Paint.White, V(5, 2, 3), R(-X, Y));
        }
        var lead = new List<Action> { () => ExtensionLead(m, V(1.3f, 1.45f, 1.3f)) };
        return m.Finish(lead);
    }

    /// <summary>
    /// An extension lead lying on a surface at <paramref name="at"/> (its top face): a socket plug with a motor plug
    /// pushed into it, both on their sides along +x, built as a group of its own and laid down beside the model.
    /// </summary>
    static void ExtensionLead(ModelBuilder m, Vector3 at)
    {
        m.BeginGroup("y1");
        // the plug's grip is the lowest part of the pair: it rests on the surface, the socket hangs on it
        var socket = m.Place("plugFemale", Paint.Black, at + new Vector3(0, 0.369f, 0), R(X, Z));
        m.Attach("plugMaleMotor", Paint.Black, R(-X, Z), Vector3.Zero, socket, Vector3.Zero);
    }

    /// <summary>
    /// Smart walker: a body on crank shafts with a leg on each crank, legs on both sides in a diagonal gait, each on a
    /// foot; an ultrasonic head with its cable, eyes of light; six legs on II.
    /// </summary>
    public static ModelBuilder SmartWalker(string name, int v)
    {
        var m = new ModelBuilder(name);
        bool six = v % 2 == 1;
        float h = 6;
        int len = six ? 11 : 9;
        int[] shafts = six ? [2, 6, 10] : [2, 6];
        m.Frame(len, 4, h, six ? [1, 4, 8] : [1, 4, 7], Paint.LightGrey, Paint.Blue);
        for (int k = 0; k < shafts.Length; k++)
        {
            int z = shafts[k];
            m.RodAt("rod_long", V(0, h, z), X, 1);
            foreach (var (x, dir, phase) in new[] { (-1f, -X, k % 2 == 0 ? 30f : -30f), (5f, X, k % 2 == 0 ? -30f : 30f) })
            {
                float a = phase * MathF.PI / 180;
                var up = new Vector3(0, MathF.Cos(a), MathF.Sin(a));
                m.Place("crank", Paint.Red, V(x, h, z), R(dir, up));
                var hole = V(x, h, z) + up;
                m.PinAt(hole, dir);
                m.BeamY(7, Paint.DarkGrey, hole + dir - 6 * Y);
                m.PinAt(hole + dir - 6 * Y, dir);
                m.BeamZ(3, Paint.Yellow, hole + 2 * dir - 6 * Y - Z);
            }
        }
        int front = six ? 8 : 7;
        Sensor(m, "Ultrasonic", V(1, h + 2, front), plug: true);
        m.Place("Led", Paint.Red, V(3, h + 1.5f, front), Quaternion.Identity);
        var stand = new List<Action>();
        m.Display(stand, 0.413f, -3, -2, 11, 15, Paint.DarkGrey, Paint.LightGrey);
        return m.Finish(stand);
    }

    /// <summary>Plotter: a gantry set on a sheet of paper, a pen holder hanging from its bridge, a motor and a tilt sensor.</summary>
    public static ModelBuilder Plotter(string name, int v)
    {
        var m = new ModelBuilder(name);
        var gantry = new List<Action>();
        var frameColor = v == 0 ? Paint.Blue : v == 1 ? Paint.Orange : Paint.Green;
        m.Place("PrinterPaper", Paint.White, V(4, 0, 4), Quaternion.Identity);
        gantry.Add(() =>
        {
            m.BeginGroup("y0");
            m.BeamZ(9, frameColor, V(0, 0.453f, 0));
            m.PinAt(V(0, 0.453f, 4), -X);
            m.BeamY(7, frameColor, V(-1, 0.453f, 4));
            m.PinAt(V(-1, 6.453f, 4), Z);
            m.BeamX(11, Paint.Yellow, V(-1, 6.453f, 5));
            m.PinAt(V(9, 6.453f, 5), -Z);
            m.BeamY(7, frameColor, V(9, 0.453f, 4));
            m.PinAt(V(9, 0.453f, 4), -X);
            m.BeamZ(9, frameColor, V(8, 0.453f, 0));
            int[] pens = v == 0 ? [4] : v == 1 ? [2] : [2, 6];
            foreach (int pen in pens)
            {
                m.PinAt(V(pen, 6.453f, 5), Z);
                m.BeamY(5, Paint.Red, V(pen, 2.453f, 6));
                m.PinAt(V(pen, 2.453f, 6), Z);
                m.BeamX(3, Paint.Red, V(pen - 1, 2.453f, 7));
                m.Place("Pencil", Paint.Yellow, V(pen - 1, 1.453f, 7), R(Y, X));
            }
            int tilt = v == 2 ? 4 : 6;
            m.PinAt(V(tilt, 6.453f, 5), Y);
            m.Place("Accelerometer", Paint.White, V(tilt, 7.453f, 5), R(X, Y));
            m.Place("RJFinal", Paint.Black, V(tilt + 0.5f, 7.453f, 4.55f), R(Z, Y));
        });
        m.Display(gantry, -0.01f, -1, -2, 11, 11, Paint.DarkGrey, v == 0 ? Paint.Blue : Paint.DarkGrey);
        return m.Finish(gantry);
    }
}
