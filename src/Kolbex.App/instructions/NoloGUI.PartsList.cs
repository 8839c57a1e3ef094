using System.Globalization;
using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using Kolbex.Services;

namespace Kolbex.Viewer;

/// <summary>The model parts list: one entry per piece kind and colour with its picture and count, and its rows.</summary>
public partial class NoloGUI
{
    /// <summary>Model titles whose rope is an elastic cord, shown with the rubber picture.</summary>
    public List<string> elasticRopeModels = ["Hoist 321 Tow Truck", "Span 228 Tow Truck", "Skyline 235 Tow Truck", "Orbit 305 Tow Truck"];

    /// <summary>The picture of the blue controller.</summary>
    const string BlueControllerPicture = "KatoMiniBlue";

    /// <summary>The darkest grey of the range, 40/255.</summary>
    const float DarkGrey = 0.1568628f;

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

        partsList = new List<PartsListEntry>();
        var firstByKey = new Dictionary<string, PartsListEntry>(StringComparer.Ordinal);
        foreach (var piece in Scene.FindAllWithTag("Piece"))
        {
            string baseName = BaseNameOf(piece.Name);
            var colour = piece.GetComponent<MeshRenderer>()?.sharedMaterial?.color ?? Color.White;
            string key = baseName + ColourText(colour);
            if (firstByKey.TryGetValue(key, out var found) && found.color == colour)
            {
                found.number++;
                continue;
            }
            aentry = new PartsListEntry { name = key, number = 1 };
            if (IsBlueControllerPackage && key.Contains("KatoMini", StringComparison.Ordinal))
            {
                aentry.texture = piecesImages.Find(BlueControllerPicture);
                aentry.color = Color.White;
            }
            else
            {
                aentry.texture = piecesImages.Find(baseName);
                aentry.color = colour;
            }
            partsList.Add(aentry);
            firstByKey.TryAdd(key, aentry);
        }

        RemovePackagingEntry(out int rjCount, out int motorPlugCount);
        if (partsList.FirstOrDefault(e => e.name.Contains("RJFinal", StringComparison.Ordinal)) is { } cables)
            cables.number = (rjCount - motorPlugCount) / 2;

        int rubbers = Scene.FindAllWithTag("rubber").Length;
        if (rubbers > 0) partsList.Add(Special("rubber_band(Clone)", rubbers));
        int ropes = Scene.FindAllWithTag("rope").Length;
        if (ropes > 0)
            partsList.Add(Special(hierarchyTitle is { } t && elasticRopeModels.Contains(t) ? "lastixo" : "rope(Clone)", ropes));

        if (partsListScrollContent.Exists())
            foreach (var row in partsListScrollContent!.Transform.Children.ToArray()) Scene.Destroy(row.Owner);
        // The forced collection runs in the background: a blocking one stalled the frame for tens of
        // milliseconds on a 2,000-piece model.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

