using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Authoring;

/// <summary>
/// Wires the step maker into the viewer scene: the off-screen camera rides on the camera rig (under a frame the
/// tool scales to the model), its first child is the light of the step pictures, the "CreatingPDFPanel" gets
/// its progress slider as second child, and the authoring panel with its menu entry is built.
/// </summary>
public static class StepMakerSetup
{
    /// <summary>Vertical field of view of the off-screen camera, degrees.</summary>
    public const float VirtuaFieldOfView = 34f;

    public static void Build(Scene scene, NoloGUI gui, bool openPanel)
    {
        if (gui.virtuaCamera is { } camera && scene.Find("CameraTarget") is { } pivot)
        {
            var frame = scene.CreateObject("virtuaFrame", pivot.Transform);
            camera.Transform.SetParent(frame.Transform, false);
            camera.Transform.LocalRotation = Quaternion.Identity;
            camera.fieldOfView = VirtuaFieldOfView;
            BuildStepLight(scene, camera);
            camera.Owner.SetActive(false);
        }
        if (gui.CreatingPDFPanel is { } panel) BuildProgress(panel);
        AuthoringPanel.Build(scene, gui, openPanel);
    }

    /// <summary>
    /// A light that rides with the camera, a little above and to the left of it, brighter than the scene's light
    /// so that it is the one used while it is on: every step picture is lit the same way, whichever way the rig
    /// looks. The square pictures keep the scene's light.
    /// </summary>
    static void BuildStepLight(Scene scene, Camera camera)
    {
        var light = scene.CreateObject("StepLight", camera.Transform);
        light.Transform.LocalEulerAngles = new Vector3(38f, 28f, 0f);
        var l = light.AddComponent<Light>();
        l.intensity = 1.1f;
    }

    /// <summary>The second child of the panel: a bar that holds the progress slider (steps done of all).</summary>
    static void BuildProgress(SceneObject panel)
    {
        var holder = UiFactory.Element(panel.Transform, "Progress");
        holder.Place(new Vector2(0.5f, 0.5f), new Vector2(472, Theme.SliderHeight), new Vector2(0, -40));
        var slider = UiFactory.Slider(holder, 0f, 1f, 0f, wholeNumbers: true, name: "ProgressSlider");
        slider.Rect().Stretch();
        slider.interactable = false;
    }
}
