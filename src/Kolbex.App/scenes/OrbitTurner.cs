namespace Kolbex.Scenes;

/// <summary>Sample-scene helper: turns its object around a world pivot about the world up axis and keeps it looking at the pivot.</summary>
public sealed class OrbitTurner : Component
{
    /// <summary>World point turned around and looked at.</summary>
    public Vector3 pivot;

    /// <summary>Turning speed, degrees per second (positive turns clockwise seen from above).</summary>
    public float degreesPerSecond = 20f;

    protected override void Tick()
    {
        Transform.RotateAround(pivot, Vector3.UnitY, degreesPerSecond * Time.DeltaTime);
        Transform.LookAt(pivot);
    }
}
