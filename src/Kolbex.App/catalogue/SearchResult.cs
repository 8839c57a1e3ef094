namespace Kolbex.Catalogue;

/// <summary>One hit of the package and model search over the info files.</summary>
public sealed class SearchResult
{
    public ResultID ID;

    /// <summary>Package code, or the model's search name.</summary>
    public string code;

    /// <summary>Package display name, or the model name.</summary>
    public string description;

    /// <summary>Shop page address.</summary>
    public string? storeURL;

    /// <summary>Product-line folder name (model hits only).</summary>
    public string? info1;

    public SearchResult(ResultID ID, string code, string description)
    {
        this.ID = ID;
        this.code = code;
        this.description = description;
    }

    public SearchResult(ResultID ID, string code, string description, string storeURL)
        : this(ID, code, description) => this.storeURL = storeURL;

    public SearchResult(ResultID ID, string code, string description, string storeURL, string info1)
        : this(ID, code, description, storeURL) => this.info1 = info1;
}
