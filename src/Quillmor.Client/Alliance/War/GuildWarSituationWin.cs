/*
 * Shows the alliance's current combats, one row each, from the manager's war_situation_list.
 * Opening the window fills it at once, so callers need no separate call to InitialData; calling
 * that again rebuilds the rows from the list as it then stands. Each row takes its icon from the
 * combat's status and its two names from the record, and keeps nothing else of it.
 */
namespace Quillmor.Client.Alliance;

/// <summary>The combats in which members take part: who attacks whom, and whether the attack is sailing or holds a city.</summary>
[Template(PrefabName.GuildWarSituationWin)]
public sealed class GuildWarSituationWin : Window<GuildWarSituationWin>
{
    private ScrollPanel situation_panel = null!;
    private Grid situation_grid = null!;

    /// <summary>
    /// Hides the base method of the same name. The base type is spelled out in the call below
    /// because a bare OpenWindow would call this method again without end.
    /// </summary>
    public static new GuildWarSituationWin OpenWindow()
    {
        var window = Window<GuildWarSituationWin>.OpenWindow();
        window.InitialData();
        return window;
    }

    /// <summary>Builds the rows afresh, so that a second list does not add to the first.</summary>
    public void InitialData()
    {
        situation_grid.Clear();
        // The index gives each row its own name, padded to two digits: the first is item00, the
        // fourth item03.
        foreach (var (index, combat) in GuildManager.instance.war_situation_list.Index())
            situation_grid.Add<GuildWarSituationItem>(KelCmn.Format("item{0:D2}", index)).InitialData(combat);
        // Done after the rows are added, so that a rebuilt list shows its first combat whatever
        // the earlier scroll position.
        situation_panel.ScrollToStart();
    }

    protected override Node Layout() =>
        Frame("War", DismissPanel, size: FrameSize.Medium, body: Column(
            GuildWarSituationItem.Header(),
            ScrollList(out situation_panel, out situation_grid, empty: MB_TEXT.NO_GUILD_WAR.Text()).Growing()));
}

/// <summary>One combat.</summary>
public sealed class GuildWarSituationItem : View
{
    private const float IconWidth = 22;

    private Sprite icon = null!;
    private Label attacker_label = null!, defender_label = null!;

    /// <summary>
    /// The blank space is as wide as the row's icon, which keeps the captions above the names.
    /// </summary>
    public static Node Header() =>
        ListHeader(Space().Wide(IconWidth), Caption("Attacker").Growing(), Caption("Defender").Growing());

    public void InitialData(GuildCombatStatus sGuildCombatStatus)
    {
        // A status other than these two leaves the sprite as it is; on a newly laid out row that
        // is the attack_icon from Layout.
        icon.SpriteName = sGuildCombatStatus.nStatus1 switch
        {
            GuildCombatStatus.enum_status.status_occupying => "siege_icon",
            GuildCombatStatus.enum_status.status_marching => "defense_icon",
            _ => icon.SpriteName,
        };
        attacker_label.Text = sGuildCombatStatus.szAttackerName7.ToText();
        defender_label.Text = sGuildCombatStatus.szObjName4.ToText();
    }

    protected override Node Layout() =>
        CardRow(Icon(out icon, "attack_icon", size: IconWidth), Strong(out attacker_label).Clipped().Growing(),
            Text(out defender_label).Clipped().Growing());
}
