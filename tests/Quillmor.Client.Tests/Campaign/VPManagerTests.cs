/*
 * Server replies are encoded with Wire.Write and handed straight to the handlers of
 * VPManager.instance, with no connection between. One test reads the progress that the manager
 * keeps, the other whether a replay window opened. The manager is reached through a static
 * instance, so each case sends its own reply before it reads anything.
 */
using Quillmor.Client.Campaign;
using Quillmor.Client.Tests.Kit;
using Quillmor.Core.Battle;

namespace Quillmor.Client.Tests.Campaign;

/// <summary>Replies that the local server never sends, but another might.</summary>
public sealed class VPManagerTests : IDisposable
{
    private readonly KitStage kit = new();

    public void Dispose() => kit.Dispose();

    /// <summary>A finished stage opens the next, up to the last; no progress at all counts as the first stage.</summary>
    [Theory]
    [InlineData(0u, 0u, 1u)]
    [InlineData(0u, 18u, 2u)]
    [InlineData(5u, 17u, 5u)]
    [InlineData(5u, 18u, 6u)]
    [InlineData(12u, 18u, 12u)]
    public void The_status_opens_the_stage_after_a_finished_one(uint stage, uint level, uint open)
    {
        // Level 18 finishes a stage: (5, 17) stays at 5 and (5, 18) opens 6. Stage 0 is taken as
        // 1, so (0, 18) opens 2, while (12, 18) stays at the last stage, 12.
        var campaign = VPManager.instance;
        campaign.GetVPStatusRst(Wire.Write(new STC_GAMECMD_GET_VICTOR_PATH_STATUS_T { nLeftNum2 = 7, nStage4 = stage, nLevel5 = level }));
        Assert.Equal((open, 7u), (campaign.max_stage, campaign.try_num));

        // A reply with a failing result must change nothing. Its 9 and 3 differ from every
        // expected stage and from the 7 tries, so taking either would show.
        campaign.GetVPStatusRst(Wire.Write(new STC_GAMECMD_GET_VICTOR_PATH_STATUS_T
        {
            nRst1 = (STC_GAMECMD_GET_VICTOR_PATH_STATUS_T.enum_rst)(-1),
            nLeftNum2 = 3,
            nStage4 = 9,
        }));
        Assert.Equal((open, 7u), (campaign.max_stage, campaign.try_num));
    }

    [Fact]
    public void A_fight_whose_log_does_not_add_up_is_not_replayed()
    {
        byte[] stars = Wire.Write(new STC_GAMECMD_COMBAT_RESULT_VICTORPATH_T { nStar1 = 3 });
        var combat = new CombatData { AttackArmyArray = [], DefenderArmyArray = [], LootArray = [] };
        byte[] log = combat.ToLog();
        // First the log lacks its last byte, then it is missing altogether; neither may throw or
        // open the replay.
        VPManager.instance.ComplexCombatLogRst([.. stars, .. log[..^1]]);
        VPManager.instance.ComplexCombatLogRst(stars);
        Assert.Null(VPBattleLogWin.Opened);
    }
}
