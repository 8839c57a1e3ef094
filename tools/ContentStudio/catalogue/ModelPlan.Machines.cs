/*
 * Lists the planned models of five product lines, with the full title, build function, variant and
 * promising set of each entry. MachinesModels chooses the list by folder, P makes its entries, and
 * Counted lets the list through only if its length fits. The position in a list matters, because
 * CatalogueWriter hands unpromised models to the line's sets in that order and also fills short
 * package lists from it.
 */
using Kolbex.ContentStudio.Recipes;

namespace Kolbex.ContentStudio.Catalogue;

/// <summary>The models of the product lines Starter, Mechanics, Engineering, Workshop, Classroom.</summary>
internal static partial class ModelPlan
{
    /// <summary>
    /// The descriptor is written in full and becomes part of the model name as it stands, so its
    /// numeral must be kept in step with the variant by hand. The recipe title drops the numeral:
    /// "Gear Lab II" gives "Gear Lab". " III" has to be removed before " II", since the other order
    /// would turn "X III" into "XI". The overload that takes a RecipeRef works the other way and
    /// adds the suffix from the variant.
    /// </summary>
    static PlannedModel P(string descriptor, Func<string, int, Models.ModelBuilder> build, int variant = 0, string? package = null) =>
        new(descriptor, new RecipeRef(descriptor.Replace(" III", "").Replace(" II", ""), build), variant, package);

