namespace Quillmor.Client.Unbuilt;

/// <summary>The military base.</summary>
public static class MilitaryBaseWin
{
    public static void OpenWindow() { }
}
