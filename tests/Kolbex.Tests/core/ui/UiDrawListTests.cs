/*
 * Checks when a UI draw list reports that it covers the window and when two lists count as the
 * same picture. Some tests fill a list by hand, through Frame or directly, while others build a
 * scene and let DrawnList run layout and painter over it. Begin is given the window width and
 * CoversWindow the height, so the numbers here belong to a window of 1280 by 800. The last test
 * looks at the label's kept line layout instead.
 */
using Kolbex.Core.Ui;
using Kolbex.Desktop.Ui;
using CoreTexture = Kolbex.Core.Rendering.Texture;

namespace Kolbex.Tests.Core.Ui;

/// <summary>
/// The frame's UI list decides two things the window trusts without looking at pixels: that opaque fills hide the
/// whole window (the 3D passes are then skipped), and that two frames draw the same picture (the second is then
/// shown from the saved copy). A wrong yes shows a stale or half-drawn screen, so the edges are tested here.
/// </summary>
public class UiDrawListTests
{
    /// <summary>
    /// Alpha 1 matters: the covering cases depend on it, and other tests lower it to break the
    /// cover.
    /// </summary>
    static readonly Color Opaque = new(0.1f, 0.2f, 0.3f, 1f);

    [Theory]
    [InlineData("one full-window fill", true)]
    [InlineData("top bar and background meeting", true)]
    [InlineData("a pixel row left between them", false)]
    [InlineData("a gap that holds no pixel centre", true)]
    [InlineData("translucent background", false)]
    [InlineData("rounded corners", false)]
    [InlineData("background clipped to the upper half", false)]
    [InlineData("one pixel narrower than the window", false)]
    public void Opaque_square_fills_hide_the_window_only_when_they_cover_every_pixel(string layout, bool hides)
    {
        var list = new UiDrawList();
        list.Begin(1280);
        switch (layout)
        {
            case "one full-window fill": list.Fill(new Rect(0, 0, 1280, 800), 0, Opaque); break;
            case "top bar and background meeting":
                // The background comes first and the bar above it second, so cover may not depend
                // on listing order; 64 and 736 make up the 800 rows.
                list.Fill(new Rect(0, 64, 1280, 736), 0, Opaque);
                list.Fill(new Rect(0, 0, 1280, 64), 0, Opaque);
                break;
            case "a pixel row left between them":
                // The row from 64 to 65 has its centre at 64.5, which neither fill reaches.
                list.Fill(new Rect(0, 0, 1280, 64), 0, Opaque);
                list.Fill(new Rect(0, 65, 1280, 735), 0, Opaque);
                break;
            case "a gap that holds no pixel centre":
                // The gap runs from 64.2 to 64.4. The centre of that pixel row, 64.5, lies in the
                // second fill, so no pixel is left out.
                list.Fill(new Rect(0, 0, 1280, 64.2f), 0, Opaque);
                list.Fill(new Rect(0, 64.4f, 1280, 735.6f), 0, Opaque);
                break;
            case "translucent background": list.Fill(new Rect(0, 0, 1280, 800), 0, Opaque.WithAlpha(0.9f)); break;
            // A radius of 12 leaves pixels at the corners unpainted although the rectangle spans
            // the window.
            case "rounded corners": list.Fill(new Rect(0, 0, 1280, 800), 12, Opaque); break;
            case "background clipped to the upper half":
                // The clip must be set before the fill it limits; only the upper 400 rows are then
                // covered.
                list.Clip(new Rect(0, 0, 1280, 400));
                list.Fill(new Rect(0, 0, 1280, 800), 0, Opaque);
                break;
            // Starting at x 1 leaves the first pixel column open.
            case "one pixel narrower than the window": list.Fill(new Rect(1, 0, 1279, 800), 0, Opaque); break;
        }
        Assert.Equal(hides, list.CoversWindow(800));
    }

    /// <summary>
    /// Builds the same list each time except for the three arguments, so a difference between two
    /// frames can only come from them.
    /// </summary>
    static UiDrawList Frame(string text, CoreTexture picture, Color tint)
    {
        var list = new UiDrawList();
        list.Begin(1280);
        list.Fill(new Rect(0, 0, 1280, 800), 0, Opaque);
        list.Picture(picture, new Rect(10, 10, 64, 64), tint);
        list.Text(text, new Vector2(100, 20), 18, false, Theme.Text);
        return list;
    }

