/*
 * Draws one alliance as a row of figures and keeps its record for the press. Header supplies the
 * matching captions, and the search page places it above its grid. InitialData fills the labels
 * that Layout made, so it needs the row to be laid out first.
 */
namespace Quillmor.Client.Alliance;

/// <summary>An alliance in a list. A press opens its card.</summary>
public sealed class GuildItem : GuildRow<GuildSmpInfo>
{
    /// <summary>
    /// Shared by Header and Layout, so that captions and cells line up; the name column has no
    /// width here and takes the space left over.
    /// </summary>
    private const float RankWidth = 24, ChiefWidth = 90, FigureWidth = 44, ButtonWidth = 56;

    private Label rank_label = null!, guild_name_label = null!, num_label = null!, force_label = null!, leader_label = null!;
    private PushButton operate_btn = null!;
    public GuildSmpInfo now_guild_info { get; private set; }

    private Label opereate_label => operate_btn.Label;

    /// <summary>
    /// The empty space at the end stands over the button column, which has no caption, and keeps
    /// the others in line.
    /// </summary>
    public static Node Header() =>
        ListHeader(
            Caption("Rank").Centered().Wide(RankWidth), Caption("Alliance").Growing(), Caption("Members").Right().Wide(FigureWidth),
            Caption("Force").Right().Wide(FigureWidth), Caption("Chief").Wide(ChiefWidth), Space().Wide(ButtonWidth));

    public override void InitialData(GuildSmpInfo record)
    {
        now_guild_info = record;
        rank_label.Text = $"{record.nRank6}";
        guild_name_label.Text = record.szGuildName3.ToText();
        num_label.Text = $"{record.nMemberNum7}/{record.nMemberMaxNum8}";
        force_label.Text = KelCmn.GetNumStr(record.nTotalForce10);
        leader_label.Text = record.szLeaderName5.ToText();
        // An application already made changes only the button's text and look; a press still opens
        // the details.
        if (record.bApplyJoin11 == 1)
            (opereate_label.Text, operate_btn.Look) = (MB_TEXT.APPLY_TITLE.Text(), Theme.QuietButton);
    }

    protected override Node Layout() =>
        CardRow(
            Heading(out rank_label).Centered().Wide(RankWidth),
            Strong(out guild_name_label).Clipped().Growing(),
            Number(out num_label).Wide(FigureWidth),
            Number(out force_label).Wide(FigureWidth),
            Muted(out leader_label).Clipped().Wide(ChiefWidth),
            TextButton(out operate_btn, MB_TEXT.CHECK_TITLE.Text(), OpenGuildDetailWin).Small().Wide(ButtonWidth))
        .Tappable(OpenGuildDetailWin);

    /// <summary>
    /// Passes only the ID, so the details come by way of the manager and not from this row's
    /// record.
    /// </summary>
    private void OpenGuildDetailWin() => GuildManager.instance.ShowGuildDetailWin(now_guild_info.nGuildID1);
}
