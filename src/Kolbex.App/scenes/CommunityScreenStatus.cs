using Kolbex.Core.Ui;
using Kolbex.Services;
using Kolbex.Viewer;

namespace Kolbex.Scenes;

/// <summary>The status line of the community screen: asking the server, no answer (and why), nothing shared yet; hidden once models show.</summary>
public sealed class CommunityScreenStatus : Component
{
    public NoloGUI? gui;
    public SceneObject? panel;
    public UiText? text;

    string? shownKey, shownFault;

    protected override void Tick()
    {
        if (gui is null || panel is null || text is null) return;
        string? fault = gui.userModelsFault is { } f ? Shorten(f) : null;
        string? key =
            gui.userModelsListing ? "community.asking"
            : fault is not null ? "community.failed"
            : gui.filesList.Count == 0 ? "community.none"
            : gui.userModelsPicturesDone == 0 ? "community.pictures"
            : null;
        panel.SetActive(key is not null);
        if (key is not null && (key != shownKey || fault != shownFault)) text.Localize(key, fault);
        shownKey = key;
        shownFault = fault;
    }

    static string Shorten(string s) => s.Length <= 90 ? s : s[..87] + "…";
}
