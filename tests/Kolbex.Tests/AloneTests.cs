namespace Kolbex.Tests;

/// <summary>
/// Tests that measure the whole process (its memory, how long its frames take) run by themselves, after the
/// parallel ones: other tests allocating or computing beside them would be counted as theirs.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneTests
{
    public const string Name = "Alone";
}
