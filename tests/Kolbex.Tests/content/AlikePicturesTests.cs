using Kolbex.ContentTools;
using Kolbex.Core.Rendering;
using Kolbex.Model;

namespace Kolbex.Tests.Content;

/// <summary>
/// Alike model pictures: a blue block on a clear 256-pixel picture (4 pixels per cell of the 64-cell reduction),
/// against copies with a patch painted over or the block moved.
/// </summary>
public class AlikePicturesTests
{
    const int Size = 256, Cell = Size / ModelPictureLikeness.Side;

    /// <summary>The block covers cells 16–47 both ways; <paramref name="paint"/> says which cells come out red instead.</summary>
    static Texture Picture(int shiftCells = 0, Func<int, int, bool>? paint = null)
    {
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int cx = x / Cell, cy = y / Cell, o = (y * Size + x) * 4;
                bool block = cx >= 16 + shiftCells && cx < 48 + shiftCells && cy >= 16 && cy < 48;
                if (paint?.Invoke(cx, cy) == true) (rgba[o], rgba[o + 3]) = (200, 255);
                else if (block) (rgba[o + 1], rgba[o + 2], rgba[o + 3]) = (60, 180, 255);
            }
        return new Texture("fixture", Size, Size, rgba);
    }

    [Theory]
    [InlineData(11, 11, true)]  // 121 of 4096 cells differ: 2.95 %
    [InlineData(12, 11, false)] // 132 cells: 3.2 %
    [InlineData(1, 1, true)]
    [InlineData(40, 40, false)]
    public void APatchMakesPicturesUnlikeFromThreePercentOfCells(int width, int height, bool alike)
    {
        var patched = Picture(paint: (x, y) => x >= 20 && x < 20 + width && y >= 20 && y < 20 + height);
        var pairs = ModelPictureLikeness.AlikePairs([Picture(), patched]);
        Assert.Equal(alike, pairs.Count == 1);
        Assert.Equal(width * height / 4096.0, ModelPictureLikeness.Difference(Picture(), patched), 6);
    }

    [Fact]
    public void ValidateFindsTheAlikePairOnlyAndNamesBothModels()
    {
        // Moved by one cell the block differs in 64 cells (1.6 %): alike; moved by eight it is another picture.
        var pictures = new Dictionary<string, Texture?>
        {
            ["Windmill"] = Picture(),
            ["Windmill II"] = Picture(shiftCells: 1),
            ["Tower"] = Picture(shiftCells: 8),
            ["Unpictured"] = null,
        };
        var models = pictures.Keys.Select(n => new ContentModel("ModelsLibrary/Classroom/" + n, "Classroom", n, new ModelFileContents())).ToList();
        var found = ContentFindings.AlikePictureFaults(models, m => pictures[m.Name]);
        var pair = Assert.Single(found);
        Assert.Equal("alike-pictures", pair.Kind);
        Assert.Equal("ModelsLibrary/Classroom/Windmill", pair.Resource);
        Assert.Contains("Windmill II", pair.Message);
        Assert.Contains("1.6 % of cells differ", pair.Message);
    }
}
