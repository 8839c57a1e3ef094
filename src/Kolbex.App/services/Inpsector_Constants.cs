using Kolbex.Core.Ui;

namespace Kolbex.Services;

/// <summary>The panels and the waiting-time label of the problem-report screen (supplied by the scene).</summary>
public sealed class Inpsector_Constants : Component
{
    /// <summary>The report screen of the scene; overwritten by the last one created.</summary>
    [ThreadStatic] public static Inpsector_Constants? instance;

    /// <summary>First-use explanation panel.</summary>
    public SceneObject? Report_Instruction_Panel_Tutorial;

    /// <summary>The report panel with the send button; closed after a successful send.</summary>
    public SceneObject? Report_Instruction_Panel_Warning;

    /// <summary>Shown when a send fails.</summary>
    public SceneObject? No_Internet_Warning;

    /// <summary>Shown while a send is in progress.</summary>
    public SceneObject? Loading_Panel;

    /// <summary>Shows the waiting time; its text at start is the caption that precedes the minutes.</summary>
    public UiText? Time_Until_Available;

    protected override void Created() => instance = this;

    protected override void Adopted() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
