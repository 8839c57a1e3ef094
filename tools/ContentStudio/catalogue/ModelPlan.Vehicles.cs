using Kolbex.ContentStudio.Recipes;

namespace Kolbex.ContentStudio.Catalogue;

/// <summary>The models of the product lines Vehicles, Construction, Farm, Solar.</summary>
internal static partial class ModelPlan
{
    static readonly RecipeRef VehiclesCar = new("Coupe", Vehicles.Car);
    static readonly RecipeRef VehiclesTruck = new("Flatbed Truck", Vehicles.Truck);
    static readonly RecipeRef VehiclesTow = new("Tow Truck", Vehicles.TowTruck);
    static readonly RecipeRef VehiclesFire = new("Fire Engine", Vehicles.FireEngine);
    static readonly RecipeRef VehiclesBus = new("Coach", Vehicles.Bus);
    static readonly RecipeRef VehiclesKart = new("Kart", Vehicles.GoKart);
    static readonly RecipeRef VehiclesTractor = new("Tractor", Vehicles.Tractor);
    static readonly RecipeRef VehiclesDigger = new("Digger", Vehicles.Excavator);
    static readonly RecipeRef VehiclesTowerCrane = new("Tower Crane", Lifting.TowerCrane);
    static readonly RecipeRef VehiclesMobileCrane = new("Mobile Crane", Lifting.MobileCrane);
    static readonly RecipeRef VehiclesHarvest = new("Combine Harvester", SceneModels.Harvester);
    static readonly RecipeRef VehiclesBarn = new("Barn", Structures.Barn);
    static readonly RecipeRef VehiclesMill = new("Windmill", Structures.Windmill);
    static readonly RecipeRef VehiclesSolar = new("Solar Car", Vehicles.SolarCar);
    static readonly RecipeRef VehiclesSat = new("Satellite", Flight.Satellite);
    static readonly RecipeRef VehiclesRover = new("Sensor Rover", Robots.Rover);
    static readonly RecipeRef VehiclesLander = new("Moon Lander", Flight.Lander);

    static List<PlannedModel>? VehiclesModels(string folder, int count) => folder switch
    {
        "Vehicles" => Cycle([VehiclesCar, VehiclesTruck, VehiclesTow, VehiclesFire, VehiclesBus, VehiclesKart, VehiclesTractor, VehiclesDigger], count),
        "Construction" => Cycle([VehiclesDigger, VehiclesTruck, VehiclesTowerCrane, VehiclesMobileCrane, VehiclesTow], count),
        "Farm" => Cycle([VehiclesTractor, VehiclesHarvest, VehiclesBarn, VehiclesMill, VehiclesTruck], count),
        "Solar" => Cycle([VehiclesSolar, VehiclesSat, VehiclesRover, VehiclesMill, VehiclesLander], count),
        _ => null,
    };
}
