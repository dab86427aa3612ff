namespace Quillmor.LocalServer.Events;

/// <summary>
/// The end of a period of an event that ranks players and alliances: both boards close, the bands of the "activity" row's
/// <c>PersonalRewardID</c> go to the players and those of its <c>AllianceRewardID</c> to every member of a ranked alliance, by
/// award mail.
/// </summary>
internal static class PeriodSettlement
{
    /// <param name="eventName">The event's name in the mails' subjects.</param>
    /// <param name="endedText">What the alliance's mail says has ended, such as "The Pirate Crisis".</param>
    public static void Settle(World world, uint excelId, long run, string eventName, string endedText)
    {
        var settings = EventStatuses.SettingsOf(world, excelId);
        RankAwards.Pay(world, Standings.Close(world, excelId, run), settings.PersonalRewardID, eventName);
        var bands = world.Tables.GetUniversalAllianceRewardList(settings.AllianceRewardID);
        foreach (var row in AllianceStandings.Close(world, excelId, run))
        {
            int band = bands.FindIndex(band => band.RankBegin <= row.Rank && row.Rank <= band.RankEnd);
            if (band < 0 || world.Of<Guild>().Find(row.AllianceId) is not { } guild)
                continue;
            foreach (var member in guild.Members)
            {
                Standings.Pay(world.Player(member.Id), $"{eventName}: alliance rank {row.Rank}",
                    $"{endedText} has ended, and your alliance {row.Name} took rank {row.Rank}. Here is your share.",
                    Standings.GoodsOf(bands[band].RewardStr));
            }
        }
    }
}
