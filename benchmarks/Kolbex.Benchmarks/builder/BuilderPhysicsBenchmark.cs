using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kolbex.Builder;
using Kolbex.Core.Physics;

namespace Kolbex.Benchmarks.Builder;

/// <summary>
/// The free-build mode with a build of 300 pieces (150 beams and 150 pins joined in a zigzag tower, 299 joints,
/// every piece dynamic): one physics step of 1/60 s with the whole build awake (a push to and fro on its first
/// piece each frame), and one whole headless frame (the step, the connectors following their slots, the sensors).
/// The target is under 4 ms per frame for the physics step.
/// </summary>
public class BuilderPhysicsBenchmark
{
    [Params(300)]
    public int Pieces;

    BuildSession session = null!;
    Rigidbody first = null!;
    float push = 0.5f;

    [GlobalSetup]
    public void Setup()
    {
        session = BuildSession.Start(RepositoryPaths.Content);
        Tower(session, Pieces);
        first = session.Placer.Piece(1)!.GetComponent<Rigidbody>()!;
        session.Host.Run(30);
        if (session.Builder.joins.Count != Pieces - 1) throw new InvalidOperationException($"{session.Builder.joins.Count} joints");
    }

    /// <summary>Beams and pins alternating, each joined to the one before (the layout of docs/builds/tower.build).</summary>
    public static void Tower(BuildSession s, int pieces)
    {
        s.Add("beam5");
        for (int k = 0; s.Count < pieces; k++)
        {
            int beam = s.Count;
            s.Add("pin");
            int pin = s.Count;
            Must(s.Click(pin, 1, out var p1), p1);
            Must(s.Click(beam, k == 0 ? 0 : k % 2 == 1 ? 17 : 1, out var p2), p2);
            if (s.Count >= pieces) break;
            s.Add("beam5");
            Must(s.Click(s.Count, k % 2 == 0 ? 0 : 16, out var p3), p3);
            Must(s.Click(pin, 0, out var p4), p4);
        }
    }

    static void Must(bool ok, string? problem)
    {
        if (!ok) throw new InvalidOperationException(problem);
    }

    /// <summary>A push to and fro, so the build stays awake where it is.</summary>
    void Push()
    {
        push = -push;
        first.AddForce(new Vector3(push, 0f, 0f));
    }

    [Benchmark]
    public int PhysicsStep()
    {
        Push();
        session.Scene.Physics.Step(1f / 60f);
        return session.Scene.Physics.DynamicBodyCount;
    }

    [Benchmark]
    public void WholeFrame()
    {
        Push();
        session.Host.Run(1);
    }
}
