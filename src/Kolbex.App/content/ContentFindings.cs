using System.Globalization;
using Kolbex.Core.Rendering;
using Kolbex.Viewer;

namespace Kolbex.ContentTools;

/// <summary>
/// The geometry and instruction checks over every model of a store: how the pieces sit
/// (<see cref="GeometryCheck"/>) and how the steps play (<see cref="InstructionCheck"/>), with their counts. `content validate` reports them apart from the store's other faults.
/// </summary>
public sealed class ContentFindings
{
    public List<ContentFault> Faults { get; } = new();

    /// <summary>Pairs of pieces, not joined to each other, that overlap.</summary>
    public int Overlaps { get; private set; }

    /// <summary>Pieces in runs of joined pieces that rest on nothing.</summary>
    public int Floating { get; private set; }

    /// <summary>Faults of the played steps.</summary>
    public int UnsoundSteps { get; private set; }

    /// <summary>Models whose geometry could not be checked for want of collider meshes (reported, never counted as clean).</summary>
    public int Unchecked { get; private set; }

    /// <summary>
    /// Pieces joined into a model that lie <see cref="NoloGUI.FarDistance"/> or farther from the origin: the viewer
    /// sets them aside, so they are left out of the steps, the framing and the picture.
    /// </summary>
    public int FarPieces { get; private set; }

    /// <summary>Pairs of model pictures alike by <see cref="ModelPictureLikeness"/>.</summary>
    public int AlikePictures { get; private set; }

    /// <summary>Piece types of the catalogue that no model uses, in catalogue order.</summary>
    public List<string> UnusedPieces { get; } = new();

    /// <summary>Models with at least one finding.</summary>
    public int ModelsWithFindings => Faults.Select(f => f.Resource).Distinct(StringComparer.Ordinal).Count();

    public static ContentFindings Compute(ContentCatalogue c)
    {
        var findings = new ContentFindings();
        var geometry = GeometryCheck.For(c.Store);
        var playable = new List<ContentModel>();
        foreach (var m in c.Models)
        {
            if (m.Contents.Error is not null || m.Contents.Pieces.Count == 0) continue;
            playable.Add(m);
            var faults = geometry.Check(m, out int overlaps, out int floating);
            if (faults.Any(f => f.Kind == "collider")) findings.Unchecked++;
            findings.Faults.AddRange(faults);
            findings.Overlaps += overlaps;
            findings.Floating += floating;
            if (FarPieceFault(m, out int farPieces) is { } far)
            {
                findings.Faults.Add(far);
                findings.FarPieces += farPieces;
            }
        }
        // a coloured template ("sur_panel3x5_red") is a use of its piece type as well
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (string name in c.Models.SelectMany(m => m.Contents.Pieces.Select(p => p.TemplateName)))
            for (string n = name; used.Add(n);)
            {
                int cut = n.LastIndexOf('_');
                if (cut <= 0) break;
                n = n[..cut];
            }
        foreach (var p in c.Parts.Pieces)
            if (!used.Contains(p.templateName) && !findings.UnusedPieces.Contains(p.templateName))
            {
                findings.UnusedPieces.Add(p.templateName);
                findings.Faults.Add(new("unused-piece", "Configs/allPieces", $"{p.templateName} is used by no model"));
            }
        var alike = AlikePictureFaults(c.Models, m => c.Store.Resources.LoadPicture("ModelsLibrary/" + m.Name));
        findings.AlikePictures = alike.Count;
        findings.Faults.AddRange(alike);
        if (playable.Count > 0)
        {
            var viewer = HeadlessViewer.Start(c.Store.Root);
            foreach (var m in playable)
            {
                var steps = InstructionCheck.Check(viewer, m);
                findings.UnsoundSteps += steps.Count;
                findings.Faults.AddRange(steps);
            }
        }
        return findings;
    }

    /// <summary>
    /// A "far-pieces" finding when pieces that are joined into the model lie so far out that the viewer sets them
    /// aside. A loose piece out there is a spare put in the box on purpose (a coiled lead, a rope) and is no finding.
    /// </summary>
    public static ContentFault? FarPieceFault(ContentModel m, out int count)
    {
        var pieces = m.Contents.Pieces;
        var joined = new HashSet<int>();
        for (int i = 0; i < pieces.Count; i++)
            foreach (var j in pieces[i].joints)
            {
                joined.Add(i);
                joined.Add(j.Piece);
            }
        var far = Enumerable.Range(0, pieces.Count).Where(i => joined.Contains(i) && pieces[i].pos.Length() >= NoloGUI.FarDistance).ToList();
        count = far.Count;
        if (far.Count == 0) return null;
        var first = pieces[far[0]];
        return new("far-pieces", m.Resource, $"{far.Count} of {pieces.Count} pieces joined into the model lie {NoloGUI.FarDistance:0} units or more from the origin "
            + $"(first: {first.TemplateName} at {first.pos.Length().ToString("0.#", CultureInfo.InvariantCulture)}): the viewer leaves them out of the steps and the picture");
    }

    /// <summary>One "alike-pictures" finding per pair of models whose pictures are alike, on the first model of the pair.</summary>
    public static List<ContentFault> AlikePictureFaults(IReadOnlyList<ContentModel> models, Func<ContentModel, Texture?> pictureOf) =>
        ModelPictureLikeness.AlikePairs(models.Select(pictureOf).ToList())
            .Select(p => new ContentFault("alike-pictures", models[p.First].Resource,
                $"its picture is alike that of {models[p.Second].Name} ({models[p.Second].Folder}): "
                + $"{Percent(p.Fraction, "0.0")} of cells differ, below {Percent(ModelPictureLikeness.AlikeFraction, "0")}"))
            .ToList();

    static string Percent(double fraction, string format) => (fraction * 100).ToString(format, CultureInfo.InvariantCulture) + " %";
}
