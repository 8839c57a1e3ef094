using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// A component that does its work once a frame before the ticks (through <see cref="Scene.BeforeTicks"/>),
/// hooked while it is enabled and unhooked when disabled or destroyed. Re-enabling it puts its hook after
/// the ones added meanwhile.
/// </summary>
public abstract class BeforeTicksHook : Component
{
    bool hooked;

    /// <summary>The frame's work; called only while the component is active and enabled.</summary>
    protected abstract void BeforeTicks();

    protected override void OnEnabled()
    {
        if (hooked) return;
        Scene.BeforeTicks += Run;
        hooked = true;
    }

    protected override void OnDisabled()
    {
        if (!hooked) return;
        Scene.BeforeTicks -= Run;
        hooked = false;
    }

    protected override void OnDestroyed() => OnDisabled();

    void Run()
    {
        if (IsActiveAndEnabled) BeforeTicks();
    }
}
