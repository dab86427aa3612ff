namespace Quillmor.Client.TeamDungeon;

/// <summary>
/// The room of a team that is forming: its members in order with their fleets, the time the team may still wait, and
/// the enemy of the whole stage. A member places a fleet or looks at another's, leaves, and the captain starts.
/// </summary>
[Template(PrefabName.BTRoomWin)]
public sealed class BTRoomWin : Window<BTRoomWin>
{
    public const int item_num_max = BTManager.item_num_max;

    private const float ButtonWidth = 110;

    private readonly BTMemberItem[] item_array = new BTMemberItem[item_num_max];
    private Label title_label = null!, target_force_label = null!, countdown_label = null!;
    private Grid member_grid = null!;
    private PushButton quit_btn = null!, start_btn = null!;

    private static BTManager Dungeon => BTManager.instance;

    /// <summary>Opens the room, or keeps the open one, and fills it at once.</summary>
    public static new BTRoomWin OpenWindow()
    {
        var window = Window<BTRoomWin>.OpenWindow();
        window.InitialItem();
        window.InitialData();
        return window;
    }

    public void Initial()
    {
        InitialItem();
        InitialData();
    }

    /// <summary>The title, the captain's buttons and the enemy force of the whole stage.</summary>
    public void InitialItem()
    {
        uint stage = Dungeon.bt_status.nStage7;
        title_label.Text = StageTitle(stage);
        target_force_label.Text = MB_TEXT.FORCE_TITLE.Text(KelCmn.GetNumStr(CommonMB.Tables.StageForce(stage)));
        PlaceCaptainButtons();
    }

    /// <summary>
    /// The members in order, and the countdown begun again. The captain's buttons are decided here as well, since a
    /// member whom a leaving captain hands the team to must be able to start it.
    /// </summary>
    public void InitialData()
    {
        int shown = Math.Min(item_num_max, Dungeon.member_list.Count);
        for (int k = 0; k < item_num_max; k++)
        {
            item_array[k].Node.Active = k < shown;
            if (k < shown)
                item_array[k].InitialData(k, Dungeon.member_list[k]);
        }

        PlaceCaptainButtons();
        Countdown(Dungeon.team_left_time);
    }

    public void LeaveTeam() => PopConfirmWin.instance.ShowPopWin(MB_TEXT.SURE_QUIT_TEAM.Text(), SureQuitBT);

    public void SureQuitBT(Node? objGame) => Dungeon.QuitBT(bForceExit: false);

    /// <summary>Sent whoever has placed nothing: the server answers, and the manager says who is missing.</summary>
    public void StartBT() => Dungeon.ReqStartBT();

    /// <summary>The run has begun: the room and a deployment still open make way for the battle window.</summary>
    public void StartBTRst()
    {
        DismissPanel();
        KelCmn.SendMessage(PrefabName.SoldierDeployWin, nameof(DismissPanel));
        BTBattleWin.OpenWindow();
    }

    public void OpenLootWin() => BTLootInfoWin.OpenWindow().InitialData(Dungeon.now_stage);

    /// <summary>The time the team may still wait; an end already past leaves the label as it was.</summary>
    public void Countdown(int nEndTime) => TreasureCountdown.Run(countdown_label, nEndTime);

    /// <summary>The stage's name, or its number where the table names none.</summary>
    internal static string StageTitle(uint stage) =>
        CommonMB.Tables.BTDesc_Map.GetValueOrDefault(stage).Name is { Length: > 0 } name
            ? $"{MB_TEXT.BT_TITLE.Text()}: {name}"
            : $"{MB_TEXT.BT_TITLE.Text()}: {MB_TEXT.STAGE_TITLE.Text(stage)}";

    protected override void OnCreate()
    {
        for (int k = 0; k < item_num_max; k++)
        {
            item_array[k] = member_grid.Add<BTMemberItem>($"item{k:D2}");
            item_array[k].Node.Active = false;
        }
    }

    /// <summary>Only the captain has a start button; the others' leave button stands alone in the middle.</summary>
    private void PlaceCaptainButtons() =>
        start_btn.Node.Active = Dungeon.bt_status.nCreatorID10 == CommonData.player_online_info.AccountID;

