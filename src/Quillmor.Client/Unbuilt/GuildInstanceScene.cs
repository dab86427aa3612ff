namespace Quillmor.Client.Unbuilt;

/// <summary>The stages of the alliance's instance.</summary>
public static class GuildInstanceScene
{
    public static void OpenWindow() => NotOpenYet.Show("The alliance challenge");
}
