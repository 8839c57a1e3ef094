namespace Kolbex.Scenes;

/// <summary>Decodes the viewer's pictures a few per frame while the splash is on screen.</summary>
public class PictureWarmer : Component
{
    /// <summary>Pictures decoded per frame tick.</summary>
    public int perFrame = 12;

    protected override void Tick()
    {
        if (PictureSets.Warm(Resources, PictureSets.ViewerFolders, perFrame) == 0) Enabled = false;
    }
}
