namespace Quillmor.Pilot;

/// <summary>Collects what went wrong at either end, from any thread, apart from what the journey said it expects.</summary>
internal sealed class Problems
{
    private readonly List<string> unexpected = [];
    private readonly Dictionary<string, bool> expected = [];
    private readonly Lock gate = new();

    public void Expect(string fragment)
    {
        lock (gate)
            expected.TryAdd(fragment, false);
    }

    public void Add(string problem)
    {
        lock (gate)
        {
            string[] fragments = [.. expected.Keys.Where(problem.Contains)];
            foreach (string fragment in fragments)
                expected[fragment] = true;
            if (fragments.Length == 0 && !unexpected.Contains(problem))
                unexpected.Add(problem);
        }
    }

    /// <summary>At the journey's end: an expected problem that never came is a problem too.</summary>
    public void AddUnmet()
    {
        lock (gate)
            unexpected.AddRange(expected.Where(each => !each.Value).Select(each => $"The problem \"{each.Key}\" never came"));
    }

    public string[] Take()
    {
        lock (gate)
        {
            string[] taken = [.. unexpected];
            unexpected.Clear();
            return taken;
        }
    }
}
