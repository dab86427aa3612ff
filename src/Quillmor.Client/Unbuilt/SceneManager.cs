namespace Quillmor.Client.Unbuilt;

/// <summary>The main scene's views. Its node tells a re-login from the first login.</summary>
public sealed class SceneManager : Manager<SceneManager>
{
    public void LoginOver() { }
}
