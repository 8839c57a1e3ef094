using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Robots with motors, servos and sensors, wired with cables.</summary>
internal static class Robots
{
    /// <summary>Plugs a cable end into every socket of the piece (the cable lies along the socket's axis).</summary>
    static void Wire(ModelBuilder m, Placed device, Vector3 socket, Vector3 socketAxis, string plug = "RJFinal")
    {
        m.Attach(plug, Paint.Black, R(socketAxis, Perp(socketAxis)), Vector3.Zero, device, socket);
    }

    public static ModelBuilder Rover(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.BeginGroup("y1");
        var (a, _, cr) = m.Chassis(9, 1.35f, [1, 3, 5, 7], Paint.DarkGrey, Paint.LightGrey);
        m.Axle(a, 0, false, Paint.Yellow);
        m.Axle(a, 8, false, Paint.Yellow);
        m.BeginGroup("y0");
        m.Attach("BatteryBox", Paint.Blue, R(X, Y), S(0), m.Pin(cr[1], S(1), -Z), Far(m.Pieces[^1]));
        var motor = m.Attach("motorBox", Paint.White, R(Z, Y), S(0), m.Pin(a, S(2), -X), Far(m.Pieces[^1]));
        Wire(m, motor, new Vector3(1, 0.5f, -0.45f), Vector3.Transform(Z, motor.Rotation), "plugMaleMotor");
        m.BeginGroup("z0");
        var eyes = m.Attach("Ultrasonic", Paint.White, R(X, Y), S(0), m.Pin(cr[3], S(1), Y), Far(m.Pieces[^1]));
        Wire(m, eyes, new Vector3(0.5f, 0, -0.45f), Vector3.Transform(Z, eyes.Rotation));
        var color = m.Attach("ColorSensor", Paint.White, R(X, Y), S(0), m.Pin(cr[0], S(1), -Y), Far(m.Pieces[^1]));
        Wire(m, color, new Vector3(0.5f, 0, -0.45f), Vector3.Transform(Z, color.Rotation));
        m.Attach("Led", Paint.White, Quaternion.Identity, new Vector3(0, -0.5f, 0), cr[2], S(0));
        m.Attach("Led", Paint.White, Quaternion.Identity, new Vector3(0, -0.5f, 0), cr[2], S(4));
        if (v % 2 == 0)
        {
            var touch = m.Attach("TouchSensor", Paint.White, R(X, Y), S(0), m.Pin(cr[3], S(3), -Y), Far(m.Pieces[^1]));
            Wire(m, touch, new Vector3(0.5f, 0, -0.45f), Vector3.Transform(Z, touch.Rotation));
        }
        m.EndGroup();
        if (v % 3 == 1) m.Place("Cable-40", Paint.Black, new Vector3(-34, 0, 0), Quaternion.Identity);
        m.AutoJoin();
        return m;
    }

    public static ModelBuilder ServoArm(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.BeginGroup("y1");
        var plate = m.Place("plate5x9", Paint.DarkGrey, Vector3.Zero, Quaternion.Identity);
        var foot = m.BeamOn(5, Paint.LightGrey, m.Pin(plate, new Vector3(0, 0, 4), Y, "pinPlate"), 0, X, Y);
        var servo = m.Attach("Servo", Paint.Blue, Quaternion.Identity, new Vector3(-1, 0.25f, 0), m.Pin(foot, S(1), Y), Far(m.Pieces[^1]));
        m.Pin(foot, S(4), Y);
        m.Attach("ServoCable", Paint.Yellow, R(-X, Y), Vector3.Zero, servo, new Vector3(1.45f, 0, 0));
        m.BeginGroup("y0");
        var horn = m.Attach("ServoGear", Paint.White, Quaternion.Identity, Vector3.Zero, servo, new Vector3(0, 0.6f, 0));
        var upper = m.BeamOn(9, Paint.Red, m.Pin(horn, S(1), Y), 0, X, Y);
        var elbow = m.BeamOn(7, Paint.Red, m.Pin(upper, S(8), Z), 0, Vector3.Normalize(new Vector3(1, -0.3f - 0.1f * (v % 3), 0)), Vector3.Normalize(new Vector3(0.3f + 0.1f * (v % 3), 1, 0)));
        m.BeginGroup("x0");
        m.Attach("Accelerometer", Paint.White, R(elbow.Dir(X), Z), S(0), m.Pin(elbow, S(6), Z), Far(m.Pieces[^1]));
        m.EndGroup();
        m.Ordered = v % 2 == 0;
        m.AutoJoin();
        return m;
    }

