using Raylib_cs;
using CoreTexture = Kolbex.Core.Rendering.Texture;

namespace Kolbex.Desktop.Rendering;

/// <summary>
/// Everything the camera passes of one frame send to GL, listed before any of it is drawn: per pass its viewport,
/// clearing, matrices and light, then the opaque draws, the guide-line vertices and the transparent draws far to
/// near. Two equal plans draw the same pixels (a re-uploaded mesh is a new <see cref="GpuMesh"/>, a refreshed
/// picture a new version), which lets an unchanged frame be shown again instead of drawn anew.
/// </summary>
internal sealed class FramePlan
{
    /// <summary>
    /// One mesh part drawn with one material's values (the program's form among them) and the model matrix (raylib
    /// layout); colours are packed
    /// (<see cref="Pack"/>) so that comparing draws compares plain numbers.
    /// </summary>
    public readonly record struct MeshDraw(GpuMesh Gpu, int Part, bool VertexLit, bool HasPicture, uint Color, CoreTexture? Picture,
        int PictureVersion, float Specular, Vector3 Emission, Matrix4x4 Model);

    public readonly record struct LineVertex(Vector3 Position, uint Color);

    /// <summary>A camera pass: its viewport, what it clears, its matrices and light, and where its draws end in the lists.</summary>
    public readonly record struct Pass(int X, int Y, int Width, int Height, Kolbex.Core.Rendering.CameraClear Clear, uint ClearColor,
        Matrix4x4 View, Matrix4x4 Projection, Vector3 TowardsLight, Vector3 LightColor, Vector3 Ambient, Vector3 Eye,
        int OpaqueEnd, int LineEnd, int TransparentEnd);

    public static uint Pack(Color c) => (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);

    public static Color Unpack(uint c) => new((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));

    public readonly List<Pass> Passes = new();
    public readonly List<MeshDraw> Opaque = new(), Transparent = new();
    /// <summary>Each line's vertices in order, six a segment; <see cref="LineEnds"/> closes each line.</summary>
    public readonly List<LineVertex> LineVertices = new();
    public readonly List<int> LineEnds = new();

    public void Clear()
    {
        Passes.Clear();
        Opaque.Clear();
        Transparent.Clear();
        LineVertices.Clear();
        LineEnds.Clear();
    }

    /// <summary>True when both plans hold the same passes and draws in the same order.</summary>
    public bool SameAs(FramePlan other) =>
        Same(Passes, other.Passes) && Same(Opaque, other.Opaque) && Same(Transparent, other.Transparent)
        && Same(LineEnds, other.LineEnds) && Same(LineVertices, other.LineVertices);

    static bool Same<T>(List<T> a, List<T> b) where T : IEquatable<T>
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (!a[i].Equals(b[i])) return false;
        return true;
    }
}
