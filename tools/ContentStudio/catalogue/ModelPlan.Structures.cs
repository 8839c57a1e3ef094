/*
 * Defines named recipes once as static fields and combines them with variants and set codes into
 * the plans of seven product lines. StructuresModels selects the plan by folder, and P derives
 * each title from the recipe and variant, so numerals are not typed by hand. Six lines are fixed
 * lists; Megaworks is generated from a single recipe to the length asked for. CatalogueWriter then
 * builds the entries in list order, and that order decides how unpromised models are spread over
 * the sets.
 */
using Kolbex.ContentStudio.Recipes;

namespace Kolbex.ContentStudio.Catalogue;

/// <summary>The models of the product lines Cranes, Bridges, Towers, Mills, Pulleys, Megaworks, Marine.</summary>
internal static partial class ModelPlan
{
    /// <summary>
    /// The title passed here is the start of the planned title and so ends up in model names, file
    /// names and indexes; renaming it renames the variants in the plan too. The field holds the
    /// build function, which isn't run until the model is built.
    /// </summary>
    static readonly RecipeRef StructuresTowerCrane = new("Tower Crane", Lifting.TowerCrane);
    static readonly RecipeRef StructuresMobileCrane = new("Mobile Crane", Cranes.MobileCrane);
    static readonly RecipeRef StructuresHarbourCrane = new("Harbour Crane", Cranes.HarbourCrane);
    static readonly RecipeRef StructuresGantry = new("Gantry Crane", Cranes.GantryCrane);
    static readonly RecipeRef StructuresDerrick = new("Derrick Crane", Cranes.DerrickCrane);
    static readonly RecipeRef StructuresJib = new("Jib Crane", Cranes.JibCrane);
    static readonly RecipeRef StructuresTruss = new("Truss Bridge", Structures.TrussBridge);
    static readonly RecipeRef StructuresDraw = new("Drawbridge", Structures.DrawBridge);
    static readonly RecipeRef StructuresSuspension = new("Suspension Bridge", Structures.SuspensionBridge);
    static readonly RecipeRef StructuresViaduct = new("Viaduct", Structures.Viaduct);
    static readonly RecipeRef StructuresFootbridge = new("Footbridge", Structures.Footbridge);
    /// <summary>
    /// The title Lighthouse is also used by FlightLight with a different build function; the two
    /// are separate recipes, and a change to one leaves the other alone.
    /// </summary>
    static readonly RecipeRef StructuresLight = new("Lighthouse", Towers.Lighthouse);
    static readonly RecipeRef StructuresMast = new("Radio Mast", Towers.RadioMast);
    static readonly RecipeRef StructuresObservation = new("Observation Tower", Towers.ObservationTower);
    static readonly RecipeRef StructuresWaterTower = new("Water Tower", Towers.WaterTower);
    static readonly RecipeRef StructuresPylon = new("Power Pylon", Towers.Pylon);
    static readonly RecipeRef StructuresMill = new("Windmill", Mills.Windmill);
    static readonly RecipeRef StructuresWater = new("Water Mill", Mills.WaterMill);
    static readonly RecipeRef StructuresGrain = new("Grain Mill", Mills.GrainMill);
    static readonly RecipeRef StructuresFarm = new("Wind Farm", Mills.WindFarm);
    static readonly RecipeRef StructuresBarn = new("Barn", Mills.Barn);
    static readonly RecipeRef StructuresWinch = new("Winch", Pulleys.Winch);
    static readonly RecipeRef StructuresLift = new("Goods Lift", Pulleys.GoodsLift);
    static readonly RecipeRef StructuresTackle = new("Block Tackle", Pulleys.BlockTackle);
    /// <summary>
    /// Promised in both variants, by PL171 and PL211, so neither variant can be dropped without
    /// leaving a set without its model.
    /// </summary>
    static readonly RecipeRef StructuresElevator = new("Elevator", Pulleys.Elevator);
    static readonly RecipeRef StructuresFlag = new("Flag Pole", Pulleys.FlagPole);
    static readonly RecipeRef StructuresCable = new("Cable Car", Pulleys.CableCar);
    static readonly RecipeRef StructuresWell = new("Well House", Pulleys.WellHouse);
    static readonly RecipeRef StructuresRopeCrane = new("Rope Crane", PulleyRigs.RopeCrane);
    static readonly RecipeRef StructuresHoist = new("Hoist", PulleyRigs.Hoist);
    static readonly RecipeRef StructuresBench = new("Pulley Bench", PulleyRigs.PulleyBench);
    static readonly RecipeRef StructuresTub = new("Tub Hoist", PulleyRigs.TubHoist);
    /// <summary>
    /// The only recipe of Megaworks, so its build function is called with variant numbers from 0 up
    /// to one less than the line's model count.
    /// </summary>
    static readonly RecipeRef StructuresHarbour = new("Harbour Works", Harbour.GrandHarbour);
    static readonly RecipeRef StructuresTug = new("Tug Boat", Marine.TugBoat);
    static readonly RecipeRef StructuresSail = new("Sailing Boat", Marine.SailingBoat);
    static readonly RecipeRef StructuresFerry = new("Ferry", Marine.Ferry);
    static readonly RecipeRef StructuresPier = new("Pier", Marine.Pier);

