using Kolbex.Core.Rendering;

namespace Kolbex.Model;

/// <summary>
/// The colouring of a piece of a user model: a piece whose name holds "plug" is tinted in material slot 1, one
/// holding "RJ" (and not "plug") in slot 2 (slots counted from 0), each with the per-vertex-lit shader and the
/// colour as emission and main colour; every other piece gets the colour as its main colour, with no exceptions by name.
/// </summary>
public static class UserModelColouring
{
    public const string EmissionColorProperty = "_EmissionColor";

    public static void Apply(SceneObject piece, Color colour)
    {
        if (piece.GetComponent<MeshRenderer>() is not { } renderer) return;
        string name = piece.Name;
        int slot = name.Contains("plug", StringComparison.Ordinal) ? 1 : name.Contains("RJ", StringComparison.Ordinal) ? 2 : -1;
        if (slot < 0)
        {
            renderer.material.color = colour;
            return;
        }
        var materials = renderer.materials;
        if (materials.Length <= slot) return; // a mesh without that slot has nothing to tint
        var m = materials[slot];
        m.shader = ShaderKind.VertexLit;
        m.SetColor(EmissionColorProperty, colour);
        m.color = colour;
    }
}
