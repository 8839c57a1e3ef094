namespace Kolbex.Tests.Window;

/// <summary>
/// The tests that open a window (in this process or in a started program) run one at a time: a process has one
/// window, and pictures taken while other windows draw on the same screen would be timed by them. Every other
/// test runs in parallel with these.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowTests
{
    public const string Name = "Window";
}
