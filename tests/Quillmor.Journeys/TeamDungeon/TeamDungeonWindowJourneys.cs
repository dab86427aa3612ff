namespace Quillmor.Journeys.TeamDungeon;

/// <summary>The dungeon's windows that stand on their own, opened as the stage map and the rooms will open them.</summary>
public class TeamDungeonWindowJourneys
{
    [Fact]
    public void A_stages_drops_window_names_what_its_last_level_may_give_and_closes_by_mouse_and_key()
    {
        using var game = Game.NewPlayer();
        game.Inside(() => BTLootInfoWin.OpenWindow().InitialData(2)).Expect("BTLootInfoWin")
            .Expect("Defeat the guards of each level to dig up its treasure.").Expect("Treasure Map").Shot("BTLootInfoWin");
        Assert.Equal(["item00", "item01", "item02"], game.Find("equip_grid").Children.Select(cell => cell.Name));
        game.Key("Escape").ExpectNo("BTLootInfoWin");

        game.Inside(() => BTLootInfoWin.OpenWindow().InitialData(8)).Expect("Treasure Map").Click("BTLootInfoWin/close_btn");
        game.ExpectNo("BTLootInfoWin").ExpectAgreement();
    }

    /// <summary>Nothing in the game opens the result window; opened here, it lists what it is given.</summary>
    [Fact]
    public void The_result_window_lists_each_reward_by_its_icon_and_name()
    {
        using var game = Game.NewPlayer();
        game.Inside(() =>
        {
            var result = BTResultWin.OpenWindow();
            result.InitialData();
            result.ShowReward(result.AddReward(), new LootUnit { nType1 = (uint)LootKind.Item, nExtData2 = (uint)ItemExcelID.BT_RESET, nNum3 = 2 });
            result.ShowReward(result.AddReward(), new LootUnit { nType1 = (uint)LootKind.Gold, nNum3 = 500 });
        });
        game.Expect("BTResultWin").Expect("Treasure Map").Shot("BTResultWin");
        Assert.Equal(["item00", "item01"], game.Find("reward_grid").Children.Select(cell => cell.Name));
        game.Key("Escape").ExpectNo("BTResultWin").ExpectAgreement();
    }
}
