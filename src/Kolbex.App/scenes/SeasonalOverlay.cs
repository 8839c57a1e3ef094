using Kolbex.Core.Ui;
using Kolbex.Services;
using Kolbex.Viewer;

namespace Kolbex.Scenes;

/// <summary>
/// The winter-holiday theme over the whole user interface: the overlay ("ChristmasOverlay", drawn on top, never
/// catching the pointer) with its switch, the falling snowflakes and the figure that peeks up from the bottom
/// edge now and then; the remote settings service and the remote flag beside it; <see cref="SeasonalTheme"/>
/// shows the overlay while the flag is on.
/// </summary>
public static class SeasonalOverlay
{
    public const int FlakeCount = 40;

    /// <summary>Canvas units the figure rises when it peeks.</summary>
    public const float PeekHeight = 150f;

    public static void Build(NoloGUI gui, string webServer)
    {
        var canvas = gui.Owner.GetComponent<Canvas>()!;
        var overlay = UiFactory.Element(canvas, "ChristmasOverlay");
        overlay.Stretch();
        var group = overlay.AddComponent<UiGroup>();
        group.interactable = false;
        group.blocksPointer = false;
        var script = overlay.AddComponent<Christmas_Mode_Script>();
        script.IsChristmas = false;

        var service = UiFactory.Element(overlay, RemoteSettings.ObjectName).AddComponent<RemoteSettings>();
        service.webServer = webServer;
        var tuning = overlay.AddComponent<RemoteTuningVariables>();

        var snow = UiFactory.Element(overlay, "SnowFlakes");
        snow.Stretch();
        for (int i = 0; i < FlakeCount; i++)
        {
            // the flake's square is a faint halo round a small bright core
            var flake = UiFactory.Panel(snow, "SnowFlake" + i, new Color(1f, 1f, 1f, 0.10f), 20f);
            flake.raycastTarget = false;
            var core = UiFactory.Panel(flake, "Core", new Color(1f, 1f, 1f, 0.80f), 20f);
            core.Rect().anchorMin = new Vector2(0.3f, 0.3f);
            core.Rect().anchorMax = new Vector2(0.7f, 0.7f);
            core.Rect().sizeDelta = Vector2.Zero;
            core.raycastTarget = false;
            var falling = flake.AddComponent<Snowing>();
            falling.SnowFlakes_Parent = snow;
            falling.random = new Random(1000 + i);
        }

        var figure = Figure(overlay);
        var theme = overlay.AddComponent<SeasonalTheme>();
        theme.tuning = tuning;
        theme.overlay = script;
        theme.snow = snow.Owner;
        theme.figure = figure;
        overlay.Transform.SetAsLastSibling();
    }

    /// <summary>A round-faced figure in a red cap and coat with a white beard, waiting below the bottom edge; "peek" brings it up and back.</summary>
    static SceneObject Figure(RectLayout overlay)
    {
        var figure = UiFactory.Element(overlay, "PeekingFigure");
        figure.Place(new Vector2(0, 0), new Vector2(150, 190), new Vector2(150, -200), new Vector2(0.5f, 0f));
        var red = new Color(0.80f, 0.12f, 0.14f, 1f);
        var white = new Color(0.97f, 0.97f, 0.96f, 1f);
        var skin = new Color(0.98f, 0.80f, 0.66f, 1f);
        Part(figure, "Coat", red, 40f, new Vector2(150, 70), new Vector2(0, 0));
        Part(figure, "Face", skin, 42f, new Vector2(84, 84), new Vector2(0, 78));
        Part(figure, "Beard", white, 30f, new Vector2(96, 60), new Vector2(0, 58));
        Part(figure, "Mouth", new Color(0.62f, 0.16f, 0.16f, 1f), 5f, new Vector2(18, 8), new Vector2(0, 92));
        Part(figure, "EyeLeft", new Color(0.12f, 0.12f, 0.16f, 1f), 5f, new Vector2(10, 10), new Vector2(-16, 124));
        Part(figure, "EyeRight", new Color(0.12f, 0.12f, 0.16f, 1f), 5f, new Vector2(10, 10), new Vector2(16, 124));
        Part(figure, "Cap", red, 18f, new Vector2(70, 46), new Vector2(6, 146));
        Part(figure, "Brim", white, 11f, new Vector2(98, 22), new Vector2(0, 140));
        Part(figure, "Bobble", white, 12f, new Vector2(24, 24), new Vector2(42, 176));
        var animator = figure.AddComponent<UiAnimator>();
        animator.Add(new UiAnimState
        {
            name = PlaySantaAnimation.PeekState, duration = 2.4f, offset = (Vector2.Zero, new Vector2(0, PeekHeight)), yoyo = true, ease = Ease.InOutCubic,
        });
        figure.AddComponent<PlaySantaAnimation>();
        return figure.Owner;
    }

    static void Part(RectLayout figure, string name, Color colour, float radius, Vector2 size, Vector2 bottomCentre)
    {
        var part = UiFactory.Panel(figure, name, colour, radius);
        part.raycastTarget = false;
        part.Rect().Place(new Vector2(0.5f, 0f), size, bottomCentre, new Vector2(0.5f, 0f));
    }
}
