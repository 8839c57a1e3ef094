namespace Kolbex.Viewer;

/// <summary>The "hold the camera" choice: steps do not turn the view towards their piece (the pivot still follows it).</summary>
public partial class NoloGUI
{
    /// <summary>Settings key of the choice: 1 holds the camera, 0 (the default) lets each step turn it.</summary>
    public const string HoldCameraKey = "Instructions_HoldCamera";

    /// <summary>The choice, kept in the settings store and saved at once.</summary>
    public bool HoldCamera
    {
        get => Runtime.Settings.GetInt(HoldCameraKey) == 1;
        set
        {
            Runtime.Settings.SetInt(HoldCameraKey, value ? 1 : 0);
            Runtime.Settings.Save();
            if (value) instrCam?.StopTurn();
        }
    }
}
