using System.Globalization;
using System.Runtime.CompilerServices;

namespace Quillmor.Client.SeaEvents.PirateCrisis;

/// <summary>
/// A pirate city that the player tapped on the map: its force, its cell and the march time, what taking it brings (the grail
/// points and the goods of its level), and its six defenders, each against its full number. From here the player bookmarks
/// it or attacks it.
/// </summary>
[Template(PrefabName.PirateShipWin)]
public sealed class PirateShipWin : Window<PirateShipWin>
{
    private const float Width = 540, InfoWidth = 200, PictureSide = 64;
    private const int RewardColumns = 4;

    private readonly List<GuildInstanceArmyItem> soldier_list = [];

    private Label city_label = null!, force_label = null!, pos_label = null!, arrival_time_label = null!;
    private ProgressBar force_slider = null!;
    private Sprite city_picture = null!, collect_ok_btn = null!;
    private Grid reward_obj = null!;
    private Node troops_obj = null!;
    private GuildInstanceArmyItem[] cells = null!;

    /// <summary>The city shown; the bookmark and the attack aim at its cell.</summary>
    public STC_GAMECMD_CUP_WAR_GET_CITY_T now_info { get; private set; }

    /// <summary>
    /// Fills the window, a second time too, from the start: the icons, the cells and their list are made anew. A level
    /// without a row promises nothing further; a stack off the grid is left out, and one whose full number the row does not
    /// give stands against its present number.
    /// </summary>
    public void InitialData(STC_GAMECMD_CUP_WAR_GET_CITY_T RstCmd, CombatArmyUnit[] army_array)
    {
        now_info = RstCmd;
        city_label.Text = RstCmd.szName3.ToText();
        force_label.Text = $"{KelCmn.GetNumStr(RstCmd.nArmyForce7)}/{KelCmn.GetNumStr(RstCmd.nTotalForce8)}";
        force_slider.Value = PirateShipItem.ShareOf(RstCmd.nArmyForce7, RstCmd.nTotalForce8);
        pos_label.Text = $"{RstCmd.nPosX4},{RstCmd.nPosY5}";
        arrival_time_label.Text = MarchTime.Describe(RstCmd.nPosX4, RstCmd.nPosY5);
        collect_ok_btn.Visible = FavoriteManager.instance.CheckCollectPos(RstCmd.nPosX4, RstCmd.nPosY5);

        bool known = CommonMB.HolyCityInfo_Map.TryGetValue(RstCmd.nLevel6, out var row);
        city_picture.SpriteName = PirateShipItem.PictureOf(RstCmd.nLevel6);
        ShowRewards(known ? row : default);

        var fullCounts = known ? FullCountsOf(row.ArmyLevelNumStr) : [];
        soldier_list.Clear();
        foreach (var cell in cells)
            cell.ShowEmpty();
        soldier_list.AddRange(cells);
        foreach (var unit in army_array)
        {
            if (!BattleLogicManager.IsOnGrid(unit.nRow1, unit.nCol2))
                continue;
            int position = (int)((unit.nRow1 * BattleLogicManager.MAX_COLUMN) + unit.nCol2);
            soldier_list[position].InitialData(FullCountAt(fullCounts, position) ?? unit.nNum7, unit);
        }
    }

    /// <summary>The full number at a position: the second of its pair, when the list gives it as a whole number.</summary>
    public static uint? FullCountAt(string?[] figures, int position) =>
        (2 * position) + 1 < figures.Length && uint.TryParse(figures[(2 * position) + 1], NumberStyles.None,
            CultureInfo.InvariantCulture, out uint count) ? count : null;

    public void FavoritePos()
    {
        Ui.PlayClickSound();
        CollectPosWin.OpenWindow().InitialData(now_info.nPosX4, now_info.nPosY5, now_info.szName3.ToText());
    }

    /// <summary>Opens the deployment window over this one, which closes once the fleet has sailed.</summary>
    public void AttackTarget()
    {
        SoldierDeployWin.OpenWindow().InitialHolyGrailWarData(now_info.nPosX4, now_info.nPosY5, COMBAT_TYPE.combat_type_cup_war);
        SoldierDeployWin.StartBattleCallBack = AttackTargetRst;
    }

    public void AttackTargetRst()
    {
        SoldierDeployWin.StartBattleCallBack = null;
        DismissPanel();
    }

    /// <summary>A launch callback of this window's that is still set would close a window that is gone, so it goes too.</summary>
    public override void DismissPanel()
    {
        SoldierDeployWin.ForgetCallBack(AttackTargetRst);
        base.DismissPanel();
    }

    protected override Node Layout() =>
        Dialog(Title(out city_label), DismissPanel,
            Panes(
                Column(
                    Row(
                        Layers(Art(out city_picture)).On(Theme.Showcase).Sized(PictureSide, PictureSide),
                        Column(
                            Progress(out force_slider, out force_label, Tone.Enemy),
                            Fact("locate_icon", out pos_label),
                            Fact("clock_icon", out arrival_time_label),
                            TextButton("Bookmark", FavoritePos).Quiet().Small().WithIcon("bookmark_icon", 10)
                                .Badged(Icon(out collect_ok_btn, "ok_icon", Theme.SmallIconSize)).Named("favorite_btn"))
                            .Spaced(4).Growing()).Spaced(8),
                    Heading("Taking it brings"),
                    Cells(out reward_obj, RewardColumns)).Spaced(4).Wide(InfoWidth),
                Column(
                    Table(2, Heading("Front line"), Heading("Back line")),
                    TroopGrid(out cells, onClick: null, upright: true, facingLeft: true).Keep(out troops_obj)).Spaced(4)),
            TextButton("Attack", AttackTarget).Danger().WithIcon("attack_icon").Named("attack_btn")).Wide(Width);

    private static string?[] FullCountsOf(string list) => list.Split('*');

    private static Node Fact(string icon, out Label label, [CallerArgumentExpression(nameof(label))] string field = "") =>
        Row(Icon(icon, Theme.SmallIconSize), Text(out label, "", field).Lines(1)).Spaced(4);

    /// <summary>The grail points first, then each goods entry that reads; one that does not takes no place.</summary>
    private void ShowRewards(HolyCityInfo row)
    {
        reward_obj.Clear();
        reward_obj.Add<GoodsView>("item00").Show(KelCmn.GetPirateGrailIcon(), $"{row.GrailNum}");
        foreach (var (k, reward) in EventRewards.Parse(row.RewardStr).Index())
        {
            reward_obj.Add<GoodsView>($"item{k + 1:D2}")
                .Show(KelCmn.GetIconNameByTypeID(reward.Type, reward.Id), KelCmn.GetNumStr(reward.Amount));
        }
    }
}
