using Kolbex.ContentStudio.Recipes;

namespace Kolbex.ContentStudio.Catalogue;

/// <summary>The models of the product lines Vehicles, Construction, Farm, Solar, each set's promised model first.</summary>
internal static partial class ModelPlan
{
    static PlannedModel P(string title, Func<string, int, Models.ModelBuilder> build, int variant = 0, string? set = null) =>
        new(title, new RecipeRef(title.Replace(" II", "").Replace(" III", ""), build), variant, set);

    static List<PlannedModel>? VehiclesModels(string folder, int count) => folder switch
    {
        "Vehicles" =>
        [
            P("Speed Racer", Cars.SpeedRacer, 0, "VH201"),
            P("Dump Truck", Trucks.DumpTruck, 0, "VH211"),
            P("Tow Truck", Trucks.TowTruck, 0, "VH221"),
            P("Fire Engine", Trucks.FireEngine, 0, "VH231"),
            P("Off Roader", Cars.OffRoader, 0, "VH241"),
            P("Go Kart", Cars.GoKart, 0, "VH251"),
            P("Tractor Unit", Trucks.TractorUnit, 0, "VH261"),
            P("Buggy", Cars.Buggy, 0, "VH271"),
            P("Road Train", RoadTrain.Build, 0, "VH281"),
            P("Pickup Truck", Cars.Pickup, 0, "VH291"),
            P("Rally Car", Cars.RallyCar, 0, "VH301"),
            P("Cargo Van", Trucks.CargoVan, 0, "VH311"),
            P("City Bus", Trucks.CityBus, 0, "VH321"),
            P("Quad Bike", Cars.QuadBike, 0, "VH331"),
            P("Sports Car", Cars.SportsCar, 0, "VH341"),
            P("Double Decker Bus", Trucks.CityBus, 1, "VH351"),
            P("Fire Engine II", Trucks.FireEngine, 1),
            P("Tow Truck II", Trucks.TowTruck, 1),
            P("Dump Truck II", Trucks.DumpTruck, 1),
            P("Off Roader II", Cars.OffRoader, 1),
            P("Tractor Unit II", Trucks.TractorUnit, 1),
            P("Cargo Van II", Trucks.CargoVan, 1),
        ],
        "Construction" => Cycle([new("Digger", Vehicles.Excavator), new("Tower Crane", Lifting.TowerCrane)], count),
        "Farm" => Cycle([new("Tractor", Vehicles.Tractor), new("Barn", Structures.Barn)], count),
        "Solar" => Cycle([new("Solar Car", Vehicles.SolarCar), new("Satellite", Flight.Satellite)], count),
        _ => null,
    };
}
