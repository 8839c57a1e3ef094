namespace Kolbex.Services;

/// <summary>
/// The remote switch of the seasonal theme: <see cref="ChristmasMode"/> starts from <see cref="ChristmasModeValue"/>
/// and follows the remote setting "Christmas_Mode" (with that default) each time the remote settings arrive.
/// </summary>
public sealed class RemoteTuningVariables : Component
{
    public const string ChristmasModeKey = "Christmas_Mode";

    /// <summary>The flag's default, set with the scene.</summary>
    public bool ChristmasModeValue;

    /// <summary>
    /// The current flag of the last started component, shared as the behaviour names it (one per thread, as the
    /// controller's instance is, so headless viewers on several threads keep their own); scene code reads
    /// <see cref="IsChristmasMode"/>.
    /// </summary>
    public static bool ChristmasMode { get => christmasMode; private set => christmasMode = value; }

    [ThreadStatic] static bool christmasMode;

    /// <summary>Not set by anything; they read 0.</summary>
    public static float EnemySpeedFactor { get; private set; }
    public static float EnemyStrengthFactor { get; private set; }

    /// <summary>This component's current flag.</summary>
    public bool IsChristmasMode { get; private set; }

    RemoteSettings? service;

    protected override void Start()
    {
        Set(ChristmasModeValue);
        service = Scene.Find(RemoteSettings.ObjectName)?.GetComponent<RemoteSettings>();
        if (service is not null)
        {
            service.Updated += OnUpdated;
            if (service.HasArrived) OnUpdated();
        }
        Log.Info("Christmas mode: " + IsChristmasMode);
    }

    protected override void Adopted() => ChristmasMode = IsChristmasMode;

    protected override void OnDestroyed()
    {
        if (service is not null) service.Updated -= OnUpdated;
    }

    void OnUpdated() => Set(service?.GetBool(ChristmasModeKey, ChristmasModeValue) ?? ChristmasModeValue);

    void Set(bool value)
    {
        IsChristmasMode = value;
        ChristmasMode = value;
    }
}
