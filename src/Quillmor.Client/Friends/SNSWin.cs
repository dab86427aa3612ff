namespace Quillmor.Client.Friends;

/// <summary>Asks a player to be friends, or blocks them. It closes at once; the answer comes as a prompt.</summary>
[Template(PrefabName.SNSWin)]
public sealed class SNSWin : Window<SNSWin>
{
    /// <summary>Whom the pop-up is about; its opener sets it first.</summary>
    public static ulong account_id { get; set; }

    public void AddFriend()
    {
        FriendManager.instance.AddFriend(account_id);
        DismissPanel();
    }

    public void AddBlackList()
    {
        FriendManager.instance.AddBlackList(account_id);
        DismissPanel();
    }

    protected override Node Layout() =>
        Dialog("Friends", DismissPanel,
            Paragraph("Ask this commander to be your friend, or block them: you will no longer see their chat or get their mail."),
            TextButton("Block", AddBlackList).Danger().WithIcon("block_icon"),
            TextButton("Add friend", AddFriend).WithIcon("friend_icon"));
}
