using BenchmarkDotNet.Running;
using Kolbex.Benchmarks.Rendering;

namespace Kolbex.Benchmarks;

/// <summary>`-- render` runs the window renderer comparison, `-- screens` the frame rates of the screens; anything else goes to BenchmarkDotNet's switcher.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "render") return RenderBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == "screens") return ScreenFrames.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
