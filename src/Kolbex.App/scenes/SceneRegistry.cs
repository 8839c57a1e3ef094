namespace Kolbex.Scenes;

/// <summary>Every scene the program can load, by name. Each feature registers its scene builder here.</summary>
public static class SceneRegistry
{
    /// <summary>Registers every scene; the scenes that act on the command line get what it decided.</summary>
    public static void RegisterAll(Runtime runtime, StartOptions options)
    {
        // Each scene adds one line here: runtime.RegisterScene("Name", SomeScene.Build);
        runtime.RegisterScene(RenderGalleryScene.Name, RenderGalleryScene.Build);
        runtime.RegisterScene(SplashScene.Name, scene => SplashScene.Build(scene, options));
        runtime.RegisterScene(ViewerScene.Name, scene => ViewerScene.Build(scene, options));
        runtime.RegisterScene(VelmoScene.Name, VelmoScene.Build);
        runtime.RegisterScene("ui-gallery", UiGalleryScene.Build);
        runtime.RegisterScene(BuilderScene.Name, BuilderScene.Build);
    }
}