        partsList = partsList.OrderBy(e => e.name, StringComparer.CurrentCulture).ToList();
        foreach (var entry in partsList)
        {
            if (entry.name.Contains("ServoGear", StringComparison.Ordinal) || entry.name.Contains("ServoCable", StringComparison.Ordinal)) continue;
            MakeRow(entry);
        }
    }

    /// <summary>
    /// Walks the entries and removes the first packaging-only one (with a rubber entry replaced by the elastic
    /// picture); the RJ and motor-plug counts are those met before it.
    /// </summary>
    void RemovePackagingEntry(out int rjCount, out int motorPlugCount)
    {
        rjCount = motorPlugCount = 0;
        for (int k = 0; k < partsList.Count; k++)
        {
            string n = partsList[k].name;
            if (n.Contains("RJFinal", StringComparison.Ordinal)) rjCount = partsList[k].number;
            if (n.Contains("plugMaleMotor", StringComparison.Ordinal)) motorPlugCount = partsList[k].number;
            if (n.Contains("plugFemale", StringComparison.Ordinal) || n.Contains("road", StringComparison.Ordinal))
            {
                partsList.RemoveAt(k);
                return;
            }
            if (n.Contains("_rubber", StringComparison.Ordinal))
            {
                partsList.RemoveAt(k);
                partsList.Add(Special("lastixo", 1));
                return;
            }
            foreach (var word in (string[])["ServoCable", "ServoGear", "PrinterPaper", "Cable-", "Rope-", "Pencil"])
            {
                if (!n.Contains(word, StringComparison.Ordinal)) continue;
                partsList.RemoveAt(k);
                return;
            }
        }
    }

    PartsListEntry Special(string name, int number) =>
        new() { name = name, texture = piecesImages.Find(name), number = number, color = Color.White };

    /// <summary>One row: a copy of the row template with the entry's picture (tinted where the piece takes its colour) and count.</summary>
    void MakeRow(PartsListEntry entry)
    {
        if (!partsListButton.Exists() || !partsListScrollContent.Exists()) return;
        var row = Scene.Instantiate(partsListButton!);
        row.Transform.SetParent(partsListScrollContent!.Transform, false);
        row.Transform.LocalScale = Vector3.One;
        row.SetActive(true);
        var t = row.Transform;
        if (t.ChildCount > 0 && t.GetChild(0).Owner.GetComponent<UiImage>() is { } picture)
        {
            picture.texture = entry.texture;
            // The kind decides the tint, not the key: a colour text such as "RGBA(…)" must not read as part of a name.
            if (Check_Name(DisplayKindOf(entry.name)))
            {
                var c = entry.color;
                // Black and the darkest grey would read as holes in the list: they show in lighter greys.
                if (c.r == 0f && c.g == 0f && c.b == 0f) picture.color = entry.color = new Color(0.136f, 0.136f, 0.136f, 1f);
                else if (c.r == DarkGrey && c.g == DarkGrey && c.b == DarkGrey) picture.color = entry.color = new Color(0.205f, 0.205f, 0.205f, 1f);
                else picture.color = new Color(c.r * 1.2f, c.g * 1.2f, c.b * 1.2f, c.a * 1.2f);
            }
        }
        if (t.ChildCount > 1 && t.GetChild(1).Owner.GetComponent<UiText>() is { } label)
        {
            label.Owner.Name = entry.name;
            label.text = entry.number.ToString(CultureInfo.InvariantCulture);
        }
        // A row template with a third text shows the piece kind by name as well.
        if (t.ChildCount > 2 && t.GetChild(2).Owner.GetComponent<UiText>() is { } title)
            title.LocalizePieceName(DisplayKindOf(entry.name).Replace("(Clone)", "", StringComparison.Ordinal).Trim(), DisplayNameOf(entry.name));
    }

    /// <summary>The base name of an entry key: the text before its colour text.</summary>
    static string DisplayKindOf(string key)
    {
        int colour = key.IndexOf("RGBA(", StringComparison.Ordinal);
        return colour >= 0 ? key[..colour] : key;
    }

    /// <summary>The piece kind of an entry key for people: the colour text dropped, "_" as spaces, "(Clone)" dropped.</summary>
    public static string DisplayNameOf(string key)
    {
        int colour = key.IndexOf("RGBA(", StringComparison.Ordinal);
        string n = colour >= 0 ? key[..colour] : key;
        n = n.Replace("(Clone)", "", StringComparison.Ordinal).Replace('_', ' ').Trim();
        return n == "lastixo" ? "elastic cord" : n;
    }

    /// <summary>The colour text of an entry key: "RGBA(r, g, b, a)" with three decimals.</summary>
    public static string ColourText(Color c) => string.Create(CultureInfo.InvariantCulture,
        $"RGBA({c.r:F3}, {c.g:F3}, {c.b:F3}, {c.a:F3})");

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
