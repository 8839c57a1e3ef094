/*
 * Pins down what happens in which frame: lifecycle calls, scheduled calls, tasks, exceptions and
 * scene changes. Each test builds a headless host, puts recording components in its scene,
 * advances it with Run and compares the recorded calls or frame numbers. Frame counts start at 1
 * and time is the frame number times the fixed frame time, so every expected number can be worked
 * out by hand. Calls made between two Run calls fall after one frame and before the next, which
 * the expected frames depend on.
 */
using System.Collections;
using Kolbex.Core.Logging;

namespace Kolbex.Tests.Core.SceneGraph;

public class FrameLoopTests
{
    [Fact]
    public void Lifecycle_runs_in_order_and_start_comes_before_the_first_tick()
    {
        var host = TestScenes.Host();
        var o = host.Scene.CreateObject("o");
        var p = o.AddComponent<Probe>();
        // Created and OnEnabled run inside AddComponent, before any frame; Start waits for the
        // first one.
        Assert.Equal<string>(["Created", "OnEnabled"], p.Calls);
        host.Run(2);
        Assert.Equal<string>(["Created", "OnEnabled", "Start", "Tick", "LateTick", "Tick", "LateTick"], p.Calls);
        p.Enabled = false;
        host.Run(1);
        o.SetActive(false);
        Assert.Equal("OnDisabled", p.Calls[^1]);
        // The component was already disabled when its object went inactive, so the second step
        // must not raise OnDisabled again.
        Assert.Single(p.Calls, "OnDisabled");
        p.Enabled = true;
        o.SetActive(true);
        host.Run(1);
        // A second Start would show up between OnEnabled and Tick; it runs once in a component's
        // life, not once per enabling.
        Assert.Equal<string>(["OnEnabled", "Tick", "LateTick"], p.Calls.TakeLast(3));
    }

    [Fact]
    public void A_component_added_during_a_tick_starts_and_ticks_from_the_next_frame()
    {
        var host = TestScenes.Host();
        Probe? late = null;
        var maker = host.Scene.CreateObject("maker").AddComponent<Probe>();
        maker.OnTick = m =>
        {
            // The frame check keeps later ticks from making further components and replacing the
            // one under test.
            if (m.Time.FrameCount == 1) late = m.Scene.CreateObject("late").AddComponent<Probe>();
        };
        host.Run(1);
        Assert.Equal<string>(["Created", "OnEnabled"], late!.Calls);
        host.Run(1);
        Assert.Equal<string>(["Created", "OnEnabled", "Start", "Tick", "LateTick"], late.Calls);
    }

    [Theory]
    [InlineData(50, new[] { 16, 17, 18, 19, 20, 21, 22 })]
    [InlineData(60, new[] { 19, 21, 22, 23, 24, 25, 27 })]
    public void A_repeating_call_fires_first_after_its_delay_then_every_period(int fps, int[] expectedFrames)
    {
        // Due times count from the scheduled time, not from the frame that fired. At 60 fps the
        // call is made at 1/60 s and is first due at 0.3167 s, frame 19; the next is due at 0.3367
        // s, which is frame 20.2 and so fires on 21. Later ones fall at 21.4, 22.6, 23.8, 25 and
        // 26.2, so frames 20 and 26 are passed over. At 50 fps the period is exactly one frame.
        var host = TestScenes.Host(frameTime: 1f / fps);
        var p = host.Scene.CreateObject("p").AddComponent<Probe>();
        p.OnStart = s => s.ScheduleRepeating(nameof(Probe.Fire), 0.3f, 0.02f); // scheduled on frame 1
        host.Run(expectedFrames[^1]);
        Assert.Equal(expectedFrames, p.FiredOnFrames);
        Assert.True(p.IsScheduled(nameof(Probe.Fire)));
        p.CancelScheduled(nameof(Probe.Fire));
        host.Run(10);
        Assert.Equal(expectedFrames, p.FiredOnFrames);
        Assert.False(p.IsScheduled());
    }

    [Fact]
    public void A_one_shot_call_fires_once_and_an_unknown_method_is_reported()
    {
        LogNet.Expect("NoSuchMethod");
        var host = TestScenes.Host(frameTime: 0.1f);
        var messages = new List<string>();
        host.Runtime.Log.AddReceiver((m, _, k) => messages.Add($"{k}:{m}"));
        var p = host.Scene.CreateObject("p").AddComponent<Probe>();
        p.Schedule(nameof(Probe.Fire), 0.25f); // scheduled at time 0: due at 0.25, frame 3 (t = 0.3)
        p.Schedule("NoSuchMethod", 0f);
        host.Run(10);
        Assert.Equal<int>([3], p.FiredOnFrames);
        Assert.Contains(messages, m => m.StartsWith("Error:") && m.Contains("NoSuchMethod"));
    }

    sealed class Waiter : Component
    {
        /// <summary>
        /// Each mark pairs a step of the task with the frame it ran in, so a wait that ends a frame
        /// early or late shows up.
        /// </summary>
        public readonly List<(string what, int frame)> Marks = new();
        public bool Flag;

