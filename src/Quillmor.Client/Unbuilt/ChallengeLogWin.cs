namespace Quillmor.Client.Unbuilt;

/// <summary>The arena's fight log.</summary>
public static class ChallengeLogWin
{
    /// <summary>Rebuilds the rows from the manager's log.</summary>
    public static void InitialData() { }
}
