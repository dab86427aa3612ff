namespace Quillmor.Client.Friends;

/// <summary>One friend: mail, a whisper in the chat, or the end of the friendship, which asks nothing.</summary>
[Template(PrefabName.FriendMemberWin)]
public sealed class FriendMemberWin : Window<FriendMemberWin>
{
    private Label name_label = null!, force_label = null!, guild_name_label = null!;

    public FriendUnit now_unit { get; private set; }

    public void InitialData(FriendUnit sFriendUnit)
    {
        now_unit = sFriendUnit;
        name_label.Text = TitleOf(sFriendUnit);
        force_label.Text = KelCmn.GetNumStr(sFriendUnit.nTotalArmyForce8);
        guild_name_label.Text = sFriendUnit.szGuildName10.ToText();
    }

    public void WriteEmail() => KelCmn.WritePrivateMail(now_unit.szName3.ToText());

    public void DeleteFriend() => FriendManager.instance.DeleteFriend(now_unit.nAccountID1);

    /// <summary>Closes both windows and turns the chat to its private tab with the friend.</summary>
    public void WhisperFriend()
    {
        DismissPanel();
        FriendWin.Opened?.DismissPanel();
        ChatManager.instance.OpenChatWin();
        ChatManager.instance.TalkTo(now_unit.nAccountID1, now_unit.szName3.ToText());
    }

    /// <summary>The name with its level after it: "Ingrid (Lv3)".</summary>
    private static string TitleOf(FriendUnit friend) => $"{friend.szName3.ToText()} (Lv{friend.nLevel4})";

    protected override Node Layout() =>
        Dialog(Title(out name_label).Clipped(), DismissPanel,
            Column(
                StatRow("Total force", out force_label, icon: "army_icon"),
                StatRow("Alliance", out guild_name_label, icon: "alliance_icon")).Spaced(4),
            TextButton("Mail", WriteEmail).WithIcon("mail_icon"),
            TextButton("Whisper", WhisperFriend).WithIcon("chat_icon"),
            TextButton("Delete", DeleteFriend).Danger().WithIcon("trash_icon"));
}
