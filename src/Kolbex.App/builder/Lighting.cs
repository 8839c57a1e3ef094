namespace Kolbex.Builder;

/// <summary>A light that turns with the main camera.</summary>
public sealed class Lighting : Component
{
    public SceneObject? MainCamera;

    protected override void Tick()
    {
        if (MainCamera.Exists()) Transform.Rotation = MainCamera!.Transform.Rotation;
    }
}