    [Fact]
    public void Two_lists_are_the_same_only_when_every_text_picture_version_and_colour_is()
    {
        // Two by two pixels at four bytes each need the 16 bytes.
        var picture = new CoreTexture("card", 2, 2, new byte[16]);
        var first = Frame("Starter", picture, Color.White);
        // the same words in another string object are the same picture
        Assert.True(first.SameAs(Frame(new string("Starter".ToCharArray()), picture, Color.White)));
        Assert.False(first.SameAs(Frame("Starters", picture, Color.White)));
        // Equal name, size and pixels are not enough: another texture object counts as another
        // picture.
        Assert.False(first.SameAs(Frame("Starter", new CoreTexture("card", 2, 2, new byte[16]), Color.White)));
        Assert.False(first.SameAs(Frame("Starter", picture, Color.White.WithAlpha(0.98f))));
        // The first list refers to this same texture object, so it can only differ afterwards if
        // it recorded the picture's version when it was filled.
        picture.SetPixel(0, 0, Color.Red);
        Assert.False(first.SameAs(Frame("Starter", picture, Color.White)), "a picture changed in place must be drawn again");
    }

    /// <summary>What the painter lists for the scene's canvases this frame.</summary>
    static UiDrawList DrawnList(Scene scene, HeadlessTextMeasure measure)
    {
        var list = new UiDrawList();
        list.Begin(1280);
        // Layout runs first and returns the canvases to paint, so the list reflects changes made
        // to the scene since the last frame.
        foreach (var c in UiLayout.Update(scene)) CanvasPainter.Draw(c, measure, list);
        return list;
    }

    [Fact]
    public void A_screen_listed_by_the_painter_hides_the_window_until_its_background_fades_and_changes_with_its_texts()
    {
        var (host, canvas) = UiTestScenes.Canvas();
        // The corner radius is 0 because rounded corners would keep the panel from hiding the
        // window.
        var background = UiFactory.Panel(canvas, "Background", Opaque, 0f);
        background.Rect().Stretch();
        var card = UiFactory.Panel(canvas, "Card", Theme.SurfaceRaised, Theme.CornerRadius, shadow: true).At(100, 100, 200, 200);
        var label = UiFactory.Label(card, "Starter").At(10, 10, 180, 30);
        host.Run(1);
        var measure = new HeadlessTextMeasure();
        UiDrawList List() => DrawnList(host.Scene, measure);

        var before = List();
        Assert.True(before.CoversWindow(800));
        Assert.True(before.SameAs(List()));

        label.text = "Mechanics";
        Assert.False(before.SameAs(List()));

        background.color = Opaque.WithAlpha(0.5f);
        Assert.False(List().CoversWindow(800));
        // The opaque colour is restored first, so that only the deactivated background can explain
        // the next result; the card is far too small to cover the window.
        background.color = Opaque;
        background.Owner.SetActive(false);
        Assert.False(List().CoversWindow(800));
    }

    [Fact]
    public void A_focused_fields_selection_is_drawn_and_goes_when_it_is_dropped()
    {
        var (host, canvas) = UiTestScenes.Canvas();
        var input = UiFactory.TextInput(canvas, "Search models…").At(100, 100, 300, 44);
        host.ClickAt(150, 120);
        host.Type("crane");
        host.Run(1);
        var measure = new HeadlessTextMeasure();
        UiDrawList List() => DrawnList(host.Scene, measure);

        // No frame is run between the three lists, so host time cannot make them differ.
        var plain = List();
        input.SelectAll(); // the caret stays at the end: only the selection can tell the two apart
        var selected = List();
        Assert.False(plain.SameAs(selected));
        // Setting the caret drops the selection even though the caret already stands there.
        input.caretPosition = input.text.Length;
        Assert.True(plain.SameAs(List()));
    }

    [Fact]
    public void A_kept_text_layout_is_made_again_when_the_text_or_its_rectangle_changes()
    {
        var (host, canvas) = UiTestScenes.Canvas();
        var label = UiFactory.Label(canvas, "one two three four five six seven eight nine ten").At(0, 0, 120, 400);
        // Without wrapping the width would not change the number of lines.
        label.wrap = true;
        host.Run(1);
        var narrow = label.LinesFor(120, 400);
        // The same object must come back, which shows that the layout was kept and not merely
        // computed to equal lines.
        Assert.Same(narrow, label.LinesFor(120, 400));
        Assert.True(label.LinesFor(1000, 400).Count < narrow.Count);
        label.text = "one";
        // Asks for the first width again, so a layout kept from before the text change would show
        // up as several lines.
        Assert.Equal("one", Assert.Single(label.LinesFor(120, 400)));
    }
}
