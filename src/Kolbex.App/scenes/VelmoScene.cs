using Kolbex.Core.Stores;
using Kolbex.Viewer;

namespace Kolbex.Scenes;

/// <summary>
/// The partner-branded viewer "Velmo": the viewer scene with the partner's title, its first screen listing the
/// partner's packages directly (each opens with <c>GoToPackageModelScreen_Velmo</c>), and the model cards laid
/// out with the label at child 2 and the picture at child 3, names in their own letter case.
/// </summary>
public static class VelmoScene
{
    public const string Name = NoloGUI.VelmoSceneName;

    /// <summary>Package indexes the partner offers: its figure and workshop sets.</summary>
    public static readonly (int Start, int End) PartnerPackages = (137, 150);

    /// <summary>The partner's edition of the viewer: its title, and its sets on the first screen.</summary>
    public static readonly ViewerEdition Edition = new("Kolbex × Velmo", "Velmo club sets",
        "Sets chosen with our partner Velmo: pick one to see its models.", PartnerCards, DirectModelCards: true);

    public static void Build(Scene scene) => ViewerScene.Build(scene, StartOptions.None, Edition);

    /// <summary>One card per partner set; the controller reads the catalogue when the scene starts, so the names are read here.</summary>
    static IEnumerable<FirstScreenCard> PartnerCards(NoloGUI gui, CatalogueNavigation nav, ResourceStore resources)
    {
        var names = (resources.LoadText("Configs/packageNames") ?? "").Split('\n').Select(n => n.Trim()).ToArray();
        for (int i = PartnerPackages.Start; i <= PartnerPackages.End && i < names.Length; i++)
        {
            int index = i;
            string name = names[i];
            yield return new FirstScreenCard(name, name, "Velmo club", gui.packageImages.FindIgnoringCase(name, ignoreSpaces: true), null,
                () => gui.GoToPackageModelScreen_Velmo(index), LongTitle: true);
        }
    }
}