    protected override Node Layout() =>
        Frame(out title_label, onClose: DismissPanel,
            corner: TextButton("Drops", OpenLootWin).Small().Quiet().Named("loot_btn"),
            body: Column(
                Row(
                    Muted("Enemy").Lines(1),
                    Strong(out target_force_label).Lines(1).Growing(),
                    Muted("Team closes in").Lines(1),
                    Strong(out countdown_label).Lines(1).Right().Wide(70)),
                BTMemberItem.Header(),
                ScrollList(out member_grid, empty: "").Growing(),
                Row(TextButton(out quit_btn, "Leave", LeaveTeam).Quiet().Wide(ButtonWidth),
                    TextButton(out start_btn, "Start", StartBT).Wide(ButtonWidth)).Spaced(Theme.Margin).Packed(Align.Center)));
}

/// <summary>One member of a forming team: place, mark, name, alliance, force, and the fleet's button.</summary>
public sealed class BTMemberItem : View
{
    private const string DeploySprite = "deploy_btn", ReadySprite = "ready_btn", EmptySprite = "transparent";
    private const string MeSprite = "me_icon", CaptainSprite = "captain_icon", CardSprite = "player_info_btn";
    private const float MarkIconSize = 20, CardIconSize = 18, RankSize = 16, ForceWidth = 56, OperateSize = 24;

    /// <summary>Low enough that a full team's five rows stand in the room at once.</summary>
    private const float RowHeight = 32;

    private Sprite rank_icon = null!;
    private PushButton info_btn = null!, operate_btn = null!;
    private Label name_label = null!, alliance_label = null!, force_label = null!;

    public BuriedTreasureTeam now_data { get; private set; }

    internal static Node Header() =>
        ListHeader(
            new Node().Wide(RankSize + MarkIconSize + (2 * Theme.Gap)), Caption("Commander").Growing(), Caption("Force").Right().Wide(ForceWidth),
            Caption("Fleet").Wide(OperateSize));

    public void InitialData(int nIndex, BuriedTreasureTeam data)
    {
        now_data = data;
        ulong me = CommonData.player_online_info.AccountID;
        bool mine = data.nAccountID1 == me;
        rank_icon.SpriteName = $"font_{nIndex + 1}";
        name_label.Text = data.szName3.ToText();
        alliance_label.Text = data.szGuildName10.ToText();

        // A commander in no alliance has an empty line there, which gives its room to the name.
        alliance_label.Node.Active = alliance_label.Text.Length > 0;
        force_label.Text = KelCmn.GetNumStr(data.nArmyForce7);

        var (sprite, size) = mine ? (MeSprite, MarkIconSize)
            : data.nAccountID1 == BTManager.instance.bt_status.nCreatorID10 ? (CaptainSprite, MarkIconSize)
            : (CardSprite, CardIconSize);
        info_btn.Icon.SpriteName = sprite;
        info_btn.Icon.Node.Size = new(size);

        // A teammate who has placed nothing keeps a button that cannot be seen: it is the captain's way to the kick.
        string? operate = (BTMemberStatus)data.nStatus6 switch
        {
            BTMemberStatus.NotDeployed => mine ? DeploySprite : EmptySprite,
            BTMemberStatus.Deployed => mine ? DeploySprite : ReadySprite,
            BTMemberStatus.Ready => ReadySprite,
            _ => null,
        };
        if (operate != null)
            operate_btn.Icon.SpriteName = operate;
    }

    /// <summary>The player's own row places the fleet anew; another's shows that member's fleet.</summary>
    public void DeployTroops() => BTManager.instance.ReqArmyInfo(bShowOnly: false, now_data.nAccountID1);

    public void ShowMemberInfo() => PlayerInfoManager.instance.OpenPlayerCardWin(now_data.nAccountID1, bSmp: true);

    protected override Node Layout() =>
        CardRow(
            Icon(out rank_icon, "font_1", RankSize),
            IconButton(out info_btn, CardSprite, ShowMemberInfo, MarkIconSize + 4),
            Column(Text(out name_label).Lines(1), Muted(out alliance_label).Lines(1)).Spaced(0).Growing(),
            Number(out force_label).Wide(ForceWidth),
            IconButton(out operate_btn, DeploySprite, DeployTroops, OperateSize)).Tall(RowHeight);
}

/// <summary>The dungeon's countdowns: the seconds left shown until none are, and an end already past left alone.</summary>
internal static class TreasureCountdown
{
    public static void Run(Label label, int nEndTime) => Kit.Countdown.TimeLeft(label, nEndTime);

    public static void Stop(Label label) => Kit.Countdown.Stop(label.Node);
}
