using static Quillmor.Core.Protocol.CMNCMD.STATUS_DETAIL_TYPE;

namespace Quillmor.LocalServer.Players;

/// <summary>A boost, a shield or a ban that a player holds until the timer ends. There is one at most of each kind.</summary>
public sealed class HeldStatus : TimedEvent
{
    public STATUS_DETAIL_TYPE Status { get; init; }

    public StatusUnit ToUnit(World world) => new() { nEventID1 = Id, nExcelID2 = Status, nLeftTime3 = SecondsLeft(world) };

    public override void End(World world)
    {
        var player = world.Player(OwnerId);
        player.Notify(GAME_MSG.GAMECMD_STATUS_TE, new STC_GAMECMD_STATUS_TE_T { nEventID1 = Id, nExcelID2 = Status });
        world.Raise(new StatusEnded(player, Status));
    }
}

/// <summary>The player has begun to hold a status; prolonging one does not raise it.</summary>
public sealed record StatusGained(Player Player, STATUS_DETAIL_TYPE Status);

/// <summary>A status has run out or been broken.</summary>
public sealed record StatusEnded(Player Player, STATUS_DETAIL_TYPE Status);

/// <summary>Grants and ends statuses, and adds the rates of the boosts.</summary>
public static class Statuses
{
    /// <summary>Keeps the end time within the client's signed seconds, however many items are used.</summary>
    private const long LongestSeconds = 365 * 24 * 60 * 60;

    private static readonly IReadOnlyDictionary<Bonus, STATUS_DETAIL_TYPE> Boosts = new Dictionary<Bonus, STATUS_DETAIL_TYPE>
    {
        [Bonus.IronProduction] = IRON_STATUS,
        [Bonus.OilProduction] = OIL_STATUS,
        [Bonus.SiliconProduction] = SILICON_STATUS,
        [Bonus.GoldProduction] = GOLD_STATUS,
        [Bonus.Attack] = ATK_BOOST,
        [Bonus.Defense] = DEF_BOOST,
        [Bonus.MarchSpeed] = MARCH_ACC,
        [Bonus.GatherSpeed] = COLLECT_ACC,
        [Bonus.BuildSpeed] = BUILDING_ACC,
        [Bonus.TrainSpeed] = TRAIN_ACC,
        [Bonus.BattleExperience] = EXP_ACC,
    };

    extension(Player player)
    {
        /// <summary>Whether the city is under a peace shield.</summary>
        public bool IsShielded => player.FindStatus(PROTECT_STATUS) != null;

        public HeldStatus? FindStatus(STATUS_DETAIL_TYPE status) =>
            player.Timers<HeldStatus>().Find(held => held.Status == status);

        /// <summary>Starts a status, or prolongs the one that is held.</summary>
        /// <param name="booking"><see cref="Booking.ByClient"/> for item use, after which the client asks for the list.</param>
        public void GrantStatus(STATUS_DETAIL_TYPE status, long seconds, Booking booking = Booking.TellClient)
        {
            player.Settle();
            var earlier = player.FindStatus(status);
            var held = earlier ?? player.Start(new HeldStatus { Status = status }, seconds: 0);
            held.EndsAt = Math.Min(held.EndsAt + seconds, player.World.Now + LongestSeconds);

            var head = new STC_GAMECMD_NEW_STATUS_T { nNum1 = 1 };
            if (booking == Booking.TellClient)
                player.Notify(GAME_MSG.GAMECMD_NEW_STATUS, head.With([held.ToUnit(player.World)]));
            if (earlier == null)
                player.World.Raise(new StatusGained(player, status));
        }

        /// <summary>Ends the peace shield now, as attacking another player does. Without one nothing happens.</summary>
        public void BreakShield()
        {
            var shield = player.FindStatus(PROTECT_STATUS);
            shield?.Cancel(player.World);
            shield?.End(player.World);
        }
    }

    [Handles(GAME_MSG.GAMECMD_GET_STATUS)]
    internal static Message<STC_GAMECMD_GET_STATUS_T> List(Player player)
    {
        var statuses = player.Timers<HeldStatus>();
        return new STC_GAMECMD_GET_STATUS_T { nNum2 = statuses.Count }.With(statuses.Select(held => held.ToUnit(player.World)));
    }

    [On]
    internal static void ShieldNewcomer(CharacterCreated created)
    {
        var player = created.Player;
        int seconds = player.Tables.GetCmnDefNum(CMN_DEF.NEW_PLAYER_PROTECT);
        if (seconds > 0 && !player.Character.IsComputer)
            player.GrantStatus(PROTECT_STATUS, seconds, Booking.ByClient);
    }

    [On]
    internal static void AddRates(BonusRates rates)
    {
        if (Boosts.TryGetValue(rates.Bonus, out var status) && rates.Player.FindStatus(status) != null)
            rates.Add(BonusSource.Status, rates.Player.Tables.GetStatusInfo((uint)status).Effect);
    }
}