    /// <summary>
    /// Adds the suffix of the variant to the recipe's title, so the same recipe can be listed once
    /// per variant and still give distinct titles. The variant must be a valid index into Suffixes.
    /// Leaving out the package marks a model that no set promises.
    /// </summary>
    static PlannedModel P(RecipeRef r, int variant, string? package = null) =>
        new(r.Title + Suffixes[variant], r, variant, package);

    /// <summary>
    /// Only Megaworks reads count: a count of 3 gives variants 0, 1 and 2 of the harbour, with the
    /// first promised by MG301, and Suffixes therefore needs at least count entries. The other
    /// lists have a fixed length, for example 10 for Cranes and 19 for Pulleys, and are returned
    /// without a comparison here. A recipe and variant may be paired only once in a line, since a
    /// second entry would repeat the title. An unknown folder gives null.
    /// </summary>
    static List<PlannedModel>? StructuresModels(string folder, int count) => folder switch
    {
        "Cranes" =>
        [
            P(StructuresTowerCrane, 0, "CR400"), P(StructuresMobileCrane, 0, "CR410"), P(StructuresHarbourCrane, 0, "CR420"),
            P(StructuresGantry, 0, "CR430"), P(StructuresDerrick, 0), P(StructuresJib, 0), P(StructuresTowerCrane, 1),
            P(StructuresMobileCrane, 1), P(StructuresGantry, 1), P(StructuresDerrick, 1),
        ],
        "Bridges" =>
        [
            P(StructuresTruss, 0, "BR520"), P(StructuresDraw, 0, "BR510"), P(StructuresSuspension, 0, "BR530"),
            P(StructuresViaduct, 0, "BR500"), P(StructuresFootbridge, 0), P(StructuresTruss, 1), P(StructuresDraw, 1),
            P(StructuresSuspension, 1), P(StructuresViaduct, 1), P(StructuresFootbridge, 1),
        ],
        "Towers" =>
        [
            P(StructuresLight, 0, "TW610"), P(StructuresMast, 0, "TW620"), P(StructuresObservation, 0, "TW630"),
            P(StructuresWaterTower, 0, "TW600"), P(StructuresPylon, 0), P(StructuresLight, 1), P(StructuresMast, 1),
            P(StructuresObservation, 1), P(StructuresWaterTower, 1), P(StructuresPylon, 1),
        ],
        "Mills" =>
        [
            P(StructuresMill, 0, "ML700"), P(StructuresWater, 0, "ML710"), P(StructuresGrain, 0, "ML720"),
            P(StructuresFarm, 0, "ML730"), P(StructuresBarn, 0), P(StructuresMill, 1), P(StructuresWater, 1),
            P(StructuresGrain, 1), P(StructuresFarm, 1), P(StructuresBarn, 1),
        ],
        "Pulleys" =>
        [
            P(StructuresWinch, 0, "PL121"), P(StructuresLift, 0, "PL131"), P(StructuresTackle, 0, "PL141"),
            P(StructuresRopeCrane, 0, "PL151"), P(StructuresHoist, 0, "PL161"), P(StructuresElevator, 0, "PL171"),
            P(StructuresFlag, 0, "PL181"), P(StructuresCable, 0, "PL191"), P(StructuresWell, 0, "PL201"),
            P(StructuresBench, 0, "PL101"), P(StructuresTub, 0, "PL221"), P(StructuresElevator, 1, "PL211"),
            P(StructuresWinch, 1, "PL111"), P(StructuresLift, 1), P(StructuresTackle, 1), P(StructuresRopeCrane, 1),
            P(StructuresHoist, 1), P(StructuresCable, 1), P(StructuresWell, 1),
        ],
        "Megaworks" => [.. Enumerable.Range(0, count).Select(k => P(StructuresHarbour, k, k == 0 ? "MG301" : null))],
        "Marine" =>
        [
            P(StructuresTug, 0, "MR801"), P(StructuresTug, 1), P(StructuresPier, 0), P(StructuresSail, 0),
            P(StructuresFerry, 0), P(StructuresPier, 1), P(StructuresSail, 1),
        ],
        _ => null,
    };
}
