/*
 * Checks the flight, highlight pulse, delayed hiding and restoring of a single instructPieces
 * component by ticking a headless host at 60 ticks per second. PieceAt builds the object and runs
 * one tick, so the piece it returns has already recorded its place, colour and material. A test
 * then calls a method or displaces the piece, advances the host, and reads the piece's public
 * state, transform or renderer.
 */
using Kolbex.Core.Rendering;
using Kolbex.Instructions;

namespace Kolbex.Tests.Instructions;

public class InstructPiecesTests
{
    const float Dt = 1f / 60f;

    static (HeadlessHost host, instructPieces piece) PieceAt(Vector3 position, Color? colour = null)
    {
        var host = TestScenes.Host(frameTime: Dt);
        var o = host.Scene.CreateObject("rod_mm#0");
        // The place is set before the component's first tick, because that tick records it; a
        // later move counts as displacement from originalPosition.
        o.Transform.Position = position;
        var r = o.AddComponent<MeshRenderer>();
        r.sharedMaterials = [new Material("plastic", colour ?? new Color(0.2f, 0.4f, 0.6f, 1f))];
        var piece = o.AddComponent<instructPieces>();
        host.Run(1); // starts: records the assembled place
        return (host, piece);
    }

    [Fact]
    public void Start_records_the_assembled_place_colour_and_tag()
    {
        var (_, piece) = PieceAt(new Vector3(1, 2, 3), new Color(0.5f, 0.25f, 0.125f, 1f));
        Assert.Equal(new Vector3(1, 2, 3), piece.originalPosition);
        Assert.Equal(new Color(0.5f, 0.25f, 0.125f, 1f), piece.original_color);
        Assert.Equal("Piece", piece.Owner.Tag);
        Assert.NotNull(piece.OriginalMaterial);
        Assert.InRange(piece.randPos.X, 0f, 10f);
    }

    [Fact]
    public void A_piece_three_units_away_flies_in_at_one_and_a_half_units_per_second_in_two_seconds()
    {
        var (host, piece) = PieceAt(Vector3.Zero);
        piece.Transform.Position = new Vector3(3, 0, 0);
        piece.MoveIt();

        // At 1.5 units per second a tick covers 1.5 / 60 = 0.025 units, so 60 ticks close half of
        // the 3 unit gap.
        host.RunSeconds(1f);
        Assert.Equal(1.5f, piece.Transform.Position.X, 3);
        Assert.True(piece.allowAnimation);

        // After 119 ticks 3 - 119 × 0.025 = 0.025 units remain, still above the 0.01 checked; the
        // two ticks after that cover the rest and clear the flag.
        host.Run(59); // just short of 2 s
        Assert.True(piece.allowAnimation);
        Assert.True(piece.Transform.Position.X > 0.01f);

        host.Run(2);
        Assert.False(piece.allowAnimation);
        Assert.Equal(Vector3.Zero, piece.Transform.Position);
    }

    [Fact]
    public void MoveIt_on_a_piece_at_rest_ends_on_the_next_tick()
    {
        var (host, piece) = PieceAt(new Vector3(4, 0, 0));
        piece.MoveIt();
        host.Run(1);
        Assert.False(piece.allowAnimation);
        Assert.Equal(new Vector3(4, 0, 0), piece.Transform.Position);
    }

    [Theory]
    [InlineData(2f, 1f, 3f, 20f, 30f)]
    [InlineData(0f, 5f, 0f, 0f, 0f)] // x = z = 0 only moves it to its own height at the origin column
    public void The_fly_away_heads_for_ten_times_the_place_at_the_current_height(float ox, float oy, float oz, float tx, float tz)
    {
        var (host, piece) = PieceAt(new Vector3(ox, oy, oz));
        piece.Transform.Position = new Vector3(ox, oy + 2f, oz); // raised: the height is kept, not restored
        piece.MoveItAway();
        // In the first row the way from (2, 3, 3) to (20, 3, 30) is about 32.4 units, which takes
        // some 10.8 seconds.
        host.RunSeconds(30f); // long enough to arrive at 3 units per second
        Assert.Equal(new Vector3(tx, oy + 2f, tz), piece.Transform.Position);
        Assert.True(piece.allowAnimationAway); // never stops by itself

        piece.StopAnimationAway();
        // Put off target on purpose: if the flight still ran, three ticks would pull the piece
        // away from the origin.
        piece.Transform.Position = Vector3.Zero;
        host.Run(3);
        Assert.Equal(Vector3.Zero, piece.Transform.Position);
    }

