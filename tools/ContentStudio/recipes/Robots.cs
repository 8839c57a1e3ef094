/*
 * Builds two models, a pen plotter and a legged walker, each in a fresh ModelBuilder handed back
 * to the caller. Pieces are chained: a beam gives a pin, the pin carries the next piece, and Wire
 * plugs a cable into a device already placed. AutoJoin runs last, once the pieces are in place.
 */
using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Robots with motors, servos and sensors, wired with cables.</summary>
internal static class Robots
{
    /// <summary>Plugs a cable end into every socket of the piece (the cable lies along the socket's axis).</summary>
    static void Wire(ModelBuilder m, Placed device, Vector3 socket, Vector3 socketAxis, string plug = "RJFinal")
    {
        // The socket is a point in the device's own frame but the axis is in world space, so
        // callers turn Z by the device's rotation first.
        m.Attach(plug, Paint.Black, R(socketAxis, Perp(socketAxis)), Vector3.Zero, device, socket);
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
        // Arguments are evaluated left to right, so Pieces[^1] is the pin that m.Pin has just
        // added; the motor and the sensor below rely on the same order.
        var rail = m.Attach("linearRail", Paint.LightGrey, R(X, Y), Vector3.Zero, m.Pin(beam, S(1), -Z), Far(m.Pieces[^1]));
        // The variant moves the slider over five stations: v = 0 gives S(1), v = 4 gives S(5), and
        // v = 5 is back at S(1).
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
            // The leg hangs from a point one unit along the crank's own Y, so the crank's angle (v
            // = 2 gives 1 radian) shifts the leg while its tilt stays fixed.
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
