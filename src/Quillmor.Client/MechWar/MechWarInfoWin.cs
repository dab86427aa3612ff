using System.Runtime.CompilerServices;

namespace Quillmor.Client.MechWar;

/// <summary>
/// A boss city that the player tapped: its remaining force, its cell and the march time, the rules, and the three leading
/// alliances at it with the player's own in a row of its own. From here the player bookmarks it, attacks it, or opens the
/// record of their alliance's members at it.
/// </summary>
[Template(PrefabName.MechWarInfoWin)]
public sealed class MechWarInfoWin : Window<MechWarInfoWin>
{
    private const int FirstRule = 2, SecondRule = 3;
    private const float Width = 380, PictureSide = 72;

    private Label title_label = null!, pos_label = null!, arrival_time_label = null!, force_label = null!;
    private Label desc_1_label = null!, desc_2_label = null!;
    private ProgressBar force_slider = null!;
    private Sprite collect_ok_btn = null!;
    private Grid rank_grid = null!;
    private ScrollPanel rank_panel = null!;
    private MechWarAllianceRankItem my_rank = null!;

    public WorldBossCityDetail now_info { get; private set; }

    public void InitialData(WorldBossCityDetail sCityDetail)
    {
        now_info = sCityDetail;
        if (CommonMB.MechWarDesc_Map.TryGetValue(FirstRule, out var first))
            desc_1_label.Text = first.DescText;
        if (CommonMB.MechWarDesc_Map.TryGetValue(SecondRule, out var second))
            desc_2_label.Text = second.DescText;
        title_label.Text = sCityDetail.szName2.ToText();
        force_slider.Value = MechWarItem.ShareOf(sCityDetail.nArmyForce6, sCityDetail.nTotalArmyForce7);
        force_label.Text = $"{KelCmn.GetNumStr(sCityDetail.nArmyForce6)}/{KelCmn.GetNumStr(sCityDetail.nTotalArmyForce7)}";
        pos_label.Text = $"{sCityDetail.nPosX3},{sCityDetail.nPosY4}";
        arrival_time_label.Text = MarchTime.Describe(sCityDetail.nPosX3, sCityDetail.nPosY4);
        collect_ok_btn.Visible = FavoriteManager.instance.CheckCollectPos(sCityDetail.nPosX3, sCityDetail.nPosY4);
    }

    /// <summary>The first row of the player's alliance is their own row; the rest stand in the grid.</summary>
    public void InitialRankData()
    {
        var card = CommonData.player_online_info;
        rank_grid.Clear();
        WorldBossCityRankGuild? own = null;
        foreach (var (k, row) in MechWarManager.instance.MechRankList.Index())
        {
            if (own == null && row.nGuildID2 == card.AllianceID)
                own = row;
            else
                rank_grid.Add<MechWarAllianceRankItem>($"item{k:D2}").InitialData(row);
        }
        rank_panel.ScrollToStart();
        my_rank.InitialMyData(own ?? new WorldBossCityRankGuild { szName5 = card.AllianceName.ToUtf8() });
    }

    public void FavoritePos()
    {
        Ui.PlayClickSound();
        CollectPosWin.OpenWindow().InitialData(now_info.nPosX3, now_info.nPosY4, now_info.szName2.ToText());
    }

    /// <summary>Opens the deployment window over this one, which closes once the fleet has sailed.</summary>
    public void AttackDragon()
    {
        SoldierDeployWin.OpenWindow().InitialDragonData(now_info.nPosX3, now_info.nPosY4, COMBAT_TYPE.combat_type_world_boss);
        SoldierDeployWin.StartBattleCallBack = AttackTargetRst;
    }

    public void AttackTargetRst()
    {
        SoldierDeployWin.StartBattleCallBack = null;
        DismissPanel();
    }

    public void CheckAllianceData()
    {
        MechWarAllianceRecordWin.OpenWindow();
        MechWarManager.instance.GetRankForAllianceMember(now_info.nPosX3, now_info.nPosY4);
    }

    protected override Node Layout() =>
        Dialog(Title(out title_label), DismissPanel,
            Column(
                Panes(
                    Layers(Art("dragon_world")).On(Theme.Showcase).Sized(PictureSide, PictureSide),
                    Column(
                        Progress(out force_slider, out force_label, Tone.Enemy),
                        Row(Fact("locate_icon", out pos_label), Fact("clock_icon", out arrival_time_label)).Spaced(8),
                        TextButton("Bookmark", FavoritePos).Quiet().Small().WithIcon("bookmark_icon", 10)
                            .Badged(Icon(out collect_ok_btn, "ok_icon", Theme.SmallIconSize)).Named("favorite_btn"))
                        .Spaced(4).Growing()),
                Paragraph(out desc_1_label).Lines(2),
                Paragraph(out desc_2_label).Lines(2),
                Heading("Leading alliances"),
                ScrollList(out rank_panel, out rank_grid, empty: "")
                    .Tall(MechWarAllianceRankItem.Height * 2),
                Muted("Your alliance").Lines(1),
                Embed(out my_rank)).Spaced(4),
            TextButton("Alliance record", CheckAllianceData).WithIcon("alliance_icon").Named("record_btn"),
            TextButton("Attack", AttackDragon).Danger().WithIcon("attack_icon").Named("attack_btn")).Wide(Width);

    private static Node Fact(string icon, out Label label, [CallerArgumentExpression(nameof(label))] string field = "") =>
        Row(Icon(icon, Theme.SmallIconSize), Text(out label, "", field).Lines(1)).Spaced(4);
}

/// <summary>One alliance at a boss city: its place, its medals there, its name and its bonus.</summary>
public sealed class MechWarAllianceRankItem : View
{
    public const float Height = 24;

    private Label rank_label = null!, own_medal_label = null!, alliance_name = null!, bonus_label = null!;

    public void InitialData(WorldBossCityRankGuild sRankGuild)
    {
        rank_label.Text = $"{sRankGuild.nRank1}";
        InitialMyData(sRankGuild);
        bonus_label.Text = sRankGuild.Bonus6 != 0 ? $"+{sRankGuild.Bonus6}" : $"{sRankGuild.Bonus6}";
    }

    /// <summary>The player's own alliance: its rank and bonus keep what the row shows.</summary>
    public void InitialMyData(WorldBossCityRankGuild sRankGuild)
    {
        own_medal_label.Text = $"{sRankGuild.nScore3}";
        alliance_name.Text = sRankGuild.szName5.ToText();
    }

    protected override Node Layout() =>
        CardRow(
            Strong(out rank_label, "-").Lines(1).Wide(24),
            Text(out alliance_name).Lines(1).Growing(),
            Row(Icon("dragon_medal", Theme.SmallIconSize), Number(out own_medal_label)).Spaced(2),
            Muted(out bonus_label, "").Lines(1).Wide(36)).Tall(Height);
}
