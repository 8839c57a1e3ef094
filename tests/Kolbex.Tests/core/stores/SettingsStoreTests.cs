/*
 * Checks that settings survive restarts, interrupted saves and damaged files. A restart is played
 * by calling Open again, which builds a second SettingsStore over the same folder, so whatever it
 * returns must have come from disk. Save writes a complete temporary file beside the main one
 * before replacing it; the tests throw from the AfterTemporaryFileWritten hook to stop between
 * those two steps, then look at what the next start makes of the leftovers. The log recorder shows
 * which outcomes are reported as errors.
 */
using System.Text;
using Kolbex.Core.Logging;
using Kolbex.Core.Stores;

namespace Kolbex.Tests.Core.Stores;

public sealed class SettingsStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogRecorder log = new();

    public void Dispose() => folder.Dispose();

    string MainFile => folder.File(SettingsStore.FileName);
    /// <summary>
    /// Has to match the name that the store gives its temporary file, since the recovery tests read
    /// and overwrite it.
    /// </summary>
    string TempFile => MainFile + ".tmp";

    /// <summary>
    /// Each call reads the folder afresh; no values pass between stores except through the files.
    /// </summary>
    SettingsStore Open() => new(folder.Path, log.Log);

    /// <summary>
    /// A type of its own lets Assert.Throws tell the planned interruption from a real failure
    /// inside Save.
    /// </summary>
    sealed class SimulatedCrash : Exception { }

    [Fact]
    public void Values_survive_a_save_and_a_fresh_start()
    {
        var store = Open();
        store.SetInt("Reports_Count", 3);
        store.SetInt("Subscribe", -1);
        store.SetInt("subscribe", 7); // keys are case-sensitive
        // 0.1 has no exact binary form, so the exact comparison after reloading shows that the
        // stored text loses no precision.
        store.SetFloat("Volume", 0.1f);
        // Quotes, a line break and non-ASCII letters need escaping or proper encoding to come back
        // intact.
        store.SetString("Time_Last_Report", "2024-03-01 \"quoted\"\nnext line ü €");
        store.SetString("Gone", "x");
        store.DeleteKey("Gone");
        Assert.True(store.Save());

        var again = Open();
        Assert.Equal(3, again.GetInt("Reports_Count"));
        Assert.Equal(-1, again.GetInt("Subscribe"));
        Assert.Equal(7, again.GetInt("subscribe"));
        Assert.Equal(0.1f, again.GetFloat("Volume"));
        Assert.Equal("2024-03-01 \"quoted\"\nnext line ü €", again.GetString("Time_Last_Report"));
        Assert.False(again.HasKey("Gone"));
        Assert.False(again.HasKey("SUBSCRIBE"));
        // Loading values does not count as changing them.
        Assert.False(again.HasUnsavedChanges);
        Assert.Empty(log.Messages);
    }

    [Fact]
    public void Values_set_without_saving_are_not_on_disk_and_kinds_do_not_mix()
    {
        var store = Open();
        store.SetString("Language", "2");
        Assert.True(store.HasUnsavedChanges);
        // The key holds the string "2", but GetInt does not convert it and returns the given
        // default of 5.
        Assert.Equal(5, store.GetInt("Language", 5));
        Assert.Equal(7, store.GetInt("Rate_MaxClicks", 7));
        Assert.Equal("", store.GetString("Missing"));

        Assert.False(Open().HasKey("Language"));
        // Until the first save, no settings file is created.
        Assert.False(File.Exists(MainFile));
    }

    [Fact]
    public void A_save_interrupted_after_the_temporary_file_is_complete_is_finished_at_the_next_start()
    {
        var first = Open();
        first.SetInt("Reports_Count", 1);
        first.SetString("Time_Last_Report", "earlier");
        Assert.True(first.Save());

        first.SetInt("Reports_Count", 2);
        first.SetInt("Language", 4);
        // The hook runs once the temporary file is complete and before the main file is replaced,
        // so at this point the main file still holds a count of 1 and the temporary file 2.
        first.AfterTemporaryFileWritten = _ => throw new SimulatedCrash();
        Assert.Throws<SimulatedCrash>(() => first.Save());
        Assert.True(File.Exists(TempFile));

        var restarted = Open();
        // This value was not touched after the first save, so finding it shows that the temporary
        // file carries the full set and not just the changes.
        Assert.Equal("earlier", restarted.GetString("Time_Last_Report"));
        Assert.Equal(2, restarted.GetInt("Reports_Count"));
        Assert.Equal(4, restarted.GetInt("Language"));
        Assert.False(File.Exists(TempFile));
        // The temporary file is already gone, so this third start can only read the main file.
        Assert.Equal(4, Open().GetInt("Language")); // the main file now holds the finished save
        Assert.Empty(log.Of(LogKind.Error));
    }

    public static TheoryData<string, bool, bool> LeftoverTemporaryFiles => new()
    {
        // temporary file content, newer than the main file, adopted
        { "complete", true, true },
        { "complete", false, false },
        { "torn", true, false },
        { "empty", true, false },
    };

    [Theory]
    [MemberData(nameof(LeftoverTemporaryFiles))]
    public void A_leftover_temporary_file_is_adopted_only_when_complete_and_newest(string content, bool newer, bool adopted)
    {
        var store = Open();
        store.SetInt("Language", 1);
        store.SetString("Kept", "from the last finished save");
        Assert.True(store.Save());

        store.SetInt("Language", 2);
        store.AfterTemporaryFileWritten = _ => throw new SimulatedCrash();
        Assert.Throws<SimulatedCrash>(() => store.Save());
        // The interrupted save supplies a genuine temporary file, which each case then keeps, cuts
        // in half or empties.
        var complete = File.ReadAllBytes(TempFile);
        byte[] bytes = content switch
        {
            "complete" => complete,
            "torn" => complete[..(complete.Length / 2)],
            _ => Array.Empty<byte>(),
        };
        File.WriteAllBytes(TempFile, bytes);
        var mainTime = File.GetLastWriteTimeUtc(MainFile);
        // Both files were written moments apart, so the times are set five seconds apart to make
        // their order certain. A complete file older than the main one is a stale leftover and
        // must lose.
        File.SetLastWriteTimeUtc(TempFile, newer ? mainTime.AddSeconds(5) : mainTime.AddSeconds(-5));

        var restarted = Open();
        // The main file holds 1 and the temporary one 2, so the number tells which file was used.
        Assert.Equal(adopted ? 2 : 1, restarted.GetInt("Language"));
        Assert.Equal("from the last finished save", restarted.GetString("Kept"));
        Assert.False(File.Exists(TempFile));
        Assert.Empty(log.Of(LogKind.Error));
    }

    /// <summary>
    /// The third text is valid JSON with a usable value but lacks "format", and still counts as
    /// damaged.
    /// </summary>
    [Theory]
    [InlineData("{\"format\": 1, \"ints\": {\"Language\": 2")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"Language\": 2}}")]
    [InlineData("\u0001\u0002garbage\u00ff")]
    [InlineData("")]
    public void A_damaged_file_is_set_aside_reported_and_the_store_starts_empty(string damaged)
    {
        var original = Encoding.UTF8.GetBytes(damaged);
        File.WriteAllBytes(MainFile, original);

        var store = Open();
        Assert.False(store.HasKey("Language"));
        Assert.False(File.Exists(MainFile));
        // The damaged file is moved aside with its bytes unchanged, so its contents can still be
        // examined or rescued.
        Assert.Equal(original, File.ReadAllBytes(MainFile + ".damaged-1"));
        var error = Assert.Single(log.Of(LogKind.Error));
        Assert.Contains(MainFile, error);

        // After the reset the store works normally and can write a new main file.
        store.SetInt("Language", 3);
        Assert.True(store.Save());
        Assert.Equal(3, Open().GetInt("Language"));

        // A second damaged file takes the next free number, so the copy kept earlier is not
        // overwritten.
        File.WriteAllBytes(MainFile, original);
        Open();
        Assert.True(File.Exists(MainFile + ".damaged-2"));
        Assert.Equal(original, File.ReadAllBytes(MainFile + ".damaged-1"));
    }

    [Fact]
    public void An_in_memory_store_keeps_values_and_writes_nothing()
    {
        var store = SettingsStore.InMemory(log.Log);
        store.SetInt("Language", 1);
        // Save reports success although there is no file to write.
        Assert.True(store.Save());
        Assert.Equal(1, store.GetInt("Language"));
        Assert.Null(store.FilePath);
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void A_save_into_a_folder_that_cannot_exist_fails_with_an_error_and_keeps_the_values()
    {
        // A file named "blocker" sits where a parent folder is needed, so creating "blocker/data"
        // fails without any change of permissions.
        folder.Write("blocker", "a file where the folder should be");
        var store = new SettingsStore(folder.File("blocker/data"), log.Log);
        store.SetInt("Language", 1);

        Assert.False(store.Save());
        Assert.Single(log.Of(LogKind.Error));
        Assert.Equal(1, store.GetInt("Language"));
        // The changes stay marked as unsaved after the failure, so a later Save still has them to
        // write.
        Assert.True(store.HasUnsavedChanges);
    }
}
