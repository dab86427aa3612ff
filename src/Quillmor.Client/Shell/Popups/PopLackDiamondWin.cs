/*
 * Leads from a fixed message to the recharge window, dismissing itself first. Opening it is not
 * enough: PopupWindow keeps the content hidden until RevealPanel runs.
 */
namespace Quillmor.Client.Shell;

/// <summary>Says that diamonds are lacking, and offers the store.</summary>
[Template(PrefabName.PopLackDiamondWin)]
public sealed class PopLackDiamondWin : PopupWindow<PopLackDiamondWin>
{
    public void OpenRechargeWin()
    {
        DismissPanel();
        RechargeWinApple.OpenWindow();
    }

    protected override Node Content() =>
        Dialog("Not enough diamonds", DismissPanel, Text("You need more diamonds for this.").Centered(),
            TextButton("Get diamonds", OpenRechargeWin).Diamond(spends: false));
}
