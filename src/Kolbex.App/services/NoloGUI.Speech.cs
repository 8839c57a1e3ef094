using Kolbex.Services;

namespace Kolbex.Viewer;

/// <summary>Reading the step sentences aloud through the platform's speech program, when the user turned it on.</summary>
public partial class NoloGUI
{
    /// <summary>Settings key of the choice: 1 reads each step's sentence aloud, 0 (the default) does not.</summary>
    public const string SpeakStepsKey = "Instructions_Speak";

    SpeechCommand? speech;

    /// <summary>The speech program runner, made on first use from the search path (a test may give its own).</summary>
    public SpeechCommand Speech
    {
        get => speech ??= new SpeechCommand(Environment.GetEnvironmentVariable("PATH"), Log);
        set { speech?.Dispose(); speech = value; }
    }

    /// <summary>The choice, kept in the settings store and saved at once; it stays off where no speech program is installed.</summary>
    public bool SpeakSteps
    {
        get => Runtime.Settings.GetInt(SpeakStepsKey) == 1 && Speech.Available;
        set
        {
            Runtime.Settings.SetInt(SpeakStepsKey, value ? 1 : 0);
            Runtime.Settings.Save();
            if (!value) speech?.Stop();
        }
    }

    /// <summary>The scene ends: a sentence still being spoken stops with it.</summary>
    protected override void OnDestroyed() => speech?.Dispose();

    /// <summary>Reads the sentence aloud when the user asked for it; false when nothing is spoken.</summary>
    public bool SpeakStep(string sentence, string language) => SpeakSteps && Speech.Say(sentence, language);
}
