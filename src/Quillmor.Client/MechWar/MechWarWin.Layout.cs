namespace Quillmor.Client.MechWar;

partial class MechWarWin
{
    private const float RankWidth = 220;
    private const float MedalIconSize = 14;

    private Label rule_desc = null!, event_end_desc = null!, mech_refresh_label = null!;
    private Label mech_page_num = null!, archive_end_desc = null!;
    private Grid mech_grid = null!;
    private ScrollPanel mech_panel = null!;
    private MechWarRankItem my_rank = null!;
    private readonly MechWarItem[] mech_array = new MechWarItem[item_num_max];

    protected override Node Layout() =>
        Frame("Mech war", DismissPanel,
            corner: Row(
                Row(Muted("Ends in").Lines(1), Strong(out left_time).Lines(1), Icon("dragon_medal", MedalIconSize),
                    Strong(out point_label).Lines(1)).Spaced(4).Keep(out status_obj).Hidden(),
                IconButton("help_icon", OpenDragonTamerHelp).Named("help_btn")).Spaced(8),
            tabs: Tabs(ChangePanel,
                Tab(out detail_tab, "Mechs", DetailPage()),
                Tab(out achieve_tab, "Milestones", AchievePage()),
                Tab(out rank_tab, "Ranking", RankPage())),
            size: FrameSize.Full);

    private Node DetailPage() =>
        Column(
            Paragraph(out rule_desc).Lines(2),
            Row(Muted(out mech_refresh_label).Lines(1).Growing(), Muted(out event_end_desc).Lines(1)).Spaced(8),
            ScrollList(out mech_panel, out mech_grid, empty: "", columns: 2),
            Pager(out mech_page_num, PrevPage, NextPage).Centered()).Spaced(4);

    private Node AchievePage() =>
        Column(
            Muted(out archive_end_desc).Lines(1),
            MilestoneBar(BarLength),
            ScrollList(out achieve_reward_grid, empty: "")).Spaced(4);

    private Node RankPage() => RankPage(Embed(out my_rank), RankWidth);
}

/// <summary>
/// One boss city of the list: its name, what its remaining force is worth in medals, and that force. A tap shows it on the
/// world map.
/// </summary>
public sealed class MechWarItem : View
{
    private const string MechIcon = "dragon_world";

    private Sprite dragon_icon = null!;
    private Label dragon_name = null!, medal_num_label = null!, force_label = null!;
    private ProgressBar force_slider = null!;
    private WorldBossCityListUnit now_mech;

    public void InitialData(WorldBossCityListUnit sMechWarCity)
    {
        now_mech = sMechWarCity;
        dragon_icon.SpriteName = MechIcon;
        medal_num_label.Text = $"{MedalsOf(sMechWarCity.nArmyForce6, CommonMB.DragonMedalRatio)}";
        force_label.Text = $"{KelCmn.GetNumStr(sMechWarCity.nArmyForce6)}/{KelCmn.GetNumStr(sMechWarCity.nTotalArmyForce7)}";
        force_slider.Value = ShareOf(sMechWarCity.nArmyForce6, sMechWarCity.nTotalArmyForce7);
        dragon_name.Text = sMechWarCity.szName2.ToText();
    }

    /// <summary>Closes the event windows and centres the world map on the mech.</summary>
    public void LocateMech()
    {
        EventWin.Opened?.DismissPanel();
        MechWarWin.Opened?.DismissPanel();
        SceneManager.instance.OpenGlobalMapLocation((int)now_mech.nPosX3, (int)now_mech.nPosY4);

        // The mech may have risen after the map's blocks were fetched.
        TiledStorgeCacheData.Existing?.GPSRefreshAllUnit();
    }

    /// <summary>What a force is worth in medals, in single precision; 0 when the ratio gives no worth.</summary>
    public static uint MedalsOf(uint force, float ratio) => ratio > 0 ? (uint)MathF.Floor(force / ratio) : 0;

    /// <summary>The part of the full force that is left; 0 when there is no full force.</summary>
    public static float ShareOf(uint force, uint total) => total > 0 ? (float)force / total : 0;

    protected override Node Layout() =>
        CardRow(
            Icon(out dragon_icon, size: Theme.IconSize),
            Column(
                Text(out dragon_name).Lines(1),
                Row(Icon("dragon_medal", Theme.SmallIconSize), Strong(out medal_num_label).Lines(1)).Spaced(2),
                Progress(out force_slider, out force_label, Tone.Enemy)).Spaced(2).Growing())
        .Tappable(LocateMech);
}

/// <summary>One row of the player board; rank 0 is the player, unranked.</summary>
public sealed class MechWarRankItem : View
{
    private Label rank_label = null!, char_name = null!, alliance_name = null!, medal_label = null!;

    public void InitialData(WorldBossRankPlayer sRankPlayer)
    {
        var card = CommonData.player_online_info;
        (rank_label.Text, char_name.Text, alliance_name.Text, medal_label.Text) = sRankPlayer.nRank1 != 0
            ? ($"{sRankPlayer.nRank1:D2}", sRankPlayer.szName5.ToText(), sRankPlayer.szGuildName7.ToText(), $"{sRankPlayer.nScore3}")
            : ("00", card.CharName, card.AllianceName, $"{MechWarManager.instance.medal_num}");
    }

    protected override Node Layout() =>
        RankRow.Of(out rank_label, out char_name, out alliance_name, out medal_label, nameof(medal_label));
}
