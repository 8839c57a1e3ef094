namespace Kolbex.Scenes;

/// <summary>Every scene the program can load, by name. Each feature registers its scene builder here.</summary>
public static class SceneRegistry
{
    public static void RegisterAll(Runtime runtime)
    {
        // Each scene adds one line here: runtime.RegisterScene("Name", SomeScene.Build);
        runtime.RegisterScene(RenderGalleryScene.Name, RenderGalleryScene.Build);
        runtime.RegisterScene(SplashScene.Name, SplashScene.Build);
        runtime.RegisterScene(ViewerScene.Name, ViewerScene.Build);
        runtime.RegisterScene(VelmoScene.Name, VelmoScene.Build);
        runtime.RegisterScene("ui-gallery", UiGalleryScene.Build);
        runtime.RegisterScene(BuilderScene.Name, BuilderScene.Build);
    }
}
