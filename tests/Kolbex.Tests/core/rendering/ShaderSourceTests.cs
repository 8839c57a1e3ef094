/*
 * Pins down LitShaders.ReplaceName: a match touching a letter or underscore is left alone, so
 * mvpX, mvp_2 and xmvp survive, while both names in mvp*mvp change.
 */
using Kolbex.Desktop.Rendering;

namespace Kolbex.Tests.Core.Rendering;

public sealed class ShaderSourceTests
{
    [Theory]
    [InlineData("gl_Position = mvp * v;", "gl_Position = instanceMvp * v;")]
    [InlineData("mvp*mvp", "instanceMvp*instanceMvp")]
    [InlineData("uniform mat4 mvpX; mvp_2 = xmvp;", "uniform mat4 mvpX; mvp_2 = xmvp;")]
    [InlineData("mvp", "instanceMvp")]
    [InlineData("(mvp)", "(instanceMvp)")]
    [InlineData("", "")]
    public void Only_whole_names_are_replaced(string source, string expected) =>
        Assert.Equal(expected, LitShaders.ReplaceName(source, "mvp", "instanceMvp"));
}