    /// <summary>Plotter: a paper sheet, a gantry rail with a slider carrying a pencil, a motor.</summary>
    public static ModelBuilder DrawingBot(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.Place("PrinterPaper", Paint.White, new Vector3(3, -0.5f, 3), Quaternion.Identity);
        m.BeginGroup("y1");
        var legA = m.Place("beam5", Paint.Blue, new Vector3(-1, 0, 0), R(Y, -Z));
        var beam = m.BeamOn(9, Paint.Blue, m.Pin(legA, S(4), Z), 0, X, Y);
        m.BeamOn(5, Paint.Blue, m.Pin(beam, S(8), -Z, "pin"), 4, Y, -Z);
        m.BeginGroup("y0");
        var rail = m.Attach("linearRail", Paint.LightGrey, R(X, Y), Vector3.Zero, m.Pin(beam, S(1), -Z), Far(m.Pieces[^1]));
        var slider = m.Attach("sliderBlock", Paint.Red, R(X, Y), Vector3.Zero, rail, S(1 + v % 5));
        m.Attach("Pencil", Paint.Yellow, R(-Y, Z), S(2), slider, Vector3.Zero);
        var motor = m.Attach("motorBox", Paint.White, R(X, Y), S(0), m.Pin(beam, S(6), Z), Far(m.Pieces[^1]));
        Wire(m, motor, new Vector3(1, 0.5f, -0.45f), Vector3.Transform(Z, motor.Rotation), "plugMaleMotor");
        var acc = m.Attach("Accelerometer", Paint.White, R(X, Y), S(0), m.Pin(beam, S(3), Y), Far(m.Pieces[^1]));
        Wire(m, acc, new Vector3(0.5f, 0, -0.45f), Vector3.Transform(Z, acc.Rotation));
        m.EndGroup();
        m.Place("plugFemale", Paint.Black, new Vector3(-3, -0.3f, 4), Quaternion.Identity);
        m.Ordered = true;
        m.AutoJoin();
        return m;
    }

    /// <summary>Walker: a body on four legs moved by cranks from a motor.</summary>
    public static ModelBuilder Walker(string name, int v)
    {
        var m = new ModelBuilder(name);
        var body = m.Place("beam9", Paint.LightGrey, new Vector3(0, 5, 0), R(X, Y));
        var body2 = m.BeamOn(9, Paint.LightGrey, m.Pin(body, S(0), Z, "pinLong"), 0, X, Y);
        foreach (int s in new[] { 1, 7 })
        {
            var shaft = m.Rod("rod_long", body, S(s), -Z, 0);
            var c1 = m.Hub("crank", Paint.Red, shaft, 2, up: Vector3.Transform(Y, Quaternion.CreateFromAxisAngle(Z, 0.5f * v)));
            m.BeamOn(7, Paint.DarkGrey, m.Pin(c1, new Vector3(0, 1, 0), -Z), 1, Vector3.Normalize(new Vector3(0.1f, -1, 0)), Vector3.Normalize(new Vector3(1, 0.1f, 0)));
        }
        var motor = m.Attach("motorBox", Paint.White, R(X, Y), S(0), m.Pin(body2, S(3), Z), Far(m.Pieces[^1]));
        Wire(m, motor, new Vector3(1, 0.5f, -0.45f), Vector3.Transform(Z, motor.Rotation), "plugMaleMotor");
        var head = m.Attach("Ultrasonic", Paint.White, R(X, Y), S(0), m.Pin(body, S(8), Y), Far(m.Pieces[^1]));
        Wire(m, head, new Vector3(0.5f, 0, -0.45f), Vector3.Transform(Z, head.Rotation));
        m.AutoJoin();
        return m;
    }
}
