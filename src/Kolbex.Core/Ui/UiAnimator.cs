using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// Plays named tweens on its UI element on the frame tick, with the runtime's frame time. Opacity goes to a
/// <see cref="UiGroup"/> on the object (added when first needed), scale to the object's local scale, offset to
/// the element's anchored position. <see cref="Play"/> restarts a state from the beginning.
/// </summary>
public sealed class UiAnimator : Component
{
    public List<UiAnimState> states = new();
    /// <summary>A state to play whenever the object becomes active; empty for none.</summary>
    public string playOnEnable = "";

    UiAnimState? state;
    float elapsed;
    Vector2 basePosition;

    /// <summary>The name of the state playing or last played; empty when none.</summary>
    public string CurrentState => state?.name ?? "";

    /// <summary>0 at the start to 1 at the end of the current state (the fraction of the current loop when looping).</summary>
    public float NormalizedTime => state is null ? 0f : state.duration <= 0f ? 1f
        : state.loop ? elapsed / state.duration % 1f : Mathx.Clamp01(elapsed / state.duration);

    public bool IsPlaying => state is not null && (state.loop || elapsed < state.duration);

    /// <summary>True once a non-looping state has reached its end (and its end values are applied).</summary>
    public bool EndReached => state is not null && !state.loop && elapsed >= state.duration;

    public UiAnimator Add(UiAnimState s)
    {
        states.RemoveAll(x => x.name == s.name);
        states.Add(s);
        return this;
    }

    public bool HasState(string name) => states.Any(s => s.name == name);

    /// <summary>Plays the named state from the start; an unknown name is logged and changes nothing.</summary>
    public void Play(string name)
    {
        var s = states.FirstOrDefault(x => x.name == name);
        if (s is null)
        {
            Log.Warning($"Animator on '{Name}' has no state named \"{name}\".");
            return;
        }
        if (state?.offset is not null && GetComponent<RectLayout>() is { } rl0) rl0.anchoredPosition = basePosition;
        state = s;
        elapsed = 0f;
        basePosition = GetComponent<RectLayout>()?.anchoredPosition ?? Vector2.Zero;
        Apply();
    }

    /// <summary>Stops where it is; the element keeps its current look.</summary>
    public void Stop() => state = null;

    protected override void OnEnabled()
    {
        if (playOnEnable.Length > 0) Play(playOnEnable);
    }

    protected override void Tick()
    {
        if (state is null || EndReached) return;
        elapsed += Time.DeltaTime;
        Apply();
    }

    void Apply()
    {
        if (state is null) return;
        float t = state.duration <= 0f ? 1f : state.loop ? elapsed / state.duration % 1f : Mathx.Clamp01(elapsed / state.duration);
        if (state.yoyo) t = t < 0.5f ? t * 2f : 2f - t * 2f;
        float k = UiAnimState.Apply(state.ease, t);
        if (state.alpha is { } a)
        {
            var g = GetComponent<UiGroup>() ?? AddComponent<UiGroup>();
            g.alpha = Mathx.Clamp01(a.from + (a.to - a.from) * k);
        }
        if (state.scale is { } s)
        {
            float v = s.from + (s.to - s.from) * k;
            Transform.LocalScale = new Vector3(v, v, 1f);
        }
        if (state.offset is { } o && GetComponent<RectLayout>() is { } rl)
            rl.anchoredPosition = basePosition + Vector2.Lerp(o.from, o.to, k);
    }
}
