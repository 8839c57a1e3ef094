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
            new("rubber_band(Clone)", (scene, gui) => Band(scene, gui, BandBrown)),
            new("lastixo", (scene, gui) => Band(scene, gui, new Color(0.2f, 0.55f, 0.95f, 1f))),
            new("rope(Clone)", Rope),
        };
        var subjects = names.Where(n => special.All(s => s.FileName != n))
            .Select(n => new PictureSubject(n, (scene, _) => Piece(scene, n))).ToList();
        subjects.AddRange(special);
        return subjects;
    });

    /// <summary>Pieces whose working face looks along +x or +z, away from the camera: their picture is turned to show that face.</summary>
    static readonly HashSet<string> FaceForward = new(StringComparer.Ordinal) { "ColorSensor", "Ultrasonic", "Accelerometer", "TouchSensor", "crownGear" };

    static readonly Color BandBrown = new(0.55f, 0.3f, 0.2f, 1f);

    /// <summary>A copy of the piece template of that name; tinted slot 0 for the coloured variants.</summary>
    static IReadOnlyList<SceneObject> Piece(Scene scene, string templateName, Color? tint = null)
    {
        var library = scene.Find("GeneralScripts")?.GetComponent<Model.instructSTARTUP>();
        var template = library?.PiecesLibrary.FirstOrDefault(t => t.Name == templateName);
        if (template is null) return [];
        var copy = scene.Instantiate(template);
        copy.Name = templateName + "#picture";
        copy.SetActive(true);
        if (FaceForward.Contains(templateName)) copy.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        if (tint is { } c && copy.GetComponent<MeshRenderer>() is { } r) r.material.color = c;
        return [copy];
    }

    /// <summary>
    /// A loose rubber band lying flat: a closed, slightly squashed loop of thin strands, as it looks in the box
    /// (the stretched band of a model, two strands with clips at its posts, read as a paper clip).
    /// </summary>
    static IReadOnlyList<SceneObject> Band(Scene scene, NoloGUI gui, Color colour) =>
        Loop(scene, gui.ropePrefab, "BandPicture", 28, t => new Vector3(1.25f * MathF.Cos(t) + 0.12f * MathF.Cos(3 * t), 0.04f * MathF.Sin(2 * t),
            0.8f * MathF.Sin(t) + 0.1f * MathF.Sin(2 * t)), new Vector3(0.55f, 0.3f, 1f), colour);

    /// <summary>A coil of rope: three turns lying on each other.</summary>
    static IReadOnlyList<SceneObject> Rope(Scene scene, NoloGUI gui) =>
        Loop(scene, gui.ropePrefab, "RopePicture", 42, t => new Vector3(MathF.Cos(3 * t) * (1.1f - 0.06f * t), 0.13f * t, MathF.Sin(3 * t) * (1.1f - 0.06f * t)),
            Vector3.One, null);

    /// <summary>Segments of the rope template along a closed path of <paramref name="segments"/> legs (t from 0 to 2π).</summary>
    static IReadOnlyList<SceneObject> Loop(Scene scene, SceneObject? template, string name, int segments, Func<float, Vector3> path, Vector3 thickness, Color? colour)
    {
        if (!template.Exists()) return [];
        var parent = scene.CreateObject(name);
        for (int i = 0; i < segments; i++)
        {
            var p = path(i * MathF.Tau / segments);
            var q = path((i + 1) * MathF.Tau / segments);
            var s = scene.Instantiate(template!);
            s.Transform.SetParent(parent.Transform, false);
            s.Transform.Position = p;
            s.Transform.LookAt(q);
            s.Transform.LocalScale = new Vector3(thickness.X, thickness.Y, Vector3.Distance(p, q) * thickness.Z);
            s.SetActive(true);
            if (colour is { } c)
                foreach (var r in s.GetComponentsInChildren<MeshRenderer>()) r.material.color = c;
        }
        return [parent];
    }
}
