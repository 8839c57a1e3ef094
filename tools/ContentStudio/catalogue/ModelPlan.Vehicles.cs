/*
 * Plans the models of four product lines, naming for each its title, build function, variant and,
 * where a set promises it, the set code. VehiclesPlan holds the lists and knows nothing of counts;
 * VehiclesModels asks it for a list and checks the length. Veh makes the entries. The promised
 * models lead each list, and the unpromised ones after them are shared out among the line's sets
 * in list order by CatalogueWriter.
 */
using Kolbex.ContentStudio.Recipes;

namespace Kolbex.ContentStudio.Catalogue;

/// <summary>The models of the product lines Vehicles, Construction, Farm, Solar, each set's promised model first.</summary>
internal static partial class ModelPlan
{
    /// <summary>
    /// The title is used unchanged for the model, so nothing ties its numeral to the variant;
    /// Double Decker Bus is variant 1 of CityBus without one. For the recipe title " III" is
    /// stripped before " II", because the shorter text would otherwise match inside the longer and
    /// leave a stray I.
    /// </summary>
    static PlannedModel Veh(string title, Func<string, int, Models.ModelBuilder> build, int variant = 0, string? set = null) =>
        new(title, new RecipeRef(title.Replace(" III", "").Replace(" II", ""), build), variant, set);

    /// <summary>
    /// The pattern separates the two outcomes: a folder without a plan gives null, while a plan of
    /// the wrong length throws. Vehicles has 22 entries, so a count of 21 stops the run instead of
    /// dropping a model.
    /// </summary>
    static List<PlannedModel>? VehiclesModels(string folder, int count) => VehiclesPlan(folder) is { } plan
        ? plan.Count == count ? plan : throw new InvalidOperationException($"{folder} plans {plan.Count} models, not {count}")
        : null;

    /// <summary>
    /// Builds a fresh list on each call. A new entry needs a title not yet used in its line and a
    /// set code from that same line, and the line's expected count has to grow with it.
    /// </summary>
    static List<PlannedModel>? VehiclesPlan(string folder) => folder switch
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
            Veh("Building Site", BuildingSite.Build, 0),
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
        "Solar" =>
        [
            Veh("Sun Racer", SolarModels.SunRacer, 0, "SL300"),
            Veh("Solar Farm", SolarModels.SolarFarm, 0, "SL310"),
            Veh("Light Rider", SolarModels.LightRider, 0, "SL320"),
            Veh("Sun Tracker", SolarModels.SunTracker, 0, "SL330"),
            Veh("Solar Rover", SolarModels.SolarRover, 0, "SL340"),
            Veh("Solar Fan", SolarModels.SolarFan, 0),
            Veh("Sun Racer II", SolarModels.SunRacer, 1),
            Veh("Light Rider II", SolarModels.LightRider, 1),
            Veh("Sun Tracker II", SolarModels.SunTracker, 1),
            Veh("Solar Rover II", SolarModels.SolarRover, 1),
            Veh("Solar Fan II", SolarModels.SolarFan, 1),
        ],
        _ => null,
    };
}
