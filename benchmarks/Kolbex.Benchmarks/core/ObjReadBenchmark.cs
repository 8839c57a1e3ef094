using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Kolbex.Core.Stores;

namespace Kolbex.Benchmarks.Core;

/// <summary>
/// Reading an OBJ mesh without normals (so every corner's crease normal is computed): a grid whose inner
/// vertices are shared by six corners, and a fan whose centre is shared by every triangle (the case that was
/// quadratic). Linear means 500k corners take about four times as long as 125k, for either shape.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class ObjReadBenchmark
{
    [Params(125_000, 500_000)]
    public int Corners;

    [Params("grid", "fan")]
    public string Shape = "grid";

    string text = "";

    [GlobalSetup]
    public void Setup() => text = Shape == "fan" ? Fan(Corners / 3) : Grid(Corners / 6);

    [Benchmark]
    public int Read() => ObjReader.Read(text, "bench").Mesh!.VertexCount;

    static string F(double v) => v.ToString("0.#####", CultureInfo.InvariantCulture);

    /// <summary>A wavy square grid of about that many quads (two triangles each).</summary>
    static string Grid(int quads)
    {
        int n = (int)Math.Sqrt(quads);
        var b = new StringBuilder();
        for (int y = 0; y <= n; y++)
            for (int x = 0; x <= n; x++)
                b.Append("v ").Append(F(x)).Append(' ').Append(F(Math.Sin(x * 0.3) + Math.Cos(y * 0.2))).Append(' ').Append(F(y)).Append('\n');
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                int a = y * (n + 1) + x + 1, c = a + n + 1;
                b.Append("f ").Append(a).Append(' ').Append(a + 1).Append(' ').Append(c + 1).Append('\n');
                b.Append("f ").Append(a).Append(' ').Append(c + 1).Append(' ').Append(c).Append('\n');
            }
        return b.ToString();
    }

    /// <summary>A cone: one apex shared by every triangle, the rim a ring.</summary>
    static string Fan(int triangles)
    {
        var b = new StringBuilder("v 0 1 0\n");
        for (int i = 0; i < triangles; i++)
        {
            double a = 2 * Math.PI * i / triangles;
            b.Append("v ").Append(F(Math.Cos(a))).Append(" 0 ").Append(F(Math.Sin(a))).Append('\n');
        }
        for (int i = 0; i < triangles; i++)
            b.Append("f 1 ").Append(i + 2).Append(' ').Append((i + 1) % triangles + 2).Append('\n');
        return b.ToString();
    }
}
