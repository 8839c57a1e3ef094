using Kolbex.ContentStudio.Recipes;

namespace Kolbex.ContentStudio.Catalogue;

/// <summary>Which recipes each product line builds, and how many models it holds.</summary>
internal static class ModelPlan
{
    static readonly RecipeRef Car = new("Coupe", Vehicles.Car);
    static readonly RecipeRef Truck = new("Flatbed Truck", Vehicles.Truck);
    static readonly RecipeRef Tow = new("Tow Truck", Vehicles.TowTruck);
    static readonly RecipeRef Fire = new("Fire Engine", Vehicles.FireEngine);
    static readonly RecipeRef Bus = new("Coach", Vehicles.Bus);
    static readonly RecipeRef Kart = new("Kart", Vehicles.GoKart);
    static readonly RecipeRef Tractor = new("Tractor", Vehicles.Tractor);
    static readonly RecipeRef Solar = new("Solar Car", Vehicles.SolarCar);
    static readonly RecipeRef Digger = new("Digger", Vehicles.Excavator);

    static readonly RecipeRef TowerCrane = new("Tower Crane", Lifting.TowerCrane);
    static readonly RecipeRef MobileCrane = new("Mobile Crane", Lifting.MobileCrane);
    static readonly RecipeRef Gantry = new("Gantry Crane", Lifting.GantryCrane);
    static readonly RecipeRef Winch = new("Winch", Lifting.Winch);
    static readonly RecipeRef Well = new("Well", Lifting.WellHouse);
    static readonly RecipeRef Flag = new("Flag Mast", Lifting.FlagPole);
    static readonly RecipeRef Lift = new("Goods Lift", Lifting.Elevator);
    static readonly RecipeRef Tackle = new("Tackle Gallows", Lifting.BlockTackle);
    static readonly RecipeRef Cable = new("Cable Car", Lifting.CableCar);
    static readonly RecipeRef Truss = new("Truss Bridge", Structures.TrussBridge);
    static readonly RecipeRef Draw = new("Drawbridge", Structures.DrawBridge);
    static readonly RecipeRef Suspension = new("Suspension Bridge", Structures.SuspensionBridge);
    static readonly RecipeRef Mast = new("Radio Mast", Structures.RadioMast);
    static readonly RecipeRef Light = new("Lighthouse", Structures.Lighthouse);
    static readonly RecipeRef Mill = new("Windmill", Structures.Windmill);
    static readonly RecipeRef Farm = new("Wind Park", Structures.WindFarm);
    static readonly RecipeRef Water = new("Water Wheel", Structures.WaterMill);
    static readonly RecipeRef Barn = new("Barn", Structures.Barn);

    static readonly RecipeRef Gears = new("Gear Train", Machines.GearTrain);
    static readonly RecipeRef Belt = new("Belt Drive", Machines.BeltDrive);
    static readonly RecipeRef Conveyor = new("Conveyor Belt", Machines.Conveyor);
    static readonly RecipeRef Piston = new("Piston Engine", Machines.PistonEngine);
    static readonly RecipeRef Press = new("Power Press", Machines.PressMachine);
    static readonly RecipeRef Drill = new("Pillar Drill", Machines.DrillPress);
    static readonly RecipeRef Lathe = new("Turning Lathe", Machines.Lathe);
    static readonly RecipeRef Pump = new("Oil Pump Jack", Machines.PumpJack);
    static readonly RecipeRef Clock = new("Wall Clock", Machines.Clock);
    static readonly RecipeRef Catapult = new("Catapult Cart", Launchers.Catapult);
    static readonly RecipeRef Sling = new("Fork Slingshot", Launchers.Slingshot);
    static readonly RecipeRef Racer = new("Band Racer", Launchers.RubberRacer);
    static readonly RecipeRef Bottle = new("Bottle Rocket", Launchers.WaterRocket);
    static readonly RecipeRef Treb = new("Siege Trebuchet", Launchers.Trebuchet);
    static readonly RecipeRef Bow = new("Bolt Thrower", Launchers.Ballista);
    static readonly RecipeRef Rover = new("Sensor Rover", Robots.Rover);
    static readonly RecipeRef Arm = new("Servo Arm", Robots.ServoArm);
    static readonly RecipeRef Plotter = new("Plotter Robot", Robots.DrawingBot);
    static readonly RecipeRef Walker = new("Walking Robot", Robots.Walker);
    static readonly RecipeRef Plane = new("Prop Plane", Flight.Plane);
    static readonly RecipeRef Heli = new("Rescue Helicopter", Flight.Helicopter);
    static readonly RecipeRef Glider = new("Sailplane", Flight.Glider);
    static readonly RecipeRef Rocket = new("Space Rocket", Flight.Rocket);
    static readonly RecipeRef Sat = new("Satellite", Flight.Satellite);
    static readonly RecipeRef Lander = new("Moon Lander", Flight.Lander);
    static readonly RecipeRef Park = new("Park Scene", SceneModels.KatoPark);
    static readonly RecipeRef Seesaw = new("Seesaw", SceneModels.KatoSeesaw);
    static readonly RecipeRef Tug = new("Tug Boat", SceneModels.Tug);
    static readonly RecipeRef Harvest = new("Combine Harvester", SceneModels.Harvester);
    static readonly RecipeRef Harbour = new("Harbour Works", Recipes.Harbour.GrandHarbour);

