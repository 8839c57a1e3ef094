using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Scenes;

/// <summary>The notice bar of the viewer ("NoticeBar"): a dark card above the bottom panel, hidden until a notice comes.</summary>
public static class NoticePanel
{
    public static void Build(NoloGUI gui)
    {
        var card = UiFactory.Panel(gui, "NoticeBar", Theme.BackgroundDeep, Theme.CornerRadius, shadow: true);
        card.Rect().Place(new Vector2(0.5f, 0f), new Vector2(720, 48), new Vector2(0, 150), new Vector2(0.5f, 0f));
        var bar = card.AddComponent<NoticeBar>();
        bar.text = UiFactory.Label(card, "", Theme.BodySize - 2f, Theme.Text, TextAnchor.MiddleCenter, name: "Text");
        bar.text.Rect().Stretch(16, 0, 16, 0);
        bar.text.overflow = TextOverflow.Ellipsis;
        gui.noticeBar = bar;
        card.Owner.SetActive(false);
    }
}
