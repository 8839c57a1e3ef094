/*
 * Checks the joint suggested between two close sensors and how single connectors behave. Near
 * builds a session with two pieces and returns their connector indices; the suggestion tests then
 * call SearchSuggestions themselves and read the outcome from the builder's source and new
 * connector and from the autoConnectSphere marker. The other tests start their own session and
 * advance the host frame by frame, because following a slot, pulsing and self-removal happen as
 * frames run.
 */
using Kolbex.Builder;
using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;

namespace Kolbex.Tests.Builder;

public class AutoConnectionTests
{
    /// <summary>A cap in the model and a figure beside it, the figure's conn05 <paramref name="gap"/> from the cap's conn06.</summary>
    static (BuildSession S, SceneObject Cap, SceneObject Figure, int Own, int Stud) Near(float gap, bool inMiniWindow = false)
    {
        var s = BuilderFixture.Session();
        var cap = s.Add("katoCap")!;
        var figure = s.Add("KatoMini")!;
        int own = figure.P().connectorsList.FindIndex(c => c.Name == "conn05");
        int stud = cap.P().connectorsList.FindIndex(c => c.Name == "conn06");
        if (!inMiniWindow)
        {
            // Detaching and resetting the rotation come before the offset is measured, because
            // both can move the slot in the world.
            figure.Transform.SetParent(null);
            figure.Transform.Rotation = Quaternion.Identity;
            // The gap lies along world X: moving the figure by this difference puts its conn05
            // slot at the conn06 slot plus (gap, 0, 0).
            var offset = cap.P().connectorsSlotsList[stud].Transform.Position + new Vector3(gap, 0, 0) - figure.P().connectorsSlotsList[own].Transform.Position;
            figure.Transform.Position += offset;
        }
        // Connectors catch up with their slots as frames run, so a search made before this would
        // see old positions.
        s.Host.Run(2);
        return (s, cap, figure, own, stud);
    }

    [Fact]
    public void Two_free_sensors_0_04_apart_suggest_the_joint_from_the_conn05_and_a_key_confirms_it()
    {
        var (s, cap, figure, own, stud) = Near(0.04f);
        Assert.True(s.Placer.SearchSuggestions());
        Assert.Equal(figure.P().connectorsList[own], s.Builder.sourceConnector);
        Assert.Equal(cap.P().connectorsList[stud], s.Builder.newConnector);
        var marker = s.Scene.Find("autoConnectSphere")!;
        Assert.True(marker.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(Vector3.Distance(marker.Transform.Position, figure.P().autoConnectorsList[own].Transform.Position) < 1e-4f);
        // the pulse: the marker's scale moves between its two radii
        var scales = new List<float>();
        for (int i = 0; i < 30; i++) { s.Host.Run(1); scales.Add(marker.Transform.LocalScale.X); }
        var pulse = marker.GetComponent<autoConnectionSphere>()!;
        float span = pulse.maxRadius - pulse.minRadius;
        // The samples need not hit the extremes: with radii 1 and 2 the smallest must lie in 1 to
        // 1.3 and the largest in 1.7 to 2.0001.
        Assert.InRange(scales.Min(), pulse.minRadius, pulse.minRadius + span * 0.3f);
        Assert.InRange(scales.Max(), pulse.maxRadius - span * 0.3f, pulse.maxRadius + 1e-4f);

        s.Host.KeyDown(KeyCode.Return);
        // The key is held across a frame so that the frame update sees it pressed.
        s.Host.Run(1);
        s.Host.KeyUp(KeyCode.Return);
        Assert.True(figure.C(own).isConnected && cap.C(stud).isConnected);
        Assert.NotNull(figure.GetComponent<SixAxisJoint>());
        Assert.False(marker.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(s.Builder.AcceptSuggestion());              // nothing left to confirm
    }

    [Theory]
    [InlineData(0.06f, false)]   // too far apart
    [InlineData(0.04f, true)]    // the figure waits in the mini window
    public void No_suggestion_beyond_the_sensors_reach_or_from_the_mini_window(float gap, bool mini)
    {
        // With mini set, Near skips the placement and the gap has no effect.
        var (s, _, _, _, _) = Near(gap, mini);
        Assert.False(s.Placer.SearchSuggestions());
        Assert.False(s.Scene.Find("autoConnectSphere")!.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void A_joined_partner_is_never_suggested()
    {
        var (s, cap, _, _, stud) = Near(0.04f);
        // The distance is the one that yields a suggestion above, so this flag alone makes the
        // difference; no real joint is created.
        cap.C(stud).isConnected = true;
        Assert.False(s.Placer.SearchSuggestions());
    }

    [Fact]
    public void Connectors_follow_their_slots_show_under_the_pointer_and_pulse_together()
    {
        var s = BuilderFixture.Session();
        var beam = s.Add("beam5")!;
        beam.Transform.Position = new Vector3(1, 2, 3);
        s.Host.Run(1);
        var c = beam.P().connectorsList[5];
        Assert.Equal(beam.P().connectorsSlotsList[5].Transform.Position, c.Transform.Position);
        var r = c.GetComponent<MeshRenderer>()!;
        Assert.False(r.Enabled);
        c.GetComponent<connectors>()!.OnPointerEnter(null!);
        Assert.True(r.Enabled);
        c.GetComponent<connectors>()!.OnPointerExit(null!);
        Assert.False(r.Enabled);
        var shared = s.Startup.connectorsMaterial!;
        var alphas = new List<float>();
        for (int i = 0; i < 40; i++) { s.Host.Run(1); alphas.Add(shared.color.a); }
        Assert.True(alphas.Max() - alphas.Min() > 0.6f);
        // The pulse is read from one material, and this identity check ties it to what the
        // connector draws.
        Assert.Same(shared, r.sharedMaterial);

        // a connector without a slot removes itself on its next frame
        var orphan = s.Scene.Instantiate(c);
        orphan.GetComponent<connectors>()!.connectorSlot = null;
        s.Host.Run(2);
        Assert.True(orphan.IsDestroyed);
    }

    [Fact]
    public void In_move_or_turn_mode_a_connector_click_does_nothing()
    {
        var s = BuilderFixture.Session();
        s.Add("beam5");
        s.Add("pin");
        s.Builder.GizmoFunc = GizmoMode.Position;
        // MustClick requires the click to be accepted, so the zero below comes from the mode and
        // not from a refused click.
        s.MustClick(2, 1);
        Assert.Equal(0, s.Builder.numPieces);
        s.Builder.GizmoFunc = GizmoMode.Connection;
        s.MustClick(2, 1);
        Assert.Equal(1, s.Builder.numPieces);
    }
}
