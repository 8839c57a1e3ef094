using Kolbex.Core.Rendering;
using Kolbex.Viewer;

namespace Kolbex.Content;

/// <summary>The piece pictures: one per piece of "Configs/newPiecesList", plus the coloured and special ones.</summary>
public static class PiecePictures
{
    /// <summary>The pieces of "Configs/newPiecesList" and the pictures the parts list and the steps add to them.</summary>
    public static PictureSet Set() => new("pieces", "PieceImages/", resources =>
    {
        var names = new List<string>();
        foreach (var line in (resources.LoadText("Configs/newPiecesList") ?? "").Split('\n'))
        {
            string name = line.Split(';')[0].Trim();
            if (name.Length > 0 && !names.Contains(name)) names.Add(name);
        }
        var special = new List<PictureSubject>
        {
            new("KatoMiniBlue", (scene, _) => Piece(scene, "KatoMini", new Color(0.16f, 0.42f, 0.92f, 1f))),
            new("rubber_band(Clone)", (scene, gui) => Copy(scene, gui.RubberBandPrefab)),
            new("lastixo", (scene, gui) => Copy(scene, gui.RubberBandPrefab, new Color(0.2f, 0.55f, 0.95f, 1f))),
            new("rope(Clone)", Rope),
        };
        var subjects = names.Where(n => special.All(s => s.FileName != n))
            .Select(n => new PictureSubject(n, (scene, _) => Piece(scene, n))).ToList();
        subjects.AddRange(special);
        return subjects;
    });

    /// <summary>A copy of the piece template of that name; tinted slot 0 for the coloured variants.</summary>
    static IReadOnlyList<SceneObject> Piece(Scene scene, string templateName, Color? tint = null)
    {
        var library = scene.Find("GeneralScripts")?.GetComponent<Model.instructSTARTUP>();
        var template = library?.PiecesLibrary.FirstOrDefault(t => t.Name == templateName);
        if (template is null) return [];
        var copy = scene.Instantiate(template);
        copy.Name = templateName + "#picture";
        copy.SetActive(true);
        if (tint is { } c && copy.GetComponent<MeshRenderer>() is { } r) r.material.color = c;
        return [copy];
    }

    static IReadOnlyList<SceneObject> Copy(Scene scene, SceneObject? template, Color? tint = null)
    {
        if (!template.Exists()) return [];
        var copy = scene.Instantiate(template!);
        copy.Transform.SetParent(null, true);
        copy.SetActive(true);
        // A rubber band template carries every end size; the picture shows the medium one.
        HideVariants(copy.Transform);
        if (tint is { } c)
            foreach (var r in copy.GetComponentsInChildren<MeshRenderer>()) r.material.color = c;
        return [copy];
    }

    static void HideVariants(Transform t)
    {
        foreach (var child in t.Children)
        {
            if (child.Name.StartsWith("endSmall", StringComparison.Ordinal) || child.Name.StartsWith("endLarge", StringComparison.Ordinal))
                child.Owner.SetActive(false);
            HideVariants(child);
        }
    }

    /// <summary>A short loop of rope segments.</summary>
    static IReadOnlyList<SceneObject> Rope(Scene scene, NoloGUI gui)
    {
        if (!gui.ropePrefab.Exists()) return [];
        var parent = scene.CreateObject("RopePicture");
        const int Segments = 14;
        for (int i = 0; i < Segments; i++)
        {
            float a = i * MathF.Tau / Segments, b = (i + 1) * MathF.Tau / Segments;
            var p = new Vector3(MathF.Cos(a), 0.25f * MathF.Sin(2 * a), MathF.Sin(a)) * 1.2f;
            var q = new Vector3(MathF.Cos(b), 0.25f * MathF.Sin(2 * b), MathF.Sin(b)) * 1.2f;
            var s = scene.Instantiate(gui.ropePrefab!);
            s.Transform.SetParent(parent.Transform, false);
            s.Transform.Position = p;
            s.Transform.LookAt(q);
            s.Transform.LocalScale = new Vector3(1f, 1f, Vector3.Distance(p, q));
            s.SetActive(true);
        }
        return [parent];
    }
}
