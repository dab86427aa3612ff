/*
 * Shows one member and offers mail, friendship, expulsion and a change of post. InitialData keeps
 * the record, fills the labels, checks the tab of the member's present post, and lets RefreshUI
 * turn the player's rights into visible and enabled controls. SavePost later reads the choice back
 * from the tabs and asks for confirmation; a handover then goes to the manager by name, while an
 * appointment or expulsion goes by account.
 */
using static Quillmor.Core.Protocol.CMNCMD.GuildPost;

namespace Quillmor.Client.Alliance;

/// <summary>
/// One member, and what the player's post lets them do about that member. The post is a switch only where the player may
/// change it, and else a plain line.
/// </summary>
[Template(PrefabName.GuildMemberWin)]
public sealed class GuildMemberWin : Window<GuildMemberWin>
{
    private const string ChiefPost = "Chief", DeputyPost = "Vice chief", MemberPost = "Member";

    private Sprite post_icon = null!;
    private Label member_name_label = null!, dev_label = null!, post_label = null!;
    private Node post_switch = null!;
    private Checkbox chief_tab = null!, deputy_tab = null!, member_tab = null!;
    private PushButton mail_btn = null!, fire_btn = null!, save_btn = null!, add_friend_btn = null!;
    private GuildMemberUnit now_member_unit;

    private static GuildManager Manager => GuildManager.instance;

    public void InitialData(GuildMemberUnit sMemberInfo)
    {
        now_member_unit = sMemberInfo;
        member_name_label.Text = sMemberInfo.szName3.ToText();
        dev_label.Text = $"{sMemberInfo.nDev5}";
        post_icon.SpriteName = GuildMemberItem.IconOf(sMemberInfo.nPosition4);
        var tab = sMemberInfo.nPosition4 switch
        {
            guild_position_chief => chief_tab,
            guild_position_vice_chief => deputy_tab,
            _ => member_tab,
        };
        // SavePost takes the new post from the tabs, so they have to start on the present one; a
        // save without a change is then recognised as such.
        tab.Checked = true;
        post_label.Text = tab == chief_tab ? ChiefPost : tab == deputy_tab ? DeputyPost : MemberPost;
        RefreshUI(Manager.Rights);
    }

    protected override Node Layout() =>
        Dialog(Title(out member_name_label).Clipped(), DismissPanel,
            Column(
                CardRow(Icon(out post_icon, size: 28), StatRow("Contribution", out dev_label).Growing()),
                Row(Heading("Post"), Text(out post_label).Lines(1)).Spaced(8),
                Row(Tabs(null, Tab(out chief_tab, ChiefPost), Tab(out deputy_tab, DeputyPost), Tab(out member_tab, MemberPost))
                        .Growing(),
                    TextButton(out save_btn, "Save", SavePost)).Keep(out post_switch).Hidden()).Spaced(6),
            TextButton(out mail_btn, "Mail", WriteEmail).WithIcon("mail_icon"),
            TextButton(out add_friend_btn, "Add friend", AddFriend),
            TextButton(out fire_btn, "Expel", FireFromGuild).Danger());

    /// <summary>
    /// The order matters: the tabs are enabled from the rights first, the switch looks at the tabs,
    /// and the plain label looks at the switch. A player who may only appoint deputies sees the
    /// switch with the chief tab disabled. On the player's own record the switch and the friend
    /// button are hidden, and mail and expulsion are disabled.
    /// </summary>
    private void RefreshUI(GuildRight sGuildRight)
    {
        bool isOther = now_member_unit.nAccountID1 != CommonData.player_online_info.AccountID;
        chief_tab.Enabled = sGuildRight.Abdicate != 0;
        deputy_tab.Enabled = member_tab.Enabled = sGuildRight.AppointDeputy != 0;
        post_switch.Active = save_btn.Visible = isOther && (chief_tab.Enabled || deputy_tab.Enabled);
        post_label.Node.Active = !post_switch.Active;
        mail_btn.Enabled = isOther;
        add_friend_btn.Visible = isOther;
        // A lower post value outranks a higher one. The comparison is strict, so members of equal
        // post cannot expel each other.
        fire_btn.Enabled = isOther && sGuildRight.Fire == 1 && Manager.my_guild_info.nSelfPosition13 < now_member_unit.nPosition4;
    }

    /// <summary>
    /// The chief tab means giving up the player's own post, so it has its own question and request;
    /// the other two tabs share SureSavePost.
    /// </summary>
    private void SavePost()
    {
        if (!chief_tab.Checked)
            KelCmn.Confirm(MB_TEXT.SURE_SET_GUILD_POST, SureSavePost);
        else if (Manager.Rights.Abdicate == 1)
            KelCmn.Confirm(MB_TEXT.SURE_ABDICATE_CHIEF, () => Manager.AbdicateChief(now_member_unit.szName3));
    }

    private void SureSavePost()
    {
        // SavePost has already ruled out the chief tab, so an unchecked deputy tab can only mean a
        // plain member.
        var post = deputy_tab.Checked ? guild_position_vice_chief : guild_position_member;
        // An unchanged post closes the window without a request.
        if (post == now_member_unit.nPosition4)
            DismissPanel();
        else
            Manager.SetPost(now_member_unit.nAccountID1, post);
    }

    private void FireFromGuild() =>
        KelCmn.Confirm(MB_TEXT.SURE_FIRE_MEMBER, () => Manager.FireFromGuild(now_member_unit.nAccountID1));

    private void WriteEmail() => KelCmn.WritePrivateMail(now_member_unit.szName3.ToText());

    private void AddFriend()
    {
        // OpenWindow takes no argument, so the member's id travels in this static field and is set
        // before the window opens.
        SNSWin.account_id = now_member_unit.nAccountID1;
        SNSWin.OpenWindow();
    }
}