    /// <summary>
    /// The switch picks the list first and Counted then compares it with count; Starter has 11
    /// entries, so a count of 12 throws, while null for an unknown folder passes through. A set may
    /// promise several models, as ST100 does with three, and a promise may go to any variant: EN401
    /// has variant 1 of the steam engine and EN431 variant 0. A variant can also bear a title of
    /// its own, such as Robot Press for variant 2 of PressMachine. Titles must stay distinct within
    /// a line, because filling the package lists relies on distinct model names.
    /// </summary>
    static List<PlannedModel>? MachinesModels(string folder, int count) => Counted(folder, count, folder switch
    {
        "Starter" =>
        [
            // the first set's list opens with these three, in this order
            P("Winch II", FirstBuilds.Winch, 1, "ST100"), P("Kart", FirstBuilds.Kart, 0, "ST100"), P("Coupe", FirstBuilds.Coupe, 0, "ST100"),
            P("Winch", FirstBuilds.Winch), P("Hand Fan", FirstBuilds.HandFan), P("Desk Fan", FirstBuilds.DeskFan),
            P("Seesaw", FirstBuilds.Seesaw), P("Seesaw II", FirstBuilds.Seesaw, 1), P("Wheelbarrow", FirstBuilds.Wheelbarrow),
            P("Signal Post", FirstBuilds.SignalPost), P("Signal Post II", FirstBuilds.SignalPost, 1),
        ],
        "Mechanics" =>
        [
            P("Gear Lab", GearWorks.GearLab, 0, "MC200"), P("Power Drive", Mechanisms.PowerDrive, 0, "MC210"),
            P("Lever Works", Mechanisms.LeverWorks, 0, "MC220"), P("Axle Pack", Mechanisms.AxlePack, 0, "MC230"),
            P("Crank Box", Mechanisms.CrankBox, 0, "MC240"), P("Cog Master", GearWorks.CogMaster, 0, "MC250"),
            P("Torque Set", Mechanisms.TorqueSet, 0, "MC260"), P("Motion Kit", Mechanisms.MotionKit, 0, "MC270"),
            P("Drive Train", Drives.DriveTrain, 0, "MC280"), P("Link Works", Drives.LinkWorks, 0, "MC290"),
            P("Wheel Lab", Drives.WheelLab, 0, "MC300"), P("Pivot Pack", Drives.PivotPack, 0, "MC310"),
            P("Gearbox Pro", GearWorks.GearboxPro, 0, "MC320"), P("Gear Lab II", GearWorks.GearLab, 1, "MC330"),
            P("Spindle Set", Drives.SpindleSet, 0, "MC340"), P("Bearing Box", Drives.BearingBox, 0, "MC350"),
            P("Shaft Works", Drives.ShaftWorks, 0, "MC360"), P("Cam Lab", Drives.CamLab, 0, "MC370"),
            P("Crank Box II", Mechanisms.CrankBox, 1), P("Torque Set II", Mechanisms.TorqueSet, 1),
            P("Link Works II", Drives.LinkWorks, 1), P("Pivot Pack II", Drives.PivotPack, 1),
            P("Spindle Set II", Drives.SpindleSet, 1), P("Cam Lab II", Drives.CamLab, 1),
        ],
        "Engineering" =>
        [
            P("Steam Engine II", Engines.SteamEngine, 1, "EN401"), P("Piston Works", Engines.PistonWorks, 0, "EN411"),
            P("Pump Jack", Plants.PumpJack, 0, "EN421"), P("Steam Engine", Engines.SteamEngine, 0, "EN431"),
            P("Clock Works", GearWorks.ClockWorks, 0, "EN441"), P("Lift Bridge", Works.LiftBridge, 0, "EN451"),
            P("Conveyor", Works.Conveyor, 0, "EN461"), P("Press Machine", Works.PressMachine, 0, "EN471"),
            P("Robot Press", Works.PressMachine, 2, "EN481"), P("Power Plant", Engines.PowerPlant, 0, "EN491"),
            P("Oil Rig", Plants.OilRig, 0, "EN501"), P("Saw Mill", Works.SawMill, 0, "EN511"),
            P("Crane Works", Works.CraneWorks, 0, "EN521"), P("Gear Tower", GearWorks.GearTower, 0, "EN531"),
            P("Lift Bridge II", Works.LiftBridge, 1, "EN541"),
            P("Clock Works II", GearWorks.ClockWorks, 1), P("Gear Tower II", GearWorks.GearTower, 1),
            P("Conveyor II", Works.Conveyor, 1), P("Press Machine II", Works.PressMachine, 1),
            P("Crane Works II", Works.CraneWorks, 1), P("Piston Works II", Engines.PistonWorks, 1),
        ],
        "Workshop" =>
        [
            P("Workshop Bench", WorkshopTools.WorkshopBench, 0, "WS302"), P("Drill Press", WorkshopTools.DrillPress, 0, "WS312"),
            P("Tool Box", WorkshopTools.ToolBox, 0, "WS322"), P("Lathe", WorkshopTools.Lathe, 0, "WS332"),
            P("Lathe II", WorkshopTools.Lathe, 1, "WS342"), P("Bench Grinder", WorkshopTools.BenchGrinder),
            P("Drill Press II", WorkshopTools.DrillPress, 1), P("Tool Box II", WorkshopTools.ToolBox, 1),
            P("Workshop Bench II", WorkshopTools.WorkshopBench, 1), P("Bench Grinder II", WorkshopTools.BenchGrinder, 1),
            P("Bench Vice", WorkshopTools.BenchVice),
        ],
        "Classroom" =>
        [
            P("Drawing Bot", ClassroomKits.DrawingBot, 0, "CL900"), P("Wall Clock", ClassroomKits.WallClock, 0, "CL910"),
            P("Drawing Bot II", ClassroomKits.DrawingBot, 1), P("Balance Scale", ClassroomKits.BalanceScale),
            P("Balance Scale II", ClassroomKits.BalanceScale, 1), P("Pendulum Lab", ClassroomKits.PendulumLab),
            P("Pulley Demo", ClassroomKits.PulleyDemo), P("Pulley Demo II", ClassroomKits.PulleyDemo, 1),
        ],
        _ => null,
    });

    /// <summary>The list as planned, once it holds exactly the line's number of models.</summary>
    static List<PlannedModel>? Counted(string folder, int count, List<PlannedModel>? list) =>
        list is null || list.Count == count ? list : throw new InvalidOperationException($"{folder} plans {list.Count} models, not {count}");

}
