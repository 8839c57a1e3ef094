using Kolbex.Core.Gui;
using Kolbex.Core.Rendering;

namespace Kolbex.Builder;

/// <summary>
/// The mini window's camera "miniCam": shows the new piece, which sits under its first child, and turns and
/// zooms it under the mouse. The turn rates are kept between drags, so the piece keeps turning at the last rate
/// while the button is held.
/// </summary>
public sealed class miniCam : Component
{
    public float xSpeed = 250f, ySpeed = 120f;
    /// <summary>Zoom step per pass of wheel movement.</summary>
    public float step = 0.2f;
    public float x, y;
    public GuiSkin? Skin;

    protected override void Gui()
    {
        var gui = Kolbex.Core.Gui.Gui.For(Runtime);
        var skin = gui.Skin;
        if (Skin is not null) gui.Skin = Skin;
        gui.Label(new Rect(185, Input.ScreenSize.Y - 20, 150, 20), "Mini-Cam");
        gui.Skin = skin;
    }

    /// <summary>Turn and zoom under the pointer, once a frame (so the speed does not depend on how often the interface is drawn).</summary>
    protected override void Tick()
    {
        if (GetComponent<Camera>() is not { } cam || !MiniWindow.Contains(cam, Input) || Transform.ChildCount == 0) return;
        var holder = Transform.GetChild(0);
        float dt = Time.DeltaTime;
        if (Input.GetButton("Rotate"))
        {
            x += Input.GetAxis("Mouse X") * xSpeed * 0.02f;
            y -= Input.GetAxis("Mouse Y") * ySpeed * 0.02f;
            foreach (var child in holder.Children.ToArray())
            {
                child.Rotate(Vector3.UnitX, -y * dt, Space.Self);
                child.Rotate(Vector3.UnitY, -x * dt, Space.Self);
            }
        }
        float wheel = Input.GetAxis("Mouse ScrollWheel");
        if (wheel < 0f) holder.LocalPosition -= new Vector3(0f, 0f, step);
        else if (wheel > 0f) holder.LocalPosition += new Vector3(0f, 0f, step);
    }
}
