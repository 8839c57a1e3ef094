namespace Kolbex.Core.Rendering;

/// <summary>What a camera clears in its viewport before drawing.</summary>
public enum CameraClear
{
    /// <summary>Colour (to the camera's clear colour) and depth.</summary>
    SolidColor,

    /// <summary>Depth only: draws over what earlier cameras left.</summary>
    Depth,

    /// <summary>Nothing.</summary>
    Nothing,
}
