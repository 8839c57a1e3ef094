/*
 * Builds construction-kit models of gear trains, drives and workshop machines. Each public method
 * creates a ModelBuilder, lays a bed or frame, adds rods in its holes, threads hubs onto the rods
 * by station number, and calls AutoJoin last, once the pieces it has to join are in place. Handles
 * returned by one step position the next, so the statements cannot be freely reordered. The
 * integer selects variants by remainder or, in Clock, by angle; BeltDrive, Lathe and PumpJack
 * discard it. Some recipes also set the builder's Ordered flag before joining.
 */
using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>Gear trains, belts, cranks, presses and workshop machines.</summary>
internal static class Machines
{
    /// <summary>A beam along x standing on two feet along z.</summary>
    static Placed Bench(ModelBuilder m, int length, Paint c, Paint feet)
    {
        // The length becomes part of the piece name, so a beam of exactly that many holes must
        // exist; callers use 11 and 15. The beam lies at y = 2 to leave room for the feet, each
        // held by its middle hole, 2 of 0 to 4, so that it reaches equally far to both sides.
        var top = m.Place("beam" + length, c, new Vector3(0, 2, 0), R(X, Y));
        m.BeamOn(5, feet, m.Pin(top, S(0), -Y), 2, Z, Y);
        m.BeamOn(5, feet, m.Pin(top, S(length - 1), -Y), 2, Z, Y);
        return top;
    }

    public static ModelBuilder GearTrain(string name, int v)
    {
        var m = new ModelBuilder(name);
        var board = Bench(m, 11, Paint.Blue, Paint.DarkGrey);
        // Holes 0, 2, 5 and 8 set the axles 2, 3 and 3 units apart. Gears that are to meet need
        // the same station number and sizes that fill that gap, so changing a gear's size means
        // moving a rod as well.
        var a = m.Rod("rod_mm", board, S(0), -Z, 0);
        var b = m.Rod("rod_mm", board, S(2), -Z, 0);
        var c = m.Rod("rod_mm", board, S(5), -Z, 0);
        var d = m.Rod("rod_mm", board, S(8), -Z, 0);
        m.Hub("gear8", Paint.Red, a, 1);
        m.Hub("gear24", Paint.LightGrey, b, 1);
        m.Hub("gear8", Paint.Red, b, 2);
        m.Hub("gear40", Paint.Yellow, c, 2);
        m.Hub("gear24", Paint.LightGrey, c, 1);
        m.Hub("gear24", Paint.LightGrey, d, 1);
        // The handle alternates with v % 2 while the spacer and the Ordered flag follow v % 3,
        // which gives six variants. For example, v = 5 has the steering wheel and the spacer,
        // unordered, and v = 0 has the crank, ordered.
        if (v % 2 == 0) m.Hub("crank", Paint.Red, a, 2, up: Y);
        else m.Hub("steering", Paint.Black, a, 2, up: Y);
        if (v % 3 == 2) m.Hub("round_spacer", Paint.Red, d, 2);
        m.Ordered = v % 3 == 0;
        m.AutoJoin();
        return m;
    }

    public static ModelBuilder BeltDrive(string name, int _)
    {
        var m = new ModelBuilder(name);
        var foot = m.Place("beam7", Paint.Green, Vector3.Zero, R(X, Y));
        var post = m.BeamOn(7, Paint.Green, m.Pin(foot, S(3), -Z), 0, Y, -Z);
        var top = m.Rod("rod_mm", post, S(5), -Z, 0);
        var bottom = m.Rod("rod_mm", post, S(2), -Z, 0);
        var pt = m.Hub("pulleySmall", Paint.Red, top, 1);
        m.Hub("pulleySmall", Paint.Red, bottom, 1);
        // The belt is placed from the top pulley's centre alone. Moving the lower rod from hole 2
        // would leave the belt where it is, so the three-unit gap between the rods has to be kept
        // in step with the belt piece.
        m.Attach("belt_rubber", Paint.Black, R(Z, Y), Vector3.Zero, pt, Vector3.Zero);
        m.Hub("crank", Paint.Yellow, top, 2, up: Y);
        m.Hub("propeller", Paint.Orange, bottom, 2);
        var e1 = m.Attach("eyeBolt", Paint.LightGrey, Quaternion.Identity, new Vector3(0, -0.5f, 0), foot, S(0));
        var e2 = m.Attach("eyeBolt", Paint.LightGrey, Quaternion.Identity, new Vector3(0, -0.5f, 0), foot, S(6));
        // The band's ends are the bolts' eye points, half a unit up in each bolt's own frame,
        // above the foot's two end holes.
        m.Band(e1.World(new Vector3(0, 0.5f, 0)), e2.World(new Vector3(0, 0.5f, 0)), "medium", "medium");
        m.AutoJoin();
        return m;
    }

