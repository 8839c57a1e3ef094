/*
 * Pins down who owns a renderer's materials. Reading material or materials gives the renderer its
 * own copies, while sharedMaterial, sharedMaterials and GetDrawMaterial show what is in the slots
 * now. Piece puts a renderer with shared materials into the scene; the tests then recolour one
 * renderer, instantiate it or leave slots empty, and check that no other holder of the material
 * changes. The last two tests cover colour properties by name and world bounds.
 */
using Kolbex.Core.Rendering;

namespace Kolbex.Tests.Core.Rendering;

public class MaterialSlotTests
{
    readonly Scene scene = TestScenes.Host().Scene;

    /// <summary>
    /// Both submeshes index the same cube vertices; what counts is that the mesh has two material
    /// slots.
    /// </summary>
    static Mesh TwoSlotMesh() => new("two", Mesh.Cube().Vertices, Mesh.Cube().Normals, [],
        [new SubMesh([0, 1, 2], "a"), new SubMesh([0, 2, 3], "b")]);

    MeshRenderer Piece(string name, Mesh mesh, params Material[] shared)
    {
        var o = scene.CreateObject(name);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.sharedMaterials = shared;
        return r;
    }

    [Fact]
    public void Materials_gives_the_renderer_its_own_copies_and_leaves_the_shared_one_alone()
    {
        var red = new Material("red", Color.Red);
        var a = Piece("a", TwoSlotMesh(), red, red);
        var b = Piece("b", a.Mesh!, red, red);

        var own = a.materials;
        own[1].color = Color.Blue;
        // The copies are made once and the same array comes back, which is why a write such as
        // own[1].color lasts.
        Assert.Same(own, a.materials);
        Assert.NotSame(red, own[0]);
        // One shared material in two slots becomes two separate copies, so the slots can be
        // coloured apart.
        Assert.NotSame(own[0], own[1]);
        Assert.Equal(Color.Red, red.color);
        Assert.Same(red, b.sharedMaterials[1]);
        // What is drawn follows the ownership: a uses its blue copy while b still uses the shared
        // red.
        Assert.Equal(Color.Blue, a.GetDrawMaterial(1).color);
        Assert.Equal(Color.Red, b.GetDrawMaterial(1).color);
    }

    [Fact]
    public void Template_copies_share_the_mesh_but_never_the_materials_they_own()
    {
        var grey = new Material("grey", Color.Gray);
        var template = Piece("template", Mesh.Cube(), grey);
        template.material.color = Color.Green; // the template now owns a copy
        template.Owner.SetActive(false);

        var copyA = scene.Instantiate(template.Owner).GetComponent<MeshRenderer>()!;
        var copyB = scene.Instantiate(template.Owner).GetComponent<MeshRenderer>()!;
        Assert.Same(template.Mesh, copyA.Mesh);
        // Materials the template owns are copied again for each instance. If they were passed on
        // as they are, painting copyA yellow would also paint the template and copyB.
        Assert.NotSame(template.sharedMaterial, copyA.sharedMaterial);
        Assert.NotSame(copyA.sharedMaterial, copyB.sharedMaterial);

        copyA.material.color = Color.Yellow;
        Assert.Equal(Color.Green, template.sharedMaterial!.color);
        Assert.Equal(Color.Green, copyB.material.color);
        Assert.Equal(Color.Gray, grey.color);
    }

    [Fact]
    public void Copies_of_a_template_with_shared_materials_share_until_coloured()
    {
        var grey = new Material("grey", Color.Gray);
        var template = Piece("template", Mesh.Cube(), grey);
        var copy = scene.Instantiate(template.Owner).GetComponent<MeshRenderer>()!;
        // A material the template merely shares is passed on as the same object; the split comes
        // only when the copy reads materials.
        Assert.Same(grey, copy.sharedMaterial);
        copy.materials[0].color = Color.Red;
        Assert.Equal(Color.Gray, template.GetDrawMaterial(0).color);
    }

    [Fact]
    public void Slots_without_a_material_draw_white_and_can_be_coloured()
    {
        // One material for a mesh with two slots leaves slot 1 without any.
        var r = Piece("bare", TwoSlotMesh(), new Material("only", Color.Red));
        Assert.Equal(Color.White, r.GetDrawMaterial(1).color);
        Assert.Equal(ShaderKind.Standard, r.GetDrawMaterial(1).shader);
        // The array is filled up to the mesh's slot count, not the count of materials assigned, so
        // slot 1 can be written to.
        Assert.Equal(2, r.materials.Length);
        r.materials[1].shader = ShaderKind.LegacyDiffuse;
        r.materials[1].SetColor(Material.MainColorProperty, Color.Blue);
        Assert.Equal(Color.Blue, r.GetDrawMaterial(1).color);
        // The white default must not be one shared object that was just painted blue: another bare
        // renderer still draws white.
        Assert.Equal(Color.White, Piece("other", TwoSlotMesh()).GetDrawMaterial(1).color);
    }

    [Fact]
    public void Named_colours_and_copies()
    {
        var m = new Material("m", Color.Red);
        m.SetColor(Material.MainColorProperty, Color.Green);
        Assert.Equal(Color.Green, m.color);
        // The colour field, the constant and the literal name all reach the same value.
        Assert.Equal(Color.Green, m.GetColor("_MainColor"));
        Assert.Equal(Color.Black, m.EmissionColor);
        m.SetColor("_EmissionColor", Color.Yellow);
        var c = m.Copy();
        // Changing the copy must leave m alone, for named colours as well as for the main one.
        c.SetColor("_EmissionColor", Color.Blue);
        c.color = Color.White;
        Assert.Equal(Color.Yellow, m.GetColor("_EmissionColor"));
        Assert.Equal(Color.Green, m.color);
        Assert.False(m.IsTransparent);
        m.shader = ShaderKind.Transparent;
        Assert.True(m.IsTransparent);
        // Transparency and the render queue follow from the shader kind; the test sets neither
        // directly.
        Assert.Equal(Material.TransparentQueue, m.renderQueue);
    }

    [Fact]
    public void World_bounds_follow_the_transform()
    {
        var r = Piece("b", Mesh.Cube(2f));
        r.Transform.Position = new Vector3(5, 0, 0);
        r.Transform.LocalScale = new Vector3(1, 3, 1);
        Assert.Equal(new Vector3(5, 0, 0), r.bounds.Center);
        // A cube of edge 2 scaled by (1, 3, 1) measures (2, 6, 2); the move shifts the centre
        // without changing the size.
        Assert.Equal(new Vector3(2, 6, 2), r.bounds.Size);
    }
}
