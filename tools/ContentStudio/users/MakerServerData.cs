using Kolbex.ContentStudio.Catalogue;
using Kolbex.ContentStudio.Models;
using Kolbex.ContentStudio.Output;
using Kolbex.ContentStudio.Recipes;

namespace Kolbex.ContentStudio.Users;

/// <summary>
/// The seeded data folder of the maker's server: models "made by users" (real builds of the piece library in
/// the user format, one with ropes and rubber bands, several with plugs and RJ cables), the house-ad
/// announcement and the remote settings. Their pictures are rendered by the program
/// (<c>kolbex content pictures --only users --out server/MakerServer/data</c> and <c>--only ad</c>).
/// </summary>
internal static class MakerServerData
{
    /// <summary>The user models: file title, recipe, variant.</summary>
    public static readonly IReadOnlyList<(string Title, Func<string, int, ModelBuilder> Build, int Variant)> Models =
    [
        ("Ballista with Winding Rope", StrungBallista, 2),
        ("Backyard Catapult", Launchers.Catapult, 1),
        ("Blue Band Racer", Launchers.RubberRacer, 3),
        ("Crane for Lily", Lifting.TowerCrane, 4),
        ("Dad's Goods Lift", Lifting.Elevator, 1),
        ("Electric Belt Drive", Machines.BeltDrive, 2),
        ("Harbour Tug", SceneModels.Tug, 1),
        ("Motor Winch", Lifting.Winch, 3),
        ("My First Coupe", Vehicles.Car, 5),
        ("Night Lighthouse", Structures.Lighthouse, 2),
        ("Pump Jack Deluxe", Machines.PumpJack, 1),
        ("Red Fire Engine", Vehicles.FireEngine, 2),
        ("Sunny Windmill", Structures.Windmill, 3),
        ("Walking Robot Mk2", Robots.Walker, 1),
    ];

    /// <summary>The ballista with a bowstring rope from one bow tip round the back of the stock to the other, beside its rubber bands.</summary>
    static ModelBuilder StrungBallista(string name, int variant)
    {
        var m = Launchers.Ballista(name, variant);
        var (left, back, _, _) = m.Bands[0];
        var right = m.Bands[1].A;
        var behind = back + new Vector3(0f, 0.25f, -0.4f);
        m.Rope(left, behind, right);
        return m;
    }

    public const string AdPicture = "kolbex-fire-engine.png";

    public static void Write(string dataRoot, string makerDomain)
    {
        var output = new OutputSet();
        foreach (var (title, build, variant) in Models)
        {
            var model = build(title, variant);
            ModelChecks.Verify(model);
            output.Add("users/Resources/Models/" + title + ".kol", UserModelWriter.Write(model));
        }
        output.Add("apps/ad/test", $"true\n{AdPicture},{makerDomain}/sets/vh241\n");
        output.Add("apps/settings.json", "{\n  \"Christmas_Mode\": true\n}\n");
        output.WriteTo(dataRoot);
    }
}
