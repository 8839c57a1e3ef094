using Kolbex.Tests.Model;
using Kolbex.Instructions;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Instructions;

public class GuideLineTests
{
    /// <summary>The joint-owning connector of the step's piece (line 1), joined to connector <paramref name="connector"/> of line 0.</summary>
    static (ViewerFixture v, instructConnectors owner) Joined(string neighbour, int connector, string piece, float x = 0f)
    {
        var v = Loaded(Ordered(Piece(neighbour, Vector3.Zero), Piece(piece, new Vector3(x, 0, 0), joints: (0, 0, connector)))).Started();
        var owner = v.Nth(1).GetComponent<instructPieces>()!.connectorsList[0]!.GetComponent<instructConnectors>()!;
        Assert.NotNull(owner.jointRef);
        return (v, owner);
    }

    static bool LineShown(instructConnectors c) =>
        new[] { c.line1, c.line2, c.line3 }.All(l => l is not null && l.ActiveSelf);

    [Theory]
    [InlineData("beam5", 4, "pin", 1.5f, 0.175f)] // the beam's connector 4 is at x = 1 and the pin's connector 0 half a unit left of its centre
    [InlineData("KatoMini", 0, "katoCap", 0f, 0.5f)] // conn06: the corners go along the up axis and the line needs more room
    public void The_guide_line_shows_while_the_connectors_are_apart_and_goes_at_rest(string neighbour, int connector, string piece, float x, float shortest)
    {
        var (v, owner) = Joined(neighbour, connector, piece, x);
        using var _ = v;
        v.Host.Run(1);
        Assert.False(LineShown(owner), $"{owner.Transform.Position} {owner.connectedToConnector!.Transform.Position} {owner.dist} {owner.Name} {owner.connectedToConnector.Name}"); // at rest in the assembled model the connectors coincide

        v.Gui.NextStep();
        v.Host.Run(1);
        Assert.True(LineShown(owner));
        Assert.All(new[] { owner.line1!, owner.line2!, owner.line3! }, l => Assert.Equal("lineCollider", l.Tag));
        // the three legs join this connector to the other one
        var other = owner.connectedToConnector!.Transform.Position;
        float legs = owner.line1!.Transform.LocalScale.Z + owner.line2!.Transform.LocalScale.Z + owner.line3!.Transform.LocalScale.Z;
        Assert.True(legs / 100f >= Vector3.Distance(owner.Transform.Position, other) - 1e-3f);

        float lastShown = float.MaxValue, firstHidden = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            v.Host.Run(1);
            float d = Vector3.Distance(owner.Transform.Position, other);
            if (LineShown(owner)) lastShown = d;
            else if (firstHidden == 0f) firstHidden = d;
        }
        Assert.True(lastShown >= shortest - 1e-3f, $"shown at {lastShown}");
        Assert.InRange(firstHidden, 0f, shortest);
        Assert.False(LineShown(owner));
        // come to rest, the hidden segments stay off: not switched on and off again every frame
        var switches = owner.line1!.AddComponent<Switches>();
        v.Host.Run(5);
        Assert.Equal(0, switches.SwitchedOn);
    }

    /// <summary>Counts the times its object is switched on.</summary>
    sealed class Switches : Component
    {
        public int SwitchedOn;
        protected override void OnEnabled() => SwitchedOn++;
    }

    [Fact]
    public void A_connector_without_a_connected_piece_removes_itself_when_it_starts()
    {
        using var v = Loaded(Ordered(Piece("beam5", Vector3.Zero)));
        var piece = v.Nth(0).GetComponent<instructPieces>()!;
        // a model without connections makes none of its pieces' connectors
        Assert.NotEmpty(piece.connectorsList);
        Assert.All(piece.connectorsList, Assert.Null);
        Assert.Empty(v.Scene.FindAllWithTag("Connector"));
        // one made anyway, and let live without a connection, removes itself as it starts
        var connector = Kolbex.Model.PieceConnectors.Make(piece, 0)!;
        connector.SetActive(true);
        v.Host.Run(1);
        Assert.True(connector.IsDestroyed);
    }

    [Fact]
    public void Connectors_follow_their_slot_while_the_piece_moves()
    {
        var (v, owner) = Joined("beam5", 4, "pin");
        using var _ = v;
        v.Nth(1).Transform.Position += new Vector3(0, 2, 0);
        v.Host.Run(1);
        Assert.Equal(owner.connectorSlot!.Transform.Position, owner.Transform.Position);
    }
}
