/*
 * Checks where the data folder lies by default and that resolving a requested folder creates it.
 * The platform, the environment lookup and the base folders are passed in, so both platforms'
 * rules can be tested on any machine.
 */
using Kolbex.Core.Stores;

namespace Kolbex.Tests.Core.Stores;

public sealed class DataFoldersTests
{
    [Theory]
    [InlineData(false, "/xdg/data", "/xdg/data/kolbex")]
    [InlineData(false, null, "/home/u/.local/share/kolbex")]
    [InlineData(false, "", "/home/u/.local/share/kolbex")]
    [InlineData(false, "relative/data", "/home/u/.local/share/kolbex")]
    [InlineData(true, "/xdg/data", "/appdata/local/Kolbex")]
    public void The_default_data_folder_follows_the_platform(bool windows, string? xdg, string expected)
    {
        string path = DataFolders.DefaultPathFor(windows, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/u", "/appdata/local");
        // Separators are evened out, since joined paths may use the running system's own.
        Assert.Equal(expected, path.Replace('\\', '/'));
    }

    [Fact]
    public void Resolving_a_requested_folder_creates_it()
    {
        using var temp = new TempFolder();
        string requested = temp.File("a/b/data");
        string resolved = DataFolders.Resolve(requested);
        Assert.Equal(Path.GetFullPath(requested), resolved);
        Assert.True(Directory.Exists(resolved));
    }
}
