namespace Quillmor.Client.Players;

/// <summary>The card of a player met anywhere but in the chat.</summary>
[Template(PrefabName.PlayerSmpInfoWin)]
public sealed class PlayerSmpInfoWin : PlayerCardWindow<PlayerSmpInfoWin>
{
    protected override Node Layout() => CardLayout();

    protected override void ChoosePort()
    {
        if (!IsOwnCard)
            OceanTradeWin.other_shipping_id = now_data.nAccountID2;
    }
}