    [Fact]
    public void The_fly_away_moves_at_twice_the_speed()
    {
        var (host, piece) = PieceAt(new Vector3(1, 0, 0));
        piece.MoveItAway();
        host.RunSeconds(1f);
        // The target is x = 10, 9 units off, so after one second the piece is still flying, 3
        // units on from its start at x = 1.
        Assert.Equal(1f + 3f, piece.Transform.Position.X, 3);
    }

    [Fact]
    public void The_pulse_advances_per_tick_and_swells_in_about_29_ticks()
    {
        var (host, piece) = PieceAt(Vector3.Zero);
        piece.Set_Highlight_Piece_On();

        host.Run(1);
        Assert.Equal(1f, piece.Transform.LocalScale.X, 4); // scale uses t before it moves
        Assert.Equal(0.035f, piece.t, 5);

        // After 28 ticks t is 28 × 0.035 = 0.98, below 1, so the direction has not turned; tick 29
        // brings it to 1.015 and sets change.
        host.Run(27);
        Assert.False(piece.change);
        host.Run(1); // 29th step past 1: turns
        Assert.True(piece.change);
        Assert.True(piece.t >= 1f);
        // The scale lags one step behind t: tick 29 still uses 0.98, giving 1 + 0.15 × 0.98 =
        // 1.147.
        Assert.Equal(1f + 0.15f * (29 * 0.035f - 0.035f), piece.Transform.LocalScale.X, 3);

        // The tick rate, not the frame time, sets the pace.
        host.FrameTime = 0.5f;
        // The pulse has turned, so the next step goes down from 1.015 to 0.98, the same 0.035
        // although the frame is thirty times longer.
        float before = piece.t;
        host.Run(1);
        Assert.Equal(before - 0.035f, piece.t, 5);
    }

    [Fact]
    public void Highlight_off_restores_colour_and_scale_and_on_resumes_from_the_kept_phase()
    {
        var (host, piece) = PieceAt(Vector3.Zero, new Color(0.1f, 0.2f, 0.3f, 1f));
        piece.Set_Highlight_Piece_On();
        host.Run(10);
        var renderer = piece.GetComponent<MeshRenderer>()!;
        // Recoloured by hand, so the check after switching off proves that the start colour is
        // written back.
        renderer.material.color = Color.Red;
        float phase = piece.t;

        piece.Set_Highlight_Piece_Off();
        Assert.Equal(Vector3.One, piece.Transform.LocalScale);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1f), renderer.material.color);
        host.Run(5);
        Assert.Equal(phase, piece.t);

        piece.Set_Highlight_Piece_On();
        host.Run(1);
        // Ten ticks left t at 0.35, so the first tick after resuming scales to 1 + 0.15 × 0.35 =
        // 1.0525 instead of 1.
        Assert.Equal(1f + 0.15f * phase, piece.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void DisableRenderer_hides_the_piece_after_eight_tenths_of_a_second_not_at_once()
    {
        var (host, piece) = PieceAt(Vector3.Zero);
        var renderer = piece.GetComponent<MeshRenderer>()!;
        piece.DisableRenderer();
        host.RunSeconds(0.7f);
        Assert.True(renderer.Enabled);
        host.RunSeconds(0.15f);
        Assert.False(renderer.Enabled);
    }

    [Fact]
    public void backOriginalPiece_gives_back_the_start_material_and_BackToOriginalPosition_the_place()
    {
        var (_, piece) = PieceAt(new Vector3(0, 1, 0));
        var renderer = piece.GetComponent<MeshRenderer>()!;
        var start = renderer.material;
        renderer.material = new Material("highlight", Color.Yellow);
        piece.Transform.Position = new Vector3(9, 9, 9);

        piece.backOriginalPiece();
        piece.BackToOriginalPosition();
        Assert.Same(start, renderer.material);
        Assert.Equal(new Vector3(0, 1, 0), piece.Transform.Position);
    }

    [Fact]
    public void A_piece_without_its_own_renderer_takes_its_start_material_from_the_parent()
    {
        var host = TestScenes.Host(frameTime: Dt);
        var parent = host.Scene.CreateObject("holder");
        var r = parent.AddComponent<MeshRenderer>();
        r.sharedMaterials = [new Material("metal", Color.Gray)];
        // The child gets no MeshRenderer, which forces the lookup to fall back on its parent's.
        var child = host.Scene.CreateObject("bare#1", parent.Transform);
        var piece = child.AddComponent<instructPieces>();
        host.Run(1);
        Assert.Same(r.material, piece.OriginalMaterial);
    }
}
