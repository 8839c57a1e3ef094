using System.Diagnostics;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Kolbex.MakerServer;

/// <summary>
/// The maker's server as a minimal API over a <see cref="DataFolder"/>:
/// "viewer/gethighscores.php" (the user-model listing), "users/Resources/ModelsLibrary/NAME" (model pictures),
/// "users/Resources/Models/NAME" (user model files), "apps/ad/NAME" (the ad announcement "test" and its picture)
/// and "apps/settings.json" (the remote settings). Anything else, or a name that fails the check, is 404.
/// </summary>
public static class MakerServerApp
{
    public const string ModelsFolder = "users/Resources/Models";
    public const string PicturesFolder = "users/Resources/ModelsLibrary";
    public const string AdFolder = "apps/ad";
    public const string SettingsFile = "apps/settings.json";

    /// <param name="dataRoot">The folder of files served.</param>
    /// <param name="address">A loopback http address with a port (0 picks a free one).</param>
    /// <param name="logLine">Receives one line per request.</param>
    public static WebApplication Create(string dataRoot, string address, Action<string> logLine)
    {
        var data = new DataFolder(dataRoot);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = data.Root });
        builder.WebHost.UseUrls(address);
        builder.Logging.ClearProviders();
        var app = builder.Build();

        app.Use(async (context, next) =>
        {
            var watch = Stopwatch.StartNew();
            try { await next(context); }
            finally
            {
                string path = context.Request.Path.Value ?? "/";
                string clean = string.Concat(path.Select(c => char.IsControl(c) ? '?' : c));
                logLine($"{context.Request.Method} {clean} -> {context.Response.StatusCode} ({watch.ElapsedMilliseconds} ms)");
            }
        });

        app.MapGet("/viewer/gethighscores.php", () => Results.Text(Listing(data), "application/json"));
        app.MapGet("/users/Resources/ModelsLibrary/{name}", (string name) => Serve(data, PicturesFolder, name));
        app.MapGet("/users/Resources/Models/{name}", (string name) => Serve(data, ModelsFolder, name));
        app.MapGet("/apps/ad/{name}", (string name) => Serve(data, AdFolder, name));
        app.MapGet("/apps/settings.json", () => Serve(data, "apps", "settings.json"));
        app.MapFallback(() => Results.NotFound());
        return app;
    }

    /// <summary>
    /// The listing: one member per user model file, in ordinal order of the file names, each with "post_file"
    /// (the file name), "post_img" (the picture's file name: the model name + ".png") and "post_name".
    /// </summary>
    public static string Listing(DataFolder data)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            int id = 1;
            foreach (string file in data.Files(ModelsFolder, ".kol"))
            {
                string name = file[..^4];
                w.WriteStartObject(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
                w.WriteNumber("post_id", id);
                w.WriteString("post_name", name);
                w.WriteString("post_file", file);
                w.WriteString("post_img", name + ".png");
                w.WriteEndObject();
                id++;
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    static IResult Serve(DataFolder data, string folder, string name)
    {
        string? path = data.File(folder, name);
        if (path is null) return Results.NotFound();
        return Results.File(path, ContentType(name));
    }

    static string ContentType(string name) => Path.GetExtension(name).ToLowerInvariant() switch
    {
        ".png" => "image/png",
        ".jpg" or ".jpeg" => "image/jpeg",
        ".json" => "application/json",
        _ => "text/plain; charset=utf-8",
    };
}