        public IEnumerator WaitTwoSeconds()
        {
            Marks.Add(("begin", Time.FrameCount));
            yield return new WaitSeconds(2f);
            Marks.Add(("after 2 s", Time.FrameCount));
            yield return null;
            Marks.Add(("next frame", Time.FrameCount));
            yield return new WaitUntil(() => Flag);
            Marks.Add(("flag", Time.FrameCount));
            // Yielding another enumerator runs it to its end before this one goes on.
            yield return Inner();
            Marks.Add(("after inner", Time.FrameCount));
            yield return new WaitForEndOfFrame();
            Marks.Add(("end of frame", Time.FrameCount));
        }

        IEnumerator Inner()
        {
            yield return null;
            Marks.Add(("inner", Time.FrameCount));
        }
    }

    [Fact]
    public void A_task_waiting_two_seconds_resumes_on_the_right_frame_and_the_other_waits_work()
    {
        var host = TestScenes.Host(frameTime: 0.02f);
        var w = host.Scene.CreateObject("w").AddComponent<Waiter>();
        host.Run(1); // frame 1, t = 0.02
        w.StartTask(w.WaitTwoSeconds());
        host.Run(99); // frame 100, t = 2.00
        // At t = 2.00 just 1.98 s have passed since the start at 0.02, so "begin" is still the
        // only mark.
        Assert.Single(w.Marks);
        host.Run(1); // frame 101, t = 2.02 = 0.02 + 2
        Assert.Equal(("after 2 s", 101), w.Marks[1]);
        host.Run(5);
        Assert.Equal(("next frame", 102), w.Marks[2]);
        Assert.Equal(3, w.Marks.Count);
        w.Flag = true;
        host.Run(3);
        // The flag is set after frame 106, so frame 107 sees it and enters Inner, which waits one
        // frame. In 108 Inner ends, the outer task goes on without losing a frame, and the
        // end-of-frame wait finishes in that same frame.
        Assert.Equal(new[] { ("flag", 107), ("inner", 108), ("after inner", 108), ("end of frame", 108) }, w.Marks.Skip(3));
    }

    [Fact]
    public void Tasks_stop_when_asked_and_when_their_object_goes_inactive()
    {
        var host = TestScenes.Host(frameTime: 0.02f);
        var w = host.Scene.CreateObject("w").AddComponent<Waiter>();
        var t = w.StartTask(w.WaitTwoSeconds());
        w.StopTask(t);
        host.Run(200);
        Assert.True(t.IsDone);
        // The task was stopped before any frame ran, so this one mark shows that StartTask runs
        // the body up to its first yield before it returns.
        Assert.Single(w.Marks);

        var t2 = w.StartTask(w.WaitTwoSeconds());
        w.Owner.SetActive(false);
        // Reactivating the object does not revive the task: the second mark is only the "begin" of
        // the second start.
        w.Owner.SetActive(true);
        host.Run(200);
        Assert.True(t2.IsDone);
        Assert.Equal(2, w.Marks.Count);
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_the_frame_goes_on()
    {
        LogNet.Expect("boom");
        var host = TestScenes.Host();
        var kinds = new List<LogKind>();
        host.Runtime.Log.AddReceiver((_, _, k) => kinds.Add(k));
        var bad = host.Scene.CreateObject("bad").AddComponent<Probe>();
        bad.OnTick = _ => throw new InvalidOperationException("boom");
        bad.Schedule(nameof(Probe.Throw), 0f);
        var good = host.Scene.CreateObject("good").AddComponent<Probe>();
        host.Run(2);
        Assert.Equal(2, good.Calls.Count(c => c == "Tick"));
        // The throwing Tick costs the component neither its LateTick nor its later frames.
        Assert.Equal(2, bad.Calls.Count(c => c == "LateTick"));
        // Two from Tick, one in each frame, and one from the scheduled Throw, which fires once.
        Assert.Equal(3, kinds.Count(k => k == LogKind.Exception));
    }

    [Fact]
    public void Scene_load_requests_take_effect_at_the_end_of_the_frame()
    {
        var host = TestScenes.Host();
        Probe? inFirst = null;
        host.Runtime.RegisterScene("first", s => inFirst = s.CreateObject("x").AddComponent<Probe>());
        host.Runtime.RegisterScene("second", s => s.CreateObject("y"));
        host.Runtime.LoadSceneNow("first");
        host.Run(1);
        // LoadScene only files a request, so the old scene stays current until the next frame has
        // run; LoadSceneNow switches before it returns.
        host.Runtime.LoadScene("second");
        Assert.Equal("first", host.Scene.Name);
        host.Run(1);
        Assert.Equal("second", host.Scene.Name);
        Assert.True(inFirst!.IsDestroyed);
        Assert.NotNull(host.Scene.Find("y"));
        Assert.Throws<ArgumentException>(() => host.Runtime.LoadSceneNow("nowhere"));
    }
}
