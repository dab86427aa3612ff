namespace Quillmor.LocalServer.Marches;

/// <summary>A fight on the world map. It is raised once its losses and experience are booked.</summary>
/// <param name="Defender">Null for a site's guards.</param>
/// <param name="CityOwner">Whose city it was fought at; null at a site.</param>
public sealed record Engagement(FightResult Fight, Player Attacker, Player? Defender, Player? CityOwner = null)
{
    /// <summary>What the attacker took.</summary>
    public Goods Loot { get; set; } = Goods.None;

    public COMBAT_RST Result => Fight.AttackerWon ? COMBAT_RST.combat_result_win : COMBAT_RST.combat_result_lose;

    /// <summary>The attacker, the defender and the city's owner, each once.</summary>
    public IEnumerable<Player> Parties => new[] { Attacker, Defender, CityOwner }.OfType<Player>().Distinct();

    /// <summary>Books the wounded and the experience, and posts the reports. The caller places the survivors.</summary>
    internal void Conclude()
    {
        Book(Attacker, Fight.Attacker);
        if (Defender != null)
            Book(Defender, Fight.Defender);
        foreach (var party in Parties)
        {
            party.PushRoster();
            Reports.Post(party, MAIL_FLAG.MAIL_FLAG_COMBAT, TitleFor(party), LogFor(party));
        }

        Attacker.World.Raise(this);
    }

    internal byte[] LogFor(Player reader)
    {
        // A report counts as won by the attacker's id, so a host whose guests fought for them must appear under their own.
        bool isHost = reader == CityOwner && Fight.Combat.nCombatType == COMBAT_TYPE.combat_type_counter_assist_defender;
        var fight = isHost ? Fight with { Combat = Fight.Combat with { AttackerAccountID = reader.Id } } : Fight;
        uint experience = (reader == Defender && !Fight.AttackerWon ? Fight.Defender : Fight.Attacker).Experience;
        return fight.Log((Loot + Goods.Experience(experience)).ToLoot(), CityOwner);
    }

    private static void Book(Player player, Aftermath side) => player.Grant(side.Wounded + Goods.Experience(side.Experience));

    private string TitleFor(Player reader)
    {
        var (attacker, defender, won) = (Fight.Combat.AttackerName, Fight.Combat.DefenderName, Fight.AttackerWon);
        if (reader == Attacker)
            return won ? $"Victory over {defender}" : $"Defeat by {defender}";
        // A defender's titles name the raid, so that they never read like the attacker's titles of a fight against the same rival.
        if (reader == Defender)
            return won ? $"Overrun by {attacker}" : $"Held off {attacker}";
        return won ? $"{attacker} beat {defender}" : $"{defender} held off {attacker}";
    }
}

/// <summary>Posts battle and scout reports.</summary>
internal static class Reports
{
    /// <summary>Computer-run players read none, so none is kept for them.</summary>
    public static void Post(Player reader, MAIL_FLAG flag, string title, byte[] data)
    {
        if (!reader.Character.IsComputer)
            reader.PostMail(new Mail { Flag = flag, Title = title, Data = data });
    }
}
