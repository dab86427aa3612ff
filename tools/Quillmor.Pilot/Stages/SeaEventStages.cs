using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.LocalServer.SeaEvents.MysticWaters;

namespace Quillmor.Pilot;

/// <summary>
/// The player's donation has completed their alliance's round of Mystic Waters, so its sea boss stands near the chief's
/// city. Nothing changes while the event does not run or the boss stands already.
/// </summary>
public sealed class SeaBossRisen : IStage
{
    public void Arrange(Player player)
    {
        ulong alliance = player.Character.AllianceId;
        if (alliance == 0 || MysticWatersEvent.RunningRun(player.World) == null
            || MysticWatersEvent.BossOf(player.World, alliance) != null)
        {
            return;
        }

        var (needed, donated) = MysticWatersEvent.RoundState(player.World, alliance);
        uint left = needed - Math.Min(needed, donated);
        player.Grant(Goods.Resources(oil: left));
        MysticWatersEvent.Donate(player, RESOURCE_TYPE.OIL, left);
    }
}
