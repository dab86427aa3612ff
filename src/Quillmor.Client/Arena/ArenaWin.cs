namespace Quillmor.Client.Arena;

/// <summary>
/// The arena: the opponents on offer and the tries, the ladder ten rows a page, and the stored defence with its editor.
/// Each tab's page hides while its data is asked for and shows again when the manager's reply redraws the window.
/// </summary>
[Template(PrefabName.ArenaWin)]
public sealed partial class ArenaWin : Window<ArenaWin>
{
    public const uint challenge_item_max = 5;

    /// <summary>What a ranking row shows for the points while the arena contest is closed.</summary>
    public const string NoContestScore = "--";

    private const string AttackSprite = "attack_btn", AttackDarkSprite = "attack_btn_black";

    private readonly ChallengeItem[] challenge_item_array = new ChallengeItem[challenge_item_max];
    private readonly ArenaRankItem[] rank_item_array = new ArenaRankItem[ArenaManager.item_num_max];
    private bool initial_ui;

    /// <summary>The defence being placed, by grid position. It outlives the window until the next opening.</summary>
    public static Dictionary<int, ArmyUnit> select_soldier_map { get; private set; } = [];

    /// <summary>Whether the defence tab shows the stored defence rather than the editor.</summary>
    public static bool is_mirror { get; set; } = true;

    /// <summary>The ranking page shown, from 1.</summary>
    public uint now_page_num { get; private set; } = 1;

    private static ArenaManager Arena => ArenaManager.instance;

    /// <summary>Opens the window, or keeps the open one, and has it ask for the chosen tab's data on its next frame.</summary>
    public static new ArenaWin OpenWindow()
    {
        var window = Window<ArenaWin>.OpenWindow();
        window.initial_ui = true;
        select_soldier_map.Clear();
        return window;
    }

    public static uint GetPageNum(uint nNum) => nNum < 1 ? 1 : ((nNum - 1) / ArenaManager.item_num_max) + 1;

    /// <summary>The price of the next bought challenge, in diamonds.</summary>
    public static uint PriceOfNextTry(uint bought) =>
        uint.CreateSaturating(CommonMB.Arena_Info.BasicPrice + ((long)bought * CommonMB.Arena_Info.AddPrice));

    /// <summary>Ranks 1 to 3 stand out in the ranking; all three take the same colour.</summary>
    public static string SetFontColor(string text, uint rank) => rank switch
    {
        1 => FirstColor(text),
        2 => SecondColor(text),
        3 => ThirdColor(text),
        _ => text,
    };

    public void InitialData() =>
        Checkbox.RunChecked((challenge_tab, InitialChallengeTab), (rank_tab, InitialRankTab), (deploy_tab, InitialDeployTab));

    /// <summary>The checked tab changed, also from code: the challenge tab needs a stored defence first.</summary>
    public void ChangePanel()
    {
        now_page_num = 1;
        is_mirror = true;
        if (challenge_tab.Checked && !Arena.upload_troops)
        {
            KelCmn.ShowPromptWindow(MB_TEXT.DEPLOY_TROOPS_FIRST);
            deploy_tab.Checked = true;
            return;
        }

        GetArenaData();
    }

    public void GetArenaData()
    {
        if (challenge_tab.Checked)
        {
            challenge_obj.Active = false;
            Arena.GetChallengeData();
        }
        else if (rank_tab.Checked)
        {
            rank_obj.Active = false;
            Arena.GetRankData(now_page_num - 1, ArenaManager.item_num_max);
        }
        else if (deploy_tab.Checked)
        {
            deploy_obj.Active = false;
            Arena.GetMirrorData();
        }
    }

    public void NextPage()
    {
        if (now_page_num >= GetPageNum(Arena.total_rank_num))
            return;
        now_page_num++;
        Arena.GetRankData(now_page_num - 1, ArenaManager.item_num_max);
    }

    public void PrevPage()
    {
        if (now_page_num <= 1)
            return;
        now_page_num--;
        Arena.GetRankData(now_page_num - 1, ArenaManager.item_num_max);
    }

    public void ChangeDeployPanel()
    {
        is_mirror = false;
        select_soldier_map.Clear();
        InitialData();
    }

    public void BackToMirrorPanel()
    {
        is_mirror = true;
        InitialData();
    }

    public void SaveMirrorData() => Arena.UploadMirrorData(SoldierManager.instance.ArmyUnitToDeploy(select_soldier_map));

    public void MaxForce()
    {
        select_soldier_map = SoldierManager.instance.MaxForce();
        if (select_soldier_map.Count == 0)
            KelCmn.ShowPromptWindow(bAutoClose: false, MB_TEXT.NOT_ENOUGH_SOLDIER_DEPLOY.Text());
        InitialData();
    }

    public void OpenSelectSoldierWin(int nPosition)
    {
        SelectSoldierWin.OpenWindow().InitialData(nPosition, select_soldier_map);
        SelectSoldierWin.FinishSelectCallBack = FinishSelectSoldier;
    }

    public void FinishSelectSoldier(int nPosition, ArmyUnit sSelectedSoldier, uint nSoldierNum)
    {
        select_soldier_map[nPosition] = sSelectedSoldier with { nNum3 = nSoldierNum };
        InitialData();
    }

    /// <summary>A slot was emptied; the slot has taken its stack out of the map already.</summary>
    public void UnSelectSoldier(int nPosition) => InitialData();

    public void AddCom() => SkillManager.instance.OpenAddComWin();

    public void AccArenaCD() => Arena.AccCD();

    public void OpenChallengeLogWin() => ChallengeLogWin.OpenWindow();

