/*
 * Opens SettingsStore on files written by hand and checks what it keeps, what it logs and what it
 * leaves on disk. The test framework makes a new instance for each test, so each has its own
 * folder and recorder, and a count of messages covers that test alone. The store gets the folder
 * and the recorder's Log method, and the tests then read its files directly.
 */
using System.Text;
using Kolbex.Core.Logging;
using Kolbex.Core.Stores;
using Kolbex.Tests.Core.Stores;

namespace Kolbex.Tests.Hardening;

/// <summary>A settings file that is partly unreadable keeps what can be read; nothing of it is lost.</summary>
public sealed class SettingsDamageTests : IDisposable
{
    readonly TempFolder data = new();
    readonly LogRecorder log = new();

    string MainFile => Path.Combine(data.Path, SettingsStore.FileName);

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The same three keys that Good holds. The theory takes out the damaged one and expects the
    /// others to survive.
    /// </summary>
    static readonly string[] Keys = ["Language", "Reports_Count", "Time_Last_Report"];

    const string Good = "{\"format\": 1, \"ints\": {\"Language\": 2, \"Reports_Count\": 4}, \"strings\": {\"Time_Last_Report\": \"noon\"}}";

    [Fact]
    public void A_byte_order_mark_is_read_past()
    {
        // GetBytes writes no byte order mark, so the preamble is put in front by hand.
        File.WriteAllBytes(MainFile, [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(Good)]);
        var store = new SettingsStore(data.Path, log.Log);
        Assert.Equal(2, store.GetInt("Language"));
        Assert.Equal("noon", store.GetString("Time_Last_Report"));
        Assert.Empty(log.Messages);
        // A mark is not damage, so no copy is set aside.
        Assert.False(File.Exists(MainFile + ".damaged-1"));
    }

    [Theory]
    [InlineData("{\"format\": 1, \"ints\": {\"Language\": \"two\", \"Reports_Count\": 4}, \"strings\": {\"Time_Last_Report\": \"noon\"}}", "ints.Language")]
    [InlineData("{\"format\": 1, \"ints\": {\"Language\": 2, \"Reports_Count\": 4.5}, \"strings\": {\"Time_Last_Report\": \"noon\"}}", "ints.Reports_Count")]
    [InlineData("{\"format\": 1, \"ints\": {\"Language\": 2, \"Reports_Count\": 4}, \"strings\": {\"Time_Last_Report\": 7}}", "strings.Time_Last_Report")]
    public void One_wrong_typed_key_is_set_aside_alone_and_said_once(string file, string lost)
    {
        File.WriteAllText(MainFile, file);
        var store = new SettingsStore(data.Path, log.Log);
        // Takes the part after the dot: "ints.Language" gives "Language", the name the store looks
        // up.
        string key = lost[(lost.IndexOf('.') + 1)..];
        Assert.False(store.HasKey(key));
        foreach (var kept in Keys.Where(k => k != key))
            Assert.True(store.HasKey(kept), kept);
        var message = Assert.Single(log.Messages);
        Assert.Equal(LogKind.Warning, message.Kind);
        Assert.Contains(lost, message.Message);
        Assert.Equal(file, File.ReadAllText(MainFile + ".damaged-1")); // the unreadable value is kept on disk
        Assert.True(File.Exists(MainFile));

        // Saving an unrelated key rewrites the file from what was kept, so opening it again finds
        // nothing to warn about.
        store.SetInt("Subscribe", 1);
        Assert.True(store.Save());
        var again = new LogRecorder();
        var reopened = new SettingsStore(data.Path, again.Log);
        Assert.Equal(1, reopened.GetInt("Subscribe"));
        Assert.Empty(again.Messages); // said once: the saved file is whole again
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_a_clear_error_and_nothing_is_written()
    {
        // Write returns the full path of the file, which then stands where the store expects its
        // folder.
        string notAFolder = data.Write("not-a-folder", "I am a file");
        var store = new SettingsStore(notAFolder, log.Log);
        Assert.Contains(log.Of(LogKind.Error), m => m.Contains(notAFolder) && m.Contains("is a file, not a folder"));
        store.SetInt("Language", 1);
        // Without a usable folder FilePath is null and Save still returns true, leaving the file
        // in the way untouched.
        Assert.True(store.Save());
        Assert.Equal("I am a file", File.ReadAllText(notAFolder));
        Assert.Null(store.FilePath);
    }
}
