using Quillmor.Core.Config;
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Campaign;

namespace Quillmor.Pilot;

/// <summary>The first stage won up to its last level, with three stars on each, and the ships to win that one too.</summary>
public sealed class CampaignVeteran : IStage
{
    public const uint WonLevels = CampaignRules.LevelMax - 1;

    public void Arrange(Player player)
    {
        var state = VictorPath.StateOf(player);
        for (uint level = 1; level <= WonLevels; level++)
            state.BestStars[GameTables.Key(1, level)] = 3;
        new Armada().Arrange(player);
        VictorPath.TellStatus(player);
        VictorPath.TellTotalStars(player);
    }
}

/// <summary>Every try of the day spent, and a pass to reset them in the bag.</summary>
public sealed class CampaignSpent : IStage
{
    public void Arrange(Player player)
    {
        VictorPath.StateOf(player).TriesLeft = 0;
        player.Grant(Goods.Item((uint)ItemExcelID.VP_RESET));
        VictorPath.TellStatus(player);
    }
}