    /// <summary>Asks nothing first: the server names the price, or sends the player to buy diamonds.</summary>
    public void BuyChallenge() => Arena.BuyChallengeTime();

    public void OpenHelpInfo()
    {
        SettingWin.OpenHelpArena = true;
        SettingWin.OpenWindow();
    }

    /// <summary>The contest's points of one period at that rank.</summary>
    internal static uint ContestPoints(uint rank) => KelCmn.GetArenaEventScore(rank) * Arena.challenge_multiple;

    internal static string AttackSpriteFor(bool open) => open ? AttackSprite : AttackDarkSprite;

    protected override void OnCreate()
    {
        for (int k = 0; k < challenge_item_max; k++)
        {
            challenge_item_array[k] = challenge_grid.Add<ChallengeItem>($"item{k:D2}");
            challenge_item_array[k].Node.Active = false;
        }

        for (int k = 0; k < ArenaManager.item_num_max; k++)
        {
            rank_item_array[k] = rank_grid.Add<ArenaRankItem>($"item{k:D2}");
            rank_item_array[k].Node.Active = false;
        }

        mirror_obj.OnTap = TapSlot;
        challenge_obj.Active = false;
    }

    protected override void Update()
    {
        if (!initial_ui)
            return;
        initial_ui = false;
        challenge_obj.Active = false;
        now_page_num = 1;
        GetArenaData();
        is_mirror = true;
    }

    private static string FirstColor(string text) => $"[ffffff]{text}[-]";

    private static string SecondColor(string text) => $"[ffffff]{text}[-]";

    private static string ThirdColor(string text) => $"[ffffff]{text}[-]";

    private void InitialChallengeTab()
    {
        if (!Arena.upload_troops)
        {
            deploy_tab.Checked = true;
            return;
        }

        challenge_obj.Active = true;
        if (Arena.challenge_left_time != 0)
        {
            cd_obj.Active = true;
            buy_challenge_btn.Active = false;
            ChallengeCountdown(Arena.challenge_left_time);
        }
        else
        {
            bool spent = Arena.left_challenge_times == 0;
            buy_challenge_btn.Active = spent;
            buy_challenge_label.Text = $"{PriceOfNextTry(Arena.buy_challenge_times)}";
            cd_label.Node.Active = !spent;
            cd_obj.Active = false;
            Kit.Countdown.Stop(cd_label.Node);
            cd_label.Text = $"Challenges left: {Arena.left_challenge_times}";
        }

        var card = CommonData.player_online_info;
        (my_rank_label.Text, my_name_label.Text) = ($"{Arena.my_rank}", card.CharName);
        my_level_label.Text = $"{card.Level}";
        my_point_label.Node.Active = Arena.event_open == 1;
        my_point_label.Text = Arena.event_open == 1 ? MB_TEXT.EVENT_ARENA_SCORE.Text(ContestPoints(Arena.my_rank)) : "";
        for (int k = 0; k < challenge_item_max; k++)
        {
            challenge_item_array[k].Node.Active = k < Arena.arena_list.Count;
            if (challenge_item_array[k].Node.Active)
                challenge_item_array[k].InitialData(Arena.arena_list[k]);
        }
    }

    /// <summary>
    /// Counts the pause down to its last second, which shows no time; a second later, or at once for a pause with no time
    /// left, the tab asks for the state again, whose reply redraws it.
    /// </summary>
    private void ChallengeCountdown(uint nLeftTime)
    {
        cd_label.Node.Active = true;
        Kit.Countdown.BeginToFinal(cd_label.Node, DataConvert.Now + (long)nLeftTime,
            left => cd_label.Text = $"CD: {KelCmn.GetTimeStrFromSec(left)} ({Arena.left_challenge_times})",
            () =>
            {
                cd_label.Text = "";
                Arena.GetChallengeData();
            });
    }

    /// <summary>Shows the first ten rows of the page; a reply that carries more leaves the rest out.</summary>
    private void InitialRankTab()
    {
        rank_obj.Active = true;
        uint pages = GetPageNum(Arena.total_rank_num);
        now_page_num = Math.Min(now_page_num, pages);
        for (int k = 0; k < rank_item_array.Length; k++)
        {
            rank_item_array[k].Node.Active = k < Arena.rank_list.Count;
            if (rank_item_array[k].Node.Active)
                rank_item_array[k].InitialData(Arena.rank_list[k]);
        }

        rank_panel.ScrollToStart();
        page_label.Text = KelCmn.GetPageText(now_page_num, pages);
    }

    private void InitialDeployTab()
    {
        deploy_obj.Active = true;
        operate_btn_obj.Active = !is_mirror;
        deploy_btn.Node.Active = is_mirror;
        if (is_mirror)
        {
            var shown = new Dictionary<int, ArmyUnit>();
            foreach (var stack in Arena.mirror_list.Where(stack => BattleLogicManager.IsOnGrid(stack.nRow1, stack.nCol2)))
                shown[(int)((stack.nRow1 * BattleLogicManager.MAX_COLUMN) + stack.nCol2)] = stack.ToUnit();
            mirror_obj.Show(shown, editable: false);
        }
        else
        {
            mirror_obj.Show(select_soldier_map);
        }
    }

    /// <summary>In the editor a filled slot empties and an empty one opens the picker; the stored defence takes no taps.</summary>
    private void TapSlot(int position)
    {
        if (is_mirror)
            return;
        if (select_soldier_map.Remove(position))
            UnSelectSoldier(position);
        else
            OpenSelectSoldierWin(position);
    }
}
