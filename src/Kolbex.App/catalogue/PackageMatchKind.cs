namespace Kolbex.Catalogue;

/// <summary>How an identification row finds its package among the package display names.</summary>
public enum PackageMatchKind
{
    /// <summary>The display name, trimmed and upper-cased, equals the row's match text trimmed and upper-cased.</summary>
    Equality,

    /// <summary>The display name, trimmed and upper-cased, contains the row's match text trimmed and upper-cased.</summary>
    Containment,
}
