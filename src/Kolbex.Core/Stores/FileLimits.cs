namespace Kolbex.Core.Stores;

/// <summary>
/// Largest files the program reads, bytes. Each is far above the largest real one (models and lists reach about
/// 170 KB, meshes about 120 KB, pictures a few hundred KB), so only a damaged or hostile file meets them.
/// </summary>
public static class FileLimits
{
    /// <summary>Model files, model lists, the parts catalogue and every other text resource: 16 MiB.</summary>
    public const long Text = 16L << 20;

    /// <summary>OBJ meshes: 64 MiB (a 500,000-corner mesh is about 25 MB).</summary>
    public const long Mesh = 64L << 20;

    /// <summary>PNG and JPEG pictures: 32 MiB.</summary>
    public const long Picture = 32L << 20;
}
