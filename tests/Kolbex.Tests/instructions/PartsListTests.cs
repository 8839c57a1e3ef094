/*
 * Checks the parts list of a loaded model, both the entries in gui.partsList and the rows drawn
 * from them. Loading fills the list; a test that changes a colour, the title or the package
 * afterwards calls ModelPartsList to rebuild it. Entry picks an entry by the start of its key, and
 * Rows lets a tick pass and reads the row widgets back. The list and the rows can differ, as a
 * servo cable stays in the list without being drawn.
 */
using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using Kolbex.Tests.Model;
using Kolbex.Viewer;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Instructions;

public class PartsListTests
{
    static readonly Color Red = new(0.8f, 0.1f, 0.08f, 1f), Blue = new(0.1f, 0.3f, 0.78f, 1f);

    static ViewerFixture Model(params string[] templates) =>
        Loaded(Ordered([.. templates.Select((t, i) => Piece(t, new Vector3(i, 0, 0)))]));

    /// <summary>
    /// A prefix is enough because a piece's key is its kind followed by colour text; Single fails
    /// if two colours of that kind are listed.
    /// </summary>
    static PartsListEntry Entry(NoloGUI gui, string start) => gui.partsList.Single(e => e.name.StartsWith(start, StringComparison.Ordinal));

    /// <summary>The rows under the list's content after the destroyed ones are gone: name of the count text, count, picture widget.</summary>
    static List<(string Name, string Count, UiImage Picture)> Rows(ViewerFixture v)
    {
        // Destroyed rows leave the content only on a tick; without it a rebuilt list would show
        // old rows beside the new ones.
        v.Host.Run(1);
        return v.Gui.partsListScrollContent!.Transform.Children
            .Select(r => (r.GetChild(1).Name, r.GetChild(1).Owner.GetComponent<UiText>()!.text, r.GetChild(0).Owner.GetComponent<UiImage>()!))
            .ToList();
    }

    [Fact]
    public void Pieces_of_one_kind_and_colour_share_a_row_and_colours_of_a_kind_sort_side_by_side()
    {
        using var v = Loaded(Ordered(
            Piece("beam5", Vector3.Zero, Red), Piece("pin", Vector3.One), Piece("beam5", new Vector3(2, 0, 0), Blue),
            Piece("beam5", new Vector3(3, 0, 0), Red)));
        var gui = v.Gui;
        // Keys sort as text, so blue comes before red, as RGBA(0.100 is below RGBA(0.800; the two
        // red beams merge into one entry of 2.
        Assert.Equal(
        [
            "beam5" + PartsListBuilder.ColourText(Blue) + " 1",
            "beam5" + PartsListBuilder.ColourText(Red) + " 2",
            "pin" + PartsListBuilder.ColourText(v.Nth(1).GetComponent<MeshRenderer>()!.sharedMaterial!.color) + " 1",
        ], gui.partsList.Select(e => $"{e.name} {e.number}"));
        Assert.Equal("beam5RGBA(0.800, 0.100, 0.080, 1.000)", gui.partsList[1].name);
        Assert.Same(gui.piecesImages.Find("beam5"), gui.partsList[0].texture);

        var rows = Rows(v);
        Assert.Equal(gui.partsList.Select(e => (e.name, "×" + e.number)), rows.Select(r => (r.Name, r.Count)));
        // Red × 1.2 is (0.96, 0.12, 0.096, 1.2), so alpha is scaled too.
        Assert.Equal(Red * 1.2f, rows[1].Picture.color); // tinted, a little brighter
        Assert.NotNull(rows[0].Picture.texture);
    }

