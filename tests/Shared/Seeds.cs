namespace Quillmor.Tests;

/// <summary>The seeds of a test that tries things at random: 1, or the range in <c>QUILLMOR_SEEDS</c>, such as "1-50".</summary>
internal sealed class Seeds : TheoryData<int>
{
    public Seeds()
    {
        string range = Environment.GetEnvironmentVariable("QUILLMOR_SEEDS") is { Length: > 0 } given ? given : "1";
        int[] ends = [.. range.Split('-').Select(int.Parse)];
        for (int seed = ends[0]; seed <= ends[^1]; seed++)
            Add(seed);
    }
}
