using Kolbex.Core.Rendering;
using Kolbex.Instructions;

namespace Kolbex.Tests.Instructions;

/// <summary>The parts list computed from a list of pieces, without a scene.</summary>
public class PartsListBuilderTests
{
    static readonly Color Red = new(0.8f, 0.1f, 0.08f, 1f), Blue = new(0.1f, 0.3f, 0.78f, 1f);

    static Texture? Picture(string name) => name.StartsWith("missing", StringComparison.Ordinal) ? null : Texture.Create(1, 1, Color.White, name);

    /// <summary>Pieces written "beam5 beam5:blue pin": a name, and ":blue" for blue (red otherwise).</summary>
    static IEnumerable<CountedPiece> Pieces(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p =>
            p.EndsWith(":blue", StringComparison.Ordinal) ? new CountedPiece(p[..^5], Blue) : new CountedPiece(p, Red));

    /// <summary>The entries as "kind×number" (the colour text dropped), in list order.</summary>
    static string Written(List<PartsListEntry> list) =>
        string.Join(" ", list.Select(e => PartsListBuilder.KindOf(e.name) + (e.color == Blue ? ":blue" : "") + "×" + e.number));

    /// <summary>The builds run with invariant globalization, so the culture order of the keys is the ordinal one.</summary>
    public static TheoryData<string, string> Counts => new()
    {
        // pieces in scene order                                the list
        { "pin beam5 pin beam5:blue pin",                      "beam5:blue×1 beam5×1 pin×3" },
        { "plugFemale Pencil beam5",                           "Pencil×1 beam5×1" },                 // only the first packaging entry goes
        { "Pencil plugFemale",                                 "plugFemale×1" },
        { "road beam5",                                        "beam5×1" },
        { "belt_rubber belt_rubber beam5",                     "beam5×1 lastixo×1" },                // the rubber belt becomes one elastic cord
        { "ServoGear ServoCable",                              "ServoCable×1" },
        { "RJFinal RJFinal RJFinal RJFinal RJFinal RJFinal plugMaleMotor plugMaleMotor",
                                                                "RJFinal×2 plugMaleMotor×2" },         // cables: (plugs − motor plugs) / 2
        { "RJFinal RJFinal RJFinal RJFinal RJFinal RJFinal Pencil plugMaleMotor plugMaleMotor",
                                                                "RJFinal×2 plugMaleMotor×2" },         // plugs past the removed entry count too
        { "PrinterPaper RJFinal RJFinal",                      "RJFinal×1" },
        { "RJFinal",                                           "RJFinal×1" },                        // a lead whose far end is not in the model
        { "RJFinal RJFinal RJFinal",                           "RJFinal×2" },
        { "RJFinal plugMaleMotor",                             "plugMaleMotor×1" },                  // the motor lead's far end: no cable left
        { "RJFinal plugMaleMotor:blue plugMaleMotor",          "plugMaleMotor:blue×1 plugMaleMotor×1" }, // never fewer than none
        { "",                                                  "" },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Pieces_of_a_kind_and_colour_share_an_entry_and_packaging_is_dropped(string pieces, string expected)
    {
        var list = new PartsListBuilder { Picture = Picture }.Build(Pieces(pieces));
        Assert.Equal(expected, Written(list));
        Assert.All(list, e => Assert.Equal(PartsListBuilder.KindOf(e.name), e.texture?.Name));
    }

    [Fact]
    public void An_entry_key_is_the_kind_followed_by_its_colour_text()
    {
        var list = new PartsListBuilder().Build(Pieces("beam5"));
        Assert.Equal("beam5RGBA(0.800, 0.100, 0.080, 1.000)", list.Single().name);
        Assert.Equal(Red, list[0].color);
        Assert.Null(list[0].texture);
    }

    [Theory]
    // rubber bands, ropes, elastic rope    the special entries
    [InlineData(0, 0, false, "")]
    [InlineData(3, 0, false, "rubber_band(Clone)×3")]
    [InlineData(0, 2, false, "rope(Clone)×2")]
    [InlineData(0, 2, true, "lastixo×2")]
    [InlineData(1, 1, true, "lastixo×1 rubber_band(Clone)×1")]
    public void Rubber_bands_and_ropes_get_one_white_entry_each(int bands, int ropes, bool elastic, string expected)
    {
        var list = new PartsListBuilder { Picture = Picture, RubberBands = bands, Ropes = ropes, ElasticRope = elastic }.Build([]);
        Assert.Equal(expected, string.Join(" ", list.Select(e => e.name + "×" + e.number)));
        Assert.All(list, e => Assert.Equal((Color.White, e.name), (e.color, e.texture!.Name)));
    }

    [Theory]
    [InlineData(true, "KatoMiniBlue", 1f)]
    [InlineData(false, "KatoMini", 0.1f)]
    public void The_blue_controller_packages_show_the_blue_picture_in_white(bool blue, string picture, float green)
    {
        var entry = new PartsListBuilder { Picture = Picture, BlueController = blue }.Build(Pieces("KatoMini")).Single();
        Assert.Equal(picture, entry.texture?.Name);
        Assert.Equal(green, entry.color.g);
    }

    [Theory]
    [InlineData("beam5RGBA(0.800, 0.100, 0.080, 1.000)", true)]
    [InlineData("ServoGearRGBA(0.800, 0.100, 0.080, 1.000)", false)]
    [InlineData("ServoCable", false)]
    [InlineData("lastixo", true)]
    public void Servo_gears_and_cables_get_no_row(string key, bool row) =>
        Assert.Equal(row, PartsListBuilder.HasRow(new PartsListEntry { name = key }));

    [Theory]
    // colour r g b a                  tint shown              lightened
    [InlineData(0f, 0f, 0f, 1f, 0.136f, 0.136f, 0.136f, 1f, true)]
    [InlineData(0f, 0f, 0f, 0.5f, 0.136f, 0.136f, 0.136f, 1f, true)]
    [InlineData(0.1568628f, 0.1568628f, 0.1568628f, 1f, 0.205f, 0.205f, 0.205f, 1f, true)]
    [InlineData(0.5f, 0.25f, 0f, 0.5f, 0.6f, 0.3f, 0f, 0.6f, false)]
    [InlineData(0f, 0f, 0.5f, 1f, 0f, 0f, 0.6f, 1.2f, false)]
    public void Row_pictures_are_a_little_brighter_and_black_shows_grey(float r, float g, float b, float a,
        float tr, float tg, float tb, float ta, bool lightened)
    {
        var tint = PartsListBuilder.PictureTint(new Color(r, g, b, a), out bool wasLightened);
        Assert.Equal((tr, tg, tb, ta, lightened), (tint.r, tint.g, tint.b, tint.a, wasLightened));
    }

    [Theory]
    [InlineData("beam5RGBA(0.800, 0.100, 0.080, 1.000)", "beam5")]
    [InlineData("rod_longRGBA(1.000, 1.000, 1.000, 1.000)", "rod long")]
    [InlineData("rubber_band(Clone)", "rubber band")]
    [InlineData("lastixo", "elastic cord")]
    [InlineData("  pin_", "pin")]
    public void Entries_are_named_for_people(string key, string shown) =>
        Assert.Equal(shown, PartsListBuilder.DisplayNameOf(key));
}
