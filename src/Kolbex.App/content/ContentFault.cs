namespace Kolbex.ContentTools;

/// <summary>One fault of the resource store.</summary>
/// <param name="Kind">Short name of the rule that failed ("model-parse", "not-coincident", …).</param>
/// <param name="Resource">The resource path (without extension) the fault is in.</param>
/// <param name="Message">What is wrong, with the line or entry where that helps.</param>
public sealed record ContentFault(string Kind, string Resource, string Message);
