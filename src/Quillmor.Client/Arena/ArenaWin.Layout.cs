/*
 * Builds the arena window's three tab pages and the rows that fill two of them. Building a page
 * hands its labels, grids and nodes out into fields, which OnCreate and the redraw methods then
 * use, so the layout has to run before either. The rows are created once, hidden, and refilled
 * through InitialData whenever a reply redraws their tab. They read the pause, the tries and the
 * contest from ArenaManager.instance at that moment, so the manager's state must be up to date
 * before a redraw.
 */
namespace Quillmor.Client.Arena;

partial class ArenaWin
{
    private const float SideWidth = FleetGrid.SideWidth;

    private Checkbox challenge_tab = null!, rank_tab = null!, deploy_tab = null!;
    /// <summary>
    /// The three page nodes are switched off while their tab's data is asked for. The redraw shows
    /// cd_obj only during a pause, and buy_challenge_btn only with no pause and no try left, so the
    /// two never show together.
    /// </summary>
    private Node challenge_obj = null!, rank_obj = null!, deploy_obj = null!, cd_obj = null!, buy_challenge_btn = null!;
    private Node operate_btn_obj = null!;
    private Label my_rank_label = null!, my_name_label = null!, my_level_label = null!, my_point_label = null!;
    /// <summary>
    /// cd_label serves two texts, the running countdown and the number of challenges left, so the
    /// countdown is stopped before the second is written.
    /// </summary>
    private Label cd_label = null!, buy_challenge_label = null!, page_label = null!;
    private Grid challenge_grid = null!, rank_grid = null!;
    private ScrollPanel rank_panel = null!;
    private FleetGrid mirror_obj = null!;
    private PushButton deploy_btn = null!;

    // The challenge tab comes first, so that it is the one chosen silently when the window is made.
    protected override Node Layout() =>
        Frame("Arena", DismissPanel,
            corner: Row(
                IconButton("help_icon", OpenHelpInfo).Named("help_btn"),
                TextButton("Fight log", OpenChallengeLogWin).Small().Quiet()),
            tabs: Tabs(ChangePanel,
                Tab(out challenge_tab, "Challenge", ChallengePage()),
                Tab(out rank_tab, "Ranking", RankPage()),
                Tab(out deploy_tab, "Defence", DeployPage())));

    /// <summary>
    /// The second row holds the controls of every state, and InitialChallengeTab picks among them.
    /// A pause shows the countdown with Speed Up, no pause with 3 tries shows only "Challenges
    /// left: 3", and no pause with 0 tries shows only the price and its button.
    /// </summary>
    private Node ChallengePage() =>
        Column(
            CardRow(
                Column(Caption("Rank"), Strong(out my_rank_label).Lines(1)).Spaced(1).Wide(40),
                Column(Text(out my_name_label).Lines(1), Muted(out my_point_label).Lines(1)).Spaced(1).Growing(),
                LevelCaption(out my_level_label)),
            Row(
                Text(out cd_label).Lines(1).Growing(),
                TextButton("Speed Up", AccArenaCD).Small().WithIcon("speedup_icon").Named(nameof(cd_obj)).Keep(out cd_obj),
                Row(DiamondPrice(out buy_challenge_label), TextButton("Buy a challenge", BuyChallenge).Diamond().Small())
                    .Named(nameof(buy_challenge_btn)).Keep(out buy_challenge_btn)),
            Cells(out challenge_grid, 1).Growing()).Spaced(4).Named(nameof(challenge_obj)).Keep(out challenge_obj);

    /// <summary>
    /// The header stays outside the scroll, so it remains in view. Turning a page leaves the old
    /// rows up until the reply; with ten rows a page, 23 ranks make (23 - 1) / 10 + 1 = 3 pages,
    /// where NextPage stops.
    /// </summary>
    private Node RankPage() =>
        Column(
            ArenaRankItem.Header(),
            Scroll(out rank_panel, Cells(out rank_grid, 1)).Growing(),
            Pager(out page_label, PrevPage, NextPage).Centered()).Spaced(4).Named(nameof(rank_obj)).Keep(out rank_obj);

    /// <summary>
    /// One grid shows both the stored defence and the draft, and is_mirror decides which, along
    /// with whether Edit or the three editing buttons appear. Max force only replaces the draft;
    /// nothing is uploaded before Save. Cancel leaves the draft in memory, and the next Edit clears
    /// it.
    /// </summary>
    private Node DeployPage() =>
        Panes(
            Embed(out mirror_obj).Growing(),
            Column(
                Inset(
                    Heading("Arena defence"),
                    Paragraph("A copy of these ships meets every challenger. Storing it takes no ships from port, and no fight in the arena costs any.")
                        .Growing()).Growing(),
                Column(
                    TextButton("Max force", MaxForce).Quiet(),
                    TextButton("Cancel", BackToMirrorPanel).Quiet(),
                    TextButton("Save", SaveMirrorData)).Spaced(4).Named(nameof(operate_btn_obj)).Keep(out operate_btn_obj),
                TextButton(out deploy_btn, "Edit", ChangeDeployPanel)).Wide(SideWidth)).Named(nameof(deploy_obj)).Keep(out deploy_obj);
}

