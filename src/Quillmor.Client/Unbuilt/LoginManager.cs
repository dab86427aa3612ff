namespace Quillmor.Client.Unbuilt;

/// <summary>The login scene's controller, as far as the updater reaches it.</summary>
public sealed class LoginManager : Component
{
    public static bool canLoadMB { get; set; }

    public static bool enable_login { get; set; }

    public bool atlas_already { get; private set; }

    public void StartLoadAtlas() => atlas_already = true;

    public void ShowCreateCharPanel() { }
    public void EnterCorrectServer(uint nGroupID) { }
}
