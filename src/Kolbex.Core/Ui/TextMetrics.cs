namespace Kolbex.Core.Ui;

/// <summary>
/// The text measure every layout uses. Headless runs keep the <see cref="HeadlessTextMeasure"/>; the desktop
/// installs the metrics of its real fonts at start-up (there is one window per process).
/// </summary>
public static class TextMetrics
{
    public static ITextMeasure Current { get; private set; } = new HeadlessTextMeasure();

    public static void Install(ITextMeasure measure) => Current = measure ?? throw new ArgumentNullException(nameof(measure));

    public static void Reset() => Current = new HeadlessTextMeasure();
}
