/*
 * Leads a new player to lists with nothing in them and checks the message shown there. One journey
 * runs through a table of click paths, and the others change what a list holds and watch the
 * message come or go. The wording is read from the client's MB_TEXT, so a changed text does not
 * break them.
 */
namespace Quillmor.Journeys.Shell;

/// <summary>A list with nothing in it says so, in place of a blank panel that reads as a fault.</summary>
public sealed class EmptyListJourneys
{
    [Fact]
    public void Empty_lists_say_that_they_are_empty()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        (string[] Clicks, MB_TEXT Said)[] lists =
        [
            (["Army", "Repair"], MB_TEXT.NO_DAMAGED_SHIPS),
            (["Items", "Equipment", "Reactor"], MB_TEXT.NO_LOOSE_EQUIPMENT),
            (["AllianceBtn", "War"], MB_TEXT.NO_GUILD_WAR),
            (["AllianceBtn", "Comments"], MB_TEXT.NO_GUILD_COMMENTS),
        ];
        foreach (var (clicks, said) in lists)
        {
            foreach (string click in clicks)
                game.Click(click);
            game.ExpectText(said);
            // Closes whatever the path opened, since the next one starts from the bare city.
            while (game.Read(() => CommonData.DepthList.Count) > 0)
                game.Key("Escape");
        }
    }

    [Fact]
    public void The_barracks_queue_says_that_it_is_empty_until_a_ship_is_ordered()
    {
        using var game = Game.NewPlayer();
        string empty = game.Read(() => MB_TEXT.NO_SHIPS_IN_TRAINING.Text());
        game.Click("BarrackObj1").Click("Queue").Expect(empty);
        game.Click("Ships").Click("Picket Cruiser").Fill("num_input", "10").Click("Train").ExpectNo("TrainSoldierPanel");
        game.Expect("Picket Cruiser").ExpectNo(empty);
    }

    [Fact]
    public void A_category_of_the_bag_says_that_it_is_empty_once_its_last_item_is_used()
    {
        using var game = Game.NewPlayer();
        string empty = game.Read(() => MB_TEXT.NO_BAG_ITEMS.Text());
        // The message must be absent first, and it appears only when the third and last chest is
        // used.
        game.Click("Items").Click("Bag").Click("Chests").ExpectNo(empty);
        foreach (string chest in new[] { "Cadet's Supply Chest", "Drifting Salvage", "Reserve Flotilla" })
            game.Click("Use", near: chest).Expect($"{chest} used.");
        game.Expect(empty);
        game.Click("Speed-ups").ExpectNo(empty);
    }

    [Fact]
    public void A_system_mail_tab_says_that_it_is_empty_once_its_mail_is_deleted()
    {
        using var game = Game.NewPlayer();
        string empty = game.Read(() => MB_TEXT.NO_MAIL.Text());
        // Mail with supplies still to claim survives "Delete all"; claiming them removes it and
        // empties the tab.
        game.Click("Mail").Click("System").Click("Delete all").Click("Yes").Expect("Supplies for a new harbour").ExpectNo(empty);
        game.Click("Claim", near: "Supplies for a new harbour").ExpectNo("Supplies for a new harbour").Expect(empty);
        game.Click("Personal").Expect("Welcome").ExpectNo(empty);
    }
}
