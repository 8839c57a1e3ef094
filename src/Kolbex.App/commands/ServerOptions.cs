using System.CommandLine;

namespace Kolbex.Commands;

/// <summary>The maker-server addresses for one run; they win over the settings and are not saved.</summary>
public static class ServerOptions
{
    public static readonly Option<string?> Server = new("--server")
    {
        Description = "The model server's base address for this run (overrides the setting Links_ModelServer)",
        Recursive = true,
    };

    public static readonly Option<string?> Web = new("--web")
    {
        Description = "The maker's web server (ads, remote settings) for this run (overrides the setting Links_WebServer)",
        Recursive = true,
    };

    public static IEnumerable<Option> All => [Server, Web];

    /// <summary>A clear message for an address that is not http or https, or null when both are fine.</summary>
    public static string? Check(ParseResult parse)
    {
        foreach (var option in new[] { Server, Web })
            if (parse.GetValue(option) is { } value && !Services.MakerServerLinks.IsValid(value, out string why))
                return $"{option.Name}: {why}";
        return null;
    }
}
