namespace Kolbex.CameraRig;

/// <summary>
/// How a model is framed when it opens: the ball about the model's centre that holds the drawn boxes of its
/// near pieces is fitted into the free part of the window, with room around it, at a natural lens. A model too
/// big for the widest lens from the usual distance moves the camera back instead; a model that draws nothing,
/// or sits at one point, gets the default lens.
/// </summary>
public static class ModelFraming
{
    /// <summary>Usual distance of the camera from the pivot, scene units.</summary>
    public const float ViewDistance = 10f;

    /// <summary>Narrowest and widest vertical field of view chosen for a model, and the default, degrees.</summary>
    public const float MinViewAngle = 12f, MaxViewAngle = 50f, DefaultViewAngle = 35f;

    /// <summary>Farthest the camera is pulled back for a large model, scene units.</summary>
    public const float FarthestViewDistance = 135f;

    /// <summary>Room left around the model: its ball fills at most this share of the free area's shorter side.</summary>
    public const float Fill = 0.85f;

    /// <summary>
    /// The vertical field of view (degrees) and the camera distance (scene units) for a ball of the given radius
    /// seen at the pivot. <paramref name="share"/> is the free area's share of the window (width, height) and
    /// <paramref name="aspect"/> the window's width over height.
    /// </summary>
    public static (float Angle, float Distance) For(float radius, Vector2 share, float aspect)
    {
        if (!(radius > 1e-4f) || !float.IsFinite(radius)) return (DefaultViewAngle, ViewDistance);
        float across = Across(share, aspect);
        float widest = MathF.Tan(MaxViewAngle * MathF.PI / 360f) * across;
        // the ball seen from distance d reaches tan(asin(r / d)) of the way off the axis
        float distance = ViewDistance;
        // pulled back, the ball fits the widest lens exactly (or, at the farthest distance, would need a wider one)
        if (radius >= distance * 0.999f || Reach(radius, distance) > widest)
            return (MaxViewAngle, MathF.Min(radius / MathF.Sin(MathF.Atan(widest)), FarthestViewDistance));
        float half = MathF.Atan(Reach(radius, distance) / across);
        return (Math.Clamp(2f * half * 180f / MathF.PI, MinViewAngle, MaxViewAngle), distance);
    }

    /// <summary>
    /// How much of the vertical half-extent of the view the model's ball may fill: the free area's shorter side
    /// (its height, or its width through the window's aspect), with the room left around it.
    /// </summary>
    public static float Across(Vector2 share, float aspect) =>
        MathF.Max(1e-3f, MathF.Min(share.Y, share.X * MathF.Max(aspect, 1e-3f))) * Fill;

    static float Reach(float radius, float distance)
    {
        float s = MathF.Min(radius / distance, 0.999f);
        return s / MathF.Sqrt(1f - s * s);
    }
}
