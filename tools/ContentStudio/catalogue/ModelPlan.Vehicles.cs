using Kolbex.ContentStudio.Recipes;

namespace Kolbex.ContentStudio.Catalogue;

/// <summary>The models of the product lines Vehicles, Construction, Farm, Solar, each set's promised model first.</summary>
internal static partial class ModelPlan
{
    static PlannedModel Veh(string title, Func<string, int, Models.ModelBuilder> build, int variant = 0, string? set = null) =>
        new(title, new RecipeRef(title.Replace(" III", "").Replace(" II", ""), build), variant, set);

    static List<PlannedModel>? VehiclesModels(string folder, int count) => folder switch
    {
        "Vehicles" =>
        [
            Veh("Speed Racer", Cars.SpeedRacer, 0, "VH201"),
            Veh("Dump Truck", Trucks.DumpTruck, 0, "VH211"),
            Veh("Tow Truck", Trucks.TowTruck, 0, "VH221"),
            Veh("Fire Engine", Trucks.FireEngine, 0, "VH231"),
            Veh("Off Roader", Cars.OffRoader, 0, "VH241"),
            Veh("Go Kart", Cars.GoKart, 0, "VH251"),
            Veh("Tractor Unit", Trucks.TractorUnit, 0, "VH261"),
            Veh("Buggy", Cars.Buggy, 0, "VH271"),
            Veh("Road Train", RoadTrain.Build, 0, "VH281"),
            Veh("Pickup Truck", Cars.Pickup, 0, "VH291"),
            Veh("Rally Car", Cars.RallyCar, 0, "VH301"),
            Veh("Cargo Van", Trucks.CargoVan, 0, "VH311"),
            Veh("City Bus", Trucks.CityBus, 0, "VH321"),
            Veh("Quad Bike", Cars.QuadBike, 0, "VH331"),
            Veh("Sports Car", Cars.SportsCar, 0, "VH341"),
            Veh("Double Decker Bus", Trucks.CityBus, 1, "VH351"),
            Veh("Fire Engine II", Trucks.FireEngine, 1),
            Veh("Tow Truck II", Trucks.TowTruck, 1),
            Veh("Dump Truck II", Trucks.DumpTruck, 1),
            Veh("Off Roader II", Cars.OffRoader, 1),
            Veh("Tractor Unit II", Trucks.TractorUnit, 1),
            Veh("Cargo Van II", Trucks.CargoVan, 1),
        ],
        "Construction" =>
        [
            Veh("Excavator", SiteMachines.Excavator, 0, "CN601"),
            Veh("Bulldozer", SiteMachines.Bulldozer, 0, "CN611"),
            Veh("Front Loader", SiteMachines.FrontLoader, 0, "CN621"),
            Veh("Road Roller", SiteMachines.RoadRoller, 0, "CN631"),
            Veh("Site Crane", SiteCrane.Build, 0, "CN641"),
            Veh("Cement Mixer", SiteMachines.CementMixer, 0),
            Veh("Forklift", SiteMachines.Forklift, 0),
            Veh("Motor Grader", SiteMachines.MotorGrader, 0),
            Veh("Excavator II", SiteMachines.Excavator, 1),
            Veh("Site Crane II", SiteCrane.Build, 1),
            Veh("Forklift II", SiteMachines.Forklift, 1),
        ],
        "Farm" =>
        [
            Veh("Farm Tractor", FarmMachines.FarmTractor, 0, "FM501"),
            Veh("Combine Harvester", Harvester.Build, 0, "FM511"),
            Veh("Barn", FarmMachines.Barn, 0, "FM521"),
            Veh("Hay Loader", FarmMachines.HayLoader, 0, "FM531"),
            Veh("Hay Wagon", FarmMachines.HayWagon, 0),
            Veh("Crop Sprayer", FarmMachines.CropSprayer, 0),
            Veh("Grain Silos", FarmMachines.GrainSilo, 0),
            Veh("Farm Tractor II", FarmMachines.FarmTractor, 1),
            Veh("Hay Wagon II", FarmMachines.HayWagon, 1),
            Veh("Crop Sprayer II", FarmMachines.CropSprayer, 1),
        ],
        "Solar" => Cycle([new("Solar Car", Vehicles.SolarCar), new("Satellite", Flight.Satellite)], count),
        _ => null,
    };
}
