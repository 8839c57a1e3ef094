namespace Kolbex.Core.Threading;

/// <summary>
/// Runs on the pool work whose result a later step will need and would otherwise wait for (a cache filled, a list
/// made). A fault is dropped here: the later step does the work again itself and reports what went wrong.
/// </summary>
public static class WorkAhead
{
    public static void Start(Action work) => ThreadPool.UnsafeQueueUserWorkItem(_ =>
    {
        try { work(); }
        catch (Exception) { }
    }, null);
}
