/*
 * Fixes the conventions of the maths helpers with known numbers: rotation order and handedness,
 * angle ranges, damping, rounding, colour comparison and ping-pong. Results are compared through
 * the two Near helpers, which allow a small distance, except where an exact value is the point of
 * the test. Code that places or turns objects relies on these conventions, so a changed number
 * here means a changed convention and not just a lost digit.
 */
namespace Kolbex.Tests.Core.SceneGraph;

public class MathConventionTests
{
    static void Near(Quaternion expected, Quaternion actual, float tol = 1e-4f)
    {
        // q and -q are the same rotation
        if (Quaternion.Dot(expected, actual) < 0) actual = -actual;
        Assert.True(Vector4.Distance(new(expected.X, expected.Y, expected.Z, expected.W), new(actual.X, actual.Y, actual.Z, actual.W)) < tol,
            $"expected {expected}, got {actual}");
    }

    static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void Euler_30_45_60_turns_about_z_then_x_then_y_and_reads_back()
    {
        var q = Quat.Euler(30, 45, 60);
        Near(new Quaternion(0.3919038f, 0.2005621f, 0.3604234f, 0.8223632f), q);
        // Reading back gives the same three angles only if ToEuler takes the turns apart in the
        // order in which Euler joined them.
        Near(new Vector3(30, 45, 60), Quat.ToEuler(q));
    }

    [Theory]
    [InlineData(-30f, 0f, 0f, 330f, 0f, 0f)]
    [InlineData(0f, 370f, 0f, 0f, 10f, 0f)]
    [InlineData(10f, -90f, 200f, 10f, 270f, 200f)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z, float ex, float ey, float ez) =>
        Near(new Vector3(ex, ey, ez), Quat.ToEuler(Quat.Euler(x, y, z)));

    [Fact]
    public void Look_rotation_points_forward_along_the_direction_with_up_kept()
    {
        var q = Quat.LookRotation(new Vector3(1, 0, 0), Vector3.UnitY);
        Near(new Quaternion(0, 0.7071068f, 0, 0.7071068f), q);
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, q));

        // The direction slopes 45° down and is not of unit length, so it has to be normalised. The
        // turned up axis keeps a height of cos 45° ≈ 0.71, above the 0.5 asked for below.
        var down = Quat.LookRotation(new Vector3(0, -1, 1), Vector3.UnitY);
        Near(Vector3.Normalize(new Vector3(0, -1, 1)), Vector3.Transform(Vector3.UnitZ, down));
        Assert.True(Vector3.Transform(Vector3.UnitY, down).Y > 0.5f);
    }

    [Fact]
    public void From_to_rotation_and_angle()
    {
        var q = Quat.FromToRotation(Vector3.UnitX, Vector3.UnitY);
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, q));
        Assert.Equal(90f, Quat.Angle(Quaternion.Identity, q), 2);
        // Opposite vectors have a zero cross product and so no single turning axis; only where the
        // vector ends up is checked.
        Near(-Vector3.UnitX, Vector3.Transform(Vector3.UnitX, Quat.FromToRotation(Vector3.UnitX, -Vector3.UnitX)));
    }

    [Fact]
    public void Smooth_damp_matches_the_formula_and_never_passes_the_target()
    {
        // one step by hand: T = 0.3, dt = 1/60, from 0 towards 10 at rest
        float T = 0.3f, dt = 1f / 60f, omega = 2f / T, k = omega * dt;
        float e = 1f / (1f + k + 0.48f * k * k + 0.235f * k * k * k);
        float c = 0f - 10f, t = (0f + omega * c) * dt;
        // With these numbers k ≈ 0.111, e ≈ 0.895 and t ≈ −1.111, so the first step reaches about
        // 0.056 at a speed of about 6.63.
        float expectedV = (0f - omega * t) * e, expected = 10f + (c + t) * e;

        float v = 0f;
        float x = Mathx.SmoothDamp(0f, 10f, ref v, T, dt);
        Assert.Equal(expected, x, 5);
        Assert.Equal(expectedV, v, 4);

        // 600 steps are 10 s, over thirty times the smoothing time, which is long enough to demand
        // exact equality below.
        for (int i = 0; i < 600; i++)
        {
            x = Mathx.SmoothDamp(x, 10f, ref v, T, dt);
            Assert.True(x <= 10f, $"passed the target at step {i}: {x}");
        }
        // the glide comes to rest on the target itself, its velocity spent (an endless approach makes a new
        // picture every frame)
        Assert.Equal(10f, x);
        Assert.Equal(0f, v);
        Assert.Equal(10f, Mathx.SmoothDamp(x, 10f, ref v, T, dt));

        // a huge frame time would overshoot: the target is returned and the velocity zeroed
        float v2 = 50f;
        Assert.Equal(1f, Mathx.SmoothDamp(0f, 1f, ref v2, 0.1f, 5f));
        Assert.Equal(0f, v2);
    }

    /// <summary>
    /// The rows 1.5 and 2.5 both give 2: a half goes to the even neighbour, not upwards.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(2.6f, 3)]
    public void Rounding_sends_halves_to_even(float v, int expected) => Assert.Equal(expected, Mathx.RoundToInt(v));

    [Fact]
    public void Colour_text_and_approximate_equality()
    {
        Assert.Equal("RGBA(0.205, 0.205, 0.205, 1.000)", new Color(0.205f, 0.205f, 0.205f).ToString());
        // Equality has a tolerance: a difference of 0.00001 in one channel passes, 0.01 does not.
        Assert.True(new Color(0.1f, 0.2f, 0.3f) == new Color(0.10001f, 0.2f, 0.3f));
        Assert.False(new Color(0.1f, 0.2f, 0.3f) == new Color(0.11f, 0.2f, 0.3f));
    }

    /// <summary>
    /// The value climbs to the length and falls back, repeating every 2 × length = 4: 3 is one past
    /// the top and gives 1, 5 is one into the next round and gives 1, 4 is back at 0.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f, 1f)]
    [InlineData(5f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    public void Ping_pong(float t, float length, float expected) => Assert.Equal(expected, Mathx.PingPong(t, length), 4);
}
