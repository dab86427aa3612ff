namespace Quillmor.Client.Shell;

/// <summary>Says which VIP level something needs. It stays open beneath the windows that its buttons lead to.</summary>
[Template(PrefabName.LackVipWin)]
public sealed class LackVipWin : Window<LackVipWin>
{
    private Label pop_text = null!;

    public void InitialData(string content) => pop_text.Text = content;

    public void OpenVipIntro() => VIPInfoWin.OpenWindow();

    public void OpenRechargeWin() => RechargeWinApple.OpenWindow();

    protected override Node Layout() =>
        Dialog("VIP level too low", DismissPanel, Text(out pop_text).Centered(),
            TextButton("VIP benefits", OpenVipIntro),
            TextButton("Get diamonds", OpenRechargeWin).Diamond(spends: false));
}
