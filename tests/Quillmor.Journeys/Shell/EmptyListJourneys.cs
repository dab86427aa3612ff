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
            while (game.Read(() => CommonData.DepthList.Count) > 0)
                game.Key("Escape");
        }
    }
}
