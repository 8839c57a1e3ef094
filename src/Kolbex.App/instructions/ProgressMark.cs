using Kolbex.Core.Ui;
using Kolbex.Services;

namespace Kolbex.Instructions;

/// <summary>The mark on a model's card in the model list: "In progress: step 17 of 42", or "Built" once the last step was shown.</summary>
public static class ProgressMark
{
    public const string Name = "ProgressMark";

    /// <summary>Shows the mark of the progress on the card (made the first time), or hides it when there is none.</summary>
    public static void Show(SceneObject card, ModelProgress? progress)
    {
        var mark = card.Transform.Find(Name)?.Owner;
        if (progress is not { } p || (!p.InProgress && !p.Finished))
        {
            mark?.SetActive(false);
            return;
        }
        if (mark is null)
        {
            var badge = UiFactory.Panel(card.GetComponent<UiImage>()!, Name, Theme.Accent, Theme.CornerRadiusSmall);
            badge.Rect().Place(new Vector2(0.5f, 1f), new Vector2(196, 24), new Vector2(0, -6), new Vector2(0.5f, 1f));
            var text = UiFactory.Label(badge, "", Theme.SmallSize, Theme.TextOnAccent, TextAnchor.MiddleCenter, bold: true, name: "Text");
            text.wrap = false;
            text.Rect().Stretch(6, 0, 6, 0);
            mark = badge.Owner;
        }
        mark.SetActive(true);
        var label = mark.GetComponentInChildren<UiText>(includeInactive: true);
        if (p.Finished) label?.Localize("resume.finished");
        else label?.Localize("resume.inProgress", p.Step, p.Total);
        // the well drawn before the mark would cover it: the mark goes last
        mark.Transform.SetAsLastSibling();
    }
}