    [Theory]
    [InlineData(0f, 0.136f)]
    [InlineData(0.1568628f, 0.205f)] // the darkest grey as the model files write it
    public void Black_and_the_darkest_grey_show_in_lighter_greys(float grey, float shown)
    {
        using var v = Model("beam5");
        // The colour changes after loading has built the list, so the list must be rebuilt to pick
        // it up.
        v.Nth(0).GetComponent<MeshRenderer>()!.sharedMaterial!.color = new Color(grey, grey, grey, 1f);
        v.Gui.ModelPartsList();
        var expected = new Color(shown, shown, shown, 1f);
        Assert.Equal(expected, v.Gui.partsList[0].color);
        Assert.Equal(expected, Rows(v)[0].Picture.color);
    }

    [Fact]
    public void Servo_gears_and_cables_never_get_a_row()
    {
        using var v = Model("ServoGear", "ServoCable", "beam5");
        Assert.DoesNotContain(v.Gui.partsList, e => e.name.StartsWith("ServoGear", StringComparison.Ordinal)); // removed by the walk
        Assert.Contains(v.Gui.partsList, e => e.name.StartsWith("ServoCable", StringComparison.Ordinal)); // the walk had ended
        // The list still holds the cable, so a single row proves that rows are filtered separately
        // from the list.
        var rows = Rows(v);
        Assert.Single(rows);
        Assert.StartsWith("beam5", rows[0].Name);
    }

    [Fact]
    public void Rubber_bands_and_ropes_get_a_row_each_with_their_count()
    {
        // Each helper call writes a full block; the end markers of the first two are cut so that
        // three bands share one block.
        string bands = RubberBand("small", "small").Replace("\n<EndRubber>\n", "") + RubberBand("small", "large").Replace("\n<EndRubber>\n", "")
            + RubberBand("large", "large");
        using var v = Loaded(bands + Rope(Vector3.One, new Vector3(2, 1, 1)) + "\n" + Ordered(Piece("pin", Vector3.Zero)));
        Assert.Equal(3, v.Scene.FindAllWithTag("rubber").Length);
        var band = Entry(v.Gui, "rubber_band(Clone)");
        Assert.Equal(3, band.number);
        Assert.Equal(Color.White, band.color);
        Assert.Same(v.Gui.piecesImages.Find("rubber_band(Clone)"), band.texture);
        Assert.Equal(1, Entry(v.Gui, "rope(Clone)").number);

        // A title found in elasticRopeModels turns the rope entry into lastixo with the same
        // count, replacing rope(Clone) instead of adding to it.
        v.Gui.hierarchyTitle = v.Gui.elasticRopeModels[0];
        v.Gui.ModelPartsList();
        Assert.Equal(1, Entry(v.Gui, "lastixo").number);
        Assert.DoesNotContain(v.Gui.partsList, e => e.name == "rope(Clone)");
    }

    [Fact]
    public void The_controller_of_the_blue_packages_shows_the_blue_picture_in_white()
    {
        using var v = Model("KatoMini");
        v.Gui.ModelPackage = "VUX38";
        v.Gui.ModelPartsList();
        var entry = Entry(v.Gui, "KatoMini");
        Assert.Same(v.Gui.piecesImages.Find("KatoMiniBlue"), entry.texture);
        // Backs up the comparison above, which would also pass if both pictures were null.
        Assert.NotNull(entry.texture);
        Assert.Equal(Color.White, entry.color);
    }

    [Fact]
    public void Piece_pictures_load_one_slot_per_line_of_the_picture_list()
    {
        using var v = new ViewerFixture();
        var gui = v.Gui;
        gui.piecesImages.Images.Clear();
        gui.LoadPieceImagesIfMissing();
        string[] lines = v.Host.Runtime.Resources.LoadText("Configs/newPiecesList")!.Split('\n');
        // Split keeps empty lines, so an empty line in the list must take up a slot as well.
        Assert.Equal(lines.Length, gui.piecesImages.Images.Count);
        // A missing picture gives a null width, which fails against 256.
        foreach (var name in new[] { "beam5", "lastixo", "rubber_band(Clone)", "rope(Clone)", "KatoMiniBlue" })
            Assert.Equal(256, gui.piecesImages.Find(name)?.Width);
    }
}
