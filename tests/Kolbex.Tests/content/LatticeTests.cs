using Kolbex.ContentStudio.Models;
using Kolbex.ContentStudio.Recipes;

namespace Kolbex.Tests.Content;

/// <summary>The studio's hole lattice refuses to put pieces inside each other and to write a piece joined to nothing.</summary>
public class LatticeTests
{
    static Lattice Chassis()
    {
        var l = new Lattice("test", 1.35f);
        Road.Chassis(l, 9, 4, [0, 2, 4, 6, 8], Paint.DarkGrey, Paint.Red);
        return l;
    }

    static void Clash(string what, Lattice l)
    {
        switch (what)
        {
            // the cross beam's pin already fills the side beam's hole at station 2
            case "axle through a pinned hole": Road.Axle(l, 2, 4, false, Paint.White); break;
            // tyres 2.7 across cannot stand on axles two stations apart
            case "tyres two stations apart": Road.Axle(l, 1, 4, false, Paint.White); Road.Axle(l, 3, 4, false, Paint.White); break;
            // a panel's underside reaches into the top of the cross beam under its middle
            case "panel over a middle beam": Road.Deck(l, "sur_panel3x5", Paint.Blue, 0); break;
            // a cabin where a beam already lies
            case "cabin through a beam": l.Beam(5, Paint.Red, new C(0, 3, 0), C.Px); Road.Cab(l, 0, Paint.Red); break;
        }
    }

    [Theory]
    [InlineData("axle through a pinned hole")]
    [InlineData("tyres two stations apart")]
    [InlineData("panel over a middle beam")]
    [InlineData("cabin through a beam")]
    public void PiecesInsideEachOtherAreRefused(string what)
    {
        var e = Record.Exception(() => Clash(what, Chassis()));
        Assert.True(e is InvalidOperationException, what + " was not refused");
        Assert.StartsWith("test: ", e!.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void APieceJoinedToNothingIsRefusedAndASoundModelIsWritten()
    {
        var l = Chassis();
        Road.Axle(l, 1, 4, false, Paint.White);
        Road.Axle(l, 7, 4, false, Paint.White);
        Road.Cab(l, 2, Paint.Blue);
        var m = l.Done();
        Assert.All(m.Pieces, p => Assert.True(p.Joins.Count > 0 || m.Pieces.Any(q => q.Joins.Any(j => j.B == p.Index)), p.Design.Name + " has no joint"));

        var loose = Chassis();
        loose.Beam(3, Paint.Red, new C(0, 5, 0), C.Px);
        var e = Assert.Throws<InvalidOperationException>(() => loose.Done());
        Assert.Contains("joined to nothing", e.Message, StringComparison.Ordinal);
    }
}
