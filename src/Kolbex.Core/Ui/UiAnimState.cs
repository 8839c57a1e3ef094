namespace Kolbex.Core.Ui;

/// <summary>
/// One named state of a <see cref="UiAnimator"/>: a short tween of the element's opacity, scale and offset.
/// Each part is optional; <see cref="duration"/> is seconds; the offset is canvas units added to the
/// element's position at the moment the state is played. With <see cref="yoyo"/> the tween goes out and back.
/// </summary>
public sealed class UiAnimState
{
    public string name = "";
    public float duration = 0.25f;
    public Ease ease = Ease.OutCubic;
    public bool loop;
    public bool yoyo;
    public (float from, float to)? alpha;
    public (float from, float to)? scale;
    public (Vector2 from, Vector2 to)? offset;

    public static UiAnimState FadeIn(string name, float duration = 0.3f) =>
        new() { name = name, duration = duration, alpha = (0f, 1f), ease = Ease.OutCubic };

    public static UiAnimState FadeOut(string name, float duration = 0.25f) =>
        new() { name = name, duration = duration, alpha = (1f, 0f), ease = Ease.OutCubic };

    public static UiAnimState PopUp(string name, float duration = 0.3f) =>
        new() { name = name, duration = duration, alpha = (0f, 1f), scale = (0.85f, 1f), ease = Ease.OutBack };

    /// <summary>Slides in by <paramref name="distance"/> (canvas units, from below when positive y) and back out.</summary>
    public static UiAnimState Peek(string name, Vector2 distance, float duration = 1.6f) =>
        new() { name = name, duration = duration, offset = (-distance, Vector2.Zero), yoyo = true, ease = Ease.InOutCubic };

    public static float Apply(Ease e, float t)
    {
        t = Mathx.Clamp01(t);
        switch (e)
        {
            case Ease.OutCubic: { float u = 1f - t; return 1f - u * u * u; }
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;
            case Ease.OutBack:
            {
                const float c1 = 1.70158f, c3 = c1 + 1f;
                float u = t - 1f;
                return 1f + c3 * u * u * u + c1 * u * u;
            }
            default: return t;
        }
    }
}
