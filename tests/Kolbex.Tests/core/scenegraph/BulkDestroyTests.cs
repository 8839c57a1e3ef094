/*
 * Exercises a scene's tag lists and parent-child lists when many objects go at once. The tests
 * destroy with DestroyImmediate and query straight away, while dead entries may still sit in the
 * lists, then in one case run a frame and query again. Each test gets its own host and scene,
 * because xUnit makes a new instance of the class per test.
 */
namespace Kolbex.Tests.Core.SceneGraph;

/// <summary>
/// Destroying many tagged objects and large subtrees at once (a model of thousands of pieces being removed):
/// the tag lists and child lists must stay exact while they are compacted once per frame instead of per object.
/// </summary>
public class BulkDestroyTests
{
    readonly HeadlessHost host = TestScenes.Host();
    Scene Scene => host.Scene;

    [Fact]
    public void Tag_search_skips_objects_destroyed_now_and_keeps_creation_order_across_the_compaction()
    {
        var tagged = Enumerable.Range(0, 300).Select(i =>
        {
            var o = Scene.CreateObject("c" + i);
            o.Tag = "Connector";
            return o;
        }).ToList();
        // Two of every three go, which leaves the 100 objects c0, c3, c6 and so on.
        foreach (var o in tagged.Where((_, i) => i % 3 != 0)) Scene.DestroyImmediate(o);
        var kept = tagged.Where((_, i) => i % 3 == 0).ToArray();

        Assert.Equal(kept, Scene.FindAllWithTag("Connector"));
        Assert.Same(kept[0], Scene.FindWithTag("Connector"));

        host.Run(1); // the end of the frame compacts the list
        var late = Scene.CreateObject("late");
        late.Tag = "Connector";
        // Retagging after the compaction checks that the shortened list can still lose one entry
        // and gain another in the right order.
        kept[1].Tag = "Other";
        Assert.Equal(kept.Where(o => o != kept[1]).Append(late), Scene.FindAllWithTag("Connector"));
        Assert.Equal(new[] { kept[1] }, Scene.FindAllWithTag("Other"));
    }

    [Fact]
    public void A_destroyed_object_that_is_retagged_is_not_found_under_its_new_tag()
    {
        var o = Scene.CreateObject("o");
        o.Tag = "Piece";
        Scene.DestroyImmediate(o);
        // Setting a tag on a destroyed object must not enter it in the new tag's list.
        o.Tag = "group";
        Assert.Empty(Scene.FindAllWithTag("group"));
        Assert.Empty(Scene.FindAllWithTag("Piece"));
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_whole_subtree_and_detaches_only_the_parent()
    {
        var holder = Scene.CreateObject("holder");
        var piece = Scene.CreateObject("piece", holder.Transform);
        var slots = Enumerable.Range(0, 200).Select(i => Scene.CreateObject("slot" + i, piece.Transform)).ToList();
        var grandchild = Scene.CreateObject("deep", slots[7].Transform);
        var sibling = Scene.CreateObject("sibling", holder.Transform);
        var probe = slots[5].AddComponent<Probe>();

        Scene.DestroyImmediate(piece);

        Assert.All(slots.Append(grandchild).Append(piece), o => Assert.True(o.IsDestroyed));
        // The links inside the destroyed subtree are cut as well, while the surviving holder loses
        // just the one child.
        Assert.All(slots, o => Assert.Null(o.Transform.Parent));
        Assert.Equal(0, piece.Transform.ChildCount);
        Assert.Null(piece.Transform.Parent);
        Assert.Equal(new[] { sibling.Transform }, holder.Transform.Children);
        // No frame has run, so there is no Start; OnDisabled still comes before OnDestroyed.
        Assert.Equal<string>(["Created", "OnEnabled", "OnDisabled", "OnDestroyed"], probe.Calls);
        Assert.Null(Scene.Find("slot5"));
    }
}
