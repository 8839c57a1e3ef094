/*
 * Checks the text format for materials, from single lines through whole libraries to files.
 * TryParseLine judges one line and gives a reason when it refuses; Parse applies the format to a
 * text, skips bad lines and logs them; ForMesh and LoadSingle hand out the results. The lookups by
 * mesh slot and by file fall back to a white material, so a missing entry does not stop the
 * caller.
 */
using Kolbex.Core.Logging;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;

namespace Kolbex.Tests.Core.Rendering;

public class MaterialLibraryTests
{
    /// <summary>
    /// A line reads name;r,g,b,a;kind. Spaces around fields and numbers are dropped, the case of
    /// the kind does not matter, and a line without a kind is Standard.
    /// </summary>
    [Theory]
    [InlineData("red;1,0,0,1;standard", "red", 1f, 0f, 0f, 1f, ShaderKind.Standard)]
    [InlineData("Clay ; 0.5, 0.25,0.125 ,1 ; diffuse", "Clay", 0.5f, 0.25f, 0.125f, 1f, ShaderKind.LegacyDiffuse)]
    [InlineData("old;0,1,0,1;VertexLit", "old", 0f, 1f, 0f, 1f, ShaderKind.VertexLit)]
    [InlineData("ghost;0.2,0.4,0.6,0.2;transparent", "ghost", 0.2f, 0.4f, 0.6f, 0.2f, ShaderKind.Transparent)]
    [InlineData("plain;1,1,1,1", "plain", 1f, 1f, 1f, 1f, ShaderKind.Standard)]
    public void Good_lines_parse(string line, string name, float r, float g, float b, float a, ShaderKind kind)
    {
        Assert.True(MaterialLibrary.TryParseLine(line, out var m, out var error), error);
        Assert.Equal(name, m.Name);
        Assert.Equal(new Color(r, g, b, a), m.color);
        Assert.Equal(kind, m.shader);
    }

    /// <summary>
    /// The second string is a part of the expected reason. Channels are counted from 1, so the x in
    /// 1,0,x,1 is channel 3; 1.5 and NaN do parse as numbers but are refused all the same.
    /// </summary>
    [Theory]
    [InlineData("red", "field")]
    [InlineData("red;1,0,0;standard", "3 colour channel")]
    [InlineData("red;1,0,x,1;standard", "channel 3")]
    [InlineData("red;1,0,1.5,1;standard", "channel 3")]
    [InlineData("red;1,0,NaN,1;standard", "channel 3")]
    [InlineData("red;1,0,0,1;shiny", "unknown kind 'shiny'")]
    [InlineData(";1,0,0,1;standard", "no name")]
    [InlineData("a;1,0,0,1;standard;extra", "field")]
    public void Bad_lines_are_refused_with_a_reason(string line, string reasonPart)
    {
        Assert.False(MaterialLibrary.TryParseLine(line, out _, out var error));
        Assert.Contains(reasonPart, error);
    }

    [Fact]
    public void A_library_keeps_good_lines_skips_bad_ones_and_says_which()
    {
        var warnings = new List<string>();
        var log = TestScenes.Log();
        log.AddReceiver((m, _, k) => { if (k == LogKind.Warning) warnings.Add(m); });
        var lib = MaterialLibrary.Parse("# colours\nred;1,0,0,1;standard\r\n\nbroken;1,0\nGreen;0,1,0,1;diffuse\nred;0.5,0,0,1;vertexlit\n", log);

        // The second red replaces the first but keeps its place, so two materials remain, in order
        // of first appearance.
        Assert.Equal(2, lib.Count);
        Assert.Equal(["red", "Green"], lib.Materials.Select(m => m.Name));
        // The search ignores case, and the later definition of red is the one found.
        Assert.Equal(ShaderKind.VertexLit, lib.Find("RED")!.shader);
        Assert.Null(lib.Find("broken"));
        Assert.Single(warnings);
        // Comment and blank lines count too: the broken entry is the fourth line of the text,
        // though only the second entry.
        Assert.Contains("line 4", warnings[0]);
    }

    [Fact]
    public void Mesh_slots_take_library_materials_by_name_and_white_otherwise()
    {
        var lib = MaterialLibrary.Parse("blue;0,0,1,1;standard");
        var mesh = new Mesh("m", Mesh.Cube().Vertices, [], [], [new SubMesh([0, 1, 2], "Blue"), new SubMesh([0, 2, 3], "unknown")]);
        var slots = lib.ForMesh(mesh);
        // The slot asks for "Blue" and gets the library's own object, not a copy, so a change to
        // it would reach all its users.
        Assert.Same(lib.Find("blue"), slots[0]);
        Assert.Equal(Color.White, slots[1].color);
        Assert.Equal(ShaderKind.Standard, slots[1].shader);
    }

    [Fact]
    public void Single_material_files_load_and_a_missing_one_gives_white()
    {
        var dir = Directory.CreateTempSubdirectory("kolbex-materials");
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "MaterialsAndTextures"));
            File.WriteAllText(Path.Combine(dir.FullName, "MaterialsAndTextures", "HighLightedPiece.txt"), "HighLightedPiece;1,0.9,0.2,1;standard\n");
            var log = TestScenes.Log();
            var store = new ResourceStore(dir.FullName, log);
            // The resource path has no extension, while the file on disk ends in .txt.
            var hi = MaterialLibrary.LoadSingle(store, "MaterialsAndTextures/HighLightedPiece", log);
            Assert.Equal(new Color(1f, 0.9f, 0.2f, 1f), hi.color);
            var missing = MaterialLibrary.LoadSingle(store, "MaterialsAndTextures/SelectedPiece", log);
            Assert.Equal(Color.White, missing.color);
            // The white fallback is named after the last part of the path, so it can still be told
            // which material was asked for.
            Assert.Equal("SelectedPiece", missing.Name);
        }
        finally { dir.Delete(true); }
    }
}
