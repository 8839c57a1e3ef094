/*
 * Fills a side panel with piece categories and the pieces of the chosen one. Tick polls each
 * frame: once startup has categories it builds the buttons and opens the first, and it rewrites
 * the status text when the controls report a new version. A button click calls Show, which
 * replaces the rows of the list, updates the hint and recolours the buttons. The public references
 * must be assigned first; categoriesRoot in particular is used without a null check as soon as
 * categories exist.
 */
using Kolbex.Builder;
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using Kolbex.Model;
using Kolbex.Services;

namespace Kolbex.Scenes;

/// <summary>The side panel's behaviour: a button per category, and the chosen category's pieces with their pictures.</summary>
public sealed class CategoryShower : Component
{
    public ScrollView? list;
    public UiText? hint, status;
    public ImagesInventory? pictures;
    public BuilderControls? controls;
    public RectLayout? categoriesRoot;
    public STARTUP? startup;

    /// <summary>The category shown, by its position in the file.</summary>
    public int shown = -1;

    bool built;
    /// <summary>
    /// Last statusVersion written to the label; -1 makes any version from 0 up count as new on the
    /// first Tick.
    /// </summary>
    int statusShown = -1;
    PieceDisplayNames? names;

    /// <summary>The names a person reads for the pieces (English; the languages' tables name them in turn).</summary>
    PieceDisplayNames Names => names ??= PieceDisplayNames.Load(Runtime.Resources);

    /// <summary>
    /// The language's own table wins; a template it lacks falls back to Names.
    /// </summary>
    string PieceName(string language, string template) => PieceNameTables.Find(language, template) ?? Names.For(template);

    protected override void Tick()
    {
        if (!built && startup is { PiecesCategories.Count: > 0 })
        {
            built = true;
            BuildCategoryButtons();
            Show(0);
        }
        if (status is not null && controls is not null && controls.statusVersion != statusShown)
        {
            statusShown = controls.statusVersion;
            string key = controls.statusKey;
            var args = controls.statusArgs;
            // Piece names are resolved inside the delegate, so they follow the language it is
            // given; other arguments pass through unchanged.
            status.LocalizeWith(language => Localization.TextIn(language, key, args.Select(a => a is PieceRef p ? PieceName(language, p.Template) : a).ToArray()));
        }
    }

    void BuildCategoryButtons()
    {
        var cats = startup!.PiecesCategories;
        const int columns = 3;
        for (int i = 0; i < cats.Count; i++)
        {
            // A for loop shares one i among its closures; without this copy every button would ask
            // for cats.Count, which Show rejects.
            int index = i;
            var b = UiFactory.Button(categoriesRoot!, cats[i].DisplayName, () => Show(index), ButtonStyle.Secondary, "Category_" + cats[i].DisplayName);
            var rect = b.Rect();
            rect.anchorMin = rect.anchorMax = new Vector2(0, 1);
            rect.pivot = new Vector2(0, 1);
            rect.sizeDelta = new Vector2(90, BuilderPanel.CategoryRowHeight - 4);
            // Three to a row, filled left to right and then downwards: index 4 gives column 1, row
            // 1, so x = 94 and y = minus one row height.
            rect.anchoredPosition = new Vector2(i % columns * 94, -(i / columns) * BuilderPanel.CategoryRowHeight);
            if (UiFactory.CaptionOf(b) is { } caption)
            {
                caption.fontSize = Theme.SmallSize;
                caption.minFontSize = Theme.SmallSize * 0.8f;
                ScreenLocalizer.TryLocalize(caption, "pieces.group.");
            }
        }
    }

    /// <summary>Fills the list with the category's pieces; a click on one places a copy.</summary>
    public void Show(int index)
    {
        // A bad index or a missing list leaves the current rows and shown untouched.
        if (startup is null || list?.content is not { } content || index < 0 || index >= startup.PiecesCategories.Count) return;
        shown = index;
        // ToArray takes a snapshot, so destroying rows cannot disturb the enumeration.
        foreach (var child in content.Transform.Children.ToArray()) Scene.DestroyImmediate(child.Owner);
        var cat = startup.PiecesCategories[index];
        foreach (var name in cat.pieceName)
        {
            string piece = name;
            var row = UiFactory.ListRow(content, piece, pictures?.Find(piece), "Piece_" + piece);
            row.onClick.AddListener(() => controls?.Add(piece));
            UiFactory.CaptionOf(row)?.LocalizePieceName(piece, Names.For(piece));
        }
        // A result that still starts with "pieces.group." counts as untranslated, and the
        // category's DisplayName is used instead.
        hint?.LocalizeWith(language => Localization.TextIn(language, "builder.categoryHint",
            Localization.TextIn(language, "pieces.group." + cat.DisplayName) is var group && !group.StartsWith("pieces.group.", StringComparison.Ordinal) ? group : cat.DisplayName,
            cat.pieceName.Count));
        // Buttons are recognised by object name, so this prefix must stay equal to the one given
        // in BuildCategoryButtons.
        foreach (var b in categoriesRoot!.Owner.GetComponentsInChildren<Button>())
            if (b.Owner.GetComponent<UiImage>() is { } img) img.color = b.Owner.Name == "Category_" + cat.DisplayName ? Theme.AccentSoft : Theme.SurfaceRaised;
    }
}
