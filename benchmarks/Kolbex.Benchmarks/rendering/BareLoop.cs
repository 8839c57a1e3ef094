/*
 * The constructor walks the scene's mesh renderers once and flattens them into parallel arrays,
 * where index i describes the same object in each. Frame then reads only those arrays and the
 * camera, so later changes to objects in the scene do not show. Prepare must run with a window
 * open, since it creates shaders and GPU meshes, and Dispose releases the shaders.
 */
using System.Numerics;
using Kolbex.Core.Rendering;
using Kolbex.Desktop.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using CoreScene = Kolbex.Core.Scene.Scene;

namespace Kolbex.Benchmarks.Rendering;

/// <summary>
/// The baseline: what a hand-written raylib loop would do for the same picture. Matrices, colours and meshes are
/// prepared once; each frame only clears, sets the camera and calls DrawMesh per object with the same shader.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    readonly Raylib_cs.Mesh[] meshes;
    readonly Matrix4x4[] transforms;
    readonly Raylib_cs.Color[] colours;
    readonly LitShaders.Program[] programs;
    readonly LitShaders shaders = new();
    readonly Raylib_cs.Color clear;

    BareLoop(CoreScene scene)
    {
        var renderers = scene.FindAll<MeshRenderer>();
        meshes = new Raylib_cs.Mesh[renderers.Count];
        transforms = new Matrix4x4[renderers.Count];
        colours = new Raylib_cs.Color[renderers.Count];
        programs = new LitShaders.Program[renderers.Count];
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // Only the first part of each mesh is taken, paired with draw material 0, so an object
            // costs exactly one draw call.
            meshes[i] = GpuMesh.For(r.Mesh!).Parts[0].Mesh;
            // Transposed once here, into the layout DrawMesh takes, rather than in each frame.
            transforms[i] = Matrix4x4.Transpose(r.Transform.LocalToWorldMatrix);
            var m = r.GetDrawMaterial(0);
            colours[i] = SceneRenderer.ToBytes(m.color);
            programs[i] = m.shader == ShaderKind.VertexLit ? shaders.Vertex : shaders.Pixel;
        }
        clear = SceneRenderer.ToBytes(Camera.MainOf(scene)!.clearColor);
        var ambient = RenderSettings.Of(scene).ambientLight;
        // Light and ambient colour are set once, as they stay fixed for the whole run.
        shaders.SetFrame(Vector3.Normalize(new Vector3(0.35f, 0.9f, -0.55f)), new Vector3(0.8f), new Vector3(ambient.r, ambient.g, ambient.b), Vector3.Zero);
    }

    public static BareLoop Prepare(CoreScene scene, SceneRenderer _) => new(scene);

    public void Dispose() => shaders.Dispose();

    public void Frame(Camera camera, Vector2 size)
    {
        BeginDrawing();
        ClearBackground(clear);
        RaylibSpace.BeginScene(camera.worldToCameraMatrix, camera.GetProjectionMatrix(size.X / size.Y));
        var white = GpuTextures.WhiteTexture;
        for (int i = 0; i < meshes.Length; i++)
        {
            var p = programs[i];
            // Objects with the same shader kind share one program and its material, so the colour
            // must be set again before each draw.
            p.SetAlbedo(colours[i], white);
            DrawMesh(meshes[i], p.Material, transforms[i]);
        }
        RaylibSpace.EndScene();
        EndDrawing();
    }
}
