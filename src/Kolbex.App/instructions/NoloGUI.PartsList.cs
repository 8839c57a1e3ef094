using System.Collections;
using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using Kolbex.Model;
using Kolbex.Services;

namespace Kolbex.Viewer;

/// <summary>The model parts list: one entry per piece kind and colour with its picture and count, and its rows.</summary>
public partial class NoloGUI
{
    /// <summary>Model titles whose rope is an elastic cord, shown with the rubber picture.</summary>
    public List<string> elasticRopeModels = ["Hoist 321 Tow Truck", "Span 228 Tow Truck", "Skyline 235 Tow Truck", "Orbit 305 Tow Truck"];

    /// <summary>The panel that holds the parts list (scene); hidden until asked for.</summary>
    public SceneObject? partsListPanel;

    /// <summary>Shows or hides the parts list panel.</summary>
    public void ShowPartsList(bool show) => partsListPanel?.SetActive(show);

    /// <summary>Shows the parts list panel when hidden and hides it when shown; bound to the parts list button.</summary>
    public void TogglePartsList() => ShowPartsList(partsListPanel is { ActiveSelf: false });

    /// <summary>Rebuilds <see cref="partsList"/> from the pieces in the scene, then its rows under the list's scroll content.</summary>
    public void ModelPartsList()
    {
        if (partsListScrollContent.Exists())
        {
            var p = partsListScrollContent!.Transform.Position;
            partsListScrollContent.Transform.Position = new Vector3(p.X, 0f, p.Z);
        }

        var builder = new PartsListBuilder
        {
            Picture = piecesImages.Find,
            BlueController = IsBlueControllerPackage,
            RubberBands = Scene.FindAllWithTag("rubber").Length,
            Ropes = Scene.FindAllWithTag("rope").Length,
            ElasticRope = hierarchyTitle is { } title && elasticRopeModels.Contains(title),
        };
        partsList = builder.Build(Scene.FindAllWithTag("Piece").Select(p =>
            new CountedPiece(BaseNameOf(p.Name), p.GetComponent<MeshRenderer>()?.sharedMaterial?.color ?? Color.White)));

        if (partsListScrollContent.Exists())
            foreach (var row in partsListScrollContent!.Transform.Children.ToArray()) Scene.Destroy(row.Owner);
        StartTask(CollectAfterRebuild());

        // the rows read like a printed parts list: by kind, then by size ("Beam, 3 holes" before "Beam, 11 holes");
        // the entries themselves keep their sorted order
        pieceDisplayNames ??= PieceDisplayNames.Load(Resources);
        foreach (var entry in partsList.Where(PartsListBuilder.HasRow).OrderBy(RowName, NaturalOrder.Instance))
            MakeRow(entry);
    }

    /// <summary>
    /// The forced collection after a rebuild, on the next frame and in the background: even a background one
    /// holds the frame that asks for it (a fifth of a second on an 8,000-piece model), and the frame that
    /// rebuilds the list is the one that first shows a model.
    /// </summary>
    static IEnumerator CollectAfterRebuild()
    {
        yield return null;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>The piece names of the content for people, read once.</summary>
    PieceDisplayNames? pieceDisplayNames;

    /// <summary>The English name of an entry's piece kind: the content's display name, else one made from the key.</summary>
    string RowName(PartsListEntry entry)
    {
        string kind = PartsListBuilder.KindOf(entry.name).Replace("(Clone)", "", StringComparison.Ordinal).Trim();
        return pieceDisplayNames is { } names && names.Has(kind) ? names.For(kind) : PartsListBuilder.DisplayNameOf(entry.name);
    }

    /// <summary>One row: a copy of the row template with the entry's picture (tinted where the piece takes its colour) and count.</summary>
    void MakeRow(PartsListEntry entry)
    {
        if (!partsListButton.Exists() || !partsListScrollContent.Exists()) return;
        var pieceColour = entry.color; // before a tint lightens it: the colour name is the piece's own
        var row = Scene.Instantiate(partsListButton!);
        row.Transform.SetParent(partsListScrollContent!.Transform, false);
        row.Transform.LocalScale = Vector3.One;
        row.SetActive(true);
        var t = row.Transform;
        if (t.ChildCount > 0 && t.GetChild(0).Owner.GetComponent<UiImage>() is { } picture)
        {
            picture.texture = entry.texture;
            // The kind decides the tint, not the key: a colour text such as "RGBA(…)" must not read as part of a name.
            if (Check_Name(PartsListBuilder.KindOf(entry.name)))
            {
                picture.color = PartsListBuilder.PictureTint(entry.color, out bool lightened);
                if (lightened) entry.color = picture.color;
            }
        }
        if (t.ChildCount > 1 && t.GetChild(1).Owner.GetComponent<UiText>() is { } label)
        {
            label.Owner.Name = entry.name;
            label.text = "×" + Num(entry.number);
        }
        // A row template with a third text shows the piece kind by name as well.
        if (t.ChildCount > 2 && t.GetChild(2).Owner.GetComponent<UiText>() is { } title)
        {
            string template = PartsListBuilder.KindOf(entry.name).Replace("(Clone)", "", StringComparison.Ordinal).Trim();
            title.LocalizePieceName(template, RowName(entry));
            if (Check_Name(PartsListBuilder.KindOf(entry.name)) && row.GetComponent<UiImage>() is { } card)
            {
                // The colour by name under the piece's name, so that colours that look alike to some readers differ.
                title.Rect().Stretch(62, 20, 52, 2);
                var colour = UiFactory.Label(card, "", Theme.SmallSize, new Color(0.32f, 0.36f, 0.44f, 1f), name: "ColourName");
                colour.wrap = false;
                colour.Rect().Stretch(62, 4, 52, 26);
                colour.LocalizeWith(language => NamingIn(language).Colour(pieceColour));
            }
        }
    }

    /// <summary>Rebuilds the piece pictures from "Configs/newPiecesList": one slot per line, empty where the picture is missing.</summary>
    void LoadPieceImages()
    {
        piecesImages.Images = new List<Texture?>();
        string text = Resources.LoadText("Configs/newPiecesList") ?? "";
        foreach (var line in text.Split('\n'))
        {
            string name = line.Split(';')[0].Trim('\r');
            piecesImages.Images.Add(name.Length == 0 ? null : Resources.LoadPicture(imagesDirectory + name));
        }
    }

    /// <summary>Loads the piece pictures when the scene did not supply them.</summary>
    public void LoadPieceImagesIfMissing()
    {
        if (piecesImages.Images.Count == 0) LoadPieceImages();
    }
}
