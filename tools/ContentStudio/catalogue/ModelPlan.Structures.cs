using Kolbex.ContentStudio.Recipes;

namespace Kolbex.ContentStudio.Catalogue;

/// <summary>The models of the product lines Cranes, Bridges, Towers, Mills, Pulleys, Megaworks, Marine.</summary>
internal static partial class ModelPlan
{
    static readonly RecipeRef StructuresTowerCrane = new("Tower Crane", Lifting.TowerCrane);
    static readonly RecipeRef StructuresMobileCrane = new("Mobile Crane", Lifting.MobileCrane);
    static readonly RecipeRef StructuresGantry = new("Gantry Crane", Lifting.GantryCrane);
    static readonly RecipeRef StructuresTow = new("Tow Truck", Vehicles.TowTruck);
    static readonly RecipeRef StructuresTackle = new("Tackle Gallows", Lifting.BlockTackle);
    static readonly RecipeRef StructuresTruss = new("Truss Bridge", Structures.TrussBridge);
    static readonly RecipeRef StructuresDraw = new("Drawbridge", Structures.DrawBridge);
    static readonly RecipeRef StructuresSuspension = new("Suspension Bridge", Structures.SuspensionBridge);
    static readonly RecipeRef StructuresCable = new("Cable Car", Lifting.CableCar);
    static readonly RecipeRef StructuresMast = new("Radio Mast", Structures.RadioMast);
    static readonly RecipeRef StructuresLight = new("Lighthouse", Structures.Lighthouse);
    static readonly RecipeRef StructuresFlag = new("Flag Mast", Lifting.FlagPole);
    static readonly RecipeRef StructuresRocket = new("Space Rocket", Flight.Rocket);
    static readonly RecipeRef StructuresMill = new("Windmill", Structures.Windmill);
    static readonly RecipeRef StructuresWater = new("Water Wheel", Structures.WaterMill);
    static readonly RecipeRef StructuresFarm = new("Wind Park", Structures.WindFarm);
    static readonly RecipeRef StructuresBarn = new("Barn", Structures.Barn);
    static readonly RecipeRef StructuresWinch = new("Winch", Lifting.Winch);
    static readonly RecipeRef StructuresWell = new("Well", Lifting.WellHouse);
    static readonly RecipeRef StructuresLift = new("Goods Lift", Lifting.Elevator);
    static readonly RecipeRef StructuresPump = new("Oil Pump Jack", Machines.PumpJack);
    static readonly RecipeRef StructuresHarbour = new("Harbour Works", Recipes.Harbour.GrandHarbour);
    static readonly RecipeRef StructuresTug = new("Tug Boat", SceneModels.Tug);

    static List<PlannedModel>? StructuresModels(string folder, int count) => folder switch
    {
        "Cranes" => Cycle([StructuresTowerCrane, StructuresMobileCrane, StructuresGantry, StructuresTow, StructuresTackle], count),
        "Bridges" => Cycle([StructuresTruss, StructuresDraw, StructuresSuspension, StructuresCable], count),
        "Towers" => Cycle([StructuresMast, StructuresLight, StructuresFlag, StructuresTowerCrane, StructuresRocket], count),
        "Mills" => Cycle([StructuresMill, StructuresWater, StructuresFarm, StructuresBarn], count),
        "Pulleys" => Cycle([StructuresWinch, StructuresWell, StructuresFlag, StructuresLift, StructuresTackle, StructuresCable, StructuresDraw, StructuresPump], count),
        "Megaworks" => Cycle([StructuresHarbour], count),
        "Marine" => Cycle([StructuresTug, StructuresLight, StructuresGantry], count),
        _ => null,
    };
}
