/*
 * Checks two scheduled events, a level contest and a festival, by skipping the server's clock past
 * their turning points. The contest starts 20 hours into a new world and runs for two days; the
 * festival starts after three days and comes again a week later. Winners and Supplies look afresh
 * at each call, so they show the state of that moment.
 */
namespace Quillmor.LocalServer.Tests.Events;

public sealed class ContestTests
{
    private const long Hour = 3600, Day = 24 * Hour;
    private const uint Contest = 21;

    [Fact]
    public void The_contest_names_no_winners_before_its_end_and_the_highest_levels_after_it()
    {
        using var server = new TestServer(populated: true);
        var client = server.NewPlayer();
        client.Stage(player => player.Character.Level = 99);
        string[] Winners() => [.. client.Ask(new CTS_GAMECMD_ACTIVITY_GET_CHAMPION_T { nExcelID3 = Contest })
            .ListAfter<STC_GAMECMD_ACTIVITY_GET_CHAMPION_T, ActivityChampion>().Select(winner => winner.szName3.ToText())];

        Assert.Empty(Winners());
        server.Skip(20 * Hour + 1);
        Assert.Empty(Winners());
        server.Skip(2 * Day);
        // Equal levels are ranked by experience and then by the lower id, so the expected three
        // are unambiguous.
        var expected = client.Read(player => player.World.Players.Select(it => it.Character)
            .OrderByDescending(it => it.Level).ThenByDescending(it => it.Experience).ThenBy(it => it.Id).Take(3)
            .Select(it => it.Name).ToArray());
        Assert.Equal(expected, Winners());
        Assert.Equal("Tester", Winners()[0]);
        Assert.Empty(client.Ask(new CTS_GAMECMD_ACTIVITY_GET_CHAMPION_T { nExcelID3 = 999 })
            .ListAfter<STC_GAMECMD_ACTIVITY_GET_CHAMPION_T, ActivityChampion>());
    }

    [Fact]
    public void A_festival_supplies_who_is_online_at_its_start_once_and_not_again_at_a_login_in_the_same_run()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        int Supplies() => client.Read(player => player.World.Of<Mail>().All()
            .Count(mail => mail.OwnerId == player.Id && mail.Title == "Festival supplies"));

        server.Skip(3 * Day);
        Assert.Equal(1, Supplies());
        server.Restart();
        client = server.LogInAgain(client);
        // The mail outlives the restart, so a count of 1 shows that logging in sent no second one.
        Assert.Equal(1, Supplies());
        server.Skip(7 * Day);
        Assert.Equal(2, Supplies());
    }
}