    public static ModelBuilder Conveyor(string name, int v)
    {
        var m = new ModelBuilder(name);
        var sideA = m.Place("beam15", Paint.DarkGrey, new Vector3(0, 3, 0), R(X, Y));
        m.BeamOn(15, Paint.DarkGrey, m.Pin(sideA, S(0), Z, "pinLong"), 0, X, Y);
        var rollers = new List<Placed>();
        // Yields holes 1, 4, 7, 10 and 13, five rollers in all. The end holes 0 and 14 stay free
        // of rollers because the leg pins go there.
        for (int s = 1; s < 14; s += 3)
        {
            var r = m.Rod("rod_mm", sideA, S(s), Z, 0);
            m.Hub("spacer", Paint.Orange, r, 1);
            rollers.Add(r);
        }
        foreach (int s in new[] { 0, 14 })
        {
            // Each leg hangs from its top hole, 4, so with the side beam at y = 3 its lowest hole
            // is at y = -1.
            m.BeamOn(5, Paint.Yellow, m.Pin(sideA, S(s), -Z), 4, Y, -Z);
        }
        // Runs from the first roller to the last, so it adapts if the loop's range changes. The
        // 0.3 lifts it above the rod's centre line.
        m.Band(rollers[0].World(S(1)) + new Vector3(0, 0.3f, 0), rollers[^1].World(S(1)) + new Vector3(0, 0.3f, 0), "large", "large");
        // Places one to three boxes at x = 2, 5 and 8. These are world coordinates, so the boxes
        // do not follow if the side beams are moved.
        for (int k = 0; k < 1 + v % 3; k++)
            m.Place("BatteryBox", Paint.Blue, new Vector3(2 + 3 * k, 3.95f, 1), Quaternion.Identity);
        m.AutoJoin();
        return m;
    }

    /// <summary>Crank and slider: a crank drives a connecting beam that pushes a slider along a rail.</summary>
    public static ModelBuilder PistonEngine(string name, int v)
    {
        var m = new ModelBuilder(name);
        var bed = Bench(m, 11, Paint.LightGrey, Paint.DarkGrey);
        var shaft = m.Rod("rod_mm", bed, S(1), -Z, 0);
        m.Hub("crank", Paint.Red, shaft, 1, up: Y);
        m.Hub("gear40", Paint.Yellow, shaft, 2);
        // Pin is evaluated before Pieces[^1], so Far receives the pin just added. The rail is
        // placed from this pin only; the one at hole 10 comes afterwards and does not affect its
        // position.
        var rail = m.Attach("linearRail", Paint.LightGrey, R(X, Y), Vector3.Zero, m.Pin(bed, S(4), -Z), Far(m.Pieces[^1]));
        m.Pin(bed, S(10), -Z);
        // The slider stands at rail position 2, 3 or 4 by v % 3 alone; its place is not computed
        // from the crank's angle.
        m.Attach("sliderBlock", Paint.Blue, R(X, Y), Vector3.Zero, rail, S(2 + v % 3));
        m.Ordered = v % 2 == 1;
        m.AutoJoin();
        return m;
    }

