using Kolbex.Fuzz;

namespace Kolbex.Tests.Hardening;

/// <summary>
/// The committed fuzzing corpus (seeds and every crash the fuzzer found, kept once fixed) through the same
/// targets AFL++ runs; a target throws only when a reader breaks its contract.
/// </summary>
public class FuzzCorpusReplayTests
{
    public static TheoryData<string, string> Inputs()
    {
        var data = new TheoryData<string, string>();
        foreach (var target in FuzzTargets.All.Keys)
        {
            var dir = Path.Combine(TestContent.Repository, "fuzz", "corpus", target);
            foreach (var file in Directory.GetFiles(dir).Order(StringComparer.Ordinal))
                data.Add(target, Path.GetFileName(file));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Each_committed_input_keeps_its_target_contract(string target, string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(TestContent.Repository, "fuzz", "corpus", target, file));
        FuzzTargets.All[target](bytes);
    }

    [Fact]
    public void Every_target_has_a_corpus()
    {
        foreach (var target in FuzzTargets.All.Keys)
            Assert.NotEmpty(Directory.GetFiles(Path.Combine(TestContent.Repository, "fuzz", "corpus", target)));
    }
}
