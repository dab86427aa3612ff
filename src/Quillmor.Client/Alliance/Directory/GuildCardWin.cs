/*
 * Shows one alliance's card and offers a mail to its chief and a button that applies or withdraws
 * the application. InitialData stores the card, and both buttons read their alliance ID or chief's
 * name from it, so it has to run before they are pressed. The flag bApplyJoin12 decides both the
 * button's text and its action.
 */
namespace Quillmor.Client.Alliance;

/// <summary>What anyone may know of an alliance, with the ways to apply and to write to its chief.</summary>
[Template(PrefabName.GuildCardWin)]
public sealed class GuildCardWin : Window<GuildCardWin>
{
    private GuildProfile profile = null!;
    private Label intro_label = null!;
    private PushButton mail_btn = null!, operate_btn = null!;
    public GuildCard now_card { get; private set; }

    private Label operate_label => operate_btn.Label;

    public void InitialData(GuildCard sGuildCard)
    {
        now_card = sGuildCard;
        profile.Show(now_card);
        intro_label.Text = now_card.Initro14.ToText();
        // With 1 the button offers to cancel, with 0 to apply. Another value leaves the text as it
        // was, and OperateGuild then sends nothing.
        if (now_card.bApplyJoin12 is 0 or 1)
            operate_label.Text = (now_card.bApplyJoin12 == 1 ? MB_TEXT.CANCEL_APPLY_GUILD : MB_TEXT.APPLY_GUILD).Text();
    }

    /// <summary>
    /// Decided once, at creation, and not again when another card is filled in.
    /// </summary>
    protected override void OnCreate() => operate_btn.Visible = !GuildManager.IsInGuild;

    protected override Node Layout() =>
        Frame("Alliance", DismissPanel, size: FrameSize.Narrow with { X = 380, Y = 270 }, body: Column(
            Panes(
                GuildProfile.Embed(out profile, GuildProfile.CardOrder).Wide(GuildProfile.Width),
                Column(Heading("Introduction"), GuildProfile.Introduction(out intro_label)).Growing()).Growing(),
            Buttons(
                TextButton(out mail_btn, "Mail the chief", ContactLeader).WithIcon("mail_icon"),
                TextButton(out operate_btn, MB_TEXT.APPLY_GUILD.Text(), OperateGuild))).Spaced(8));

    private void OperateGuild()
    {
        if (now_card.bApplyJoin12 == 0)
            GuildManager.instance.ApplyJoinGuild(now_card.nGuildID1);
        else if (now_card.bApplyJoin12 == 1)
            GuildManager.instance.CancelApplyJoinGuild(now_card.nGuildID1);
    }

    private void ContactLeader() => KelCmn.WritePrivateMail(now_card.szLeaderName6.ToText());
}