    /// <summary>Press: a motor winds a slider up and down a vertical rail between two columns.</summary>
    public static ModelBuilder PressMachine(string name, int v)
    {
        var m = new ModelBuilder(name);
        m.BeginGroup("y1");
        var baseBeam = m.Place("beam9", Paint.DarkGrey, Vector3.Zero, R(X, Y));
        var colA = m.BeamOn(11, Paint.Blue, m.Pin(baseBeam, S(0), -Z), 0, Y, -Z);
        var colB = m.BeamOn(11, Paint.Blue, m.Pin(baseBeam, S(8), -Z), 0, Y, -Z);
        m.BeginGroup("x0");
        // The head is positioned from column A only. It meets the pin from column B because the
        // columns stand in base holes 0 and 8, the same distance as between the end holes of a
        // nine-hole beam. Change the spacing and the head's length together.
        var head = m.BeamOn(9, Paint.Blue, m.Pin(colA, S(10), Z), 0, X, Y);
        m.Pin(colB, S(10), Z);
        var rail = m.Attach("linearRail", Paint.LightGrey, R(-Y, X), Vector3.Zero, m.Pin(head, S(4), -Z), Far(m.Pieces[^1]));
        // The rail runs down from the head's middle hole, so a larger v % 3 puts the slider lower:
        // positions 3, 4 and 5.
        m.Attach("sliderBlock", Paint.Red, R(-Y, X), Vector3.Zero, rail, S(3 + v % 3));
        m.BeginGroup("y0");
        var motor = m.Attach("motorBox", Paint.White, R(X, Y), S(0), m.Pin(head, S(6), -Z), Far(m.Pieces[^1]));
        var battery = m.Attach("BatteryBox", Paint.Blue, R(X, Y), S(0), m.Pin(baseBeam, S(2), Z), Far(m.Pieces[^1]));
        // The plug offsets here and below are in the local frame of the motor or battery, so the
        // plugs move with their box but must be set again if it is swapped for another piece.
        m.Attach("plugMaleMotor", Paint.Black, R(Z, Y), Vector3.Zero, motor, new Vector3(1, 0.5f, -0.45f));
        m.Attach("RJFinal", Paint.Black, R(-Y, Z), Vector3.Zero, battery, new Vector3(0, 1.45f, 0));
        m.Attach("RJFinal", Paint.Black, R(-Y, Z), Vector3.Zero, battery, new Vector3(2, 1.45f, 0));
        m.EndGroup();
        m.AutoJoin();
        return m;
    }

    /// <summary>Drill press: column, motor head and an extendable spindle (its extension is the special value).</summary>
    public static ModelBuilder DrillPress(string name, int v)
    {
        var m = new ModelBuilder(name);
        var table = m.Place("plate5x9", Paint.LightGrey, Vector3.Zero, Quaternion.Identity);
        var foot = m.BeamOn(5, Paint.DarkGrey, m.Pin(table, new Vector3(0, 0, 1), Y, "pinPlate"), 0, X, Y);
        var column = m.BeamOn(11, Paint.Green, m.Pin(foot, S(2), Z), 0, Y, Z);
        m.BeamOn(7, Paint.Green, m.Pin(column, S(9), Z), 0, X, Y);
        var sleeve = m.Rod("rod_extFemale", column, S(7), -X, 0, Paint.LightGrey);
        // With both rotations equal, matching local x = -0.5 to the sleeve's x = 3.5 puts the
        // spindle's origin 4 units along the sleeve.
        var spindle = m.Attach("rod_extMale", Paint.LightGrey, sleeve.Rotation, new Vector3(-0.5f, 0, 0), sleeve, new Vector3(3.5f, 0, 0));
        // Cycles through 0 to 3, and is the one thing v changes in this model.
        spindle.Special = v % 4;
        var motor = m.Attach("motorBox", Paint.White, R(X, Y), S(0), m.Pin(column, S(10), -Z), Far(m.Pieces[^1]));
        m.Attach("plugMaleMotor", Paint.Black, R(Z, Y), Vector3.Zero, motor, new Vector3(1, 0.5f, -0.45f));
        m.Ordered = true;
        m.AutoJoin();
        return m;
    }

