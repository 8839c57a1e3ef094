using Kolbex.Core.Ui;

namespace Kolbex.Services;

/// <summary>
/// One snowflake: a square of the overlay that falls under its own gravity from just above the top edge and
/// starts again there, with a new size and fall rate, once it is below −500. Canvas units, y up from the
/// bottom edge. The falling is a small body of its own: velocity grows by gravity × gravity scale each frame.
/// </summary>
public sealed class Snowing : Component
{
    /// <summary>Gravity of the fall, canvas units per second squared (downwards).</summary>
    public const float Gravity = 9.81f * 20f;

    /// <summary>Fastest fall, canvas units per second: the flake's air drag.</summary>
    public const float TerminalSpeed = 260f;

    /// <summary>Not read; the flakes' container in the scene.</summary>
    public RectLayout? SnowFlakes_Parent;

    public Random random = new();
    public float gravityScale = 1f;
    public float velocity;

    protected override void Start() => ResetFlake();

    protected override void Tick()
    {
        if (GetComponent<RectLayout>() is not { } rect) return;
        velocity = MathF.Min(velocity + Gravity * gravityScale * Time.DeltaTime, TerminalSpeed * gravityScale);
        rect.anchoredPosition -= new Vector2(0f, velocity * Time.DeltaTime);
        if (rect.anchoredPosition.Y < -500f) ResetFlake();
    }

    /// <summary>Puts the flake 50 units above the top edge at a random x, with a side of 10 to 39 and a gravity scale of 0.5 to 5, at rest.</summary>
    public void ResetFlake()
    {
        var rect = GetComponent<RectLayout>() ?? AddComponent<RectLayout>();
        var size = rect.Canvas?.Size ?? new Vector2(1280f, 800f);
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = new Vector2((float)random.NextDouble() * size.X, size.Y + 50f);
        float side = random.Next(10, 40);
        rect.sizeDelta = new Vector2(side, side);
        gravityScale = 0.5f + (float)random.NextDouble() * 4.5f;
        velocity = 0f;
    }
}
