/*
 * Lays out model pictures in a grid, draws each name below its picture, and saves the pages as
 * image files. Write sorts the names, splits them into pages and saves one page at a time; Page
 * composes the pixels of one. Drawing works on a plain RGBA byte array, four bytes per pixel with
 * rows from the top, which Page allocates and the helpers change in place. The order matters: the
 * background and cell plates are filled first, since pictures and text are laid over them.
 */
using Kolbex.Catalogue;
using Kolbex.Core.Logging;
using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;

namespace Kolbex.ContentTools;

/// <summary>
/// Every model picture of a store with its name under it, on pages of <see cref="Columns"/> × <see cref="Rows"/>,
/// for looking over the whole content by eye ("kolbex content contact-sheet"). Names are printed in the capitals of
/// the pixel font; the pictures keep their own pixels, laid over a light background.
/// </summary>
public static class ContactSheet
{
    public const int Columns = 8, Rows = 6;
    /// <summary>
    /// Sizes are in page pixels. A text line takes 9 font rows, so 18 pixels at Scale 2, and a cell
    /// is 264 + 3 * 18 + 8 = 326 high.
    /// </summary>
    const int Cell = 264, NameLines = 3, Scale = 2, LineHeight = 9 * Scale, Margin = 16;
    const int CellHeight = Cell + NameLines * LineHeight + 8;

    /// <summary>Writes the pages (FILE, FILE-2, FILE-3, …); returns the files written, or a message why none was.</summary>
    public static List<string> Write(ContentCatalogue catalogue, string file, Log? log, out string? problem)
    {
        problem = null;
        var written = new List<string>();
        // Ordinal order makes the page layout the same under every system culture.
        var models = catalogue.Models.Select(m => m.Name).Order(StringComparer.Ordinal).ToList();
        if (models.Count == 0) { problem = "the store has no model"; return written; }
        int perPage = Columns * Rows;
        // Rounds up: 50 models at 48 a page give (50 + 47) / 48 = 2 pages.
        int pages = (models.Count + perPage - 1) / perPage;
        string stem = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file))!, Path.GetFileNameWithoutExtension(file));
        string ext = Path.GetExtension(file) is { Length: > 0 } e ? e : ".png";
        for (int page = 0; page < pages; page++)
        {
            var names = models.Skip(page * perPage).Take(perPage).ToList();
            // The last page is only as tall as its names need: 2 names left over make one row.
            int rows = (names.Count + Columns - 1) / Columns;
            var sheet = Page(catalogue.Store.Resources, names, rows);
            string target = page == 0 ? stem + ext : $"{stem}-{page + 1}{ext}";
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Stops at the first page that fails; the returned list still names the pages already
            // written.
            if (!ImageCodec.Save(sheet, target, log)) { problem = $"{target} could not be written"; return written; }
            written.Add(target);
        }
        return written;
    }

    static Texture Page(ResourceStore resources, List<string> names, int rows)
    {
        int width = Margin * 2 + Columns * Cell, height = Margin * 2 + rows * CellHeight;
        var rgba = new byte[width * height * 4];
        Fill(rgba, width, 0, 0, width, height, (236, 238, 242));
        for (int i = 0; i < names.Count; i++)
        {
            // Cells fill row by row: i = 10 is column 2, row 1, so x0 = 16 + 2 * 264 = 544 and y0
            // = 16 + 326 = 342.
            int x0 = Margin + i % Columns * Cell, y0 = Margin + i / Columns * CellHeight;
            Fill(rgba, width, x0 + 4, y0 + 4, Cell - 8, Cell - 8, (214, 218, 226));
            if (resources.LoadPicture(CataloguePictures.ModelFolder + names[i]) is { } picture) Blend(rgba, width, picture, x0 + (Cell - picture.Width) / 2, y0 + (Cell - picture.Height) / 2);
            else Print(rgba, width, "NO PICTURE", x0 + 16, y0 + Cell / 2);
            // A character takes 12 pixels across, so 256 / 12 gives 21 to a line. Lines past
            // NameLines are dropped, which keeps a long name out of the cell below.
            var lines = Wrap(names[i].ToUpperInvariant(), (Cell - 8) / (6 * Scale));
            for (int l = 0; l < lines.Count && l < NameLines; l++)
                Print(rgba, width, lines[l], x0 + 4, y0 + Cell + l * LineHeight);
        }
        return new Texture("contact sheet", width, height, rgba);
    }

    /// <summary>Words on lines of at most <paramref name="columns"/> characters (a longer word is cut).</summary>
    static List<string> Wrap(string text, int columns)
    {
        var lines = new List<string>();
        string line = "";
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Cutting here guarantees that a word fits on a line of its own, so no line exceeds
            // the limit. The 1 added below counts the joining space.
            string w = word.Length > columns ? word[..columns] : word;
            if (line.Length == 0) line = w;
            else if (line.Length + 1 + w.Length <= columns) line += " " + w;
            else { lines.Add(line); line = w; }
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }

    static void Print(byte[] rgba, int width, string text, int x, int y)
    {
        foreach (var (col, row) in PixelFont.Pixels(text))
            Fill(rgba, width, x + col * Scale, y + row * Scale, Scale, Scale, (28, 32, 40));
    }

    /// <summary>
    /// The height follows from the array length, so width must be the one the array was made with.
    /// Parts of the rectangle outside the page are skipped.
    /// </summary>
    static void Fill(byte[] rgba, int width, int x0, int y0, int w, int h, (byte R, byte G, byte B) c)
    {
        int height = rgba.Length / 4 / width;
        for (int y = Math.Max(0, y0); y < Math.Min(height, y0 + h); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(width, x0 + w); x++)
            {
                int k = (y * width + x) * 4;
                (rgba[k], rgba[k + 1], rgba[k + 2], rgba[k + 3]) = (c.R, c.G, c.B, 255);
            }
    }

    /// <summary>Lays a picture with transparency over the page at (x0, y0).</summary>
    static void Blend(byte[] rgba, int width, Texture picture, int x0, int y0)
    {
        int height = rgba.Length / 4 / width;
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
            {
                int px = x0 + x, py = y0 + y;
                // Without this skip, a pixel beyond the left or right edge would land in a
                // neighbouring row.
                if (px < 0 || py < 0 || px >= width || py >= height) continue;
                int s = (y * picture.Width + x) * 4, d = (py * width + px) * 4;
                int a = picture.Rgba[s + 3];
                // Alpha 0 keeps the page and 255 replaces it; black at alpha 128 over 238 gives
                // 238 * 127 / 255 = 118. The page's own alpha is left at the 255 that Fill wrote.
                for (int c = 0; c < 3; c++) rgba[d + c] = (byte)((picture.Rgba[s + c] * a + rgba[d + c] * (255 - a)) / 255);
            }
    }
}
