/*
 * Builds the resource store in memory as an OutputSet and touches the target folder only in the
 * last step. Generate adds the fixed assets, then the catalogue, whose call hands back the piece
 * library that WritePieces needs, then runs the optional checks and writes. CheckRecipes is a
 * separate path that builds and verifies recipes without producing output. The class keeps no
 * state between calls; the OutputSet is passed from step to step.
 */
using Kolbex.ContentStudio.Assets;
using Kolbex.ContentStudio.Catalogue;
using Kolbex.ContentStudio.Output;
using Kolbex.ContentStudio.Pieces;

namespace Kolbex.ContentStudio;

/// <summary>Generates the whole resource store from code.</summary>
public static class Studio
{
    /// <summary>Maker domain the shop addresses live under, unless another is given.</summary>
    public const string DefaultMakerDomain = "shop.kolbex-toys.example";

    /// <summary>
    /// Writes everything under <paramref name="outputRoot"/>; returns a one-line summary. With
    /// <paramref name="check"/> the geometry and instruction checks run on every model first, on a scratch copy of
    /// the store, and any finding stops the run before anything is written (<see cref="ContentCheckFailedException"/>).
    /// </summary>
    public static string Generate(string outputRoot, string makerDomain = DefaultMakerDomain, bool check = false)
    {
        var output = new OutputSet();
        WriteAssets(output);
        var catalogue = CatalogueWriter.Write(output, makerDomain, out var library);
        WritePieces(output, library);
        // With check false, Findings is not called at all. An empty list does not match the
        // pattern, so a run without findings goes on to WriteTo.
        if (check && Findings(output) is { Count: > 0 } faults) throw new ContentCheckFailedException(faults);
        output.WriteTo(outputRoot);
        return $"{library.Count} pieces, {catalogue}";
    }

    /// <summary>The findings of the geometry and instruction checks over the models of <paramref name="output"/>.</summary>
    static List<Kolbex.ContentTools.ContentFault> Findings(OutputSet output)
    {
        // ContentStore reads from a folder, so the set has to be on disk to be checked; the GUID
        // keeps runs at the same time out of each other's scratch copy.
        string scratch = Path.Combine(Path.GetTempPath(), "kolbex-studio-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            output.WriteTo(scratch);
            var store = new Kolbex.ContentTools.ContentStore(scratch);
            return Kolbex.ContentTools.ContentFindings.Compute(new Kolbex.ContentTools.ContentCatalogue(store)).Faults;
        }
        finally
        {
            // WriteTo can fail before the folder exists; deleting a missing folder would then
            // throw and hide the first exception.
            if (Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>Builds every recipe of every product line in a few variants; returns the failures.</summary>
    public static List<string> CheckRecipes()
    {
        var problems = new List<string>();
        var seen = new HashSet<string>();
        foreach (string folder in Kolbex.Catalogue.CatalogueTables.ProductLineFolders)
            foreach (var r in ModelPlan.For(folder))
            {
                // The title alone is the key across folders, so a recipe listed under two product
                // lines is built only for the first.
                if (!seen.Add(r.Title)) continue;
                for (int v = 0; v < 6; v++)
                {
                    // Catching here covers both Build and Verify and lets the remaining variants
                    // run, so one title can add up to six problems.
                    try { Models.ModelChecks.Verify(r.Build(r.Title, v)); }
                    catch (Exception e) { problems.Add($"{r.Title} v{v}: {e.Message}"); }
                }
            }
        return problems;
    }

    /// <summary>The repository's content folder: walks up from <paramref name="start"/> to Kolbex.sln.</summary>
    public static string? FindRepositoryContent(string start)
    {
        // The nearest folder holding Kolbex.sln wins: from /repo/tools/x with /repo/Kolbex.sln the
        // result is /repo/content, whether or not that folder exists. Above the root Parent is
        // null, which ends the walk.
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Kolbex.sln")))
                return Path.Combine(dir.FullName, "content");
        return null;
    }

    static void WritePieces(OutputSet output, IReadOnlyList<PieceDesign> library)
    {
        var lines = new System.Text.StringBuilder();
        foreach (var p in library)
        {
            // An unknown name throws while everything is still in memory, so Generate stops before
            // writing to its output folder.
            foreach (var mat in p.Materials)
                if (!MaterialLibrary.Has(mat)) throw new InvalidOperationException($"{p.Name}: unknown material {mat}");
            lines.Append(p.CatalogueLine()).Append('\n');
            string obj = p.Mesh.ToObj(p.Name, p.Materials);
            output.Add("Pieces/" + p.Name + ".obj", obj);
            // The collider is computed from the hull where the piece has one, otherwise from the
            // render mesh text.
            output.Add("Colliders/" + p.Name + ".obj", ColliderMeshes.FromMesh(p.Name, p.Hull?.ToObj(p.Name, p.Materials) ?? obj));
        }
        output.Add("Configs/allPieces.txt", lines.ToString());
        output.Add("Configs/pieceNames.txt", Names.PieceNames.TableText(library.Select(p => p.Name)));
    }

    static void WriteAssets(OutputSet output)
    {
        output.Add("Configs/materials.txt", MaterialLibrary.LibraryText());
        output.Add("Configs/colourNames.txt", Names.ColourNames.TableText());
        output.Add("MaterialsAndTextures/HighLightedPiece.txt", MaterialLibrary.HighLighted + "\n");
        output.Add("MaterialsAndTextures/SelectedPiece.txt", MaterialLibrary.Selected + "\n");
        foreach (var (kind, mesh) in ConnectorMeshes.All())
            output.Add("Connectors/" + kind + ".obj", mesh.ToObj(kind, ["connector_marker"]));
        output.Add("Templates/ropeSegment.obj", TemplateMeshes.RopeSegment().ToObj("ropeSegment", ["rope_fibre"]));
        output.Add("Templates/lineSegment.obj", TemplateMeshes.LineSegment().ToObj("lineSegment", ["guide_line"]));
        string[] band = ["rubber_band"];
        output.Add("Templates/rubberBand/strands.obj", TemplateMeshes.BandStrands().ToObj("strands", band));
        output.Add("Templates/rubberBand/clip.obj", TemplateMeshes.BandClip().ToObj("clip", band));
        // Each size gives a pair: "Medium" makes endMedium.obj, opening towards +z, and
        // endMediumBack.obj, opening towards −z. Templates/README.md lists these file names, so
        // change both together.
        foreach (var (size, r) in new[] { ("Small", 0.2f), ("Medium", 0.3f), ("Large", 0.42f) })
        {
            output.Add($"Templates/rubberBand/end{size}.obj", TemplateMeshes.BandEnd(r, true).ToObj("end" + size, band));
            output.Add($"Templates/rubberBand/end{size}Back.obj", TemplateMeshes.BandEnd(r, false).ToObj("end" + size + "Back", band));
        }
        // The raw string takes its line breaks from the source file; dropping "\r" gives the same
        // output from a CRLF or LF checkout.
        output.Add("Templates/README.md", TemplateMeshes.Readme.Replace("\r", "") + "\n");
    }
}
