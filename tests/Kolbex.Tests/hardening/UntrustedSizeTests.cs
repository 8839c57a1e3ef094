using System.Text;
using Kolbex.Catalogue;
using Kolbex.Core.Stores;
using Kolbex.Scenes;
using Kolbex.Tests.Core.Stores;

namespace Kolbex.Tests.Hardening;

/// <summary>Work that grows with untrusted input stays bounded: UI pools are capped, mesh normals are linear.</summary>
public class UntrustedSizeTests
{
    [Fact]
    public void A_model_list_of_fifty_thousand_lines_makes_no_more_cards_than_the_cap()
    {
        using var store = new TempFolder();
        var lines = string.Join("\n", Enumerable.Range(0, 50_000).Select(i => "Model " + i));
        store.Write((CatalogueTables.ResourcesDirectory + CatalogueTables.PackageModels()[0]).Replace(".txt", "") + ".txt", lines);
        store.Write("allmodels-info.txt", lines);
        store.Write("Instructor/allmodels.txt", lines);
        var sizes = PoolSizes.Of(new ResourceStore(store.Path, new LogRecorder().Log));
        Assert.Equal(PoolSizes.MaxCards, sizes.ModelPool);
        Assert.Equal(PoolSizes.MaxCards, sizes.PackagePool);
        Assert.Equal(PoolSizes.MaxCards, sizes.SearchPool);
        var committed = PoolSizes.Of(new ResourceStore(TestContent.Root, new LogRecorder().Log));
        Assert.True(committed.SearchPool < PoolSizes.MaxCards, "the cap must not cut the committed catalogue");
    }

    /// <summary>A cone whose apex every triangle shares; read quadratically, 200,000 corners took minutes.</summary>
    [Fact]
    public async Task A_mesh_whose_corners_all_share_one_vertex_reads_without_hanging()
    {
        const int triangles = 66_667;
        var b = new StringBuilder("v 0 1 0\n");
        for (int i = 0; i < triangles; i++)
        {
            double a = 2 * Math.PI * i / triangles;
            b.Append(FormattableString.Invariant($"v {Math.Cos(a):R} 0 {Math.Sin(a):R}\n"));
        }
        for (int i = 0; i < triangles; i++) b.Append(FormattableString.Invariant($"f 1 {i + 2} {(i + 1) % triangles + 2}\n"));
        string text = b.ToString();

        // A hang guard, not a speed figure (that is ObjReadBenchmark's): linear work ends in well under a second.
        var mesh = (await Task.Run(() => ObjReader.Read(text, "cone")).WaitAsync(TimeSpan.FromSeconds(30))).Mesh!;
        Assert.Equal(triangles * 3, mesh.SubMeshes.Sum(s => s.Triangles.Length));
        // The cone's side is smooth: every normal leans the same way along the axis, half-way or more (the apex fully).
        float side = MathF.Sign(mesh.Normals[0].Y);
        Assert.All(mesh.Normals, n => Assert.True(n.Y * side > 0.7f, $"normal {n}"));
    }

    [Fact]
    public void Box_edges_stay_sharp_and_curved_surfaces_smooth_after_the_clustering()
    {
        const string box = "v 0 0 0\nv 1 0 0\nv 1 1 0\nv 0 1 0\nv 0 0 1\nv 1 0 1\nv 1 1 1\nv 0 1 1\n" +
            "f 1 4 3 2\nf 5 6 7 8\nf 1 2 6 5\nf 4 8 7 3\nf 1 5 8 4\nf 2 3 7 6\n";
        var mesh = ObjReader.Read(box, "box").Mesh!;
        Assert.Equal(24, mesh.VertexCount); // each corner of the box splits into its three face directions
        Assert.All(mesh.Normals, n => Assert.Equal(1f, MathF.Abs(n.X) + MathF.Abs(n.Y) + MathF.Abs(n.Z), 4));
    }
}
