namespace Quillmor.LocalServer.Events;

/// <summary>
/// The phases of the scheduled events, the ones running server-wide, the winners of the achievement events, and what the
/// universal events promise. The kind of each event is that of its row in "event_cfg".
/// </summary>
internal static class EventStatuses
{
    private const string WinnersTitle = "Contest won";
    private const string GiftTitle = "Festival supplies";

    [Handles(GAME_MSG.GAMECMD_ACTIVITY_GET_STATUS)]
    internal static Message<STC_GAMECMD_ACTIVITY_GET_STATUS_T> Statuses(Player player)
    {
        var statuses = EventCalendar.Plans(player.World).DistinctBy(plan => plan.ExcelID)
            .Select(plan => EventCalendar.StatusOf(player.World, plan)).ToList();
        return new STC_GAMECMD_ACTIVITY_GET_STATUS_T { nNum2 = statuses.Count }.With(statuses);
    }

    /// <summary>The server-wide events running now, under their ids, each with the seconds it has left.</summary>
    [Handles(GAME_MSG.GAMECMD_GET_SYSTEM_STATUS)]
    internal static Message<STC_GAMECMD_GET_SYSTEM_STATUS_T> Running(Player player)
    {
        var world = player.World;
        var running = EventCalendar.Plans(world).Select(plan => plan.ExcelID).Distinct()
            .Select(excelId => (excelId, moment: EventCalendar.MomentOf(world, excelId)))
            .Where(each => each.moment.IsRunning)
            .Select(each => new SystemStatus
            {
                nExcelID1 = each.excelId,
                nLeftTime2 = (int)Math.Min(each.moment.SecondsLeft, int.MaxValue),
            }).ToList();
        return new STC_GAMECMD_GET_SYSTEM_STATUS_T { nNum2 = running.Count }.With(running);
    }

    /// <summary>The winners of the last run that has ended; none before the first end.</summary>
    [Handles(GAME_MSG.GAMECMD_ACTIVITY_GET_CHAMPION)]
    internal static Message<STC_GAMECMD_ACTIVITY_GET_CHAMPION_T> Winners(Player player, CTS_GAMECMD_ACTIVITY_GET_CHAMPION_T request)
    {
        var winners = player.World.Of<EventWinners>().Find(request.nExcelID3)?.Rows ?? [];
        return new STC_GAMECMD_ACTIVITY_GET_CHAMPION_T { nExcelID2 = request.nExcelID3, nNum3 = winners.Count }
            .With(winners.Select(winner => new ActivityChampion
            {
                nAccountID1 = winner.Id,
                szName3 = winner.Name.ToUtf8(),
                nLevel4 = winner.Points,
            }));
    }

    /// <summary>
    /// An achievement contest is won, as its text says, by the <c>EventNum</c> commanders of the highest level when it ends,
    /// the more experienced first. Each gets the contest's rewards by mail.
    /// </summary>
    [On]
    internal static void Judge(EventEnded ended)
    {
        var world = ended.World;
        if (KindOf(world, ended.ExcelID) != EVENT_TYPE.ARCHIEVEMENT)
            return;
        var settings = SettingsOf(world, ended.ExcelID);
        var winners = world.Players.Select(player => player.Character)
            .OrderByDescending(character => character.Level).ThenByDescending(character => character.Experience)
            .ThenBy(character => character.Id).Take((int)settings.EventNum)
            .Select((character, place) => new Standing
            {
                Rank = (uint)place + 1,
                Id = character.Id,
                Points = character.Level,
                Name = character.Name,
                AllianceName = character.AllianceName,
            }).ToList();
        var record = world.Of<EventWinners>().Find(ended.ExcelID) ?? world.Of<EventWinners>().Add(ended.ExcelID, new EventWinners());
        record.Rows = winners;
        foreach (var winner in winners)
        {
            Standings.Pay(world.Player(winner.Id), WinnersTitle,
                $"You are among the {settings.EventNum} highest commanders of the contest. Here is your prize.",
                Standings.GoodsOf(settings.RewardStr));
        }
    }

    /// <summary>A festival sends its supplies once to every commander who is online while it runs.</summary>
    [On]
    internal static void Open(EventBegan began)
    {
        if (KindOf(began.World, began.ExcelID) == EVENT_TYPE.UNIVERSAL)
        {
            foreach (var player in began.World.OnlinePlayers)
                Supply(player, began.ExcelID, began.Run);
        }
    }

    [On]
    internal static void Arrive(LoggedIn login)
    {
        var world = login.Player.World;
        foreach (var plan in EventCalendar.Plans(world).Where(plan => KindOf(world, plan.ExcelID) == EVENT_TYPE.UNIVERSAL))
        {
            var moment = EventCalendar.MomentOf(world, plan.ExcelID);
            if (moment.IsRunning)
                Supply(login.Player, plan.ExcelID, moment.Run);
        }
    }

    private static void Supply(Player player, uint excelId, long run)
    {
        var supplied = player.Get<FestivalGifts>().LastRun;
        if (player.Character.IsComputer || supplied.TryGetValue(excelId, out long last) && last >= run)
            return;
        supplied[excelId] = run;
        Standings.Pay(player, GiftTitle, "The harbour festival is under way. The Admiralty sends these supplies to every commander.",
            Standings.GoodsOf(SettingsOf(player.World, excelId).RewardStr));
    }

    private static EVENT_TYPE? KindOf(World world, uint excelId) =>
        world.Tables.EventInfo_List.Find(row => row.ServerID == World.ServerId && row.ExcelID == excelId) is
        { ExcelID: not 0 } row
            ? (EVENT_TYPE)row.Eventtype
            : null;

    /// <summary>This world's row of an event in "activity".</summary>
    public static ServerEventInfo SettingsOf(World world, uint excelId) =>
        world.Tables.ServerEventInfo_List.Find(row => row.ServerID == World.ServerId && row.ExcelID == excelId);
}

/// <summary>The winners of one achievement contest's last run, under the contest's id; their level as the points.</summary>
internal sealed class EventWinners : Document
{
    public List<Standing> Rows { get; set; } = [];
}

/// <summary>The last run of each festival whose supplies the player has had.</summary>
internal sealed class FestivalGifts : PlayerState
{
    public Dictionary<uint, long> LastRun { get; set; } = [];
}
