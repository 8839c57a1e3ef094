/*
 * Counts how often the function given to Texture.Deferred runs, to show that it waits for the
 * first use, runs once under parallel readers and may return null.
 */
using Kolbex.Core.Rendering;

namespace Kolbex.Tests.Core.Rendering;

/// <summary>A picture known by name whose pixels are made on first use, once, whichever thread asks first.</summary>
public class DeferredTextureTests
{
    [Fact]
    public void The_pixels_are_made_once_on_first_use_and_every_thread_sees_the_same_picture()
    {
        int decodes = 0;
        var source = Texture.Create(3, 2, new Color(1f, 0f, 0f, 1f));
        var picture = Texture.Deferred("Crane", () =>
        {
            // Interlocked keeps the count right should several threads get in here at once, which
            // is the failure looked for.
            Interlocked.Increment(ref decodes);
            // The pause keeps the first decode running long enough for other readers to arrive in
            // the middle of it.
            Thread.Sleep(20);
            return source;
        });
        Assert.Equal("Crane", picture.Name);
        Assert.True(picture.IsDeferred);
        // Reading the name or IsDeferred must not trigger the decode.
        Assert.Equal(0, decodes);

        var sizes = Enumerable.Range(0, 8).AsParallel().Select(_ => (picture.Width, picture.Height, picture.Rgba)).ToList();

        Assert.Equal(1, decodes);
        Assert.False(picture.IsDeferred);
        Assert.All(sizes, s => Assert.Equal((3, 2), (s.Width, s.Height)));
        // The readers get the very array of the source, not copies of equal content.
        Assert.All(sizes, s => Assert.Same(source.Rgba, s.Rgba));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), picture.GetPixel(2, 1));
    }

    [Fact]
    public void A_picture_that_cannot_be_decoded_is_empty_and_reads_clear()
    {
        var picture = Texture.Deferred("Broken", () => null);
        Assert.Equal((0, 0), (picture.Width, picture.Height));
        Assert.Empty(picture.Rgba);
        Assert.Equal(Color.Clear, picture.GetPixel(0, 0));
    }
}
