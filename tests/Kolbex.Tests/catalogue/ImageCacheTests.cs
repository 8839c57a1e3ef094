/*
 * Checks ImageCache from the request to the slot and the stored file. Cache() builds a runtime and
 * a cache over the test's data folder, and Load() runs Fetch as a task on the scene's Probe until
 * it is done. Pictures come over HTTP from a StandInServer whose recorded paths show what was
 * asked for. The data folder is shared by all caches of one test, so a second call to Cache() acts
 * as a new run that finds the copies stored by the first.
 */
using Kolbex.Catalogue;
using Kolbex.Core.Logging;
using Kolbex.Core.Platform;
using Kolbex.Core.Stores;
using Kolbex.Tests.Server;

namespace Kolbex.Tests.Catalogue;

/// <summary>The image cache: its ring of slots, its stored copies, its file names, against a stand-in picture server.</summary>
public sealed class ImageCacheTests : IDisposable
{
    /// <summary>
    /// One real PNG answers every request under /pics/, so the tests tell pictures apart by slot
    /// and reference, not by content.
    /// </summary>
    static readonly byte[] Png = File.ReadAllBytes(Path.Combine(MakerServerHost.SeededData, "users", "Resources", "ModelsLibrary", "Motor Winch.png"));

    readonly string data = Directory.CreateTempSubdirectory("kolbex-cache-").FullName;
    readonly StandInServer pictures = new(StandInServer.Routes(("/pics/", StandInServer.Bytes(Png))));
    /// <summary>
    /// Filled by the log receiver in Cache(), with errors as well as warnings.
    /// </summary>
    readonly List<string> warnings = new();

    public void Dispose()
    {
        pictures.Dispose();
        try { Directory.Delete(data, true); } catch (IOException) { }
    }

    (HeadlessHost Host, ImageCache Cache) Cache(int perRow = 3, int visible = 12)
    {
        var log = LogNet.Watch(new Log { MirrorToStandardError = false });
        // The receiver is added before the runtime is built, so messages from its construction are
        // collected too.
        log.AddReceiver((m, _, kind) => { if (kind is LogKind.Warning or LogKind.Error) warnings.Add(m); });
        var runtime = new Runtime(new ResourceStore(null, log), new SettingsStore(data, log), log);
        runtime.Services.Web = new HttpWebRequests();
        Component? owner = null;
        // The scene's builder assigns owner while LoadSceneNow runs, which is why it can be used
        // as non-null below.
        runtime.RegisterScene("Cache", scene => owner = scene.CreateObject("Owner").AddComponent<Probe>());
        runtime.LoadSceneNow("Cache");
        var host = new HeadlessHost(runtime);
        host.Run(1);
        return (host, new ImageCache(perRow, visible, 64, 48, owner!));
    }

    /// <summary>
    /// Has no behaviour; it exists so that the cache and its tasks have a component to run on.
    /// </summary>
    sealed class Probe : Component;

    string Url => pictures.BaseAddress + "pics/";

    /// <summary>
    /// Returns when the task ends, whether or not a picture arrived, so callers must check the
    /// slot. The 10 second limit makes a hanging request fail the test.
    /// </summary>
    void Load(HeadlessHost host, ImageCache cache, string name, int pos)
    {
        var task = host.Scene.Find("Owner")!.GetComponent<Probe>()!.StartTask(cache.Fetch(Url, name, pos));
        host.RunUntil(() => task.IsDone, 10f, $"the picture of {name} loads");
    }

    [Fact]
    public void Three_per_row_and_twelve_visible_give_24_slots_and_position_29_evicts_position_5()
    {
        var (host, cache) = Cache();
        Assert.Equal(24, cache.numOfImages);
        // Positions wrap around after 24 slots: 29 - 24 = 5, so both share slot 5, while 23 is the
        // last slot and 24 is slot 0 again.
        Assert.Equal(cache.getMyArrayIndex(5), cache.getMyArrayIndex(29));
        Assert.Equal(23, cache.getMyArrayIndex(23));
        Assert.Equal(0, cache.getMyArrayIndex(24));

        Load(host, cache, "Crane", 5);
        var crane = cache.getImage2(5);
        Assert.NotNull(crane);
        Assert.True(cache.imageIsLoaded("Crane", 5));
        Load(host, cache, "Winch", 29);

        // Asked for with position 5 although it was loaded at 29: both lead to the same slot,
        // which now carries the new name.
        Assert.True(cache.imageIsLoaded("Winch", 5));
        Assert.False(cache.imageIsLoaded("Crane", 5));
        Assert.NotSame(crane, cache.getImage2(5));
        Assert.Equal((64, 48), (cache.getImage2(29)!.Width, cache.getImage2(29)!.Height)); // scaled to the button size
    }

