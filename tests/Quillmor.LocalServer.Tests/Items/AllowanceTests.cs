/*
 * Checks the daily allowance by shutting the server down for some days, logging in again and
 * counting the diamonds in the allowance mails.
 */
namespace Quillmor.LocalServer.Tests.Items;

public sealed class AllowanceTests
{
    [Fact]
    public void The_allowance_comes_once_for_each_day_played_and_grows_with_the_level()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        uint[] DiamondsPostedAfter(int days)
        {
            server.Restart(days * TimeSpan.SecondsPerDay);
            client = server.LogInAgain(client);
            return client.Read(player => player.MailIn(MailBox.System).Where(mail => mail.Title == "Daily allowance")
                .Select(mail => new Goods(mail.Award).CountOf(GoodKind.Diamond)).Order().ToArray());
        }

        // Mails pile up, so each result includes earlier ones. Nine days away add a single mail,
        // 200 diamonds at level 20.
        Assert.Empty(DiamondsPostedAfter(days: 0));
        Assert.Equal([100], DiamondsPostedAfter(days: 1));
        Assert.Equal([100], DiamondsPostedAfter(days: 0));
        client.Stage(player => player.Character.Level = 20);
        Assert.Equal([100, 200], DiamondsPostedAfter(days: 9));
    }
}
