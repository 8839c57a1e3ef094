namespace Kolbex.Builder;

/// <summary>
/// Which connector kinds may be joined: after a source connector is chosen, only the listed target
/// kinds can be picked. The table is symmetric, so a pair is compatible in either order.
/// </summary>
public static class ConnectorCompatibility
{
    /// <summary>Source kind → the target kinds enabled after it, in table order.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<string>> Targets =
        new Dictionary<string, IReadOnlyList<string>>(StringComparer.Ordinal)
        {
            ["conn01"] = ["conn02"],
            ["conn02"] = ["conn01", "conn07", "conn14"],
            ["conn03"] = ["conn04"],
            ["conn04"] = ["conn03"],
            ["conn05"] = ["conn06"],
            ["conn06"] = ["conn05"],
            ["conn07"] = ["conn02"],
            ["conn09"] = ["conn10"],
            ["conn10"] = ["conn09"],
            ["conn11"] = ["conn12"],
            ["conn12"] = ["conn11"],
            ["conn13"] = ["conn14"],
            ["conn14"] = ["conn13", "conn02"],
            ["conn15"] = ["conn16"],
            ["conn16"] = ["conn15"],
            ["conn21"] = ["conn22"],
            ["conn22"] = ["conn21"],
            ["conn23"] = ["conn24"],
            ["conn24"] = ["conn23", "conn25"],
            ["conn25"] = ["conn24"],
            ["conn26"] = ["conn27"],
            ["conn27"] = ["conn26"],
        };

    /// <summary>The kinds enabled as targets after <paramref name="source"/>; empty for a kind with none.</summary>
    public static IReadOnlyList<string> TargetsOf(string source) =>
        Targets.TryGetValue(source, out var t) ? t : [];

    /// <summary>True when <paramref name="target"/> may be chosen after <paramref name="source"/>.</summary>
    public static bool CanTarget(string source, string target) => TargetsOf(source).Contains(target);

    /// <summary>True when the two kinds form a compatible pair (either may be the source).</summary>
    public static bool AreCompatible(string a, string b) => CanTarget(a, b) || CanTarget(b, a);

    /// <summary>The error logged when a connector kind has no target.</summary>
    public static string NoTargetMessage(string name) =>
        "Connector " + name + " has no target connector available! Contact the developers!";
}
