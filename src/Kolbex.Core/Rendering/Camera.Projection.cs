using Kolbex.Core.Scene;
namespace Kolbex.Core.Rendering;

public sealed partial class Camera
{
    /// <summary>World to camera space (row-vector convention): camera at the origin looking along +z, y up.</summary>
    public Matrix4x4 worldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>Camera space to clip space for the current aspect.</summary>
    public Matrix4x4 projectionMatrix => GetProjectionMatrix(aspect);

    /// <summary>
    /// Camera space to clip space (row-vector convention) for the given aspect: w = camera z for perspective, and
    /// clip depth −1 at the near plane to +1 at the far plane. The <see cref="lensShift"/> moves the point on the
    /// view axis off the middle of the viewport.
    /// </summary>
    public Matrix4x4 GetProjectionMatrix(float aspectRatio)
    {
        float n = MathF.Max(nearClipPlane, 1e-5f), f = MathF.Max(farClipPlane, n + 1e-4f);
        float a = aspectRatio > 0f && float.IsFinite(aspectRatio) ? aspectRatio : 1f;
        var m = new Matrix4x4();
        if (orthographic)
        {
            float size = MathF.Max(orthographicSize, 1e-6f);
            m.M11 = 1f / (size * a);
            m.M22 = 1f / size;
            m.M33 = 2f / (f - n);
            m.M43 = -(f + n) / (f - n);
            m.M41 = lensShift.X;
            m.M42 = lensShift.Y;
            m.M44 = 1f;
        }
        else
        {
            float tanV = MathF.Tan(Math.Clamp(fieldOfView, 1e-3f, 179f) * MathF.PI / 360f);
            m.M11 = 1f / (tanV * a);
            m.M22 = 1f / tanV;
            m.M31 = lensShift.X;
            m.M32 = lensShift.Y;
            m.M33 = (f + n) / (f - n);
            m.M34 = 1f;
            m.M43 = -2f * f * n / (f - n);
        }
        return m;
    }

    /// <summary>World to clip space for the given aspect.</summary>
    public Matrix4x4 GetViewProjection(float aspectRatio) => worldToCameraMatrix * GetProjectionMatrix(aspectRatio);

    /// <summary>
    /// The six planes of the view volume in world space, normals pointing inwards, in the order left, right,
    /// bottom, top, near, far. A point p is inside when Normal·p + D ≥ 0 for all six.
    /// </summary>
    public Plane[] CalculateFrustumPlanes() => FrustumPlanes(GetViewProjection(aspect));

    /// <summary>Planes of any world-to-clip matrix (row-vector convention), as <see cref="CalculateFrustumPlanes()"/>.</summary>
    public static Plane[] FrustumPlanes(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return
        [
            Make(c4 + c1), Make(c4 - c1), Make(c4 + c2), Make(c4 - c2), Make(c4 + c3), Make(c4 - c3),
        ];

        static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
    }

    /// <summary>True when the world box is at least partly inside this camera's view volume.</summary>
    public bool IsVisible(Bounds worldBounds) => PlaneMath.TestPlanesAABB(CalculateFrustumPlanes(), worldBounds);

    // ---- points and rays ----

    /// <summary>World point to screen pixels (origin bottom left) with z = distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = pixelRect;
        return new Vector3(r.x + v.X * r.width, r.y + v.Y * r.height, v.Z);
    }

    /// <summary>World point to viewport coordinates (0..1 over <see cref="rect"/>) with z = distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var cam = Vector3.Transform(world, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(cam, 1f), GetProjectionMatrix(aspect));
        float w = MathF.Abs(clip.W) < 1e-7f ? (clip.W < 0 ? -1e-7f : 1e-7f) : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, cam.Z);
    }

    /// <summary>Screen pixels (origin bottom left) with z = distance in front of the camera, to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = pixelRect;
        float vx = r.width > 0 ? (screen.X - r.x) / r.width : 0.5f;
        float vy = r.height > 0 ? (screen.Y - r.y) / r.height : 0.5f;
        return ViewportToWorldPoint(new Vector3(vx, vy, screen.Z));
    }

    /// <summary>Viewport coordinates with z = distance in front of the camera, to a world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var cam = ViewportToCamera(viewport.X, viewport.Y, viewport.Z);
        return Transform.Position + Vector3.Transform(cam, Transform.Rotation);
    }

    /// <summary>The ray from the camera through a screen pixel, starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var r = pixelRect;
        float vx = r.width > 0 ? (screen.X - r.x) / r.width : 0.5f;
        float vy = r.height > 0 ? (screen.Y - r.y) / r.height : 0.5f;
        return ViewportPointToRay(new Vector3(vx, vy, 0f));
    }

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    /// <summary>The ray through a viewport point (0..1 over <see cref="rect"/>), starting on the near plane.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var rot = Transform.Rotation;
        var origin = Transform.Position + Vector3.Transform(ViewportToCamera(viewport.X, viewport.Y, nearClipPlane), rot);
        var direction = orthographic ? Transform.Forward : Vector3.Transform(ViewportToCamera(viewport.X, viewport.Y, 1f), rot);
        return new Ray(origin, direction);
    }

    Vector3 ViewportToCamera(float vx, float vy, float z)
    {
        float nx = vx * 2f - 1f - lensShift.X, ny = vy * 2f - 1f - lensShift.Y, a = aspect;
        if (orthographic) return new Vector3(nx * orthographicSize * a, ny * orthographicSize, z);
        float tanV = MathF.Tan(Math.Clamp(fieldOfView, 1e-3f, 179f) * MathF.PI / 360f);
        return new Vector3(nx * tanV * a * z, ny * tanV * z, z);
    }
}
