using Kolbex.Core.Platform;

namespace Kolbex.Core.Scene;

public sealed partial class Runtime
{
    /// <summary>Browser, clipboard, web requests and off-screen rendering; test stand-ins unless the host sets real ones.</summary>
    public PlatformServices Services { get; set; } = new();

    /// <summary>The registered scene names in registration order (for start-up messages and defaults).</summary>
    public IReadOnlyCollection<string> SceneNames => builders.Keys;
}
