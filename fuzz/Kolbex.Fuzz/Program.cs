using SharpFuzz;

namespace Kolbex.Fuzz;

/// <summary>
/// `kolbex-fuzz TARGET` runs one target under AFL++ (see fuzz/run.sh); `kolbex-fuzz TARGET FILE…` runs files
/// through it once each, for reproducing a crash.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0 || !FuzzTargets.All.TryGetValue(args[0], out var target))
        {
            Console.Error.WriteLine("usage: kolbex-fuzz TARGET [FILE...]; targets: " + string.Join(", ", FuzzTargets.All.Keys));
            return 2;
        }
        // Instrumented code may run only inside the fuzzer's calls, which set up the coverage map: the build
        // target starts its viewer scene within its first input, and replaying files goes through RunOnce.
        if (args.Length > 1)
        {
            foreach (var file in args[1..])
            {
                Fuzzer.RunOnce(stream => target(File.ReadAllBytes(file)));
                Console.WriteLine(file + ": ok");
            }
            return 0;
        }
        Fuzzer.Run(stream =>
        {
            var buffer = new MemoryStream();
            stream.CopyTo(buffer);
            target(buffer.ToArray());
        });
        return 0;
    }
}