    /// <summary>Recipes of the product line, in the order their models are made.</summary>
    public static IReadOnlyList<RecipeRef> For(string folder) => folder switch
    {
        "Starter" => [Car, Winch, Gears, Seesaw, Kart, Clock, Belt],
        "Mechanics" => [Gears, Belt, Piston, Clock, Conveyor, Pump, Winch, Lathe, Car, Press, Drill, Tackle],
        "Solar" => [Solar, Sat, Rover, Mill, Lander],
        "Cranes" => [TowerCrane, MobileCrane, Gantry, Tow, Tackle],
        "Bridges" => [Truss, Draw, Suspension, Cable],
        "Towers" => [Mast, Light, Flag, TowerCrane, Rocket],
        "Mills" => [Mill, Water, Farm, Barn],
        "Robotics" => [Rover, Arm, Plotter, Walker, Press],
        "Classroom" => [Plotter, Clock, Gears, Seesaw, Belt],
        "Pulleys" => [Winch, Well, Flag, Lift, Tackle, Cable, Draw, Pump],
        "Vehicles" => [Car, Truck, Tow, Fire, Bus, Kart, Tractor, Digger],
        "Megaworks" => [Harbour],
        "Engineering" => [Press, Drill, Pump, Piston, Conveyor, Lift, Draw, Gantry, Clock, Lathe],
        "Farm" => [Tractor, Harvest, Barn, Mill, Truck],
        "Construction" => [Digger, Truck, TowerCrane, MobileCrane, Tow],
        "Space" => [Rocket, Lander, Sat, Rover, Bottle],
        "Marine" => [Tug, Light, Gantry],
        "Motion" => [Catapult, Sling, Racer, Bottle, Treb, Bow, Belt],
        "Flight" => [Plane, Heli, Glider, Rocket],
        "Figures" => [Park, Seesaw, Kart, Barn, Light],
        "Workshop" => [Lathe, Drill, Press, Gears, Conveyor],
        _ => throw new ArgumentException("unknown product line " + folder),
    };

    /// <summary>Models per product line: six more than it has packages.</summary>
    public static int CountFor(int runLength) => runLength + 6;

    static readonly string[] Suffixes = ["", " II", " III", " IV", " V", " VI", " VII", " VIII", " IX", " X"];

    /// <summary>(descriptor, recipe, variant) of each model of the product line.</summary>
    public static List<(string Descriptor, RecipeRef Recipe, int Variant)> Models(string folder, int count)
    {
        var recipes = For(folder);
        var list = new List<(string, RecipeRef, int)>();
        for (int k = 0; k < count; k++)
        {
            var r = recipes[k % recipes.Count];
            int round = k / recipes.Count;
            list.Add((r.Title + Suffixes[round % Suffixes.Length], r, k));
        }
        return list;
    }
}
