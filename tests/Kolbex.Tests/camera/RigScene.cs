/*
 * Builds a minimal camera scene for the rig tests and keeps its parts for them to drive. The
 * constructor wires a canvas with a NoloGUI, a pivot carrying the instructCameraTarget and a
 * tagged main camera parented to that pivot, then runs one frame. Tests afterwards move the input,
 * run frames on Host and read Rig, Pivot or Camera.
 */
using Kolbex.CameraRig;
using Kolbex.Core.Rendering;
using Kolbex.Viewer;

namespace Kolbex.Tests.CameraRig;

/// <summary>The orbit rig alone: "CameraTarget" with its fake_GO, "mainCam" under it, and a controller for the box.</summary>
internal sealed class RigScene
{
    public const float Dt = 1f / 60f;

    /// <summary>
    /// The box spans -box to +box on each axis, so the default of 100 leaves ample room around the
    /// origin.
    /// </summary>
    public RigScene(bool mobile = false, float box = 100f)
    {
        LogNet.ExpectNoCatalogue(); // a bare controller, over no content
        Host = TestScenes.Host(frameTime: Dt);
        if (mobile) Host.Runtime.Platform = PlatformKind.Mobile;
        var scene = Host.Scene;

        var canvas = scene.CreateObject("Canvas");
        Gui = canvas.AddComponent<NoloGUI>();
        Gui.theMin = new Vector3(-box);
        Gui.theMax = new Vector3(box);

        var pivot = scene.CreateObject("CameraTarget");
        Rig = pivot.AddComponent<instructCameraTarget>();
        Rig.fake_GO = scene.CreateObject("fake_GO");

        var camObject = scene.CreateObject("mainCam", pivot.Transform);
        camObject.Tag = "MainCamera";
        // With the camera a child of the pivot, its negated local z is the viewing distance, here
        // 10.
        camObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        Camera = camObject.AddComponent<Kolbex.Core.Rendering.Camera>();
        Movement = camObject.AddComponent<CameraMovement>();
        Host.Run(1);
    }

    public HeadlessHost Host { get; }
    public NoloGUI Gui { get; }
    public instructCameraTarget Rig { get; }
    public Kolbex.Core.Rendering.Camera Camera { get; }
    public CameraMovement Movement { get; }
    public Transform Pivot => Rig.Transform;
}
