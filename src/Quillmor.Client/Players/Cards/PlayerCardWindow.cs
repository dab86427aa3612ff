namespace Quillmor.Client.Players;

/// <summary>A player's small card, with the ways to get in touch.</summary>
public abstract class PlayerCardWindow<T> : Window<T> where T : PlayerCardWindow<T>
{
    private const int ButtonsInARow = 3;

    private Label char_name_label = null!, guild_name_label = null!, force_label = null!;
    private PushButton mail_btn = null!, guild_btn = null!, friend_btn = null!;

    protected STC_GAMECMD_GET_PLAYER_CARD_T now_data { get; private set; }

    protected bool IsOwnCard => now_data.nAccountID2 == CommonData.player_online_info.AccountID;

    public virtual void InitialData(STC_GAMECMD_GET_PLAYER_CARD_T card)
    {
        now_data = card;
        // Every card, the player's own too, shows the record that its reply gave when it was asked for.
        char_name_label.Text = KelCmn.GetLevelStr(card.szName4.ToText(), card.nLevel5);
        force_label.Text = KelCmn.GetNumStr(card.nArmyForce9);
        guild_name_label.Text = card.szGuildName12.ToText();
        mail_btn.Enabled = !IsOwnCard;
        friend_btn.Node.Active = !IsOwnCard;
        guild_btn.Node.Active = card.nGuildID10 != 0;
    }

    /// <summary>Tells the trading window whose port to show.</summary>
    protected abstract void ChoosePort();

    /// <summary>The card's facts over its buttons, which stand three to a row so that all of them fit its width.</summary>
    /// <param name="buttons">Those that follow the mail button.</param>
    protected Node CardLayout(params ReadOnlySpan<Node> buttons) =>
        Dialog(Title(out char_name_label).Clipped(), DismissPanel,
            Column(
                Table(2,
                    Fact("alliance_icon", "Alliance", Strong(out guild_name_label).Clipped()),
                    Fact("army_icon", "Force", Strong(out force_label).Lines(1))),
                Table(ButtonsInARow,
                [
                    TextButton(out mail_btn, "Mail", WriteEmail).WithIcon("mail_icon"),
                    .. buttons,
                    TextButton(out guild_btn, "Alliance", OpenGuildInfoWin).WithIcon("alliance_icon"),
                    TextButton(out friend_btn, "Add friend", AddFriend).WithIcon("friend_icon"),
                    TextButton("Port", LoadGoods).WithIcon("share_icon"),
                ])).Spaced(Theme.Margin));

    private static Node Fact(string icon, string name, params ReadOnlySpan<Node> value) =>
        CardRow(Icon(icon), Column([Caption(name), .. value]).Spaced(1).Growing());

    private void WriteEmail() => KelCmn.WritePrivateMail(now_data.szName4.ToText());

    private void OpenGuildInfoWin() => GuildManager.instance.ShowGuildDetailWin(now_data.nGuildID10);

    private void AddFriend()
    {
        SNSWin.account_id = now_data.nAccountID2;
        SNSWin.OpenWindow();
    }

    private void LoadGoods()
    {
        DismissPanel();
        ChoosePort();
        OceanTradeWin.OpenWindow();
    }
}
