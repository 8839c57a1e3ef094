/*
 * Joins a pin from the mini window to a beam with two clicks and checks that the joint still holds
 * after the simulation has run.
 */
using Kolbex.Builder;

namespace Kolbex.Tests.Builder;

public class BuilderSmokeTests
{
    [Fact]
    public void A_pin_joins_a_beam()
    {
        var s = BuilderFixture.Session();
        var beam = s.Add("beam5")!;
        var pin = s.Add("pin")!;
        Assert.True(Kolbex.Builder.Builder.InMiniWindow(pin));
        s.MustClick(2, 1);
        Assert.Equal(1, s.Builder.numPieces);
        s.MustClick(1, 0);
        Assert.Equal(0, s.Builder.numPieces);
        Assert.True(pin.C(1).isConnected);
        // Sixty frames give physics time to pull the joint apart.
        s.Host.Run(60);
        var slot = pin.P().connectorsSlotsList[1].Transform.Position;
        var hole = beam.P().connectorsSlotsList[0].Transform.Position;
        Assert.True(Vector3.Distance(slot, hole) < 0.01f, $"{slot} vs {hole}");
    }
}
