using System.Text.Json;
using System.Text.Json.Serialization;
using Kolbex.Core.Rendering;
using Kolbex.Instructions;

namespace Kolbex.Viewer;

/// <summary>
/// What `kolbex inspect` prints of a loaded model: every placed piece with its joints, the groups, ropes and
/// rubber bands, the measured bounds and field of view, the parts list, the steps and the faults met.
/// Vectors are arrays of numbers rounded to six decimals; a value that is not finite is null.
/// </summary>
public sealed record ModelReport(
    string Model,
    bool Ordered,
    List<ModelReport.PieceRow> Pieces,
    List<ModelReport.GroupRow> Groups,
    List<ModelReport.RopeRow> Ropes,
    int RubberBands,
    ModelReport.BoundsRow Bounds,
    float? FieldOfView,
    List<ModelReport.PartsRow> PartsList,
    List<ModelReport.StepRow> Steps,
    IReadOnlyList<string> Warnings,
    IReadOnlyList<string> Errors)
{
    public sealed record PieceRow(string Name, string Template, string Group, double?[] Position, double?[] Rotation, double?[] Color, bool Tagged, List<JointRow> Joints);

    public sealed record JointRow(int Connector, string ToPiece, int ToConnector);

    public sealed record GroupRow(string Name, double?[] UpVector, List<string> Children);

    public sealed record RopeRow(int Segments);

    public sealed record BoundsRow(double?[] Min, double?[] Max, double?[] Centroid);

    public sealed record PartsRow(string Name, int Number);

    public sealed record StepRow(string StepID, string Name);

    public string ToJson() => JsonSerializer.Serialize(this, ModelReportJson.Default.ModelReport);

    /// <summary>The report of the model on screen in a viewer.</summary>
    public static ModelReport Of(string model, HeadlessViewer viewer, IReadOnlyList<string> errors)
    {
        var (scene, gui) = (viewer.Scene, viewer.Gui);
        return new ModelReport(
            model,
            gui.isOrdered,
            PiecesOf(scene),
            gui.availableGroups.Where(g => g.Exists()).Select(g => new GroupRow(
                g.Name, Numbers(g.GetComponent<GroupPosition>()?.upVector ?? Vector3.Zero),
                g.Transform.Children.Select(c => c.Name).ToList())).ToList(),
            scene.FindAllWithTag("rope").Select(r => new RopeRow(r.Transform.ChildCount)).ToList(),
            scene.FindAllWithTag("rubber").Length,
            new BoundsRow(Numbers(gui.theMin), Numbers(gui.theMax), Numbers(gui.centroid)),
            float.IsFinite(gui.start_zoom) ? gui.start_zoom : null,
            gui.partsList.Select(e => new PartsRow(e.name, e.number)).ToList(),
            gui.steps.Select(s => new StepRow(s.stepID, s.Name)).ToList(),
            gui.lastLoadWarnings.ToList(),
            errors);
    }

    /// <summary>Every placed piece still in the scene, in creation order, far (untagged) pieces included.</summary>
    static List<PieceRow> PiecesOf(Scene scene)
    {
        var rows = new List<PieceRow>();
        foreach (var o in scene.Objects)
        {
            if (!o.ActiveInHierarchy || o.GetComponent<instructPieces>() is not { } piece) continue;
            int hash = o.Name.IndexOf('#');
            if (hash < 0) continue; // templates and other unnumbered objects
            var q = o.Transform.Rotation;
            var colour = o.GetComponent<MeshRenderer>()?.sharedMaterials.FirstOrDefault()?.color ?? Color.White;
            var joints = new List<JointRow>();
            for (int d = 0; d < piece.connectorsList.Count; d++)
            {
                var c = piece.connectorsList[d] is { } connector && connector.Exists() ? connector.GetComponent<instructConnectors>() : null;
                if (c?.connectedToConnector is not { } other) continue;
                var otherPiece = c.connectedToPiece;
                joints.Add(new JointRow(d, otherPiece?.Name ?? "", otherPiece?.GetComponent<instructPieces>()?.connectorsList.IndexOf(other) ?? -1));
            }
            rows.Add(new PieceRow(o.Name, o.Name[..hash], piece.itsGroupName, Numbers(o.Transform.Position),
                Numbers(q.X, q.Y, q.Z, q.W), Numbers(colour.r, colour.g, colour.b, colour.a), o.CompareTag("Piece"), joints));
        }
        return rows;
    }

    static double?[] Numbers(Vector3 v) => Numbers(v.X, v.Y, v.Z);

    /// <summary>Rounded to six decimals; non-finite values are not JSON numbers and become null.</summary>
    static double?[] Numbers(params float[] values) =>
        values.Select(v => float.IsFinite(v) ? Math.Round((double)v, 6) : (double?)null).ToArray();
}

/// <summary>
/// The JSON writer of <see cref="ModelReport"/>, made when the program is built: `inspect` prints without first
/// reflecting over the report's types (a noticeable part of a short command's run).
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(ModelReport))]
internal sealed partial class ModelReportJson : JsonSerializerContext;
