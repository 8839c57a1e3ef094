using System.Text.Json;
using Kolbex.Core.Platform;

namespace Kolbex.Services;

/// <summary>
/// The remote-settings service: at start it fetches the maker's settings (GET web server + "apps/settings.json",
/// a JSON object of settings) and raises <see cref="Updated"/> when they have arrived. <see cref="GetBool"/>
/// answers a setting by key with a default. Settings that do not arrive, or that are not a JSON object, leave
/// every answer at its default and raise nothing; the fault is logged once and kept in <see cref="Fault"/>.
/// </summary>
public sealed class RemoteSettings : Component
{
    public const string ObjectName = "RemoteSettings";
    public const string SettingsPath = "apps/settings.json";

    /// <summary>Seconds the settings may take to arrive.</summary>
    public float timeoutSeconds = 10f;

    /// <summary>The web server's base address, ending in "/"; set with the scene.</summary>
    public string webServer = MakerServerLinks.DefaultWebServer;

    readonly Dictionary<string, JsonElement> values = new(StringComparer.Ordinal);
    WebRequest? request;

    /// <summary>Raised on the frame thread each time new settings have arrived.</summary>
    public event Action? Updated;

    /// <summary>True once settings have arrived.</summary>
    public bool HasArrived { get; private set; }

    /// <summary>True once the fetch has ended, with or without settings.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Why no settings arrived; none while fetching or after they arrived.</summary>
    public string? Fault { get; private set; }

    protected override void Start() => Fetch();

    /// <summary>Starts a fetch of the settings (again); the reply is picked up on a later frame.</summary>
    public void Fetch()
    {
        IsFinished = false;
        request = Runtime.Services.Web.Get(webServer + SettingsPath, timeoutSeconds: timeoutSeconds);
    }

    protected override void Tick()
    {
        if (request is not { IsDone: true } done) return;
        request = null;
        IsFinished = true;
        if (done.IsError)
        {
            Fail($"{done.Url}: {done.Error}");
            return;
        }
        if (!Parse(done.Bytes, values, out string fault))
        {
            Fail($"{done.Url}: {fault}");
            return;
        }
        HasArrived = true;
        Fault = null;
        Updated?.Invoke();
    }

    /// <summary>The boolean setting of the key, or the default when it is missing or not a boolean.</summary>
    public bool GetBool(string key, bool defaultValue) =>
        values.TryGetValue(key, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : defaultValue;

    /// <summary>Reads a settings reply into the table; false (the table untouched) when it is not a JSON object.</summary>
    public static bool Parse(byte[] reply, Dictionary<string, JsonElement> into, out string fault)
    {
        fault = "";
        try
        {
            using var doc = JsonDocument.Parse(reply, new JsonDocumentOptions { MaxDepth = 16 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                fault = "the settings are not a JSON object";
                return false;
            }
            into.Clear();
            foreach (var p in doc.RootElement.EnumerateObject()) into[p.Name] = p.Value.Clone();
            return true;
        }
        catch (JsonException e)
        {
            fault = "the settings are not JSON: " + e.Message;
            return false;
        }
    }

    void Fail(string fault)
    {
        Fault = fault;
        Log.Warning("Remote settings not received: " + fault);
    }
}
