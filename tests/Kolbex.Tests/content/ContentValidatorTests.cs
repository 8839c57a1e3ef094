using Kolbex.ContentTools;

namespace Kolbex.Tests.Content;

public class ContentValidatorTests
{
    [Fact]
    public void CommittedContentHasNoFault()
    {
        var faults = ContentValidator.Validate(TestContent.Root);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20).Select(f => $"{f.Kind} {f.Resource} {f.Message}")));
    }
}
