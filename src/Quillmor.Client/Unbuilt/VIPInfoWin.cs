namespace Quillmor.Client.Unbuilt;

/// <summary>The benefits of the VIP levels.</summary>
public static class VIPInfoWin
{
    public static void OpenWindow() => NotOpenYet.Show("The VIP lounge");
}
