namespace Kolbex.Builder;

/// <summary>A piece named in a status line: the screen shows it by its name in the reader's language.</summary>
public sealed record PieceRef(string Template)
{
    public override string ToString() => Template;
}
