/*
 * Sends research requests over the wire to a test server and checks the replies, the charges and
 * the refusals for ordinary and special techs. Stage and Fund set up the player directly, then
 * Research decodes a successful reply and Code reads a bare result number. The requests change the
 * same player, so a test's steps depend on their order. Refusal numbers belong to one command: -10
 * answers an ordinary request when the queue is full, but a direct one when diamonds are gone.
 */
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Research;
using Quillmor.LocalServer.Tests.City;

namespace Quillmor.LocalServer.Tests.Research;

public class ResearchTests : CityFixture
{
    private const uint CarrierAttack = 106, TopLevel = 20, TopSpecialLevel = 10;

    [Fact]
    public void The_queue_charges_at_once_refunds_a_cancellation_and_is_worked_off_while_the_game_is_closed()
    {
        Fund(level: 10);
        uint before = Iron;
        var (first, second) = (Research(TechId.Iron), Research(TechId.Oil));
        // Iron runs and gets an event id; Oil waits with event id 0, yet its iron is already
        // taken.
        Assert.Equal((8u, 0ul, before - first.nIron7 - second.nIron7), (first.nTime6, second.nEventID2, Iron));
        Assert.True(first.nEventID2 != 0 && second.nQueueID3 != 0);
        Assert.Equal(12 + 24 + 12, Client.Ask(GAMECMD_GET_RESEARCH_TE).Body.Length);

        var cancelled = Client.Ask(new CTS_GAMECMD_CANCEL_TE_RESEARCH_T { nEventID3 = first.nEventID2 })
            .As<STC_GAMECMD_CANCEL_TE_RESEARCH_T>();
        // Oil keeps its queue id when it moves up, and gains an event id of its own.
        Assert.Equal((second.nQueueID3, TechId.Oil, before - second.nIron7),
            (cancelled.nNewQueueID4, cancelled.nNewExcelID6, Iron));
        Assert.NotEqual(0ul, cancelled.nNewEventID3);

        var leave = new CTS_GAMECMD_CANCEL_RESEARCH_WAIT_QUEUE_T { nQueueID3 = Research(TechId.Gold).nQueueID3 };
        // The first call removes the waiting entry and returns its iron; the second finds nothing
        // and gets -1.
        Assert.Equal((0, -1, before - second.nIron7), (Code(leave), Code(leave), Iron));
        Assert.Equal(-1, Code(new CTS_GAMECMD_CANCEL_TE_RESEARCH_T { nEventID3 = first.nEventID2 }));
        var stranger = Server.NewPlayer("Stranger")
            .Ask(new CTS_GAMECMD_CANCEL_TE_RESEARCH_T { nEventID3 = cancelled.nNewEventID3 });
        Assert.Equal(-1, BitConverter.ToInt32(stranger.Body));

        Research(TechId.Silicon);
        Server.Restart(downSeconds: 3600);
        var levels = Server.LogInAgain(Client).Ask(GAMECMD_GET_TECHNOLOGY)
            .ListAfter<STC_GAMECMD_GET_TECHNOLOGY_T, TechnologyUnit>();
        // The hour of downtime covers both Oil and the Silicon waiting behind it.
        Assert.Equal([(TechId.Oil, 1u), (TechId.Silicon, 1u)], levels.Select(unit => (unit.nExcelID1, unit.nLevel2)));
    }

    [Fact]
    public void A_technology_is_refused_with_the_code_of_what_it_lacks()
    {
        (int, int) Codes(uint tech) =>
            (Code(new CTS_GAMECMD_RESEARCH_T { nExcelID3 = tech }), Code(new CTS_GAMECMD_DIRECT_RESEARCH_T { nExcelID3 = tech }));
        Client.Stage(player => Technologies.SetLevel(player, TechId.March, TopLevel));
        Assert.Equal([(-1, -1), (-1, -1), (-2, -2)], [Codes(99), Codes(TechId.March), Codes(CarrierAttack)]);

        Fund(level: 10);
        SpendAll(GoodKind.Gold);
        SpendAll(GoodKind.Diamond);
        Assert.Equal((-20, -10), Codes(TechId.Iron));

        Fund(level: 10);
        Research(TechId.Iron);
        Research(TechId.Oil);
        // Iron runs and Oil waits, so both places are taken: Silicon gets -10 in the queue, while
        // the direct request bypasses it and succeeds.
        Assert.Equal([(-3, -3), (-3, -3), (-10, 0)], [Codes(TechId.Iron), Codes(TechId.Oil), Codes(TechId.Silicon)]);
    }

    [Fact]
    public void A_special_tech_is_refused_with_the_code_of_what_it_lacks()
    {
        (int, int) Codes(uint tech) => (
            Code(new CTS_GAMECMD_UPGRADE_MAGIC_T { nExcelID3 = tech }),
            Code(new CTS_GAMECMD_DIRECT_UPGRADE_MAGIC_T { nExcelID3 = tech }));
        Assert.Equal([(-1, -1), (-2, -2)], [Codes(3), Codes(SpecialTechId.Missile)]);

        Fund(level: 10);
        SpendAll(GoodKind.Diamond);
        uint iron = Iron;
        // Codes runs before Iron is read, so an unchanged amount shows that a refusal costs
        // nothing.
        Assert.Equal(((-20, -10), iron), (Codes(SpecialTechId.Bomber), Iron));

        Fund(level: 10);
        Client.Stage(player =>
            player.Grant(Goods.Item((uint)ItemExcelID.MEDAL, 99) + Goods.Item((uint)ItemExcelID.BLUE_PRINT, 99)));
        // The pair is sent in order: Missile starts (0), so its direct request meets an upgrade in
        // progress (-3). Special techs have no waiting place, hence -10 for Bomber.
        Assert.Equal([(0, -3), (-3, -3), (-10, 0)],
            [Codes(SpecialTechId.Missile), Codes(SpecialTechId.Missile), Codes(SpecialTechId.Bomber)]);

        Client.Stage(player => SpecialTechs.SetLevel(player, SpecialTechId.Bomber, TopSpecialLevel));
        Assert.Equal((-1, -1), Codes(SpecialTechId.Bomber));
    }

    private void Fund(uint level)
    {
        Develop(level);
        Client.Stage(player => player.Grant(Goods.Resources(gold: 1_000_000)));
    }

    /// <summary>
    /// Takes the first four bytes of the reply, so the body must hold at least that many.
    /// </summary>
    private int Code<T>(T request) where T : struct => BitConverter.ToInt32(Client.Ask(request).Body);

    private STC_GAMECMD_RESEARCH_T Research(uint tech) =>
        Client.Ask(new CTS_GAMECMD_RESEARCH_T { nExcelID3 = tech }).As<STC_GAMECMD_RESEARCH_T>();
}
