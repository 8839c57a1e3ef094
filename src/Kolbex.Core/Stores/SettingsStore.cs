using Kolbex.Core.Logging;

namespace Kolbex.Core.Stores;

/// <summary>Placeholder; the real store replaces this file.</summary>
public sealed class SettingsStore
{
    readonly Dictionary<string, object> values = new();
    public SettingsStore(string? dataDirectory, Log log) { }
    public static SettingsStore InMemory(Log log) => new(null, log);
    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) && v is int i ? i : fallback;
    public void SetInt(string key, int value) => values[key] = value;
    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) && v is string s ? s : fallback;
    public void SetString(string key, string value) => values[key] = value;
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void Save() { }
}
