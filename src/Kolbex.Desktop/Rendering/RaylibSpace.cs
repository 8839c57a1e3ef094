using Raylib_cs;

namespace Kolbex.Desktop.Rendering;

/// <summary>
/// The one place where the left-handed scene (y up, z forward) meets raylib's GL pipeline. The camera's own
/// matrices already take left-handed camera space to GL clip space (which is what a z mirror of raylib's right-handed
/// view amounts to), so scene coordinates go to the GPU unchanged. Two things follow from that mirror:
/// <list type="bullet">
/// <item>System.Numerics matrices (row vectors) are handed to raylib transposed (its column-vector layout).</item>
/// <item>The mirror reverses the on-screen winding, so a triangle whose (b − a) × (c − a) faces the viewer arrives
/// clockwise: while the scene is drawn the culled face is the front (counter-clockwise) one.</item>
/// </list>
/// </summary>
internal static class RaylibSpace
{
    const int CullFront = 0, CullBack = 1;

    /// <summary>A System.Numerics matrix in raylib's layout.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 numerics) => Matrix4x4.Transpose(numerics);

    /// <summary>Sets view and projection for drawing scene-space geometry and flips the culled face.</summary>
    public static void BeginScene(Matrix4x4 worldToCamera, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(ToRaylib(worldToCamera));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
    }

    /// <summary>Restores the 2D state raylib's drawing expects.</summary>
    public static void EndScene()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }
}
