using Kolbex.Builder;
using Kolbex.Core.Platform;
using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Scenes;

/// <summary>
/// "My builds" over the catalogue: the free builds saved in the data folder's builds, newest first, each with
/// its picture; a click opens it in the viewer through the user-model road, so its instructions play.
/// </summary>
public sealed class MyBuildsScreen : Component
{
    public NoloGUI? gui;
    public ScrollView? list;
    public UiText? empty;

    /// <summary>The panel, its list and the footer button that opens it.</summary>
    public static MyBuildsScreen Build(Scene scene, NoloGUI gui, Component parent)
    {
        // over whichever screen is open: a child of the canvas, brought to the front when opened
        if (gui.Owner.GetComponent<Canvas>() is { } canvas) parent = canvas;
        var panel = UiFactory.Panel(parent, "MyBuildsScreen", Theme.SurfaceRaised, Theme.CornerRadius, shadow: true);
        panel.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(560, 560), Vector2.Zero);
        var screen = panel.AddComponent<MyBuildsScreen>();
        screen.gui = gui;
        UiFactory.Label(panel, "My builds", Theme.HeadingSize, bold: true).Rect().Place(new Vector2(0, 1), new Vector2(300, 36), new Vector2(20, -14), new Vector2(0, 1));
        UiFactory.Button(panel, "Close", () => panel.Owner.SetActive(false), ButtonStyle.Ghost, "CloseMyBuilds").Rect()
            .Place(new Vector2(1, 1), new Vector2(90, Theme.ButtonHeightSmall), new Vector2(-14, -14), new Vector2(1, 1));
        screen.list = UiFactory.ScrollList(panel, "BuildList");
        screen.list.Rect().Stretch(16, 16, 16, 64);
        screen.empty = UiFactory.Label(panel, "No builds yet: open Free build, join some pieces and press Save.", Theme.BodySize, Theme.TextMuted, TextAnchor.MiddleCenter, name: "NoBuilds");
        screen.empty.Rect().Stretch(30, 200, 30, 200);
        panel.Owner.SetActive(false);
        _ = scene;
        return screen;
    }

    /// <summary>Shows the panel with the builds found now.</summary>
    public void Open()
    {
        Transform.SetAsLastSibling();
        Owner.SetActive(true);
        if (list?.content is not { } content) return;
        foreach (var child in content.Transform.Children.ToArray()) Scene.DestroyImmediate(child.Owner);
        var files = SavedBuilds.List(Settings.DataDirectory);
        if (empty is not null) empty.Owner.SetActive(files.Count == 0);
        foreach (var file in files)
        {
            string f = file;
            var picture = File.Exists(Path.ChangeExtension(f, ".png")) ? ImageCodec.Load(Path.ChangeExtension(f, ".png"), Log) : null;
            var row = UiFactory.ListRow(content, Path.GetFileNameWithoutExtension(f), picture, "Build_" + Path.GetFileNameWithoutExtension(f));
            row.onClick.AddListener(() => OpenBuild(f));
        }
    }

    /// <summary>A "My builds" button beside the community screen's refresh: the user's own builds next to the community's.</summary>
    public static void AddToCommunity(NoloGUI gui)
    {
        if (gui.userModelsScreen?.GetComponent<UiImage>() is not { } community || gui.Owner.GetComponentInChildren<MyBuildsScreen>(includeInactive: true) is not { } builds)
            return;
        UiFactory.Button(community, "My builds", builds.Open, ButtonStyle.Secondary, "CommunityMyBuilds").Rect()
            .Place(new Vector2(1, 1), new Vector2(190, Theme.ButtonHeightSmall), new Vector2(-164, -20));
    }

    void OpenBuild(string file)
    {
        Owner.SetActive(false);
        gui?.categoriesScreen?.SetActive(false);
        gui?.userModelsScreen?.SetActive(false);
        gui?.OpenModel(file);
    }
}
