namespace Quillmor.Client.Unbuilt;

/// <summary>The pending-request overlay, as far as the connection calls in.</summary>
public sealed class LoadingManager : Manager<LoadingManager>
{
    public void AddLoadingCmd(GAME_MSG nCmd) { }
    public void HideLoading() { }
    public void LoginRemoveInitialData(GAME_MSG nCmd) { }
    public void CheckCmdReturn(GAME_MSG nCmd) { }
}
