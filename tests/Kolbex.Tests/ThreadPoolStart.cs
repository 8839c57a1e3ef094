using System.Runtime.CompilerServices;

namespace Kolbex.Tests;

/// <summary>
/// Gives the thread pool enough threads from the start. The tests run in parallel, and many of them block a
/// thread while frames run (waiting on a loopback server at window pace); with the pool's usual slow growth
/// the replies of those servers waited for a free thread for seconds and the tests timed out.
/// </summary>
internal static class ThreadPoolStart
{
    [ModuleInitializer]
    internal static void Widen()
    {
        ThreadPool.GetMinThreads(out int workers, out int io);
        ThreadPool.SetMinThreads(Math.Max(workers, 256), Math.Max(io, 256));
    }
}
