namespace Kolbex.Catalogue;

/// <summary>Kind of a search hit.</summary>
public enum ResultID
{
    PACKAGE = 0,
    MODEL = 1,
}
