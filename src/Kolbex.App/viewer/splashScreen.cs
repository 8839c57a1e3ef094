using System.Collections;

namespace Kolbex.Viewer;

/// <summary>
/// The only component of the first scene: switches vertical sync off, asks for 60 frames per second,
/// waits 2 s and loads the scene that follows in the build order (the viewer).
/// </summary>
public class splashScreen : Component
{
    /// <summary>Seconds the splash stays on screen.</summary>
    public float waitSeconds = 2f;

    /// <summary>The scene that follows the splash in the build order.</summary>
    public string nextScene = "Viewer";

    protected override void Start()
    {
        Time.VSyncCount = 0;
        Time.TargetFrameRate = 60;
        StartTask(LoadNext());
    }

    IEnumerator LoadNext()
    {
        yield return new WaitSeconds(waitSeconds);
        Runtime.LoadScene(nextScene);
    }
}
