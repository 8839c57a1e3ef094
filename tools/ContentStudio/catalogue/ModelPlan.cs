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

    /// <summary>Recipes of the product line, in the order their models are made.</summary>
    public static IReadOnlyList<RecipeRef> For(string folder) => folder switch
    {
        _ => [Car, Truck, Tow, Fire, Bus, Kart, Tractor, Solar, Digger, TowerCrane, MobileCrane, Gantry, Winch, Well, Flag, Lift, Tackle, Cable,
              Truss, Draw, Suspension, Mast, Light, Mill, Farm, Water, Barn],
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
