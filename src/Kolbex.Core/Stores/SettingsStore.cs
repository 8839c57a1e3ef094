using Kolbex.Core.Logging;

namespace Kolbex.Core.Stores;

/// <summary>
/// Integers, floats and strings by key (keys are case-sensitive), kept in the data folder as settings.json.
/// Setting a value changes memory only; <see cref="Save"/> writes the file (the host also saves on a clean quit).
/// A save writes a temporary file, flushes it to disk and renames it over the old file, so an interrupted save never
/// leaves a half-written settings file. At start a complete temporary file at least as new as the main one is the
/// newest save and is adopted; an incomplete one is discarded. A file whose frame is damaged is set aside as
/// settings.json.damaged-N, reported as an error, and the store starts empty; a file with only some unreadable
/// entries keeps the readable ones, and a copy of it is set aside the same way, reported once. A data folder that
/// is a file keeps the settings in memory only, with an error that says so.
/// Reading a key of another kind gives the fallback.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";
    const string TemporarySuffix = ".tmp";
    const string DamagedSuffix = ".damaged-";

    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly Log log;
    bool saveRefused;

    /// <param name="dataDirectory">The data folder; null keeps the settings in memory only.</param>
    public SettingsStore(string? dataDirectory, Log log)
    {
        this.log = log;
        if (string.IsNullOrWhiteSpace(dataDirectory)) return;
        try { DataDirectory = Path.GetFullPath(dataDirectory); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            log.Error($"settings folder '{dataDirectory}' is not a usable path ({e.Message}); settings are kept in memory only");
            return;
        }
        if (File.Exists(DataDirectory))
        {
            log.Error($"the data folder '{DataDirectory}' is a file, not a folder; settings are kept in memory only and will not be saved");
            DataDirectory = null;
            return;
        }
        Load();
    }

    /// <summary>A store that never touches the disk.</summary>
    public static SettingsStore InMemory(Log log) => new(null, log);

    /// <summary>The data folder as a full path, or null for an in-memory store.</summary>
    public string? DataDirectory { get; private set; }

    public string? FilePath => DataDirectory is null ? null : Path.Combine(DataDirectory, FileName);

    /// <summary>Whether values changed since the last load or save.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>Test seam: called with the temporary file's path after it is written and flushed, before the rename.</summary>
    internal Action<string>? AfterTemporaryFileWritten { get; set; }

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public float GetFloat(string key, float fallback = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : fallback;

    /// <summary>Stores a finite float; NaN and infinities are refused with a warning (the file format has no place for them).</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            log.Warning($"settings: '{key}' not set, {value} is not a finite number");
            return;
        }
        Set(key, value);
    }

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public void SetString(string key, string value) => Set(key, value ?? "");

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) HasUnsavedChanges = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        HasUnsavedChanges = true;
    }

    /// <summary>
    /// Writes the settings file if anything changed. Returns false (and logs an error) when it could not be written;
    /// the values stay in memory and a later save tries again. An in-memory store has nothing to write.
    /// </summary>
    public bool Save()
    {
        if (FilePath is null || !HasUnsavedChanges) return true;
        if (saveRefused)
        {
            log.Error($"settings not saved: '{FilePath}' could not be read at start and is left as it is");
            return false;
        }
        string temp = FilePath + TemporarySuffix;
        try
        {
            Directory.CreateDirectory(DataDirectory!);
            var bytes = SettingsFile.Write(values);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            AfterTemporaryFileWritten?.Invoke(temp);
            File.Move(temp, FilePath, overwrite: true);
            HasUnsavedChanges = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"settings could not be saved to '{FilePath}': {e.Message}");
            return false;
        }
    }

    void Set(string key, object value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        HasUnsavedChanges = true;
    }

    void Load()
    {
        string main = FilePath!, temp = main + TemporarySuffix;
        Dictionary<string, object>? fromMain = null;
        bool mainUsable = false;
        if (File.Exists(main))
        {
            var bytes = TryReadAll(main);
            if (bytes is null)
            {
                // The file is there but unreadable (permissions, a lock): saving over it could destroy good settings.
                saveRefused = true;
            }
            else
            {
                fromMain = SettingsFile.TryRead(bytes, out var error, out var unreadable);
                if (fromMain is null) SetAside(main, error);
                else
                {
                    mainUsable = true;
                    if (unreadable.Count > 0) CopyAside(main, unreadable);
                }
            }
        }

        if (File.Exists(temp)) fromMain = AdoptOrDiscardTemporary(main, temp, mainUsable) ?? fromMain;
        if (fromMain is null) return;
        foreach (var (k, v) in fromMain) values[k] = v;
    }

    /// <summary>A temporary file is left only by a save interrupted before its rename. Complete and newest: finish that save.</summary>
    Dictionary<string, object>? AdoptOrDiscardTemporary(string main, string temp, bool mainUsable)
    {
        if (saveRefused) return null; // leave every file as it is when the main one could not be read
        var bytes = TryReadAll(temp);
        List<string>? lost = null;
        var fromTemp = bytes is null ? null : SettingsFile.TryRead(bytes, out _, out lost);
        if (lost is { Count: > 0 }) fromTemp = null; // only a wholly readable file is taken for the newest save
        bool newest = !mainUsable || File.GetLastWriteTimeUtc(temp) >= File.GetLastWriteTimeUtc(main);
        try
        {
            if (fromTemp is not null && newest)
            {
                File.Move(temp, main, overwrite: true);
                log.Warning($"settings: completed an interrupted save from '{temp}'");
                return fromTemp;
            }
            File.Delete(temp);
            log.Warning($"settings: discarded the {(fromTemp is null ? "incomplete" : "outdated")} file '{temp}' of an interrupted save");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"settings: could not tidy up '{temp}': {e.Message}");
        }
        return null;
    }

    byte[]? TryReadAll(string file)
    {
        var bytes = BoundedFile.TryReadBytes(file, FileLimits.Text, out string error);
        if (bytes is null) log.Error($"settings file '{file}' could not be read: it {error}");
        return bytes;
    }

    /// <summary>Keeps a copy of a file some of whose entries could not be read, so the next save loses nothing.</summary>
    void CopyAside(string main, List<string> unreadable)
    {
        string aside = FreeAsideName(main);
        string which = string.Join(", ", unreadable.Take(5)) + (unreadable.Count > 5 ? $" and {unreadable.Count - 5} more" : "");
        try
        {
            File.Copy(main, aside);
            log.Warning($"settings file '{main}': {unreadable.Count} entr{(unreadable.Count == 1 ? "y" : "ies")} could not be read ({which}) and {(unreadable.Count == 1 ? "is" : "are")} left out; the other settings are kept, and the file as it was is set aside as '{aside}'");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            saveRefused = true; // without a copy, saving would drop the unreadable entries for good
            log.Error($"settings file '{main}': {which} could not be read and the file could not be copied aside ({e.Message}); it is left as it is");
        }
    }

    static string FreeAsideName(string main)
    {
        int n = 1;
        while (File.Exists(main + DamagedSuffix + n)) n++;
        return main + DamagedSuffix + n;
    }

    void SetAside(string main, string reason)
    {
        string aside = FreeAsideName(main);
        try
        {
            File.Move(main, aside);
            log.Error($"settings file '{main}' is damaged ({reason}); it was set aside as '{aside}' and the settings start empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"settings file '{main}' is damaged ({reason}) and could not be set aside ({e.Message}); the settings start empty");
        }
    }
}
