using RecallResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CITY_OCCUPY_RECALL_ARMY_T.enum_rst;

namespace Quillmor.LocalServer.Marches;

/// <summary>Begins and recalls occupations, and lowers an occupied city's output.</summary>
public static class Occupations
{
    /// <summary>Makes even a poor city worth holding.</summary>
    private const uint LeastLevyPerHour = 1800;

    extension(Player player)
    {
        public bool IsBesieged => player.Get<Siege>().OccupationId != 0;

        /// <summary>The army that occupies this player's city, if any.</summary>
        public Occupation? Occupation => (Occupation?)player.World.Of<TimedEvent>().Find(player.Get<Siege>().OccupationId);

        /// <summary>This player's army in the other's city, if any.</summary>
        internal Occupation? FindOccupation(ulong victimId) => player.Timers<Occupation>().Find(it => it.CityOwnerId == victimId);
    }

    /// <summary>Puts ships that are off the roster into a city that nobody occupies.</summary>
    public static Occupation Begin(Player occupier, Player victim, ArmyDeploy[] ships)
    {
        victim.Settle();
        double output = Goods.ResourceKinds.Average(kind => CityOutput.YieldOf(victim, kind).PerHour);
        var occupation = occupier.Start(seconds: 0, timer: new Occupation
        {
            Kind = COMBAT_TYPE.combat_type_occupy,
            Target = victim.Character.Position,
            TargetName = victim.Character.Name,
            CityOwnerId = victim.Id,
            Ships = ships,
            LevyPerHour = Math.Max(LeastLevyPerHour, (uint)(output * victim.Tables.SiegeDebuff)),
        });
        occupation.Plan(victim.World);
        victim.Get<Siege>().OccupationId = occupation.Id;
        victim.World.Raise(new CityOccupied(occupier, victim));

        // The client asks by itself only when its garrison or an earlier occupier was beaten, not after a reinforcement.
        Situation.PushOccupier(victim);
        return occupation;
    }

    [Handles(GAME_MSG.GAMECMD_CITY_OCCUPY_RECALL_ARMY)]
    public static STC_GAMECMD_CITY_OCCUPY_RECALL_ARMY_T Recall(Player player, CTS_GAMECMD_CITY_OCCUPY_RECALL_ARMY_T request)
    {
        var occupation = player.FindOccupation(request.nObjID3) ?? throw Refuse(RecallResult.RST_NOT_OCCUPY);
        occupation.Withdraw(player.World);
        return new() { nObjID2 = request.nObjID3 };
    }

    [On]
    internal static void LowerOutput(BonusRates rates)
    {
        if (rates.Bonus is >= Bonus.IronProduction and <= Bonus.GoldProduction && rates.Player.IsBesieged)
            rates.Add(BonusSource.Occupation, -rates.Player.Tables.SiegeDebuff);
    }
}

/// <summary>A fleet has taken a city that nobody held.</summary>
public sealed record CityOccupied(Player Occupier, Player Victim);
