/*
 * Checks that the last step shown of a model is kept in the settings as "step/total", under a key
 * made from the model's title, and comes back as an offer when the model is opened in a new
 * viewer. A restart is played by starting another viewer whose settings are filled by the prepare
 * callback. The ResumeOffer is looked at only after the model is open and frames have run. The
 * same stored text also feeds the marks on the cards of the model list.
 */
using Kolbex.Core.Stores;
using Kolbex.Instructions;
using Kolbex.Viewer;

namespace Kolbex.Tests.Instructions;

public class ResumeTests
{
    const string Coupe = "Instructor/Starter/Resources/ModelsLibrary/ST100 Coupe";

    static ResumeOffer OfferOf(HeadlessViewer v) => v.Gui.Owner.GetComponent<ResumeOffer>()!;

    /// <summary>
    /// Both conditions are needed: the count stands above 1 during the countdown, so the count
    /// alone would be met too early, and before the countdown nothing is scheduled while the count
    /// can still be 0.
    /// </summary>
    static void RunToStep(HeadlessViewer v) =>
        Assert.True(v.Host.RunUntil(() => !v.Gui.IsScheduled(nameof(NoloGUI.StepsAnimation)) && v.Gui.stepsCount >= 1, 100_000));

    [Fact]
    public void The_last_step_shown_is_kept_across_a_restart_and_offered_when_the_model_opens_again()
    {
        var dir = Directory.CreateTempSubdirectory("kolbex-resume-").FullName;
        try
        {
            var first = TestScenes.StartViewer();
            Assert.Empty(first.OpenModel(Coupe));
            Assert.Null(OfferOf(first).Offered); // never opened before: nothing to offer
            first.OrderAndCountDown();
            first.Gui.ShowStep(17);
            // The progress is read from the settings only after these frames, which give the
            // viewer time to note step 17.
            first.Host.Run(2);
            string title = first.Gui.hierarchyTitle!;
            int total = first.Gui.steps.Count;
            Assert.Equal(new ModelProgress(17, total), ModelProgress.Read(first.Runtime.Settings, title));

            // The settings file of that run, read back by the next start.
            ModelProgress.Read(first.Runtime.Settings, title)!.Value.Write(new SettingsStore(dir, TestScenes.Log()), title);
            // A second store over the same directory knows only what the first one wrote there, so
            // the value read has been through the disk.
            var reread = new SettingsStore(dir, TestScenes.Log());
            Assert.Equal(new ModelProgress(17, total), ModelProgress.Read(reread, title));

            // The stored text is handed over as it is, before a model is opened, as a real restart
            // would find it.
            var second = TestScenes.StartViewer(prepare: r => r.Settings.SetString(ModelProgress.KeyOf(title), reread.GetString(ModelProgress.KeyOf(title))));
            Assert.Empty(second.OpenModel(Coupe));
            second.Host.Run(2);
            var offer = OfferOf(second);
            Assert.Equal(new ModelProgress(17, total), offer.Offered);
            Assert.Equal($"Continue at step 17 of {total}", offer.continueButton!.Owner.GetComponentInChildren<Kolbex.Core.Ui.UiText>()!.text);
            offer.Continue();
            // Continuing still goes through the countdown, and only then does the viewer stand at
            // step 17.
            RunToStep(second);
            second.Host.Run(2);
            Assert.Equal(17, second.Gui.stepsCount);
            // An answered offer is used up.
            Assert.Null(offer.Offered);

            // Start again forgets the progress and begins at step 1.
            var third = TestScenes.StartViewer(prepare: r => r.Settings.SetString(ModelProgress.KeyOf(title), $"5/{total}"));
            // This viewer starts with step 5 stored, so that a reset to 1 can be told from
            // progress that was simply kept.
            Assert.Empty(third.OpenModel(Coupe));
            third.Host.Run(2);
            OfferOf(third).StartAgain();
            RunToStep(third);
            Assert.Equal(1, third.Gui.stepsCount);
            third.Host.Run(1);
            // Step 1 is itself noted as progress, so the stored 5 is overwritten and not just
            // removed.
            Assert.Equal(new ModelProgress(1, total), ModelProgress.Read(third.Runtime.Settings, title));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Theory]
    [InlineData(1, false)] // continuing at step 1 is starting again
    [InlineData(2, true)]
    public void A_model_left_at_its_first_step_opens_without_the_question(int step, bool asked)
    {
        // This viewer is opened only to learn the model's title, which the key is made from.
        var probe = TestScenes.StartViewer();
        Assert.Empty(probe.OpenModel(Coupe));
        string title = probe.Gui.hierarchyTitle!;
        // The total is the same 20 in both cases, so the step alone decides whether the offer
        // appears.
        var v = TestScenes.StartViewer(prepare: r => r.Settings.SetString(ModelProgress.KeyOf(title), $"{step}/20"));
        Assert.Empty(v.OpenModel(Coupe));
        v.Host.Run(2);
        Assert.Equal(asked, OfferOf(v).Offered is not null);
    }

    [Fact]
    public void The_model_list_marks_a_model_in_progress_and_a_finished_one()
    {
        var v = TestScenes.StartViewer(prepare: r =>
        {
            // A step below the total is a model in progress; a step equal to the total is a
            // finished one.
            r.Settings.SetString(ModelProgress.KeyOf("ST100 Coupe"), "17/32");
            r.Settings.SetString(ModelProgress.KeyOf("ST100 KART"), "20/20");
        });
        v.Gui.LoadModelsLibrary("Instructor/Starter/Resources/ModelsLibrary/ST100-list.txt");
        v.Host.Run(1);
        // Gives the text on a model's card, or null when the card has no mark or a hidden one. A
        // missing card makes First throw, so it cannot pass for an unmarked one.
        string? Mark(string model)
        {
            var card = v.Gui.packageModelScrollContent!.Transform.Children.First(c => c.Owner.Name == model).Owner;
            var mark = card.Transform.Find(ProgressMark.Name)?.Owner;
            return mark is { ActiveSelf: true } ? mark.GetComponentInChildren<Kolbex.Core.Ui.UiText>(includeInactive: true)!.text : null;
        }
        // The progress was stored for "ST100 Coupe" and the card is named "ST100 COUPE": the key
        // takes no account of case.
        Assert.Equal("In progress: step 17 of 32", Mark("ST100 COUPE"));
        Assert.Equal("Built", Mark("ST100 KART"));
        Assert.Null(Mark("ST100 WINCH II"));
    }

    [Theory]
    [InlineData("17/42", 17, 42)]
    [InlineData("42/42", 42, 42)]
    [InlineData("0/42", -1, 0)]
    [InlineData("43/42", -1, 0)]
    [InlineData("-3/42", -1, 0)]
    [InlineData("seventeen", -1, 0)]
    [InlineData("", -1, 0)]
    public void A_kept_progress_reads_only_as_a_step_within_the_model(string stored, int step, int total)
    {
        // A row with step -1 expects null. What reads is a step from 1 up to the total: 42/42 is
        // accepted, while 0/42 and 43/42 are not.
        var settings = SettingsStore.InMemory(TestScenes.Log());
        settings.SetString(ModelProgress.KeyOf("m"), stored);
        var read = ModelProgress.Read(settings, "M");
        Assert.Equal(step < 0 ? null : new ModelProgress(step, total), read);
        // Finished holds only where step and total are equal, as in 42/42. For a rejected text the
        // left side is null, which compares as false.
        Assert.Equal(step == 42, read?.Finished == true);
    }
}