/// <summary>An opponent on offer: rank, name and level, the card, and the challenge, dark while none may be made.</summary>
public sealed class ChallengeItem : View
{
    private const float RankWidth = 28, ButtonSize = 22;

    private Label rank_label = null!, name_label = null!, level_label = null!;
    private PushButton challenge_btn = null!;

    /// <summary>
    /// The row is reused for later replies, so its buttons act on the record stored here last.
    /// </summary>
    public ArenaUnit now_unit { get; private set; }

    /// <summary>The challenge opens only while no pause runs and a try is left.</summary>
    public void InitialData(ArenaUnit unit)
    {
        var arena = ArenaManager.instance;
        // Taken once per redraw: a pause of 40 with 2 tries gives false, no pause with 1 try gives
        // true. When the countdown ends, the window asks for the state again, and that reply
        // reopens the button.
        bool open = arena.challenge_left_time == 0 && arena.left_challenge_times != 0;
        now_unit = unit;
        (rank_label.Text, name_label.Text, level_label.Text) = ($"{unit.nRank1}", unit.szName4.ToText(), $"{unit.nLevel5}");
        challenge_btn.Icon.SpriteName = ArenaWin.AttackSpriteFor(open);
        challenge_btn.Enabled = open;
    }

    public void ChallengeTarget() => ArenaManager.instance.ChallengeTarget(now_unit.nAccountID2);

    public void OpenPlayerCard() => PlayerInfoManager.instance.OpenPlayerCardWin(now_unit.nAccountID2, bSmp: true);

    protected override Node Layout() =>
        CardRow(
            Strong(out rank_label).Lines(1).Wide(RankWidth),
            Text(out name_label).Lines(1).Growing(),
            LevelCaption(out level_label),
            IconButton("player_info_btn", OpenPlayerCard, ButtonSize).Named("card_btn"),
            IconButton(out challenge_btn, "attack_btn", ChallengeTarget, ButtonSize));
}

/// <summary>One row of the ladder: rank, name, level, force, and the contest's points for the rank while it runs.</summary>
public sealed class ArenaRankItem : View
{
    /// <summary>
    /// Header and Layout share these widths and the same column order, which keeps captions above
    /// their values; the name takes the remaining space.
    /// </summary>
    private const float RankWidth = 28, LevelWidth = 34, ForceWidth = 50, ScoreWidth = 64;

    private Label rank_label = null!, char_name = null!, level_label = null!, force_label = null!, score_label = null!;

    public static Node Header() =>
        ListHeader(
            Caption("Rank").Wide(RankWidth), Caption("Commander").Growing(), Caption("Level").Right().Wide(LevelWidth),
            Caption("Force").Right().Wide(ForceWidth), Caption("Points").Right().Wide(ScoreWidth));

    public void InitialData(ArenaUnit unit)
    {
        // Only the value 1 counts as a running contest. A rank score of 50 with a multiple of 3
        // would then show 150 points.
        string score = ArenaManager.instance.event_open == 1
            ? MB_TEXT.EVENT_ARENA_SCORE.Text(ArenaWin.ContestPoints(unit.nRank1))
            : ArenaWin.NoContestScore;
        // Every row, the player's own too, shows the record of its reply until the ladder is asked for again.
        (rank_label.Text, char_name.Text, level_label.Text, force_label.Text, score_label.Text) =
        (
            ArenaWin.SetFontColor($"{unit.nRank1}", unit.nRank1),
            ArenaWin.SetFontColor(unit.szName4.ToText(), unit.nRank1),
            ArenaWin.SetFontColor($"{unit.nLevel5}", unit.nRank1),
            ArenaWin.SetFontColor(KelCmn.GetNumStr(unit.nTotalArmyForce7), unit.nRank1),
            ArenaWin.SetFontColor(score, unit.nRank1)
        );
    }

    protected override Node Layout() =>
        CardRow(
            Strong(out rank_label).Lines(1).Wide(RankWidth),
            Text(out char_name).Lines(1).Growing(),
            Number(out level_label).Wide(LevelWidth),
            Number(out force_label).Wide(ForceWidth),
            Number(out score_label).Wide(ScoreWidth));
}
