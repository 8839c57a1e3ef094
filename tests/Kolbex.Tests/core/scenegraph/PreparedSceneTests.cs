namespace Kolbex.Tests.Core.SceneGraph;

/// <summary>
/// A scene built and started before its first frame (a window host does it on a worker while the window opens),
/// and calls made once every component has started.
/// </summary>
public class PreparedSceneTests
{
    [Fact]
    public void An_after_starts_call_waits_for_every_start_and_what_it_makes_starts_in_the_same_phase()
    {
        var host = TestScenes.Host();
        var order = new List<string>();
        Probe? made = null;
        var first = host.Scene.CreateObject("first").AddComponent<Probe>();
        first.OnStart = p =>
        {
            p.Scene.AfterStarts(p, () =>
            {
                order.Add("after starts");
                made = p.Scene.CreateObject("made").AddComponent<Probe>();
                made.OnStart = _ => order.Add("made starts");
            });
            // a component made by a start starts before the call
            p.Scene.CreateObject("second").AddComponent<Probe>().OnStart = _ => order.Add("second starts");
        };
        host.Scene.CreateObject("third").AddComponent<Probe>().OnStart = _ => order.Add("third starts");

        host.Run(1);

        Assert.Equal<string>(["third starts", "second starts", "after starts", "made starts"], order);
        Assert.Equal<string>(["Created", "OnEnabled", "Start", "Tick", "LateTick"], made!.Calls);
        host.Run(1);
        Assert.Single(order, "after starts");
    }

    [Fact]
    public void A_call_of_a_destroyed_component_is_dropped()
    {
        var host = TestScenes.Host();
        int calls = 0;
        var p = host.Scene.CreateObject("p").AddComponent<Probe>();
        p.OnStart = s =>
        {
            s.Scene.AfterStarts(s, () => calls++);
            s.Scene.DestroyImmediate(s.Owner);
        };
        host.Run(2);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_scene_prepared_on_a_worker_is_built_and_started_without_a_frame_and_adopted_by_the_frame_thread()
    {
        var host = TestScenes.Host();
        Probe? probe = null;
        host.Runtime.RegisterScene("prepared", scene =>
        {
            probe = scene.CreateObject("p").AddComponent<Probe>();
            probe.OnStart = p => p.Schedule(nameof(Probe.Fire), 0.05f);
        });
        int worker = 0;
        string[]? callsWhenStartsBegin = null;
        var thread = new Thread(() =>
        {
            worker = Environment.CurrentManagedThreadId;
            host.Runtime.PrepareSceneNow("prepared", () => callsWhenStartsBegin = [.. probe!.Calls]);
        });
        thread.Start();
        thread.Join();

        Assert.Equal<string>(["Created", "OnEnabled", "Start"], probe!.Calls);
        // the host hears when the built scene begins to start (its first frame's clock counts from there)
        Assert.Equal<string>(["Created", "OnEnabled"], callsWhenStartsBegin!);
        Assert.Equal(0, host.Runtime.Time.FrameCount);
        Assert.Equal(0f, host.Runtime.Time.RunningTime);
        Assert.NotEqual(Environment.CurrentManagedThreadId, worker);

        host.Runtime.AdoptActiveScene();
        host.Run(3);

        Assert.Equal<string>(["Created", "OnEnabled", "Start", "Adopted on " + Environment.CurrentManagedThreadId, "Tick", "LateTick", "Tick", "LateTick", "Tick", "LateTick"], probe.Calls);
        Assert.Equal([3], probe.FiredOnFrames); // its scene time counts from the first frame (3 × 1/60 s ≥ 0.05 s)
    }
}
