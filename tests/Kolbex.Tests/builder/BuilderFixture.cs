using Kolbex.Builder;
using Kolbex.Core.Logging;
using Kolbex.Core.Stores;

namespace Kolbex.Tests.Builder;

/// <summary>Builder sessions over the committed content, sharing one resource store.</summary>
internal static class BuilderFixture
{
    static readonly Lazy<ResourceStore> store = new(() => new ResourceStore(TestContent.Root, new Log { MirrorToStandardError = false }));

    public static BuildSession Session() => BuildSession.Start(TestContent.Root, TestScenes.Log(), store.Value);

    public static Pieces P(this SceneObject piece) => piece.GetComponent<Pieces>()!;

    public static connectors C(this SceneObject piece, int index) => piece.P().connectorsList[index].GetComponent<connectors>()!;

    /// <summary>Clicks, and fails the test when the click is refused.</summary>
    public static void MustClick(this BuildSession s, int piece, int index)
    {
        Assert.True(s.Click(piece, index, out var problem), problem);
    }
}
