using Kolbex.Core.Numerics;
using Kolbex.Core.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using CoreColor = Kolbex.Core.Numerics.Color;
using CoreMaterial = Kolbex.Core.Rendering.Material;
using CoreScene = Kolbex.Core.Scene.Scene;

namespace Kolbex.Desktop.Rendering;

/// <summary>
/// Draws a scene's cameras with the lighting programs: for each camera its viewport is cleared, the opaque mesh
/// slots are drawn, then the lines, then the transparent slots far to near without depth writes. Meshes are uploaded
/// once per mesh instance and shared by every copy. Window thread only (made after the window opened).
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    static readonly Vector3 DefaultTowardsLight = Vector3.Normalize(new Vector3(0.35f, 0.9f, -0.55f));
    static readonly Vector3 DefaultLightColor = new(0.8f);

    readonly LitShaders shaders = new();
    readonly InstancedDraws opaque = new();
    readonly List<(MeshRenderer Renderer, int Part, float Distance)> transparent = new();
    readonly List<LineRenderer> lines = new();
    readonly Comparison<(MeshRenderer Renderer, int Part, float Distance)> farFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    /// <summary>Draw calls issued by the last <see cref="RenderCamera"/> (one per drawn mesh part, or per instanced group).</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Every enabled camera of the scene by depth, onto the current target of the given pixel size.</summary>
    public void RenderCameras(CoreScene scene, Vector2 targetSize)
    {
        foreach (var camera in Camera.AllCameras(scene)) RenderCamera(camera, targetSize, instanced: true);
    }

    /// <summary>
    /// One camera pass onto the current target (the window or a render texture) of the given pixel size.
    /// <paramref name="forceClear"/> clears to the camera's colour whatever its clear flags say (off-screen pictures).
    /// <paramref name="instanced"/> draws the opaque slots grouped by mesh and surface, one instanced call a group:
    /// the same picture but where two faces lie in one plane, which the grouped order may settle the other way. The
    /// off-screen pictures (stored in the content) keep the single draws so they stay byte for byte as made.
    /// </summary>
    public void RenderCamera(Camera camera, Vector2 targetSize, bool forceClear = false, bool instanced = false)
    {
        LastDrawCalls = 0;
        var r = camera.PixelRectFor(targetSize);
        int x = (int)MathF.Round(r.x), y = (int)MathF.Round(r.y), w = (int)MathF.Round(r.width), h = (int)MathF.Round(r.height);
        if (w <= 0 || h <= 0) return;
        Clear(camera, x, y, w, h, forceClear);
        Rlgl.Viewport(x, y, w, h);
        var view = camera.worldToCameraMatrix;
        var projection = camera.GetProjectionMatrix(camera.AspectFor(targetSize));
        var planes = Camera.FrustumPlanes(view * projection);
        var scene = camera.Scene;
        SetLight(scene, camera.Transform.Position);
        RaylibSpace.BeginScene(view, projection);
        try { DrawScene(scene, camera, planes, instanced); }
        finally
        {
            RaylibSpace.EndScene();
            Rlgl.Viewport(0, 0, (int)targetSize.X, (int)targetSize.Y);
        }
    }

    void DrawScene(CoreScene scene, Camera camera, Plane[] planes, bool instanced)
    {
        var eye = camera.Transform.Position;
        transparent.Clear();
        lines.Clear();
        var registry = RenderRegistry.Of(scene);
        foreach (var renderer in registry.Renderers)
        {
            if (!renderer.IsActiveAndEnabled || (camera.cullingMask & (1 << (renderer.Owner.Layer & 31))) == 0) continue;
            if (renderer is LineRenderer line)
            {
                lines.Add(line);
                continue;
            }
            if (renderer is not MeshRenderer { Mesh: { } mesh } meshRenderer) continue;
            var bounds = meshRenderer.bounds;
            if (!PlaneMath.TestPlanesAABB(planes, bounds)) continue;
            var gpu = GpuMesh.For(mesh);
            Matrix4x4? model = null;
            for (int i = 0; i < gpu.Parts.Count; i++)
            {
                var material = meshRenderer.GetDrawMaterial(gpu.Parts[i].Slot);
                if (material.IsTransparent)
                {
                    transparent.Add((meshRenderer, i, Vector3.DistanceSquared(eye, bounds.Center)));
                    continue;
                }
                model ??= RaylibSpace.ToRaylib(meshRenderer.Transform.LocalToWorldMatrix);
                if (instanced) Gather(gpu.Parts[i].Mesh, material, model.Value);
                else Draw(gpu.Parts[i].Mesh, material, model.Value);
            }
        }
        LastDrawCalls += opaque.Flush();
        LineDrawer.Draw(lines, eye, camera.Transform.Right);
        if (transparent.Count == 0) return;
        transparent.Sort(farFirst);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        // Alpha of the target stays opaque: colour blends by source alpha, alpha itself accumulates towards 1.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        BeginBlendMode(BlendMode.CustomSeparate);
        foreach (var (renderer, part, _) in transparent)
        {
            var gpu = GpuMesh.For(renderer.Mesh!);
            var p = gpu.Parts[part];
            Draw(p.Mesh, renderer.GetDrawMaterial(p.Slot), RaylibSpace.ToRaylib(renderer.Transform.LocalToWorldMatrix));
        }
        EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    /// <summary>An opaque draw, kept for its mesh and surface's instanced call.</summary>
    void Gather(Raylib_cs.Mesh mesh, CoreMaterial material, Matrix4x4 model)
    {
        float specular = Specular(material);
        var picture = material.mainTexture;
        var program = shaders.For(material.shader == ShaderKind.VertexLit, picture is { IsEmpty: false, Width: > 0, Height: > 0 }, specular, instancedForm: true);
        var e = material.EmissionColor;
        opaque.Add(mesh, program, ToBytes(material.color), GpuTextures.For(material.mainTexture).Id, specular, new Vector3(e.r, e.g, e.b), model);
    }

    static float Specular(CoreMaterial material) => material.shader switch { ShaderKind.Standard => 0.25f, ShaderKind.Transparent => 0.35f, _ => 0f };

    void Draw(Raylib_cs.Mesh mesh, CoreMaterial material, Matrix4x4 model)
    {
        float specular = Specular(material);
        var picture = material.mainTexture;
        var program = shaders.For(material.shader == ShaderKind.VertexLit, picture is { IsEmpty: false, Width: > 0, Height: > 0 }, specular);
        var e = material.EmissionColor;
        program.SetSurface(specular, new Vector3(e.r, e.g, e.b));
        program.SetAlbedo(ToBytes(material.color), GpuTextures.For(material.mainTexture));
        DrawMesh(mesh, program.Material, model);
        LastDrawCalls++;
    }

    void SetLight(CoreScene scene, Vector3 eye)
    {
        Light? best = null;
        foreach (var l in RenderRegistry.Of(scene).Lights)
            if (l.IsActiveAndEnabled && (best is null || l.intensity > best.intensity)) best = l;
        var towards = DefaultTowardsLight;
        var color = DefaultLightColor;
        if (best is not null)
        {
            var d = best.Direction;
            towards = d.LengthSquared() > 1e-12f ? -Vector3.Normalize(d) : DefaultTowardsLight;
            color = new Vector3(best.color.r, best.color.g, best.color.b) * MathF.Max(0f, best.intensity);
        }
        var a = RenderSettings.Of(scene).ambientLight;
        shaders.SetFrame(towards, color, new Vector3(a.r, a.g, a.b), eye);
    }

    static void Clear(Camera camera, int x, int y, int w, int h, bool force)
    {
        var flags = force ? CameraClear.SolidColor : camera.clearFlags;
        if (flags == CameraClear.Nothing) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        if (flags == CameraClear.Depth) Rlgl.ColorMask(false, false, false, false);
        var c = ToBytes(camera.clearColor);
        Rlgl.ClearColor(c.R, c.G, c.B, 255);
        Rlgl.ClearScreenBuffers();
        if (flags == CameraClear.Depth) Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    internal static Raylib_cs.Color ToBytes(CoreColor c) => new(B(c.r), B(c.g), B(c.b), B(c.a));

    static byte B(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    public void Dispose()
    {
        opaque.Dispose();
        shaders.Dispose();
    }
}
