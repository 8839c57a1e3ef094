using Kolbex.ContentStudio.Recipes;

namespace Kolbex.ContentStudio.Catalogue;

/// <summary>The models of the product lines Starter, Mechanics, Engineering, Workshop, Classroom.</summary>
internal static partial class ModelPlan
{
    static readonly RecipeRef MachinesCar = new("Coupe", Vehicles.Car);
    static readonly RecipeRef MachinesWinch = new("Winch", Lifting.Winch);
    static readonly RecipeRef MachinesGears = new("Gear Train", Machines.GearTrain);
    static readonly RecipeRef MachinesSeesaw = new("Seesaw", SceneModels.KatoSeesaw);
    static readonly RecipeRef MachinesClock = new("Wall Clock", Machines.Clock);
    static readonly RecipeRef MachinesBelt = new("Belt Drive", Machines.BeltDrive);
    static readonly RecipeRef MachinesPiston = new("Piston Engine", Machines.PistonEngine);
    static readonly RecipeRef MachinesConveyor = new("Conveyor Belt", Machines.Conveyor);
    static readonly RecipeRef MachinesPump = new("Oil Pump Jack", Machines.PumpJack);
    static readonly RecipeRef MachinesLathe = new("Turning Lathe", Machines.Lathe);
    static readonly RecipeRef MachinesPress = new("Power Press", Machines.PressMachine);
    static readonly RecipeRef MachinesDrill = new("Pillar Drill", Machines.DrillPress);
    static readonly RecipeRef MachinesTackle = new("Tackle Gallows", Lifting.BlockTackle);
    static readonly RecipeRef MachinesLift = new("Goods Lift", Lifting.Elevator);
    static readonly RecipeRef MachinesDraw = new("Drawbridge", Structures.DrawBridge);
    static readonly RecipeRef MachinesGantry = new("Gantry Crane", Lifting.GantryCrane);
    static readonly RecipeRef MachinesPlotter = new("Plotter Robot", Robots.DrawingBot);

    static PlannedModel P(string descriptor, Func<string, int, Models.ModelBuilder> build, int variant = 0, string? package = null) =>
        new(descriptor, new RecipeRef(descriptor.Replace(" III", "").Replace(" II", ""), build), variant, package);

    static List<PlannedModel>? MachinesModels(string folder, int count) => folder switch
    {
        "Starter" =>
        [
            // the first set's list opens with these three, in this order
            P("Winch II", FirstBuilds.Winch, 1, "ST100"), P("Kart", FirstBuilds.Kart, 0, "ST100"), P("Coupe", FirstBuilds.Coupe, 0, "ST100"),
            P("Winch", FirstBuilds.Winch), P("Hand Fan", FirstBuilds.HandFan), P("Desk Fan", FirstBuilds.DeskFan),
            P("Seesaw", FirstBuilds.Seesaw), P("Seesaw II", FirstBuilds.Seesaw, 1), P("Wheelbarrow", FirstBuilds.Wheelbarrow),
            P("Signal Post", FirstBuilds.SignalPost), P("Signal Post II", FirstBuilds.SignalPost, 1),
        ],
        "Mechanics" => Cycle([MachinesGears, MachinesBelt, MachinesPiston, MachinesClock, MachinesConveyor, MachinesPump, MachinesWinch, MachinesLathe, MachinesCar, MachinesPress, MachinesDrill, MachinesTackle], count),
        "Engineering" => Cycle([MachinesPress, MachinesDrill, MachinesPump, MachinesPiston, MachinesConveyor, MachinesLift, MachinesDraw, MachinesGantry, MachinesClock, MachinesLathe], count),
        "Workshop" => Cycle([MachinesLathe, MachinesDrill, MachinesPress, MachinesGears, MachinesConveyor], count),
        "Classroom" => Cycle([MachinesPlotter, MachinesClock, MachinesGears, MachinesSeesaw, MachinesBelt], count),
        _ => null,
    };
}
