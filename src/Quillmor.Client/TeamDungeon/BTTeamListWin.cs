namespace Quillmor.Client.TeamDungeon;

/// <summary>
/// The teams of one stage, five to a page: those still forming, or all of them. A team is joined from its row, or a new
/// one created; a row shows its members. The stage's force and what it may give are a click away.
/// </summary>
[Template(PrefabName.BTTeamListWin)]
public sealed class BTTeamListWin : Window<BTTeamListWin>
{
    /// <summary>The rows of a page.</summary>
    public const int item_num_max = 5;

    internal const float ForceWidth = 56, MembersWidth = 44, ButtonSize = 22;

    private static int now_page_num = 1;

    private readonly BTTeamItem[] item_array = new BTTeamItem[item_num_max];
    private Node team_obj = null!;
    private Grid team_grid = null!;
    private ScrollPanel team_panel = null!;
    private Label title_label = null!, page_num = null!, target_force_label = null!;
    private Checkbox show_all_tab = null!;

    /// <summary>The teams that the pages show: those of the last list, filtered by the box.</summary>
    public List<BuriedTreasureList> team_list { get; } = [];

    /// <summary>Opens the list of <see cref="BTManager.now_stage"/> and asks for its teams.</summary>
    public static new BTTeamListWin OpenWindow()
    {
        var window = Window<BTTeamListWin>.OpenWindow();
        window.GetBTTeamListData();
        return window;
    }

    public static int GetPageNum(int nNum) => KelCmn.GetPageNum(nNum, item_num_max);

    public void GetBTTeamListData()
    {
        team_obj.Active = false;
        BTManager.instance.ReqTeamList();
    }

    public void InitialData()
    {
        uint stage = BTManager.instance.now_stage;
        title_label.Text = CommonMB.BTDesc_Map.GetValueOrDefault(stage).Name ?? MB_TEXT.BT_TITLE.Text();
        target_force_label.Text = MB_TEXT.FORCE_TITLE.Text(KelCmn.GetNumStr(CommonMB.Tables.StageForce(stage)));
        TeamListAdd(show_all_tab.Checked);
        team_obj.Active = true;
        now_page_num = Math.Min(now_page_num, GetPageNum(team_list.Count));
        ShowPage();
    }

    public void TeamListAdd(bool bChecked)
    {
        team_list.Clear();
        team_list.AddRange(BTManager.instance.team_list.Where(team => bChecked || team.nStatus3 == 0));
    }

    public void NextPage()
    {
        if (now_page_num >= GetPageNum(team_list.Count))
            return;
        now_page_num++;
        ShowPage();
    }

    public void PrevPage()
    {
        if (now_page_num <= 1)
            return;
        now_page_num--;
        ShowPage();
    }

    public void CreateTeam() => BTManager.instance.CreateTeam();

    /// <summary>Asks for the list again; its reply applies the box.</summary>
    public void FilterTeam() => BTManager.instance.ReqTeamList();

    public void OpenLootWin() => BTLootInfoWin.OpenWindow().InitialData(BTManager.instance.now_stage);

    protected override void Start()
    {
        for (int k = 0; k < item_num_max; k++)
        {
            item_array[k] ??= team_grid.Add<BTTeamItem>($"item{k:D2}");
            item_array[k].Node.Active = false;
        }

        now_page_num = 1;
    }

    private void ShowPage()
    {
        int start = item_num_max * (now_page_num - 1), end = Math.Min(team_list.Count, start + item_num_max);
        for (int row = 0; row < item_num_max; row++)
        {
            item_array[row].Node.Active = row < end - start;
            if (item_array[row].Node.Active)
                item_array[row].InitialData(team_list[start + row]);
        }

        team_panel.ScrollToStart();
        page_num.Text = KelCmn.GetPageText(now_page_num, GetPageNum(team_list.Count));
    }

    protected override Node Layout() =>
        Frame(out title_label, onClose: DismissPanel,
            corner: TextButton("Drops", OpenLootWin).Small().Quiet().WithIcon("gift_icon"),
            body: Column(
                Row(
                    Strong(out target_force_label).Lines(1).Growing(),
                    Check(out show_all_tab, "Show teams under way", FilterTeam)),
                Column(
                    ListHeader(
                        Caption("Captain").Growing(), Caption("Force").Right().Wide(ForceWidth),
                        Caption("Members").Right().Wide(MembersWidth), Space(ButtonSize)),
                    ScrollList(out team_panel, out team_grid, empty: ""))
                    .Spaced(2).Growing().Named(nameof(team_obj)).Keep(out team_obj),
                Row(Pager(out page_num, PrevPage, NextPage).Growing(), TextButton("Create a team", CreateTeam))));
}

/// <summary>One team of the list: its captain, force and members, and the join button or the sign that it set out.</summary>
public sealed class BTTeamItem : View
{
    private Label captain_label = null!, force_label = null!, member_label = null!;
    private PushButton operate_btn = null!;

    public BuriedTreasureList now_data { get; private set; }

    /// <summary>A team may be joined while it is still forming.</summary>
    public bool can_join { get; private set; } = true;

    /// <summary>The sprite of the row's button.</summary>
    public Sprite operate_label => operate_btn.Icon;

    public void InitialData(BuriedTreasureList data)
    {
        now_data = data;
        captain_label.Text = data.szLeaderName6.ToText();
        force_label.Text = KelCmn.GetNumStr(data.nTeamArmyForce4);
        member_label.Text = $"{data.nPlayerNum2}/{CommonMB.BT_Cfg.MaxPlayerNum}";
        can_join = data.nStatus3 == 0;
        operate_label.SpriteName = can_join ? "join_btn" : "inbattle_btn";
    }

    public void JoinTeam()
    {
        if (!can_join)
        {
            KelCmn.ShowWarnWindow(MB_TEXT.TEAM_IN_COMBAT);
            return;
        }

        BTManager.instance.JoinTeam(now_data.nInstanceID1);
    }

    public void ShowTeamInfo() => BTTeamInfoWin.OpenWindow().ReqMemberData(now_data.nInstanceID1);

    protected override Node Layout() =>
        CardRow(
            Text(out captain_label).Clipped().Growing(),
            Number(out force_label).Wide(BTTeamListWin.ForceWidth),
            Number(out member_label).Wide(BTTeamListWin.MembersWidth),
            IconButton(out operate_btn, "join_btn", JoinTeam, BTTeamListWin.ButtonSize).Named("join_btn")).Tappable(ShowTeamInfo);
}
