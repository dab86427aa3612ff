using System.Runtime.CompilerServices;

namespace Quillmor.Client.SeaEvents.MysticWaters;

/// <summary>
/// A summoned sea boss that the player tapped: the medals left in its pool, its remaining force, its cell and the march time,
/// and the players who have won medals at it, ten a page, with the player's own line apart. From here the player bookmarks it
/// or attacks it.
/// </summary>
[Template(PrefabName.MysticWatersInfoWin)]
public sealed class MysticWatersInfoWin : Window<MysticWatersInfoWin>
{
    public const int item_num_max = 10;

    private const float Width = 380, PictureSide = 60;

    /// <summary>The rows of the list in sight at once, whole.</summary>
    private const int ShownRanks = 3;

    private Label title_label = null!, medal_label = null!, pos_label = null!, arrival_time_label = null!;
    private Label page_num = null!;
    private ProgressBar force_slider = null!;
    private Sprite collect_ok_btn = null!;
    private Node turn_page_obj = null!;
    private Grid rank_grid = null!;
    private ScrollPanel rank_panel = null!;
    private MysticWatersRecordRankItem my_rank = null!;

    /// <summary>The page shown, counted from 1.</summary>
    public int now_page_num { get; private set; } = 1;

    public CallBossCityDetail now_info { get; private set; }

    /// <summary>1 for an empty board, else one page per ten entries or part of them.</summary>
    public static int GetPageNum(int nNum) => MysticWatersWin.GetPageNum(nNum);

    /// <summary>Shows the boss; a window that was open for another starts again at its first page.</summary>
    public void InitialData(CallBossCityDetail sInfo)
    {
        now_info = sInfo;
        now_page_num = 1;
        title_label.Text = DataConvert.BytesToStr(sInfo.szName2);
        medal_label.Text = KelCmn.GetNumStr(sInfo.nLeftScore8);
        force_slider.Value = MysticWatersWin.ShareOf(sInfo.nArmyForce6, sInfo.nTotalArmyForce7);
        pos_label.Text = $"{sInfo.nPosX3},{sInfo.nPosY4}";
        arrival_time_label.Text = MarchTime.Describe(sInfo.nPosX3, sInfo.nPosY4);
        collect_ok_btn.Visible = FavoriteManager.instance.CheckCollectPos(sInfo.nPosX3, sInfo.nPosY4);
    }

    /// <summary>The first row of the player is their own line; the others keep their place in the reply in their names.</summary>
    public void InitialRankData()
    {
        var card = CommonData.player_online_info;
        var rows = MysticWatersManager.instance.MechRankList;
        rank_grid.Clear();
        turn_page_obj.Active = rows.Count > 0;
        CallBossCityRankPlayer? own = null;
        foreach (var (k, row) in rows.Index())
        {
            if (own == null && row.nCharID2 == card.AccountID)
                own = row;
            else
                rank_grid.Add<MysticWatersRecordRankItem>($"item{k:D2}").InitialData(row);
        }
        rank_panel.ScrollToStart();
        my_rank.InitialData(own ?? new CallBossCityRankPlayer
        {
            szName5 = (card.CharName ?? "").ToUtf8(),
            szGuildName7 = (card.AllianceName ?? "").ToUtf8(),
        });
        page_num.Text = KelCmn.GetPageText(now_page_num, GetPageNum(Total));
    }

    public void GetRankData() =>
        MysticWatersManager.instance.GetRankForMech(now_info.nPosX3, now_info.nPosY4, (uint)now_page_num - 1, item_num_max);

    public void NextPage()
    {
        if (now_page_num >= GetPageNum(Total))
            return;
        now_page_num++;
        GetRankData();
    }

    public void PrevPage()
    {
        if (now_page_num <= 1)
            return;
        now_page_num--;
        GetRankData();
    }

    public void FavoritePos()
    {
        Ui.PlayClickSound();
        CollectPosWin.OpenWindow().InitialData(now_info.nPosX3, now_info.nPosY4, DataConvert.BytesToStr(now_info.szName2));
    }

    /// <summary>Opens the deployment window over this one, which closes once the fleet has sailed.</summary>
    public void AttackDragon()
    {
        SoldierDeployWin.OpenWindow().InitialDragonData(now_info.nPosX3, now_info.nPosY4, COMBAT_TYPE.combat_type_call_boss);
        SoldierDeployWin.StartBattleCallBack = AttackTargetRst;
    }

    public void AttackTargetRst()
    {
        SoldierDeployWin.StartBattleCallBack = null;
        DismissPanel();
    }

    /// <summary>A launch after this window has gone must not call back into it.</summary>
    public override void DismissPanel()
    {
        SoldierDeployWin.ForgetCallBack(AttackTargetRst);
        base.DismissPanel();
    }

    private static int Total => (int)Math.Min(MysticWatersManager.instance.dragon_record_total_num, int.MaxValue);

    protected override void OnCreate() => turn_page_obj.Active = false;

    protected override Node Layout() =>
        Dialog(Title(out title_label), DismissPanel,
            Column(
                Panes(
                    Layers(Art("summon_boss")).On(Theme.Showcase).Sized(PictureSide, PictureSide),
                    Column(
                        Row(Icon("mys_medal", Theme.SmallIconSize), Muted("Medals left").Lines(1), Strong(out medal_label).Lines(1))
                            .Spaced(4).Named("medals_row"),
                        Progress(out force_slider, Tone.Enemy),
                        Row(Fact("locate_icon", out pos_label), Fact("clock_icon", out arrival_time_label)).Spaced(8),
                        TextButton("Bookmark", FavoritePos).Quiet().Small().WithIcon("bookmark_icon", 10)
                            .Badged(Icon(out collect_ok_btn, "ok_icon", Theme.SmallIconSize)).Named("favorite_btn"))
                        .Spaced(4).Growing()),
                Heading("Medals won here"),
                ScrollList(out rank_panel, out rank_grid, empty: "")
                    .Tall(((MysticWatersRecordRankItem.Height + Theme.Gap) * ShownRanks) - Theme.Gap),
                Caption("You").Lines(1),
                Embed(out my_rank),
                Pager(out page_num, PrevPage, NextPage).Centered().Keep(out turn_page_obj)).Spaced(4),
            TextButton("Attack", AttackDragon).Danger().WithIcon("attack_icon").Named("attack_btn")).Wide(Width);

    private static Node Fact(string icon, out Label label, [CallerArgumentExpression(nameof(label))] string field = "") =>
        Row(Icon(icon, Theme.SmallIconSize), Text(out label, "", field).Lines(1)).Spaced(4);
}

/// <summary>One player at a boss: their place, name, alliance and the medals won there, as plain numbers; place 0 is none.</summary>
public sealed class MysticWatersRecordRankItem : View
{
    public const float Height = 22;

    private const float AllianceWidth = 90;

    private Label rank_label = null!, name_label = null!, alliance_name = null!, medal_label = null!;

    public void InitialData(CallBossCityRankPlayer info) =>
        (rank_label.Text, name_label.Text, alliance_name.Text, medal_label.Text) =
        ($"{info.nRank1}", DataConvert.BytesToStr(info.szName5), DataConvert.BytesToStr(info.szGuildName7), $"{info.nScore3}");

    protected override Node Layout() =>
        CardRow(
            Strong(out rank_label).Lines(1).Wide(24),
            Text(out name_label).Lines(1).Growing(),
            Caption(out alliance_name).Lines(1).Wide(AllianceWidth),
            Row(Icon("mys_medal", Theme.SmallIconSize), Number(out medal_label)).Spaced(2)).Tall(Height);
}
