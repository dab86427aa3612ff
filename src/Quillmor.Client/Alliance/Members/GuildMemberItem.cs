/*
 * Draws one member as a row of the member list, with the caption line that stands above such rows.
 * InitialData copies the record into the labels and keeps it, and a press hands that same record
 * to GuildMemberWin, which therefore shows what the row was last given. IconOf serves both this
 * row and that window.
 */
namespace Quillmor.Client.Alliance;

/// <summary>A member in the main window. A press opens their own window.</summary>
public sealed class GuildMemberItem : GuildRow<GuildMemberUnit>
{
    private const long Day = TimeSpan.SecondsPerDay, Week = 7 * Day, Month = 30 * Day;
    private const float IconWidth = 18, LevelWidth = 28, FigureWidth = 54, LoginWidth = 84;

    private Sprite post_icon = null!;
    private Label name_label = null!, level_label = null!, force_label = null!, login_label = null!, dev_label = null!;
    private GuildMemberUnit now_member_unit;

    /// <summary>
    /// The captions share their widths and their order with the cells in Layout; a column changed
    /// in one has to change in the other, or the figures stand under the wrong caption.
    /// </summary>
    public static Node Header() =>
        ListHeader(
            Space().Wide(IconWidth), Caption("Commander").Growing(), Caption("Level").Right().Wide(LevelWidth),
            Caption("Force").Right().Wide(FigureWidth), Caption("Contribution").Right().Wide(FigureWidth),
            Caption("Active").Right().Wide(LoginWidth));

    /// <summary>
    /// A post other than chief or vice chief falls to the member's icon.
    /// </summary>
    public static string IconOf(GuildPost post) => post switch
    {
        GuildPost.guild_position_chief => "chief_icon",
        GuildPost.guild_position_vice_chief => "deputy_icon",
        _ => "member_icon",
    };

    public override void InitialData(GuildMemberUnit record)
    {
        now_member_unit = record;
        post_icon.SpriteName = IconOf(record.nPosition4);
        name_label.Text = record.szName3.ToText();
        level_label.Text = $"{record.nLevel6}";
        force_label.Text = KelCmn.GetNumStr(record.nArmyForce8);
        dev_label.Text = $"{record.nDev5}";
        // The value counts seconds since the last login, and the first bound that holds wins. Up
        // to 86400 reads as within 24 hours; up to a week gives whole days, rounded down, so
        // 200000 / 86400 shows 2; up to 30 days reads as a week ago, and anything longer as a
        // month ago.
        login_label.Text = (long)record.nLastLoginTime7 switch
        {
            <= Day => MB_TEXT.HOURS_24.Text(),
            <= Week => MB_TEXT.XX_DAY_AGO.Text(record.nLastLoginTime7 / Day),
            <= Month => MB_TEXT.ONE_WEEK_AGO.Text(),
            _ => MB_TEXT.ONE_MONTH_AGO.Text(),
        };
    }

    protected override Node Layout() =>
        CardRow(
            Icon(out post_icon, size: IconWidth),
            Strong(out name_label).Clipped().Growing(),
            Number(out level_label).Wide(LevelWidth),
            Number(out force_label).Wide(FigureWidth),
            Number(out dev_label).Wide(FigureWidth),
            Muted(out login_label).Right().Wide(LoginWidth))
        .Tappable(OpenGuildMemberWin);

    private void OpenGuildMemberWin() => GuildMemberWin.OpenWindow().InitialData(now_member_unit);
}
