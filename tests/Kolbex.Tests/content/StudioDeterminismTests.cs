/*
 * Generates the studio's content twice into separate temporary folders and compares the runs byte
 * by byte with each other and with the committed content.
 */
using Kolbex.ContentStudio;

namespace Kolbex.Tests.Content;

public class StudioDeterminismTests
{
    [Fact]
    public void TwoRunsWriteByteIdenticalFilesAndMatchTheCommittedContent()
    {
        string a = Path.Combine(Path.GetTempPath(), "kolbex-studio-a-" + Guid.NewGuid().ToString("N"));
        string b = Path.Combine(Path.GetTempPath(), "kolbex-studio-b-" + Guid.NewGuid().ToString("N"));
        try
        {
            Studio.Generate(a);
            Studio.Generate(b);
            var filesA = Files(a);
            Assert.Equal(filesA, Files(b));
            // Two empty runs would also be equal, so a minimum count shows that content was really
            // written.
            Assert.True(filesA.Count > 500);
            foreach (string rel in filesA)
            {
                byte[] bytes = File.ReadAllBytes(Path.Combine(a, rel));
                Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(b, rel))), rel + " differs between runs");
                string committed = Path.Combine(TestContent.Root, rel);
                // The check starts from the generated files; a committed file that the studio does
                // not write is not looked at.
                Assert.True(File.Exists(committed) && bytes.AsSpan().SequenceEqual(File.ReadAllBytes(committed)),
                    rel + " differs from the committed content: run the studio again");
            }
        }
        finally
        {
            // A run that threw early may not have created its folder.
            foreach (string d in new[] { a, b }) if (Directory.Exists(d)) Directory.Delete(d, true);
        }
    }

    static List<string> Files(string root) =>
        Directory.GetFiles(root, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(root, f)).Order(StringComparer.Ordinal).ToList();
}
