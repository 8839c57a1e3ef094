using System.Collections;
using Kolbex.Core.Ui;

namespace Kolbex.Services;

/// <summary>The peeking figure: plays its animator state "peek" first after 0 to 4 s, then every 10 to 14 s, while it is active.</summary>
public sealed class PlaySantaAnimation : Component
{
    public const string PeekState = "peek";

    /// <summary>Seconds until the next peek.</summary>
    public int time;

    public Random random = new();

    bool started;

    protected override void Start()
    {
        time = random.Next(0, 5);
        started = true;
        StartTask(Peek());
    }

    // tasks stop while the object is inactive; the peeking goes on when it is shown again
    protected override void OnEnabled()
    {
        if (started) StartTask(Peek());
    }

    IEnumerator Peek()
    {
        yield return new WaitSeconds(time);
        time = random.Next(10, 15);
        GetComponent<UiAnimator>()?.Play(PeekState);
        StartTask(Peek());
    }
}
