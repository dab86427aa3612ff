/*
 * Lists the players who have applied to the alliance, one row each, and sends the officer's
 * answer. InitialData fills the grid from the manager's apply_list, and each row keeps the record
 * that it was given. The row's buttons and its press work from that record, and the answers go out
 * through GuildManager; nothing here takes a row away, so the list changes only when InitialData
 * fills it again.
 */
namespace Quillmor.Client.Alliance;

/// <summary>The applications that wait for an officer's answer.</summary>
[Template(PrefabName.GuildApplyWin)]
public sealed class GuildApplyWin : Window<GuildApplyWin>
{
    private Grid apply_grid = null!;
    private Label no_apply_label = null!;

    public void InitialData()
    {
        var waiting = GuildManager.instance.apply_list;
        apply_grid.Fill<GuildApplyItem, GuildJoinEvent>(waiting, "Apply{0}");
        // The list's own empty text is blank, so this label alone tells of an empty list. It is
        // set on each fill, because a later fill may find applicants where there were none.
        no_apply_label.Visible = waiting.Count < 1;
    }

    protected override Node Layout() =>
        Frame("Applications", DismissPanel, size: FrameSize.Medium, body: Layers(
            ScrollList(out apply_grid, empty: ""),
            Muted(out no_apply_label, "Nobody is waiting to join.").Centered().Hidden()).Growing());
}

/// <summary>One applicant. A press opens their card.</summary>
public sealed class GuildApplyItem : GuildRow<GuildJoinEvent>
{
    private const float ButtonWidth = 54;

    private Sprite icon = null!;
    private Label name_label = null!, level_label = null!, force_label = null!;
    private ulong account_id;
    private GuildJoinEvent now_apply_data;

    /// <summary>
    /// The id for the card and the record for the answers are set together, so that a row given
    /// another applicant never mixes two players.
    /// </summary>
    public override void InitialData(GuildJoinEvent record)
    {
        (account_id, now_apply_data) = (record.nAccountID1, record);
        icon.SpriteName = KelCmn.GetCharSmpIconName(record.nHeadID5);
        name_label.Text = record.szName3.ToText();
        level_label.Text = $"{record.nLevel4}";
        force_label.Text = KelCmn.GetNumStr(record.nArmyForce6);
    }

    protected override Node Layout() =>
        CardRow(
            Portrait(out icon),
            Column(
                Strong(out name_label).Clipped(),
                Row(Muted("Level"), Text(out level_label), Space(), Muted("Force"), Text(out force_label))).Growing(),
            TextButton("Refuse", RefuseApply).Quiet().Wide(ButtonWidth),
            TextButton("Accept", AgreeApply).Wide(ButtonWidth))
        .Tappable(OpenPlayerInfoWin);

    private void AgreeApply() => GuildManager.instance.AgreeJoinGuild(now_apply_data.nAccountID1);

    private void RefuseApply() => GuildManager.instance.RefuseJoinGuild(now_apply_data.nAccountID1);

    private void OpenPlayerInfoWin()
    {
        // An id of 0 names no account, and such a row opens no card.
        if (account_id != 0)
            PlayerInfoManager.instance.OpenPlayerCardWin(account_id, bSmp: true);
    }
}
