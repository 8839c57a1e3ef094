namespace Kolbex.Core.Ui;

/// <summary>
/// An approximation of a sans-serif face for runs without a window: narrow letters 0.3 em, wide ones 0.8 em,
/// the rest 0.55 em (bold adds 8 %), lines 1.2 em apart. Deterministic, so headless layouts are repeatable.
/// </summary>
public sealed class HeadlessTextMeasure : ITextMeasure
{
    public float Width(string text, float fontSize, bool bold)
    {
        float em = 0;
        foreach (var ch in text)
            em += ch switch
            {
                ' ' or 'i' or 'l' or 'j' or '.' or ',' or '\'' or '!' or '|' or 'I' or ':' or ';' => 0.3f,
                'm' or 'w' or 'M' or 'W' or '@' => 0.8f,
                _ => 0.55f,
            };
        return em * fontSize * (bold ? 1.08f : 1f);
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
