namespace Quillmor.Client.Unbuilt;

/// <summary>The alliance's challenges: the main window's button and the log's filter that lead to them.</summary>
public static class AllianceChallenge
{
    /// <summary>Whether they are shown.</summary>
    public static bool IsOpen => false;
}
