/*
 * Pairs titles with build functions as shared recipes and passes a choice of them, with the wanted
 * count, to Cycle for each of five product lines. The recipes carry no variant or set code of
 * their own. Several serve more than one line, so a change to one field can reach models in two
 * folders.
 */
using Kolbex.ContentStudio.Recipes;

namespace Kolbex.ContentStudio.Catalogue;

/// <summary>The older recipes of the lines Space, Motion, Flight, Figures, Robotics.</summary>
internal static partial class ModelPlan
{
    /// <summary>
    /// Used by both Space and Flight. The fields store the build function without calling it and
    /// read no other static field, so their initialisation order doesn't matter.
    /// </summary>
    static readonly RecipeRef FlightRocket = new("Space Rocket", Flight.Rocket);
    static readonly RecipeRef FlightLander = new("Moon Lander", Flight.Lander);
    static readonly RecipeRef FlightSat = new("Satellite", Flight.Satellite);
    /// <summary>
    /// Shared by Space and Robotics; a new title or builder here affects both.
    /// </summary>
    static readonly RecipeRef FlightRover = new("Sensor Rover", Robots.Rover);
    /// <summary>
    /// Shared by Space and Motion.
    /// </summary>
    static readonly RecipeRef FlightBottle = new("Bottle Rocket", Launchers.WaterRocket);
    static readonly RecipeRef FlightCatapult = new("Catapult Cart", Launchers.Catapult);
    static readonly RecipeRef FlightSling = new("Fork Slingshot", Launchers.Slingshot);
    static readonly RecipeRef FlightRacer = new("Band Racer", Launchers.RubberRacer);
    static readonly RecipeRef FlightTreb = new("Siege Trebuchet", Launchers.Trebuchet);
    static readonly RecipeRef FlightBow = new("Bolt Thrower", Launchers.Ballista);
    static readonly RecipeRef FlightBelt = new("Belt Drive", Machines.BeltDrive);
    static readonly RecipeRef FlightPlane = new("Prop Plane", Flight.Plane);
    static readonly RecipeRef FlightHeli = new("Rescue Helicopter", Flight.Helicopter);
    static readonly RecipeRef FlightGlider = new("Sailplane", Flight.Glider);
    static readonly RecipeRef FlightPark = new("Park Scene", SceneModels.KatoPark);
    static readonly RecipeRef FlightSeesaw = new("Seesaw", SceneModels.KatoSeesaw);
    static readonly RecipeRef FlightKart = new("Kart", Vehicles.GoKart);
    static readonly RecipeRef FlightBarn = new("Barn", Structures.Barn);
    static readonly RecipeRef FlightLight = new("Lighthouse", Structures.Lighthouse);
    static readonly RecipeRef FlightArm = new("Servo Arm", Robots.ServoArm);
    static readonly RecipeRef FlightPlotter = new("Plotter Robot", Robots.DrawingBot);
    static readonly RecipeRef FlightWalker = new("Walking Robot", Robots.Walker);
    static readonly RecipeRef FlightPress = new("Power Press", Machines.PressMachine);

    /// <summary>
    /// The order inside each list is the order in which Cycle receives the recipes. The count is
    /// passed on unchecked here, and a folder outside these five lines gives null instead of an
    /// exception.
    /// </summary>
    static List<PlannedModel>? LegacyFlightModels(string folder, int count) => folder switch
    {
        "Space" => Cycle([FlightRocket, FlightLander, FlightSat, FlightRover, FlightBottle], count),
        "Motion" => Cycle([FlightCatapult, FlightSling, FlightRacer, FlightBottle, FlightTreb, FlightBow, FlightBelt], count),
        "Flight" => Cycle([FlightPlane, FlightHeli, FlightGlider, FlightRocket], count),
        "Figures" => Cycle([FlightPark, FlightSeesaw, FlightKart, FlightBarn, FlightLight], count),
        "Robotics" => Cycle([FlightRover, FlightArm, FlightPlotter, FlightWalker, FlightPress], count),
        _ => null,
    };
}