    /// <summary>Lathe: a bed, a headstock motor, a chuck shaft with spacers and a tailstock.</summary>
    public static ModelBuilder Lathe(string name, int _)
    {
        var m = new ModelBuilder(name);
        var bed = Bench(m, 15, Paint.DarkGrey, Paint.DarkGrey);
        var head = m.BeamOn(5, Paint.Green, m.Pin(bed, S(1), -Z), 0, Y, -Z);
        // Station 0 sits in the post at x = 1, so station 7, the last one used, is at x = 8. A
        // ten-station rod ends at x = 10, short of the tailstock at 12.
        var shaft = m.Rod("rod_xl", head, S(3), X, 0);
        m.Hub("gear24", Paint.LightGrey, shaft, 2);
        m.Hub("spacer", Paint.Tan, shaft, 4);
        m.Hub("spacer", Paint.Tan, shaft, 5);
        m.Hub("spacerHalf", Paint.Tan, shaft, 6);
        m.Hub("round_spacer", Paint.Red, shaft, 7);
        m.BeamOn(5, Paint.Green, m.Pin(bed, S(12), -Z), 0, Y, -Z);
        m.Attach("Pencil", Paint.Yellow, R(-Y, Z), S(0), bed, S(8));
        m.AutoJoin();
        return m;
    }

    /// <summary>Pump jack: an A-frame, a walking beam with a head, a crank with counterweights.</summary>
    public static ModelBuilder PumpJack(string name, int _)
    {
        var m = new ModelBuilder(name);
        var skid = m.Place("beam15", Paint.DarkGrey, Vector3.Zero, R(X, Y));
        var post = m.BeamOn(7, Paint.Yellow, m.Pin(skid, S(7), -Z), 0, Y, -Z);
        var pivot = m.Rod("rod_mm", post, S(6), -Z, 0);
        // Hole 5 of 11 is the middle, so the beam reaches five units each way from the post at x =
        // 7: the counterweight at x = 2, over the crank's post, and the head at x = 12.
        var beam = m.Attach("beam11", Paint.Yellow, R(X, Y), S(5), pivot, S(1));
        m.OnPin("counterweight", Paint.MidGrey, R(X, Y), Vector3.Zero, m.Pin(beam, S(0), -Z));
        var crankShaft = m.Rod("rod_mm", m.BeamOn(5, Paint.Yellow, m.Pin(skid, S(2), -Z), 0, Y, -Z), S(3), -Z, 0);
        m.Hub("crank", Paint.Red, crankShaft, 1, up: Y);
        m.Hub("gear40", Paint.Yellow, crankShaft, 2);
        var head = beam.World(S(10));
        // The lower end takes its x from the head but its height is fixed at 0.2, so a taller post
        // lengthens the rope instead of lifting it.
        m.Rope(head + new Vector3(0.6f, 0, -1), new Vector3(head.X + 0.6f, 0.2f, -1));
        m.AutoJoin();
        return m;
    }

    /// <summary>Clock: a frame face with two hands on a gear-driven arbor.</summary>
    public static ModelBuilder Clock(string name, int v)
    {
        var m = new ModelBuilder(name);
        var face = m.Place("frame5x7", Paint.Tan, Vector3.Zero, Quaternion.Identity);
        var arbor = m.Rod("rod_mm", face, new Vector3(0, 6, 0), -Z, 0);
        m.Hub("gear8", Paint.Yellow, arbor, 1);
        // Three units below the arbor, with both gears on station 1, so they lie in one plane.
        // Moving either rod changes the gap between the gears.
        var second = m.Rod("rod_mm", face, new Vector3(0, 3, 0), -Z, 0);
        m.Hub("gear40", Paint.Yellow, second, 1);
        // Turns the hand 0.6 radians, about 34 degrees, for each step of v, without wrapping; a
        // full turn takes between 10 and 11 steps.
        m.Attach("beam5", Paint.Black, Quaternion.CreateFromAxisAngle(Z, 0.6f * v), S(0), second, S(2));
        m.Hub("pulleySmall", Paint.Red, arbor, 2);
        m.Ordered = v % 2 == 0;
        m.AutoJoin();
        return m;
    }
}
