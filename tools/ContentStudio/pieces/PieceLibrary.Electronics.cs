using Kolbex.ContentStudio.Geometry;

namespace Kolbex.ContentStudio.Pieces;

internal static partial class PieceLibrary
{
    static void AddElectronics(List<PieceDesign> list)
    {
        list.Add(Motor());
        list.Add(Plug("plugMaleMotor", "conn15", "plug_black", "cable_black"));
        list.Add(Plug("plugFemale", "conn16", "plug_black", "cable_black"));
        list.Add(RJ());
        list.Add(Servo());
        list.Add(ServoGear());
        list.Add(Plug("ServoCable", "conn15", "servo_black", "cable_yellow"));
        list.Add(Sensor("ColorSensor", 1));
        list.Add(Sensor("Ultrasonic", 2));
        list.Add(Sensor("Accelerometer", 0));
        list.Add(Sensor("TouchSensor", 3));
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

    /// <summary>Cable plug or socket along +x: body at the origin, cable tail towards −x.</summary>
    static PieceDesign Plug(string name, string kind, string body, string cable)
    {
        var p = new PieceDesign(name, "Electronics", body, cable);
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-0.5f, -0.2f, -0.25f), new Vector3(0, 0.2f, 0.25f));
        var pts = new List<Vector3>();
        for (int i = 0; i <= 8; i++) pts.Add(new Vector3(-0.5f - i * 0.35f, -0.6f * MathF.Sin(i * 0.4f), 0.3f * MathF.Sin(i * 0.7f)));
        for (int i = 0; i + 1 < pts.Count; i++) Shapes.Cylinder(p.Mesh, 1, pts[i], pts[i + 1], 0.07f, 8, caps: i == 0 || i == pts.Count - 2);
        p.Add(kind, Vector3.Zero, kind == "conn16" ? -X : X);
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

    /// <summary>Sensor: body on stations x 0..1, holes through y, eyes on +z, socket at −z.</summary>
    static PieceDesign Sensor(string name, int style)
    {
        var p = new PieceDesign(name, "Electronics", "sensor_white", "sensor_black", "lens_blue", "hole_dark");
        Shapes.BoxMinMax(p.Mesh, 0, new Vector3(-H, -H, -H), new Vector3(1 + H, H, H));
        Shapes.BoxMinMax(p.Mesh, 1, new Vector3(-0.3f, -0.3f, H), new Vector3(1.3f, 0.3f, H + 0.08f));
        switch (style)
        {
            case 1:
                Shapes.Cylinder(p.Mesh, 2, new Vector3(0.5f, 0, H + 0.08f), new Vector3(0.5f, 0, H + 0.2f), 0.2f, 16);
                break;
            case 2:
                foreach (float x in new[] { 0f, 1f })
                    Shapes.Lathe(p.Mesh, 2, Shapes.Along(new Vector3(x, 0, H + 0.08f), Z), [new(0.3f, 0), new(0.3f, 0.3f), new(0.12f, 0.22f), new(0, 0.22f)], 18, hard: true);
                break;
            case 3:
                Shapes.Cylinder(p.Mesh, 2, new Vector3(0.5f, 0, H + 0.08f), new Vector3(0.5f, 0, H + 0.4f), 0.25f, 16);
                break;
            default:
                Shapes.BoxMinMax(p.Mesh, 2, new Vector3(0.2f, -0.2f, H + 0.08f), new Vector3(0.8f, 0.2f, H + 0.14f));
                break;
        }
        foreach (float x in new[] { 0f, 1f })
        {
            Hole(p, new Vector3(x, 0, 0), Y);
            HoleMark(p.Mesh, 3, new Vector3(x, H + 0.003f, 0), Y);
            HoleMark(p.Mesh, 3, new Vector3(x, -H - 0.003f, 0), -Y);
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
