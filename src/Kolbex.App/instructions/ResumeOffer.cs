using Kolbex.Core.Ui;
using Kolbex.Scenes;
using Kolbex.Services;
using Kolbex.Viewer;

namespace Kolbex.Instructions;

/// <summary>
/// Remembers, per model, the last step shown (saved as soon as it changes) and, when a model that was left part
/// way opens again, offers "Continue at step 17 of 42" or "Start again" before the instructions start.
/// </summary>
public sealed class ResumeOffer : Component
{
    public NoloGUI? gui;
    public SceneObject? dialog;
    public Button? continueButton;

    string? title;
    bool offered;
    int savedStep = -1, pendingStep;
    ModelProgress? offer;

    /// <summary>The progress offered for the model on screen, while the offer shows.</summary>
    public ModelProgress? Offered => dialog is { ActiveSelf: true } ? offer : null;

    public static ResumeOffer Build(Canvas canvas, NoloGUI gui)
    {
        var scrim = ScreenParts.Dialog(canvas, "ResumePanel", "You were building this model", out var label, out var card);
        label.Localize("resume.title");
        // a title and two buttons: a short card
        card.Rect().sizeDelta = new Vector2(520, 132);
        label.fontSize = Theme.HeadingSize;
        label.bold = true;
        label.alignment = TextAnchor.UpperCenter;
        var resume = gui.Owner.AddComponent<ResumeOffer>();
        resume.gui = gui;
        resume.dialog = scrim.Owner;
        resume.continueButton = UiFactory.Button(card, "Continue", resume.Continue, ButtonStyle.Primary, "ContinueButton");
        resume.continueButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(280, Theme.ButtonHeightSmall), new Vector2(-70, 16), new Vector2(0.5f, 0f));
        UiFactory.Button(card, "Start again", resume.StartAgain, ButtonStyle.Secondary, "StartAgainButton").LocalizeCaption("resume.restart").Rect()
            .Place(new Vector2(0.5f, 0f), new Vector2(150, Theme.ButtonHeightSmall), new Vector2(155, 16), new Vector2(0.5f, 0f));
        // The component ticks on the always active controller object; the dialog is switched on and off.
        resume.ShowDialog(false);
        return resume;
    }

    protected override void Tick()
    {
        if (gui is null || gui.hierarchyTitle is not { Length: > 0 } current) return;
        // back on the lists: the next opening, of this model too, is a new one and may be offered again
        if (gui.ModelButtons is not { ActiveInHierarchy: true } && title is not null && pendingStep == 0)
        {
            title = null;
            ShowDialog(false);
            return;
        }
        var settings = Runtime.Settings;
        if (current != title)
        {
            title = current;
            offered = false;
            savedStep = -1;
            pendingStep = 0;
            ShowDialog(false);
        }
        if (gui.steps.Count == 0)
        {
            if (!offered && gui.ModelButtons is { ActiveInHierarchy: true })
            {
                offered = true;
                offer = ModelProgress.Read(settings, current);
                // left at step 1, "continue" and "start again" lead to the same place: nothing to ask
                if (offer is { InProgress: true, Step: > 1 } p)
                {
                    continueButton?.LocalizeCaption("resume.continue", p.Step, p.Total);
                    ShowDialog(true);
                }
            }
            return;
        }
        if (pendingStep > 0)
        {
            if (gui.IsScheduled(nameof(NoloGUI.StepsAnimation))) return;
            int step = Math.Min(pendingStep, gui.steps.Count);
            pendingStep = 0;
            gui.ShowStep(step);
        }
        if (gui.stepsCount >= 1 && gui.stepsCount != savedStep)
        {
            savedStep = gui.stepsCount;
            new ModelProgress(Math.Min(gui.stepsCount, gui.steps.Count), gui.steps.Count).Write(settings, current);
        }
    }

    /// <summary>Starts the instructions and, once they are ordered, shows the step the user had reached.</summary>
    public void Continue()
    {
        ShowDialog(false);
        pendingStep = offer?.Step ?? 0;
        gui?.OrderSteps();
    }

    /// <summary>Forgets the model's progress and starts the instructions from step 1.</summary>
    public void StartAgain()
    {
        ShowDialog(false);
        if (title is not null) ModelProgress.Forget(Runtime.Settings, title);
        gui?.OrderSteps();
    }

    void ShowDialog(bool shown)
    {
        if (dialog.Exists() && dialog!.ActiveSelf != shown) dialog.SetActive(shown);
    }
}
