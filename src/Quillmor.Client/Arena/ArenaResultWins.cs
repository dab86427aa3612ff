namespace Quillmor.Client.Arena;

/// <summary>A challenge won, with what it paid. Its opener asks for the arena state again.</summary>
[Template(PrefabName.ArenaWonWin)]
public sealed class ArenaWonWin : Window<ArenaWonWin>
{
    private Node reward_obj = null!;
    private Grid reward_grid = null!;
    private ScrollPanel reward_panel = null!;

    public void InitialByCombatData(CombatData sCombatData) =>
        ArenaRewards.Fill(reward_obj, reward_grid, reward_panel, sCombatData);

    protected override Node Layout() => ArenaRewards.Layout("Victory", "win_icon", DismissPanel, out reward_obj, out reward_panel, out reward_grid);
}

/// <summary>A challenge lost, with whatever it paid.</summary>
[Template(PrefabName.ArenaLoseWin)]
public sealed class ArenaLoseWin : Window<ArenaLoseWin>
{
    private Node reward_obj = null!;
    private Grid reward_grid = null!;
    private ScrollPanel reward_panel = null!;

    public void InitialByCombatData(CombatData sCombatData) =>
        ArenaRewards.Fill(reward_obj, reward_grid, reward_panel, sCombatData);

    protected override Node Layout() => ArenaRewards.Layout("Defeat", "loss_icon", DismissPanel, out reward_obj, out reward_panel, out reward_grid);
}

/// <summary>The reward rows that both result windows show, named Reward00, Reward01, … in the order of the fight's loot.</summary>
internal static class ArenaRewards
{
    private const float ResultSize = 48, RewardsHeight = 60;

    /// <summary>A fight that paid nothing has no rows, and then no heading over them either.</summary>
    public static void Fill(Node rewards, Grid grid, ScrollPanel panel, CombatData combat)
    {
        var loots = combat.LootArray ?? [];
        grid.Clear();
        foreach (var (i, loot) in loots.Index())
            grid.Add<ArenaRewardItem>($"Reward{i:D2}").ShowReward(loot);
        rewards.Active = loots.Length > 0;
        panel.ScrollToStart();
    }

    public static Node Layout(string title, string result, Action close, out Node rewards, out ScrollPanel panel, out Grid grid) =>
        Dialog(title, close,
            Column(
                Row(Icon(result, ResultSize)).Packed(Align.Center),
                Column(
                    Heading("Rewards"),
                    ScrollList(out panel, out grid, empty: "", columns: 1).Tall(RewardsHeight)).Spaced(4)
                    .Named("reward_obj").Keep(out rewards).Hidden()).Spaced(4),
            TextButton("OK", close));
}

/// <summary>One reward: its picture and its name with the amount.</summary>
public sealed class ArenaRewardItem : View
{
    private Sprite icon = null!;
    private Label label = null!;

    public void ShowReward(LootUnit unit) =>
        (icon.SpriteName, label.Text) = (KelCmn.GetIconNameFromLootUnit(unit), KelCmn.GetNameFromLootUnit(unit));

    protected override Node Layout() => Row(Icon(out icon, size: 19), Text(out label).Lines(1).Growing());
}
