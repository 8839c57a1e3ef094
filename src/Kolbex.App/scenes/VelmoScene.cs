using Kolbex.Core.Ui;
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

    public static void Build(Scene scene)
    {
        ViewerScene.Build(scene);
        var gui = scene.Find("Canvas")?.GetComponent<NoloGUI>();
        if (gui?.categoriesScreen is null) return;

        if (gui.topFirst?.GetComponentInChildren<UiText>() is { } title) title.text = "Kolbex × Velmo";
        var screen = gui.categoriesScreen.Transform;
        if (screen.Find("Heading")?.GetComponent<UiText>() is { } heading) heading.text = "Velmo club sets";
        if (screen.Find("Hint")?.GetComponent<UiText>() is { } hint) hint.text = "Sets chosen with our partner Velmo: pick one to see its models.";
        var grid = screen.Find("Scroll View/Viewport/categoryButtons");
        if (grid is null) return;
        foreach (var card in grid.Children.ToArray()) scene.DestroyImmediate(card.Owner);

        // the controller reads the catalogue when the scene starts; the cards need the names now
        var names = (scene.Runtime.Resources.LoadText("Configs/packageNames") ?? "").Split('\n').Select(n => n.Trim()).ToArray();
        for (int i = PartnerPackages.Start; i <= PartnerPackages.End && i < names.Length; i++)
        {
            int index = i;
            string name = names[i];
            var picture = gui.packageImages.FindIgnoringCase(name, ignoreSpaces: true);
            var button = CatalogueScreens.Card(grid.Owner, name, name, "Velmo club", picture);
            button.onClick.AddListener(() => gui.GoToPackageModelScreen_Velmo(index));
        }
    }
}
