/*
 * Holds the model plans of five product lines as literal lists and picks one by folder name. Fl
 * turns a title, a build function, a variant and an optional set code into a planned model, and
 * FlightModels checks the chosen list against the expected count before returning it.
 * CatalogueWriter later takes such entries in list order, builds them and gives those without a
 * set code to the line's sets in rotation. Moving an entry can therefore change which set a model
 * belongs to and what key its name carries.
 */
using Kolbex.ContentStudio.Recipes;
using Kolbex.ContentStudio.Recipes.Sky;

namespace Kolbex.ContentStudio.Catalogue;

/// <summary>The models of the product lines Space, Motion, Flight, Figures, Robotics, each listed with its recipe.</summary>
internal static partial class ModelPlan
{
    /// <summary>
    /// The planned title gets the suffix of its variant, while the recipe keeps the plain title, so
    /// variants 0 and 1 of Glider share a recipe title but differ in model name. The variant is
    /// also an index into Suffixes, and one beyond its end throws. A null set means that no set
    /// promises the model.
    /// </summary>
    static PlannedModel Fl(string title, Func<string, int, Models.ModelBuilder> build, int variant = 0, string? set = null) =>
        new(title + Suffixes[variant], new RecipeRef(title, build), variant, set);

    /// <summary>
    /// Returns null for a folder that is not one of these five lines, which is different from a
    /// wrong count, where it throws.
    /// </summary>
    static List<PlannedModel>? FlightModels(string folder, int count)
    {
        // Variant and set code are independent: Launch Tower is promised in both variants, by
        // MT1011 and MT1021, while Glider is promised only in variant 0. Within a line a title and
        // variant must appear together only once, because the pair makes the model's name. A
        // recipe may serve two lines, as Space Shuttle does with variant 0 in Space and variant 1
        // in Flight. A set code must belong to the line it is listed under, or PackageOfCode
        // throws.
        List<PlannedModel>? plan = folder switch
        {
            "Space" =>
            [
                Fl("Rocket Base", SpaceCraft.RocketBase, 0, "SP701"), Fl("Moon Rover", SpaceRovers.MoonRover, 0, "SP711"),
                Fl("Launch Pad", SpaceCraft.LaunchPad, 0, "SP751"), Fl("Satellite", SpaceCraft.Satellite, 0, "SP741"),
                Fl("Mars Rover", SpaceRovers.MarsRover, 0, "SP761"), Fl("Rocket Base", SpaceCraft.RocketBase, 1, "SP781"),
                Fl("Moon Rover", SpaceRovers.MoonRover, 1), Fl("Launch Pad", SpaceCraft.LaunchPad, 1),
                Fl("Satellite", SpaceCraft.Satellite, 1), Fl("Mars Rover", SpaceRovers.MarsRover, 1),
                Fl("Lunar Lander", Orbiters.LunarLander, 0, "SP731"), Fl("Star Station", Orbiters.StarStation, 0, "SP721"),
                Fl("Comet Probe", Orbiters.CometProbe, 0, "SP791"), Fl("Lunar Lander", Orbiters.LunarLander, 1),
                Fl("Comet Probe", Orbiters.CometProbe, 1), Fl("Space Shuttle", Aircraft.SpaceShuttle, 0, "SP771"),
            ],
            "Motion" =>
            [
                Fl("Catapult", Siege.Catapult, 0, "MT901"), Fl("Slingshot", Siege.Slingshot, 0, "MT911"),
                Fl("Rubber Racer", Racers.RubberRacer, 0, "MT412"), Fl("Trebuchet", Siege.Trebuchet, 0, "MT951"),
                Fl("Ballista", Siege.Ballista, 0, "MT961"), Fl("Spring Car", Racers.SpringCar, 0, "MT981"),
                Fl("Rocket Sled", Racers.RocketSled, 0, "MT1001"),
                Fl("Catapult", Siege.Catapult, 1), Fl("Slingshot", Siege.Slingshot, 1), Fl("Rubber Racer", Racers.RubberRacer, 1),
                Fl("Trebuchet", Siege.Trebuchet, 1), Fl("Ballista", Siege.Ballista, 1), Fl("Rocket Sled", Racers.RocketSled, 1),
                Fl("Water Rocket", Ramps.WaterRocket, 0, "MT931"), Fl("Flick Ramp", Ramps.FlickRamp, 0, "MT971"),
                Fl("Jump Ramp", Ramps.JumpRamp, 0, "MT4120"), Fl("Launch Tower", Ramps.LaunchTower, 0, "MT1011"),
                Fl("Launch Tower", Ramps.LaunchTower, 1, "MT1021"), Fl("Water Rocket", Ramps.WaterRocket, 1, "MT941"),
            ],
            "Flight" =>
            [
                Fl("Glider", Aircraft.Glider, 0, "FL102"), Fl("Sky Plane", Aircraft.SkyPlane, 0, "FL112"),
                Fl("Helicopter", Aircraft.Helicopter, 0, "FL122"), Fl("Jet Fighter", Aircraft.JetFighter, 0, "FL132"),
                Fl("Air Racer", Aircraft.AirRacer, 0, "FL142"), Fl("Biplane", Aircraft.Biplane, 0, "FL152"),
                Fl("Sky Plane", Aircraft.SkyPlane, 1, "FL162"), Fl("Glider", Aircraft.Glider, 1), Fl("Helicopter", Aircraft.Helicopter, 1),
                Fl("Jet Fighter", Aircraft.JetFighter, 1), Fl("Air Racer", Aircraft.AirRacer, 1), Fl("Biplane", Aircraft.Biplane, 1),
                Fl("Space Shuttle", Aircraft.SpaceShuttle, 1),
            ],
            "Figures" =>
            [
                Fl("Kato Town", KatoScenes.KatoTown, 0, "KF212"), Fl("Kato Park", KatoScenes.KatoPark, 0, "KF222"),
                Fl("Kato School", KatoScenes.KatoSchool, 0, "KF232"), Fl("Kato Farm", KatoScenes.KatoFarm, 0, "KF242"),
                Fl("Kato Garage", KatoScenes.KatoGarage, 0, "KF252"), Fl("Kato Rescue", KatoScenes.KatoRescue, 0, "KF262"),
                Fl("Kato Harbour", KatoScenes.KatoHarbour, 0, "WH646QT-K"), Fl("Kato Town", KatoScenes.KatoTown, 1, "KF202"),
                Fl("Kato Park", KatoScenes.KatoPark, 1, "VUX38"), Fl("Kato School", KatoScenes.KatoSchool, 1),
                Fl("Kato Farm", KatoScenes.KatoFarm, 1), Fl("Kato Garage", KatoScenes.KatoGarage, 1),
                Fl("Kato Rescue", KatoScenes.KatoRescue, 1), Fl("Kato Harbour", KatoScenes.KatoHarbour, 1),
                Fl("Kato Park", KatoScenes.KatoPark, 2),
            ],
            "Robotics" =>
            [
                Fl("Plotter", Bots.Plotter, 0, "RB800"), Fl("Sensor Bot", Bots.SensorBot, 0, "RB810"),
                Fl("Servo Arm", Bots.ServoArm, 0, "RB820"), Fl("Line Rover", Bots.LineRover, 0, "RB830"),
                Fl("Smart Walker", Bots.SmartWalker, 0, "RB840"), Fl("Smart Walker", Bots.SmartWalker, 1, "RB850"),
                Fl("Plotter", Bots.Plotter, 1), Fl("Sensor Bot", Bots.SensorBot, 1), Fl("Servo Arm", Bots.ServoArm, 1),
                Fl("Line Rover", Bots.LineRover, 1), Fl("Sensor Bot", Bots.SensorBot, 2), Fl("Plotter", Bots.Plotter, 2),
            ],
            _ => null,
        };
        // Adding or removing an entry without a matching change of the expected count stops the
        // run: Space lists 16 models, so a count of 17 throws. The null test lets unknown folders
        // through to the return.
        if (plan is not null && plan.Count != count)
            throw new InvalidOperationException($"the {folder} line plans {plan.Count} models, not {count}");
        return plan;
    }
}
