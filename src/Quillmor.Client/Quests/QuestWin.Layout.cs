/*
 * Builds the quest book's node tree and, through the out arguments, sets the fields that the tab
 * methods fill. The three pages lie in one stack, where only the commander page starts visible;
 * ShowPage later switches between them. The detail panel is embedded once for all tabs, and
 * OnCreate hides it until a quest is revealed.
 */
namespace Quillmor.Client.Quests;

partial class QuestWin
{
    /// <summary>
    /// Scale at which the detail panel starts to open; it ends at 1.
    /// </summary>
    private const float DetailGrowth = 0.94f;
    private const float DetailSeconds = 0.15f;

    private Checkbox char_tab = null!, build_tab = null!, daily_tab = null!;
    private Node char_finish_icon = null!, build_finish_icon = null!, daily_finish_icon = null!;
    /// <summary>
    /// Page roots that ShowPage toggles. The daily one is the whole column, so its count and
    /// buttons hide with its list.
    /// </summary>
    private Node char_quest_obj = null!, build_quest_obj = null!, daily_quest_obj = null!;
    private ScrollPanel char_quest_panel = null!, build_quest_panel = null!, daily_quest_panel = null!;
    private Grid char_quest_grid = null!, build_quest_grid = null!, daily_quest_grid = null!;
    private QuestDetailPanel quest_detail_panel = null!;
    /// <summary>
    /// InitDailyTab leaves one of these active: give up while a quest is accepted, otherwise reset
    /// at 5 of 5 used, or draw at 4 of 5.
    /// </summary>
    private PushButton refresh_daily_btn = null!, giveup_daily_btn = null!, reset_daily_btn = null!;
    private Label today_daily_num = null!;

    protected override Node Layout() =>
        Frame("Quests", DismissPanel,
            tabs: Tabs(ChangePanel,
                Tab(out char_tab, "Commander").Badged(Dot(out char_finish_icon)),
                Tab(out build_tab, "Buildings").Badged(Dot(out build_finish_icon)),
                Tab(out daily_tab, "Daily").Badged(Dot(out daily_finish_icon))),
            body: Layers(
                ScrollList(out char_quest_panel, out char_quest_grid, empty: "")
                    .Keep(out char_quest_obj),
                ScrollList(out build_quest_panel, out build_quest_grid, empty: "")
                    .Keep(out build_quest_obj).Hidden(),
                Column(
                    Row(
                        Text(out today_daily_num).Lines(1).Growing(),
                        TextButton(out refresh_daily_btn, "Draw new", RefreshDailyQuest).Diamond().Small(),
                        TextButton(out giveup_daily_btn, "Give up", GiveUpDailyQuest).Danger().Small(),
                        TextButton(out reset_daily_btn, "Reset", ResetDailyQuest).Diamond().Small()),
                    ScrollList(out daily_quest_panel, out daily_quest_grid, empty: ""))
                    .Keep(out daily_quest_obj).Hidden(),
                Embed(out quest_detail_panel)
                    .With(quest_detail_panel.open_tween =
                        new ScaleTween(DetailGrowth, 1) { Duration = DetailSeconds, Ease = Ease.Out })));
}
