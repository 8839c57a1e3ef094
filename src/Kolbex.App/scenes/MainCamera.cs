using Kolbex.Core.Rendering;

namespace Kolbex.Scenes;

/// <summary>The main camera of the viewer and of the free-build scene: "mainCam" under the rig's pivot, on its negative z axis.</summary>
internal static class MainCamera
{
    /// <summary>Makes the camera at that distance from the pivot, drawing out to <paramref name="farClip"/> over the light backdrop.</summary>
    public static Camera Build(Scene scene, Transform pivot, float distance, float farClip)
    {
        var cam = scene.CreateObject("mainCam", pivot);
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.LocalPosition = new Vector3(0f, 0f, -distance);
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = farClip;
        camera.clearColor = new Color(0.80f, 0.84f, 0.89f, 1f);
        return camera;
    }
}
