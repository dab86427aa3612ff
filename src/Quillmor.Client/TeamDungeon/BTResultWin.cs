namespace Quillmor.Client.TeamDungeon;

/// <summary>A list of rewards, one cell each. Nothing opens it.</summary>
[Template(PrefabName.BTResultWin)]
public sealed class BTResultWin : Window<BTResultWin>
{
    private const int MAX_COLUMN = 2;

    private Grid reward_grid = null!;

    /// <summary>Starts the list afresh.</summary>
    public void InitialData() => reward_grid.Clear();

    /// <summary>Fills one reward cell: the first picture takes the reward's icon, the first text its name.</summary>
    public void ShowReward(BTRewardItem reward_item, LootUnit loot_unit) => reward_item.InitialData(loot_unit);

    /// <summary>A new cell at the end of the list, for <see cref="ShowReward"/>.</summary>
    public BTRewardItem AddReward() => reward_grid.Append<BTRewardItem>();

    protected override Node Layout() =>
        Frame(MB_TEXT.BT_TITLE.Text(), onClose: DismissPanel, size: FrameSize.Medium,
            body: ScrollList(out reward_grid, empty: "", columns: MAX_COLUMN));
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
