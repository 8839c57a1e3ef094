namespace Kolbex.Model;

/// <summary>One piece line of a model file, as read.</summary>
public sealed class pieceLoadEntry
{
    /// <summary>The placed copy; empty until the loader places the piece.</summary>
    public SceneObject? pieceGO;

    /// <summary>The whole name field, group suffix included.</summary>
    public string name = "";

    /// <summary>Colour after the reader's normalisation; alpha is always 1.</summary>
    public Color color;

    /// <summary>World position, scene units.</summary>
    public Vector3 pos;

    /// <summary>World rotation.</summary>
    public Quaternion rot;

    /// <summary>Extension position of an extendable rod; ignored for other pieces.</summary>
    public float specialProperty;

    /// <summary>(own connector, other piece line, other connector) of each connection record, in field order, as integers.</summary>
    public ConnectionRecord[] joints = [];

    /// <summary>1-based line of the file the entry was read from.</summary>
    public int lineNumber;

    /// <summary>The template name: the name field up to its first "&gt;".</summary>
    public string TemplateName => name.Split('>')[0];
}
