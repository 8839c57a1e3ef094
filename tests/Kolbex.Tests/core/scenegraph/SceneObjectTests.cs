/*
 * Covers the scene's objects as a tree: copying a template, finding objects by tag, name and path,
 * finding components up and down the tree, and destroying. Most tests build a small hierarchy,
 * switch part of it inactive and check which searches still see it. Whether an object counts as
 * active depends on its ancestors too, and several expected results rest on that. Each test starts
 * with a fresh host and scene.
 */
namespace Kolbex.Tests.Core.SceneGraph;

public class SceneObjectTests
{
    readonly HeadlessHost host = TestScenes.Host();
    Scene Scene => host.Scene;

    [Fact]
    public void A_template_copy_points_its_references_at_the_copy()
    {
        var template = Scene.CreateObject("piece");
        // Made inactive before it gets its components, so the copy starts inactive too and its
        // Created is held back until SetActive(true).
        template.SetActive(false);
        var slot = Scene.CreateObject("slot", template.Transform);
        var outside = Scene.CreateObject("outside");
        var probe = template.AddComponent<Probe>();
        var childProbe = slot.AddComponent<Probe>();
        probe.Target = slot;
        probe.Targets.Add(slot);
        // One target lies inside the template and one outside: the copy must swap the first for
        // its own slot and keep the second as it is.
        probe.Targets.Add(outside);
        probe.Other = childProbe;

        var copy = Scene.Instantiate(template);
        var copyProbe = copy.GetComponent<Probe>()!;
        var copySlot = copy.Transform.GetChild(0).Owner;

        Assert.False(copy.ActiveSelf);
        Assert.NotSame(slot, copySlot);
        Assert.Same(copySlot, copyProbe.Target);
        Assert.Same(copySlot.GetComponent<Probe>(), copyProbe.Other);
        // The list has to be a new one, or redirecting its entries would change the template's own
        // targets, which are checked below.
        Assert.NotSame(probe.Targets, copyProbe.Targets);
        Assert.Equal(new[] { copySlot, outside }, copyProbe.Targets);
        Assert.Equal(new[] { slot, outside }, probe.Targets);
        // an inactive copy is not created until it is activated
        Assert.Empty(copyProbe.Calls);
        copy.SetActive(true);
        Assert.Equal<string>(["Created", "OnEnabled"], copyProbe.Calls);
    }

    [Fact]
    public void Tag_search_returns_creation_order_and_skips_inactive_objects()
    {
        var a = Scene.CreateObject("a");
        var b = Scene.CreateObject("b");
        var c = Scene.CreateObject("c");
        var hiddenParent = Scene.CreateObject("hidden");
        var d = Scene.CreateObject("d", hiddenParent.Transform);
        // Tags are given in the order c, a, d, b, so a search that followed tagging order instead
        // of creation order would fail.
        c.Tag = "Piece";
        a.Tag = "Piece";
        d.Tag = "Piece";
        b.Tag = "Piece";
        // d is hidden through its parent and b by its own flag; the search must skip both.
        hiddenParent.SetActive(false);
        b.SetActive(false);

        Assert.Equal(new[] { a, c }, Scene.FindAllWithTag("Piece"));
        Assert.Same(a, Scene.FindWithTag("Piece"));
        b.SetActive(true);
        hiddenParent.SetActive(true);
        Assert.Equal(new[] { a, b, c, d }, Scene.FindAllWithTag("Piece"));
        a.Tag = "Untagged";
        Assert.Equal(new[] { b, c, d }, Scene.FindAllWithTag("Piece"));
    }

    [Fact]
    public void Find_by_name_and_by_path_returns_active_objects()
    {
        var canvas = Scene.CreateObject("Canvas");
        var top = Scene.CreateObject("TopSecond", canvas.Transform);
        var box = Scene.CreateObject("SelectionBox", top.Transform);
        // The inactive namesake is created first, so a search that took the first match without
        // looking at its state would return the wrong one.
        var inactive = Scene.CreateObject("mainCam");
        inactive.SetActive(false);
        var active = Scene.CreateObject("mainCam");

        Assert.Same(box, Scene.Find("Canvas/TopSecond/SelectionBox"));
        Assert.Same(active, Scene.Find("mainCam"));
        Assert.Null(Scene.Find("Canvas/Missing"));
        top.SetActive(false);
        Assert.Null(Scene.Find("Canvas/TopSecond/SelectionBox"));
        // The box's own flag is untouched; it is out of reach because its parent is inactive.
        Assert.Null(Scene.Find("SelectionBox"));
    }

    [Fact]
    public void Components_are_found_in_children_and_parents()
    {
        var root = Scene.CreateObject("root");
        var mid = Scene.CreateObject("mid", root.Transform);
        var leaf = Scene.CreateObject("leaf", mid.Transform);
        var p1 = leaf.AddComponent<Probe>();
        var p0 = root.AddComponent<Probe>();
        mid.SetActive(false);

        Assert.Same(p0, root.GetComponentInChildren<Probe>());
        Assert.Equal(new[] { p0 }, root.GetComponentsInChildren<Probe>());
        // The inactive mid hides the leaf's probe from the plain search; with includeInactive it
        // is found, after the root's own.
        Assert.Equal(new[] { p0, p1 }, root.GetComponentsInChildren<Probe>(includeInactive: true));
        // The upward search begins at the object itself, so the leaf yields its own probe although
        // it is inactive in the tree; mid has none and yields the root's.
        Assert.Same(p1, leaf.GetComponentInParent<Probe>());
        Assert.Same(p0, mid.GetComponentInParent<Probe>());
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_immediate_destroy_does_not()
    {
        var victim = Scene.CreateObject("victim");
        victim.Tag = "Piece";
        var child = Scene.CreateObject("child", victim.Transform);
        var probe = victim.AddComponent<Probe>();
        bool seenDuringFrame = false;
        var killer = Scene.CreateObject("killer").AddComponent<Probe>();
        killer.OnTick = k =>
        {
            // Waits for the second frame, so the victim has already lived through a whole frame
            // when it is destroyed.
            if (k.Time.FrameCount != 2) return;
            k.Scene.Destroy(victim);
            // Looked up right after Destroy in the same tick: the object must still be found,
            // since removal waits for the end of the frame.
            seenDuringFrame = k.Scene.Find("victim") is not null;
        };
        host.Run(2);
        Assert.True(seenDuringFrame);
        Assert.True(victim.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.False(victim.Exists());
        Assert.Null(Scene.Find("victim"));
        Assert.Empty(Scene.FindAllWithTag("Piece"));
        Assert.Equal("OnDestroyed", probe.Calls[^1]);
        int ticks = probe.Calls.Count(c => c == "Tick");
        host.Run(3);
        // The count taken after the destruction must stand still over three more frames, so the
        // dead component is no longer ticked.
        Assert.Equal(ticks, probe.Calls.Count(c => c == "Tick"));

        var now = Scene.CreateObject("now");
        Scene.DestroyImmediate(now);
        Assert.True(now.IsDestroyed);
    }
}
