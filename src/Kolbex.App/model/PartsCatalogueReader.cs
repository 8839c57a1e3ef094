using Kolbex.Core.Logging;
using Kolbex.Core.Stores;

namespace Kolbex.Model;

/// <summary>
/// Reads the parts catalogue text ("Configs/allPieces"): one piece per line, fields separated by ";",
/// field 1 the template name, field 2 the material names, then one connector record per field
/// (name, x, y, z, qx, qy, qz, qw; positions in tenths of scene units).
/// </summary>
public static class PartsCatalogueReader
{
    /// <summary>The resource path of the catalogue.</summary>
    public const string ResourcePath = "Configs/allPieces";

    /// <summary>
    /// Reads and parses the catalogue of the store, warning of each faulty line; a missing catalogue is logged
    /// as an error that ends with <paramref name="whenMissing"/> (what goes without it) and gives none.
    /// </summary>
    public static PartsCatalogue? Load(ResourceStore resources, Log log, string whenMissing)
    {
        string? text = resources.LoadText(ResourcePath);
        if (text is null)
        {
            log.Error($"parts catalogue \"{ResourcePath}\" not found; {whenMissing}");
            return null;
        }
        var catalogue = Read(text);
        foreach (var error in catalogue.Errors) log.Warning($"{ResourcePath}: {error}");
        return catalogue;
    }

    /// <summary>
    /// Parses the whole catalogue. Lines with an empty template name make no piece. A line with a
    /// malformed connector record (three to seven parts, or a number that does not parse, is not finite or lies
    /// outside the range of its role) is left out and reported, since its connector indexes could not be trusted.
    /// </summary>
    public static PartsCatalogue Read(string text)
    {
        var result = new PartsCatalogue();
        string[] lines = text.Split('\n');
        for (int l = 0; l < lines.Length; l++)
        {
            int lineNumber = l + 1;
            string[] fields = lines[l].Split(';');
            string name = fields[0];
            if (name.Length == 0) continue;
            string[] materials = fields.Length > 1 ? fields[1].Split(',') : [];
            var connectors = new List<ConnectorDefinition>();
            string? error = null;
            for (int f = 2; f < fields.Length && error is null; f++)
            {
                string[] parts = fields[f].Split(',');
                if (parts.Length < 3) continue;
                if (parts.Length < 8)
                {
                    error = $"line {lineNumber}: connector record {f - 1} of {name} has {parts.Length} parts, needs 8";
                    break;
                }
                var v = new float[7];
                for (int k = 0; k < 7; k++)
                {
                    var range = k < 3 ? NumberRange.ConnectorPosition : NumberRange.Rotation;
                    if (range.Parse(parts[k + 1]) is not { } number)
                    {
                        error = $"line {lineNumber}: connector record {f - 1} of {name}: {range.Fault(parts[k + 1])}";
                        break;
                    }
                    v[k] = number;
                }
                if (error is not null) break;
                if (!NumberRange.IsRotation(new Quaternion(v[3], v[4], v[5], v[6])))
                {
                    error = $"line {lineNumber}: connector record {f - 1} of {name} has a rotation whose length is not near 1";
                    break;
                }
                connectors.Add(new ConnectorDefinition(parts[0],
                    new Vector3(v[0], v[1], v[2]) * 10f, new Quaternion(v[3], v[4], v[5], v[6])));
            }
            if (error is not null) result.Errors.Add(error);
            else result.Pieces.Add(new PieceDefinition(name, materials, connectors, lineNumber));
        }
        return result;
    }
}