    [Fact]
    public void A_name_with_spaces_is_fetched_and_stored_with_percent_20_and_read_from_storage_afterwards()
    {
        var (host, cache) = Cache();
        Load(host, cache, "Two Words", 0);
        Assert.Contains("/pics/Two%20Words.png", pictures.PathsAsked());
        string stored = Path.Combine(data, ImageCache.FolderName, "Two%20Words.png");
        Assert.True(File.Exists(stored));
        Assert.True(cache.imageOnStorage("Two Words"));

        // a new run: the picture comes from the data folder, not the server
        var (host2, cache2) = Cache();
        // Counted before the load, so that an equal count afterwards proves that no request was
        // made.
        int asked = pictures.PathsAsked().Length;
        Assert.Null(cache2.getImage(Url, "Two Words", 3, 64, 48)); // the load starts; the slot is still empty
        host2.RunUntil(() => cache2.getImage2(3) is not null, 5f, "the stored copy loads");
        Assert.Equal(asked, pictures.PathsAsked().Length);
        Assert.Equal((64, 48), (cache2.getImage2(3)!.Width, cache2.getImage2(3)!.Height));
        _ = host;
    }

    /// <summary>
    /// The names hold a parent folder with either kind of slash, a subfolder, and a control
    /// character. None can serve as a plain file name.
    /// </summary>
    [Theory]
    [InlineData("../escaped")]
    [InlineData("..\\escaped")]
    [InlineData("sub/dir")]
    [InlineData("bell\u0007")]
    public void A_server_name_that_is_not_a_plain_file_name_is_shown_but_never_written(string name)
    {
        var (host, cache) = Cache();
        Load(host, cache, name, 2);

        // The picture is still shown from memory; only the stored copy is refused.
        Assert.NotNull(cache.getImage2(2));
        Assert.False(cache.imageOnStorage(name));
        string cacheFolder = Path.Combine(data, ImageCache.FolderName);
        // The cache folder need not exist when nothing was stored, and GetFiles would throw on a
        // missing one.
        var written = Directory.Exists(cacheFolder) ? Directory.GetFiles(cacheFolder) : [];
        Assert.Empty(written);
        // Searches the whole data folder, since a name with a folder in it could have put the file
        // outside the cache folder.
        Assert.Empty(Directory.GetFiles(data, "*.png", SearchOption.AllDirectories));
        Assert.Contains(warnings, w => w.Contains("is not cached", StringComparison.Ordinal));
        // the request stayed inside the picture folder
        Assert.All(pictures.PathsAsked(), p => Assert.StartsWith("/pics/", p));
        Assert.DoesNotContain(pictures.PathsAsked(), p => p.Contains("/../", StringComparison.Ordinal));
    }

    [Fact]
    public void A_picture_that_does_not_arrive_leaves_the_slot_with_its_name_and_old_picture()
    {
        var (host, cache) = Cache();
        Load(host, cache, "Crane", 1);
        var old = cache.getImage2(1);
        // The server is switched after the first load, so the slot already holds a picture when
        // the next request gets a 404.
        pictures.Handle = StandInServer.Routes(("/pics/", StandInServer.Status(404)));
        Load(host, cache, "Gone", 1);

        // The slot takes the new name even though the load failed, and keeps Crane's picture until
        // another one arrives.
        Assert.True(cache.imageIsLoaded("Gone", 1));
        Assert.Same(old, cache.getImage2(1));
    }

    [Fact]
    public void Clearing_empties_the_slots()
    {
        var (host, cache) = Cache();
        Load(host, cache, "Crane", 4);
        // Clearing wraps like loading does: 28 - 24 = 4, the slot that was just filled.
        cache.clearImage(28);
        Assert.Null(cache.getImage2(4));
        Assert.False(cache.imageIsLoaded("Crane", 4));
        // A slot is filled again first, so that clearImages has something to remove.
        Load(host, cache, "Crane", 4);
        cache.clearImages();
        Assert.All(cache.images, Assert.Null);
        Assert.All(cache.imageName, Assert.Null);
    }

    /// <summary>
    /// 10 / 4 = 2.5 becomes 3, while the exact 8 / 4 stays 2. A divisor of 0 gives 0 and does not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 3)]
    [InlineData(8, 4, 2)]
    [InlineData(1, 4, 1)]
    [InlineData(0, 4, 0)]
    [InlineData(5, 0, 0)]
    public void Div_rounds_up(int a, int b, int expected) => Assert.Equal(expected, ImageCache.div(a, b));

    /// <summary>
    /// A leading space is encoded like any other and not trimmed, so names that differ only in it
    /// get different files.
    /// </summary>
    [Theory]
    [InlineData("Two Words", "Two%20Words.png")]
    [InlineData("Crane", "Crane.png")]
    [InlineData(" lead", "%20lead.png")]
    public void The_stored_file_name_puts_percent_20_for_each_space(string name, string expected) =>
        Assert.Equal(expected, CachedPictureName.StoredFileName(name));
}
