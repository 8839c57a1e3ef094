using Kolbex.Viewer;

namespace Kolbex.Tests.Model;

/// <summary>The viewer scene with a model text loaded from a temporary file, as a model button loads it.</summary>
internal sealed class ViewerFixture : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("kolbex-model-").FullName;

    public ViewerFixture() => Host = TestScenes.Viewer();

    public HeadlessHost Host { get; }
    public NoloGUI Gui => Host.Gui();
    public Scene Scene => Host.Scene;

    /// <summary>Writes the text to a file, opens it and lets the measuring run (0.2 s later).</summary>
    public ViewerFixture Load(string text, string fileName = "fixture.txt", bool measure = true)
    {
        var path = Path.Combine(folder, fileName);
        File.WriteAllText(path, text);
        Gui.OpenModel(path);
        if (measure) Host.RunSeconds(0.3f);
        return this;
    }

    public SceneObject[] Pieces => Scene.FindAllWithTag("Piece");

    public SceneObject Piece(string baseName) =>
        Pieces.First(p => p.Name.StartsWith(baseName + "#", StringComparison.Ordinal));

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
