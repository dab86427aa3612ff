namespace Quillmor.Client.Shell;

/// <summary>The client is ahead of the server, which is being updated. Closing the notice quits the game.</summary>
[Template(nameof(MaintainWin))]
public sealed class MaintainWin : PopupWindow<MaintainWin>
{
    protected override float? FixedDepth => PopupDepth.Fatal;

    public override void DismissPanel() => Stage.Quit();

    protected override Node Content() =>
        Dialog("Maintenance", onClose: null,
            Text("The server is in dry dock for maintenance. Please come back a little later.").Centered(),
            TextButton("Quit", DismissPanel));
}

/// <summary>The server no longer admits this version of the client.</summary>
[Template(nameof(NewVersionWin))]
public sealed class NewVersionWin : PopupWindow<NewVersionWin>
{
    protected override float? FixedDepth => PopupDepth.Fatal;

    protected override bool IsKept => true;

    public void QuitGame() => Stage.Quit();

    protected override Node Content() =>
        Dialog("New version needed", DismissPanel,
            Text("This version is no longer supported. Please quit and start the game again to update it.").Centered(),
            TextButton("Quit", QuitGame));
}

/// <summary>Offers an update, and stays while the browser opens its page.</summary>
public abstract class UpdateNotice<T>(string title, string text) : PopupWindow<T> where T : UpdateNotice<T>
{
    protected override bool IsKept => true;

    public void OpenRenewURL() => PlayerInfoManager.OpenAppUrlForJump();

    protected override Node Content() =>
        Dialog(title, DismissPanel, Text(text).Centered(), TextButton("Get the update", OpenRenewURL));
}

/// <summary>The game has been replaced by a new application.</summary>
[Template(nameof(RenewAppWin))]
public sealed class RenewAppWin() : UpdateNotice<RenewAppWin>(
    "Quillmor has moved", "The game goes on in a new application. Download it to keep your command.");

/// <summary>The client's major version is behind.</summary>
[Template(nameof(RenewVersionWin))]
public sealed class RenewVersionWin() : UpdateNotice<RenewVersionWin>(
    "Update required", "A new version of Quillmor is out. Please update the game to go on playing.");

/// <summary>The client's minor version is behind.</summary>
[Template(nameof(RenewLittleVersionWin))]
public sealed class RenewLittleVersionWin() : UpdateNotice<RenewLittleVersionWin>(
    "Update available", "A small update with fixes and improvements is ready for you.");
