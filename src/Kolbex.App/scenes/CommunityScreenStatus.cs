using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Scenes;

/// <summary>The status line of the community screen: asking the server, no answer (and why), nothing shared yet; hidden once models show.</summary>
public sealed class CommunityScreenStatus : Component
{
    public NoloGUI? gui;
    public SceneObject? panel;
    public UiText? text;

    protected override void Tick()
    {
        if (gui is null || panel is null || text is null) return;
        string? message =
            gui.userModelsListing ? "Asking the maker's server for the community's models…"
            : gui.userModelsFault is { } fault ? "The community's models could not be fetched.\n" + Shorten(fault) + "\nTry Refresh later."
            : gui.filesList.Count == 0 ? "No models have been shared yet."
            : gui.userModelsPicturesDone == 0 ? "Fetching the pictures…"
            : null;
        panel.SetActive(message is not null);
        if (message is not null && text.text != message) text.text = message;
    }

    static string Shorten(string s) => s.Length <= 90 ? s : s[..87] + "…";
}
