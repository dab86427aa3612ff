namespace Quillmor.Client.Events;

/// <summary>
/// The end of a won run: what the team found, one cell a cleared level. The run is over, so closing it closes the battle
/// window behind it as well, whose buttons have no team left to act for.
/// </summary>
[Template(PrefabName.BTResultWin)]
public sealed class BTResultWin : Window<BTResultWin>
{
    /// <summary>Three a row, so that a whole stage's five rewards stand in the window at once.</summary>
    private const int MAX_COLUMN = 3;

    private const float ButtonWidth = 110;

    private Grid reward_grid = null!;

    /// <summary>
    /// Opens the window with the run's loot. A replay of the last fight that is still being watched stays in front, so
    /// that the run's end waits behind it until it is over.
    /// </summary>
    public static void ShowLoot(IEnumerable<BuriedTreasureLoot> loot)
    {
        var window = OpenWindow();
        window.InitialData();
        foreach (var entry in loot)
            window.ShowReward(window.AddReward(), TeamDungeonRules.LootUnitOf(entry));
        BattleScene.Opened?.BringToFront();
    }

    /// <summary>Starts the list afresh.</summary>
    public void InitialData() => reward_grid.Clear();

    /// <summary>Fills one reward cell: the first picture takes the reward's icon, the first text its name.</summary>
    public void ShowReward(BTRewardItem reward_item, LootUnit loot_unit) => reward_item.InitialData(loot_unit);

    /// <summary>A new cell at the end of the list, for <see cref="ShowReward"/>.</summary>
    public BTRewardItem AddReward() => reward_grid.Append<BTRewardItem>();

    /// <summary>Closes this window and the battle window of the run that it ends.</summary>
    public void CloseRun()
    {
        DismissPanel();
        BTManager.instance.CloseBTWin(null);
    }

    protected override void OnEscape() => CloseRun();

    protected override void OnEnter() => CloseRun();

    protected override Node Layout() =>
        Frame(MB_TEXT.BT_TITLE.Text(), onClose: CloseRun, size: FrameSize.Medium,
            body: Column(
                Strong("Every level is cleared: the treasure is yours.").Centered(),
                ScrollList(out reward_grid, empty: "The levels gave nothing this time.", columns: MAX_COLUMN),
                Row(TextButton("OK", CloseRun).Wide(ButtonWidth)).Packed(Align.Center)));
}

/// <summary>One reward of <see cref="BTResultWin"/>.</summary>
public sealed class BTRewardItem : View
{
    private Sprite icon = null!;
    private Label name_label = null!;

    public void InitialData(LootUnit loot_unit) =>
        (icon.SpriteName, name_label.Text) = (KelCmn.GetIconNameFromLootUnit(loot_unit), KelCmn.GetNameFromLootUnit(loot_unit));

    protected override Node Layout() => CardRow(Portrait(out icon, size: 42), Text(out name_label).Lines(2).Growing()).Tall(54);
}
