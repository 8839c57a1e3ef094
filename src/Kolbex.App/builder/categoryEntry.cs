namespace Kolbex.Builder;

/// <summary>One category of the builder's side panel: its header line (with the leading "#") and its piece names.</summary>
public sealed class categoryEntry
{
    /// <summary>The header line exactly as written, "#" included.</summary>
    public string categoryName = "";

    /// <summary>The pieces of the category, in file order.</summary>
    public List<string> pieceName = new();

    /// <summary>The name shown to the user: the header without its "#" and surrounding white space.</summary>
    public string DisplayName => categoryName.TrimStart('#').Trim();
}
