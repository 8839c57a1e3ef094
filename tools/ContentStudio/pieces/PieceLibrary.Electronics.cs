using Kolbex.ContentStudio.Geometry;

namespace Kolbex.ContentStudio.Pieces;

internal static partial class PieceLibrary
{
    static void AddElectronics(List<PieceDesign> list)
    {
        list.Add(Motor());
        list.Add(Plug("plugMaleMotor", "conn15", "plug_black", "cable_black", "metal"));
        list.Add(Plug("plugFemale", "conn16", "cable_boot", "cable_black", "hole_dark"));
        list.Add(RJ());
        list.Add(Servo());
        list.Add(ServoGear());
        list.Add(Plug("ServoCable", "conn15", "servo_black", "cable_yellow", "metal"));
        list.Add(Sensor("ColorSensor", 1, "lens_blue"));
        list.Add(Sensor("Ultrasonic", 2, "sensor_eye"));
        list.Add(Sensor("Accelerometer", 0, "tilt_orange"));
        list.Add(Sensor("TouchSensor", 3, "button_red"));
        list.Add(Led());
        list.Add(BatteryBox());
        list.Add(SolarRotor());
        list.Add(Lamp());
    }

    /// <summary>Motor: 3 × 2 × 1 box on stations x 0..2, shaft along +z at (1, 1, 1), socket at the back.</summary>
    static PieceDesign Motor()
    {
        var p = new PieceDesign("motorBox", "Electronics", "motor_grey", "motor_orange", "metal", "hole_dark");
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-H, -H, -H), new Vector3(2 + H, 1.5f, H));
        Shapes.Lathe(p.Mesh, 1, Shapes.Along(new Vector3(1, 0.85f, 0.45f), Z), [new(0, 0), new(0.5f, 0), new(0.5f, 0.12f), new(0, 0.12f)], 20, hard: true);
        Shapes.Cylinder(p.Mesh, 2, new Vector3(1, 1, 0.5f), new Vector3(1, 1, 1.45f), 0.13f, 10);
        foreach (float x in new[] { 0f, 2f })
        {
            Hole(p, new Vector3(x, 0, 0), Z);
            HoleMark(p.Mesh, 3, new Vector3(x, 0, H + 0.003f), Z);
            HoleMark(p.Mesh, 3, new Vector3(x, 0, -H - 0.003f), -Z);
        }
        p.Add("conn07", new Vector3(1, 1, 1), Z);
        p.Add("conn09", new Vector3(1, 1, 1), Z);
        p.Add("conn16", new Vector3(1, 0.5f, -H), Z);
        Shapes.BoxMinMax(p.Mesh, 3, new Vector3(0.75f, 0.3f, -H - 0.02f), new Vector3(1.25f, 0.7f, -H));
        return p;
    }

    /// <summary>
    /// Cable plug or socket along +x: body at the origin, cable tail towards −x. A plug (conn15) shows two metal
    /// prongs and a grip; a socket (conn16) is a longer sleeve with two dark openings in its face.
    /// </summary>
    static PieceDesign Plug(string name, string kind, string body, string cable, string detail)
    {
        var p = new PieceDesign(name, "Electronics", body, cable, detail);
        var m = p.Mesh;
        bool socket = kind == "conn16";
        if (socket)
        {
            Shapes.BoxMinMax(m, 0, new Vector3(-0.5f, -0.2f, -0.25f), new Vector3(-0.02f, 0.2f, 0.25f));
            Shapes.BoxMinMax(m, 0, new Vector3(-0.5f, -0.2f, -0.25f), new Vector3(-0.42f, 0.24f, 0.25f));
            foreach (float z in new[] { -0.11f, 0.11f })
                Shapes.BoxMinMax(m, 2, new Vector3(-0.02f, -0.06f, z - 0.05f), new Vector3(0, 0.06f, z + 0.05f));
        }
        else
        {
            Shapes.BoxMinMax(m, 0, new Vector3(-0.5f, -0.2f, -0.25f), new Vector3(-0.2f, 0.2f, 0.25f));
            Shapes.BoxMinMax(m, 0, new Vector3(-0.2f, -0.15f, -0.2f), new Vector3(-0.06f, 0.15f, 0.2f));
            for (int r = 0; r < 3; r++)
                Shapes.BoxMinMax(m, 0, new Vector3(-0.46f + r * 0.09f, 0.2f, -0.22f), new Vector3(-0.42f + r * 0.09f, 0.23f, 0.22f));
            foreach (float z in new[] { -0.11f, 0.11f })
                Shapes.BoxMinMax(m, 2, new Vector3(-0.06f, -0.04f, z - 0.03f), new Vector3(0, 0.04f, z + 0.03f));
        }
        // the socket's lead drops and curls back under it, the plug's runs off to the side
        var pts = new List<Vector3>();
        for (int i = 0; i <= 8; i++)
            pts.Add(socket
                ? new Vector3(-0.5f - 1.2f * MathF.Sin(i * 0.33f), -0.9f * (1 - MathF.Cos(i * 0.33f)), -0.2f * MathF.Sin(i * 0.5f))
                : new Vector3(-0.5f - i * 0.35f, -0.6f * MathF.Sin(i * 0.4f), 0.3f * MathF.Sin(i * 0.7f)));
        for (int i = 0; i + 1 < pts.Count; i++) Shapes.Cylinder(m, 1, pts[i], pts[i + 1], 0.07f, 8, caps: i == 0 || i == pts.Count - 2);
        p.Add(kind, Vector3.Zero, socket ? -X : X);
        return p;
    }

    static PieceDesign RJ()
    {
        var p = new PieceDesign("RJFinal", "Electronics", "rj_clear", "cable_black", "cable_boot");
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-0.6f, -0.18f, -0.22f), new Vector3(0, 0.18f, 0.22f));
        Shapes.BoxMinMax(p.Mesh, 2, new Vector3(-0.9f, -0.12f, -0.15f), new Vector3(-0.6f, 0.12f, 0.15f));
        var pts = new List<Vector3>();
        for (int i = 0; i <= 10; i++) pts.Add(new Vector3(-0.9f - i * 0.4f, -0.5f * MathF.Sin(i * 0.35f), 0.4f * MathF.Sin(i * 0.5f)));
        for (int i = 0; i + 1 < pts.Count; i++) Shapes.Cylinder(p.Mesh, 1, pts[i], pts[i + 1], 0.06f, 8, caps: false);
        p.Add("conn15", Vector3.Zero, X);
        return p;
    }

    /// <summary>Servo: body on stations x 0..1 with flange holes at x = −1 and 2, spline (conn21) on top taking the horn in along −y.</summary>
    static PieceDesign Servo()
    {
        var p = new PieceDesign("Servo", "Electronics", "servo_blue", "servo_black", "hole_dark");
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-H, -H, -H), new Vector3(1 + H, H, H));
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-1.4f, 0.15f, -H), new Vector3(2.4f, 0.35f, H));
        Shapes.Cylinder(p.Mesh, 1, new Vector3(0, H, 0), new Vector3(0, 0.6f, 0), 0.25f, 16);
        foreach (float x in new[] { -1f, 2f })
        {
            Hole(p, new Vector3(x, 0.25f, 0), Y);
            HoleMark(p.Mesh, 2, new Vector3(x, 0.353f, 0), Y, 0.18f);
        }
        p.Add("conn21", new Vector3(0, 0.6f, 0), -Y);
        p.Add("conn16", new Vector3(1.45f, 0, 0), -X);
        return p;
    }

    /// <summary>Servo horn disc in the xz plane: hub (conn22) along −y, holes through y at x = ±1.</summary>
    static PieceDesign ServoGear()
    {
        var p = new PieceDesign("ServoGear", "Electronics", "servo_white", "hole_dark");
        Shapes.Prism(p.Mesh, 0, Shapes.Along(Vector3.Zero, Y), Shapes.GearOutline(20, 1.2f, 1.3f), -0.1f, 0.1f);
        p.Add("conn22", Vector3.Zero, -Y);
        foreach (float x in new[] { -1f, 1f })
        {
            Hole(p, new Vector3(x, 0, 0), Y);
            HoleMark(p.Mesh, 1, new Vector3(x, 0.103f, 0), Y, 0.15f);
            HoleMark(p.Mesh, 1, new Vector3(x, -0.103f, 0), -Y, 0.15f);
        }
        return p;
    }

    /// <summary>
    /// Sensor: body on stations x 0..1, holes through y, its face on +z, socket at −z. Each kind has its own face:
    /// the colour sensor a round lens in a ring beside a small lamp, the distance sensor two wide eyes on a dark
    /// plate, the tilt sensor a dome with a ball under it, the touch sensor a big square button on springs.
    /// </summary>
    static PieceDesign Sensor(string name, int style, string face)
    {
        var p = new PieceDesign(name, "Electronics", "sensor_white", "sensor_black", face, "hole_dark");
        var m = p.Mesh;
        Shapes.BoxMinMax(m, 0, new Vector3(-H, -H, -H), new Vector3(1 + H, H, H));
        switch (style)
        {
            case 1: // colour: lens in a black ring, lamp beside it
                Shapes.BoxMinMax(m, 1, new Vector3(-0.3f, -0.3f, H), new Vector3(1.3f, 0.3f, H + 0.04f));
                Shapes.Lathe(m, 1, Shapes.Along(new Vector3(0.35f, 0, H + 0.04f), Z), [new(0.28f, 0), new(0.28f, 0.16f), new(0.2f, 0.16f), new(0.2f, 0.08f)], 16, hard: true);
                Shapes.Lathe(m, 2, Shapes.Along(new Vector3(0.35f, 0, H + 0.12f), Z), [new(0.2f, 0), new(0.12f, 0.06f), new(0, 0.08f)], 16);
                Shapes.Lathe(m, 2, Shapes.Along(new Vector3(1.0f, 0, H + 0.04f), Z), [new(0.09f, 0), new(0.09f, 0.06f), new(0, 0.12f)], 10);
                break;
            case 2: // distance: two wide eyes on a dark plate
                Shapes.BoxMinMax(m, 1, new Vector3(-0.42f, -0.4f, H), new Vector3(1.42f, 0.4f, H + 0.06f));
                foreach (float x in new[] { 0f, 1f })
                {
                    Shapes.Lathe(m, 0, Shapes.Along(new Vector3(x, 0, H + 0.06f), Z), [new(0.36f, 0), new(0.36f, 0.24f), new(0.3f, 0.24f), new(0.3f, 0.1f)], 18, hard: true);
                    Shapes.Lathe(m, 2, Shapes.Along(new Vector3(x, 0, H + 0.16f), Z), [new(0.3f, 0), new(0.16f, 0.04f), new(0, 0.05f)], 18);
                }
                break;
            case 3: // touch: a big square button on a collar
                Shapes.BoxMinMax(m, 1, new Vector3(-0.3f, -0.3f, H), new Vector3(1.3f, 0.3f, H + 0.08f));
                Shapes.BoxMinMax(m, 1, new Vector3(0.1f, -0.32f, H + 0.08f), new Vector3(0.9f, 0.32f, H + 0.16f));
                Shapes.BoxMinMax(m, 2, new Vector3(0.18f, -0.26f, H + 0.16f), new Vector3(0.82f, 0.26f, H + 0.4f));
                break;
            default: // tilt: a clear dome over a ball, and arrows for the axes it senses
                Shapes.BoxMinMax(m, 1, new Vector3(-0.3f, -0.3f, H), new Vector3(1.3f, 0.3f, H + 0.04f));
                Shapes.Sphere(m, 2, new Vector3(0.5f, 0, H + 0.07f), 0.07f, 8, 6);
                Shapes.Lathe(m, 0, Shapes.Along(new Vector3(0.5f, 0, H + 0.04f), Z), [new(0.22f, 0), new(0.2f, 0.06f), new(0.12f, 0.1f), new(0, 0.1f)], 16);
                foreach (var (from, to) in new[] { (new Vector2(-0.2f, 0), new Vector2(0.15f, 0)), (new Vector2(0.85f, 0), new Vector2(1.2f, 0)) })
                    Shapes.BoxMinMax(m, 2, new Vector3(MathF.Min(from.X, to.X), -0.03f, H + 0.04f), new Vector3(MathF.Max(from.X, to.X), 0.03f, H + 0.06f));
                break;
        }
        foreach (float x in new[] { 0f, 1f })
        {
            Hole(p, new Vector3(x, 0, 0), Y);
            HoleMark(m, 3, new Vector3(x, H + 0.003f, 0), Y);
            HoleMark(m, 3, new Vector3(x, -H - 0.003f, 0), -Y);
        }
        p.Add("conn16", new Vector3(0.5f, 0, -H), Z);
        return p;
    }

    /// <summary>LED: dome on a base, peg (conn01) pointing −y at y = −0.5, socket at the back.</summary>
    static PieceDesign Led()
    {
        var p = new PieceDesign("Led", "Electronics", "led_red", "plug_black");
        Shapes.BoxMinMax(p.Mesh, 1, new Vector3(-0.4f, -0.05f, -0.4f), new Vector3(0.4f, 0.2f, 0.4f));
        Shapes.Lathe(p.Mesh, 0, Shapes.Along(new Vector3(0, 0.2f, 0), Y), [new(0, 0), new(0.25f, 0), new(0.25f, 0.25f), new(0.18f, 0.42f), new(0, 0.5f)], 16);
        Shapes.Cylinder(p.Mesh, 1, new Vector3(0, -0.05f, 0), new Vector3(0, -0.95f, 0), 0.12f, 8);
        p.Add("conn01", new Vector3(0, -0.5f, 0), -Y);
        p.Add("conn16", new Vector3(0, 0.05f, -0.4f), Z);
        return p;
    }

    /// <summary>Battery box: 3 × 2 × 1 on stations x 0..2, holes through z on its lower row, two sockets on top.</summary>
    static PieceDesign BatteryBox()
    {
        var p = new PieceDesign("BatteryBox", "Electronics", "battery_grey", "battery_lid", "hole_dark");
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-H, -H, -H), new Vector3(2 + H, 1 + H, H));
        Shapes.BoxMinMax(p.Mesh, 1, new Vector3(-0.3f, 0.2f, H), new Vector3(2.3f, 1.3f, H + 0.05f));
        Shapes.BoxMinMax(p.Mesh, 2, new Vector3(0.8f, 1 + H, -0.15f), new Vector3(1.2f, 1 + H + 0.1f, 0.15f));
        for (int i = 0; i < 3; i++)
        {
            Hole(p, new Vector3(i, 0, 0), Z);
            HoleMark(p.Mesh, 2, new Vector3(i, 0, -H - 0.003f), -Z);
        }
        p.Add("conn16", new Vector3(0, 1 + H, 0), -Y);
        p.Add("conn16", new Vector3(2, 1 + H, 0), -Y);
        return p;
    }

    /// <summary>Solar panel on a rotor hub: hub bore along y at the origin, panel tilted above it.</summary>
    static PieceDesign SolarRotor()
    {
        var p = new PieceDesign("SolarRotor", "Electronics", "solar_cell", "silver", "hole_dark");
        Shapes.Cylinder(p.Mesh, 1, new Vector3(0, -H, 0), new Vector3(0, 0.8f, 0), 0.35f, 16);
        var tilt = Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(0, 1.0f, 0);
        var saved = p.Mesh.Transform;
        p.Mesh.Transform = tilt * saved;
        Shapes.BoxMinMax(p.Mesh, 1, new Vector3(-2.1f, -0.08f, -1.5f), new Vector3(2.1f, 0.02f, 1.5f));
        for (int i = 0; i < 4; i++)
            for (int k = 0; k < 3; k++)
                Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-2 + i * 1.0f + 0.04f, 0.02f, -1.4f + k * 0.93f + 0.04f),
                    new Vector3(-2 + (i + 1) * 1.0f - 0.04f, 0.05f, -1.4f + (k + 1) * 0.93f - 0.04f));
        p.Mesh.Transform = saved;
        Hole(p, Vector3.Zero, Y, "conn10");
        return p;
    }

    /// <summary>Street lamp on a peg (conn01 pointing −y at y = −0.5).</summary>
    static PieceDesign Lamp()
    {
        var p = new PieceDesign("LumbraLamp", "Decor", "lamp_black", "lamp_glow");
        Shapes.Cylinder(p.Mesh, 0, new Vector3(0, -0.9f, 0), new Vector3(0, 3.2f, 0), 0.1f, 10);
        Shapes.Frustum(p.Mesh, 0, new Vector3(0, 3.2f, 0), new Vector3(0, 3.7f, 0), 0.35f, 0.1f, 12);
        Shapes.Sphere(p.Mesh, 1, new Vector3(0, 3.05f, 0), 0.25f, 12, 8);
        p.Add("conn01", new Vector3(0, -0.5f, 0), -Y);
        return p;
    }
}
