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
/// once per mesh instance and shared by every copy. The passes are first listed as a <see cref="FramePlan"/> and
/// then played, so the window can tell a frame whose passes are the same as the one before (a model at rest under a
/// still camera) and show it again instead. Window thread only (made after the window opened).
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
    readonly FramePlan single = new();
    FramePlan planned = new(), previous = new();
    bool previousValid;
    Vector2 plannedSize;

    /// <summary>Draw calls issued by the last drawn passes (one per drawn mesh part, or per instanced group).</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Every enabled camera of the scene by depth, onto the current target of the given pixel size.</summary>
    public void RenderCameras(CoreScene scene, Vector2 targetSize)
    {
        PlanCameras(scene, targetSize);
        DrawPlanned();
    }

    /// <summary>
    /// Lists the window's passes of this frame (every enabled camera by depth) without drawing them; true when they
    /// are the same as the passes listed the frame before, so the picture they would draw is the same too.
    /// </summary>
    public bool PlanCameras(CoreScene scene, Vector2 targetSize)
    {
        (planned, previous) = (previous, planned);
        planned.Clear();
        plannedSize = targetSize;
        foreach (var camera in Camera.AllCameras(scene)) Collect(planned, camera, targetSize, forceClear: false, nearFirst: true);
        bool same = previousValid && planned.SameAs(previous);
        previousValid = true;
        return same;
    }

    /// <summary>Draws the passes of the last <see cref="PlanCameras"/> (the opaque slots instanced).</summary>
    public void DrawPlanned() => Play(planned, plannedSize, instanced: true);

    /// <summary>The window's passes were not listed this frame: the next list is compared with none.</summary>
    public void ForgetPlan() => previousValid = false;

    /// <summary>
    /// One camera pass onto the current target (the window or a render texture) of the given pixel size.
    /// <paramref name="forceClear"/> clears to the camera's colour whatever its clear flags say (off-screen pictures).
    /// <paramref name="instanced"/> draws the opaque slots grouped by mesh and surface, one instanced call a group:
    /// the same picture but where two faces lie in one plane, which the grouped order may settle the other way. The
    /// off-screen pictures (stored in the content) keep the single draws so they stay byte for byte as made.
    /// </summary>
    public void RenderCamera(Camera camera, Vector2 targetSize, bool forceClear = false, bool instanced = false)
    {
        single.Clear();
        Collect(single, camera, targetSize, forceClear, nearFirst: instanced);
        Play(single, targetSize, instanced);
    }

    /// <summary>
    /// Lists one camera's pass. <paramref name="nearFirst"/> orders the opaque draws nearest first, so that a software
    /// GL skips shading what is hidden behind them (the depth test comes before the shading); the picture is the
    /// same but where two faces lie in one plane.
    /// </summary>
    void Collect(FramePlan plan, Camera camera, Vector2 targetSize, bool forceClear, bool nearFirst)
    {
        var r = camera.PixelRectFor(targetSize);
        int x = (int)MathF.Round(r.x), y = (int)MathF.Round(r.y), w = (int)MathF.Round(r.width), h = (int)MathF.Round(r.height);
        if (w <= 0 || h <= 0) return;
        var view = camera.worldToCameraMatrix;
        var projection = camera.GetProjectionMatrix(camera.AspectFor(targetSize));
        var planes = Camera.FrustumPlanes(view * projection);
        var scene = camera.Scene;
        var eye = camera.Transform.Position;
        var (towards, color, ambient) = Light(scene);
        int first = plan.Opaque.Count;
        CollectDraws(plan, scene, camera, planes, eye);
        if (nearFirst) NearFirst(plan.Opaque, first, eye);
        plan.Passes.Add(new FramePlan.Pass(x, y, w, h, forceClear ? CameraClear.SolidColor : camera.clearFlags, FramePlan.Pack(ToBytes(camera.clearColor)),
            view, projection, towards, color, ambient, eye, plan.Opaque.Count, plan.LineEnds.Count, plan.Transparent.Count));
    }

    void CollectDraws(FramePlan plan, CoreScene scene, Camera camera, Plane[] planes, Vector3 eye)
    {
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
                plan.Opaque.Add(MeshDraw(gpu, i, material, model.Value));
            }
        }
        LineDrawer.Collect(lines, eye, camera.Transform.Right, plan);
        if (transparent.Count == 0) return;
        transparent.Sort(farFirst);
        foreach (var (renderer, part, _) in transparent)
        {
            var gpu = GpuMesh.For(renderer.Mesh!);
            plan.Transparent.Add(MeshDraw(gpu, part, renderer.GetDrawMaterial(gpu.Parts[part].Slot), RaylibSpace.ToRaylib(renderer.Transform.LocalToWorldMatrix)));
        }
    }

    /// <summary>Orders the draws from <paramref name="first"/> on by the distance of their origin from the eye, nearest first.</summary>
    void NearFirst(List<FramePlan.MeshDraw> draws, int first, Vector3 eye)
    {
        int n = draws.Count - first;
        if (n < 2) return;
        if (distances.Length < n) distances = new float[Math.Max(n, distances.Length * 2)];
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(draws).Slice(first, n);
        for (int i = 0; i < n; i++)
        {
            var m = span[i].Model; // raylib layout: the translation is the last column
            distances[i] = Vector3.DistanceSquared(eye, new Vector3(m.M14, m.M24, m.M34));
        }
        distances.AsSpan(0, n).Sort(span);
    }

    float[] distances = new float[256];

    /// <summary>A mesh part's draw with what picks the cheapest program that draws its material as the general one would.</summary>
    static FramePlan.MeshDraw MeshDraw(GpuMesh gpu, int part, CoreMaterial material, Matrix4x4 model)
    {
        float specular = Specular(material);
        var picture = material.mainTexture;
        var e = material.EmissionColor;
        return new FramePlan.MeshDraw(gpu, part, material.shader == ShaderKind.VertexLit, picture is { IsEmpty: false, Width: > 0, Height: > 0 },
            FramePlan.Pack(ToBytes(material.color)), picture, picture?.Version ?? 0, specular, new Vector3(e.r, e.g, e.b), model);
    }

    void Play(FramePlan plan, Vector2 targetSize, bool instanced)
    {
        LastDrawCalls = 0;
        int o = 0, l = 0, t = 0;
        foreach (var pass in plan.Passes)
        {
            Clear(pass);
            Rlgl.Viewport(pass.X, pass.Y, pass.Width, pass.Height);
            shaders.SetFrame(pass.TowardsLight, pass.LightColor, pass.Ambient, pass.Eye);
            RaylibSpace.BeginScene(pass.View, pass.Projection);
            try
            {
                for (; o < pass.OpaqueEnd; o++)
                {
                    if (instanced) Gather(plan.Opaque[o]);
                    else Draw(plan.Opaque[o]);
                }
                LastDrawCalls += opaque.Flush();
                LineDrawer.Draw(plan, l, pass.LineEnd);
                l = pass.LineEnd;
                if (t < pass.TransparentEnd) DrawTransparent(plan, ref t, pass.TransparentEnd);
            }
            finally
            {
                RaylibSpace.EndScene();
                Rlgl.Viewport(0, 0, (int)targetSize.X, (int)targetSize.Y);
            }
        }
    }

    void DrawTransparent(FramePlan plan, ref int t, int end)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        // Alpha of the target stays opaque: colour blends by source alpha, alpha itself accumulates towards 1.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        BeginBlendMode(BlendMode.CustomSeparate);
        for (; t < end; t++) Draw(plan.Transparent[t]);
        EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    /// <summary>An opaque draw, kept for its mesh and surface's instanced call.</summary>
    void Gather(in FramePlan.MeshDraw d) =>
        opaque.Add(d.Gpu.Parts[d.Part].Mesh, shaders.For(d.VertexLit, d.HasPicture, d.Specular, instancedForm: true), FramePlan.Unpack(d.Color),
            GpuTextures.For(d.Picture).Id, d.Specular, d.Emission, d.Model);

    static float Specular(CoreMaterial material) => material.shader switch { ShaderKind.Standard => 0.25f, ShaderKind.Transparent => 0.35f, _ => 0f };

    void Draw(in FramePlan.MeshDraw d)
    {
        var program = shaders.For(d.VertexLit, d.HasPicture, d.Specular);
        program.SetSurface(d.Specular, d.Emission);
        program.SetAlbedo(FramePlan.Unpack(d.Color), GpuTextures.For(d.Picture));
        DrawMesh(d.Gpu.Parts[d.Part].Mesh, program.Material, d.Model);
        LastDrawCalls++;
    }

    static (Vector3 Towards, Vector3 Color, Vector3 Ambient) Light(CoreScene scene)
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
        return (towards, color, new Vector3(a.r, a.g, a.b));
    }

    static void Clear(in FramePlan.Pass pass)
    {
        var flags = pass.Clear;
        if (flags == CameraClear.Nothing) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(pass.X, pass.Y, pass.Width, pass.Height);
        if (flags == CameraClear.Depth) Rlgl.ColorMask(false, false, false, false);
        var c = FramePlan.Unpack(pass.ClearColor);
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
