/*
 * Answers a request for a bonus rate with what the player's university and technologies add to it.
 * Research speed comes from the university's building level, and missile and bomber levels from
 * the special technologies. Any other bonus is mapped to a technology, whose effect is read from
 * the tables at the player's level.
 */
namespace Quillmor.LocalServer.Research;

/// <summary>What research adds to the other features' figures. A level's effect is the total, not a step.</summary>
internal static class ResearchBonuses
{
    [On]
    internal static void AddRates(BonusRates rates)
    {
        var (player, tables) = (rates.Player, rates.Player.Tables);
        switch (rates.Bonus)
        {
            case Bonus.ResearchSpeed:
                uint university = player.City.LevelOf(BuildingKind.University);
                rates.Add(BonusSource.Building, tables.GetUniversityInfo(university).ResearchAcc);
                break;
            // Here the technology's level is itself the rate, with no table effect looked up.
            case Bonus.MissileLevel:
                rates.Add(BonusSource.Technology, SpecialTechs.LevelOf(player, SpecialTechId.Missile));
                break;
            case Bonus.BomberLevel:
                rates.Add(BonusSource.Technology, SpecialTechs.LevelOf(player, SpecialTechId.Bomber));
                break;
            // A bonus without a technology maps to 0, fails this guard and adds nothing.
            case var bonus when TechBehind(bonus, rates.ShipKind) is > 0 and var tech:
                rates.Add(BonusSource.Technology, tables.GetTechInfoFromMb(tech, Technologies.LevelOf(player, tech)).Effect);
                break;
        }
    }

    /// <summary>
    /// The ship kind matters only for attack and defense, which have a technology per kind; the
    /// other bonuses ignore it.
    /// </summary>
    private static uint TechBehind(Bonus bonus, uint shipKind) => bonus switch
    {
        Bonus.IronProduction => TechId.Iron,
        Bonus.OilProduction => TechId.Oil,
        Bonus.SiliconProduction => TechId.Silicon,
        Bonus.GoldProduction => TechId.Gold,
        Bonus.Storage => TechId.Storage,
        Bonus.BuildSpeed => TechId.Construction,
        Bonus.MarchSpeed => TechId.March,
        Bonus.GatherSpeed => TechId.Gathering,
        Bonus.Attack => TechId.For(shipKind, PropertyType.ATK),
        Bonus.Defense => TechId.For(shipKind, PropertyType.DEF),
        _ => 0,
    };
}
