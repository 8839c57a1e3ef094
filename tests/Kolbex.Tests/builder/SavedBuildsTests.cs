/*
 * Saves a joined two-piece model twice into a temporary data folder and checks how BuildSaver
 * names the files and how SavedBuilds lists them. The order matters: a name is free only until its
 * file is written, so each save comes before the next request for a name.
 */
using Kolbex.Builder;

namespace Kolbex.Tests.Builder;

public class SavedBuildsTests
{
    [Fact]
    public void Saved_builds_are_listed_newest_first_and_a_save_takes_the_next_free_name()
    {
        var data = Directory.CreateTempSubdirectory("kolbex-builds");
        try
        {
            Assert.Empty(SavedBuilds.List(data.FullName));            // no builds folder yet
            Assert.Empty(SavedBuilds.List(null));
            var s = BuilderFixture.Session();
            s.Add("beam5");
            s.Add("pin");
            // These two clicks join the pin to the beam, and both saves below then report 2.
            s.MustClick(2, 1);
            s.MustClick(1, 0);
            string first = BuildSaver.NextBuildFile(data.FullName)!;
            Assert.EndsWith("build-001.kol", first);
            Assert.Equal(2, s.Save(first, out _));
            string second = BuildSaver.NextBuildFile(data.FullName)!;
            Assert.EndsWith("build-002.kol", second);
            Assert.Equal(2, s.Save(second, out _));
            // The list is ordered by write time, and two quick saves could lie too close together
            // to tell apart. Moving the first back five minutes makes the order certain.
            File.SetLastWriteTimeUtc(first, DateTime.UtcNow.AddMinutes(-5));
            // The saves have created the builds folder by now. The stray text file must not appear
            // in the list.
            File.WriteAllText(Path.Combine(data.FullName, "builds", "notes.txt"), "not a build");
            Assert.Equal([second, first], SavedBuilds.List(data.FullName));
            Assert.False(File.Exists(first + ".tmp"));
        }
        finally { data.Delete(true); }
    }
}
