using Quillmor.Core.Battle;
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.LocalServer.Arena;
using Quillmor.LocalServer.Army;
using Quillmor.LocalServer.Battle;

namespace Quillmor.Pilot;

/// <summary>A commander raised to the level that the arena asks for, by the experience that it takes.</summary>
public sealed class ArenaLevel : IStage
{
    public void Arrange(Player player) => RaiseTo(player, CMN_DEF.ARENA_PLAYER_LEVEL);

    /// <summary>Grants the experience that takes the commander to the level that the setting names, if below it.</summary>
    public static void RaiseTo(Player player, CMN_DEF gate)
    {
        uint wanted = (uint)player.Tables.GetCmnDefNum(gate);
        var card = player.Character;
        long needed = Enumerable.Range((int)card.Level + 1, (int)Math.Max(0, wanted - card.Level))
            .Sum(level => (long)player.Tables.CharLevelExp_Map[(uint)level].Exp) - card.Experience;
        if (needed > 0)
            player.Grant(Goods.Experience(needed));
    }
}

/// <summary>A commander of the levels that open both the arena and the buried treasure.</summary>
public sealed class Seasoned : IStage
{
    public void Arrange(Player player)
    {
        ArenaLevel.RaiseTo(player, CMN_DEF.ARENA_PLAYER_LEVEL);
        ArenaLevel.RaiseTo(player, CMN_DEF.WC_NEED_PLAYER_LEVEL);
    }
}

/// <summary>A stored defence of every ship in port, as the player's own save would store it.</summary>
public sealed class ArenaDefence : IStage
{
    public void Arrange(Player player) =>
        Arenas.Store(player, Fleet.Deploy(player.Roster.Ships.Take(BattleLogicManager.MAX_ROW * BattleLogicManager.MAX_COLUMN)
            .Select(stack => stack with { Count = Math.Min(stack.Count, player.Command) })));
}
