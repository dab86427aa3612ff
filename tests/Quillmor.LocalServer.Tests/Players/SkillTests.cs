/*
 * Checks raising and resetting commander skills: what a raise costs, which refusal is given, and
 * what the skill changes in rates and on the player card. Tests stage the player's level and goods
 * on the server, send the request through Raise or Ask, then compare the reply with the holdings
 * and the stored skill levels. Both must agree, as a reply alone would not show what was really
 * taken.
 */
using Quillmor.Core.Rules;
using static Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_UPGRADE_SKILL_T.enum_rst;

namespace Quillmor.LocalServer.Tests.Players;

public sealed class SkillTests : IDisposable
{
    private const uint CruiserAttack = 1;
    private const uint Medal = (uint)ItemExcelID.MEDAL;
    private const uint Baton = (uint)ItemExcelID.ADD_COM;

    private readonly TestServer server = new();
    private readonly TestClient client;

    /// <summary>
    /// Field initialisers run before the constructor body, so the server is already up when the
    /// player joins.
    /// </summary>
    public SkillTests() => client = server.NewPlayer();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(55, 0, false, RST_SKILL_TOP)]
    [InlineData(CruiserAttack, 1, true, RST_CHAR_LEVEL_LOW)]
    [InlineData(CruiserAttack, 0, false, RST_LACK_ITEM)]
    [InlineData(CruiserAttack, 0, true, RST_LACK_DIAMOND)]
    public void A_refused_raise_takes_nothing(uint skill, uint level, bool buy, STC_GAMECMD_UPGRADE_SKILL_T.enum_rst code)
    {
        // Leaves exactly one medal and no diamonds in every row. The second row is therefore short
        // of goods too, yet is answered with the level, so that reason goes before the price.
        client.Stage(player =>
        {
            player.TryCharge(Goods.Item(Medal, player.Bag.CountOf(Medal) - 1) + Goods.Diamonds(player.Balance(GoodKind.Diamond)));
            if (level > 0)
                player.Get<SkillBook>().Levels[skill] = level;
        });

        Assert.Equal(code, Raise(skill, buy).As<STC_GAMECMD_UPGRADE_SKILL_T>().nRst1);
        // The single medal and the staged level must both be unchanged, which would expose a raise
        // that takes part of its price before refusing.
        Assert.Equal((1u, level), (client.Holdings.Items[Medal], client.Read(player => player.Get<SkillBook>().LevelOf(skill))));
    }

    [Fact]
    public void Only_the_missing_items_are_bought_and_only_those_from_the_bag_are_listed()
    {
        client.Stage(player => (player.Character.Level, player.Get<SkillBook>().Levels[SkillId.Command]) = (5, 2));
        uint diamonds = client.Holdings[GoodKind.Diamond];

        var reply = Raise(SkillId.Command, buy: true);

        // The raise to level 3 uses three batons. The bag supplies the one listed in the reply,
        // and the other two are paid for in diamonds at the shop price.
        uint price = 2 * client.Read(player => player.Tables.GetShopInfo(Baton).Price);
        var head = reply.As<STC_GAMECMD_UPGRADE_SKILL_T>();
        Assert.Equal((3u, price), (head.nLevel3, head.nDiamond5));
        Assert.Equal([new ItemUnit { nExcelID1 = Baton, nNum2 = 1 }], reply.ListAfter<STC_GAMECMD_UPGRADE_SKILL_T, ItemUnit>());
        Assert.Equal(diamonds - price, client.Holdings[GoodKind.Diamond]);
        Assert.Equal(15, client.Read(player => player.Rates(Bonus.Command).Sum));
    }

    [Fact]
    public void A_skill_strengthens_one_attribute_of_one_kind_of_ship_and_the_card_shows_it()
    {
        // The force has to be read before the raise, as it is compared with the later card.
        uint force = CardOf(client.Id).nArmyForce9;
        Raise(CruiserAttack);

        // Looks at the skill's share alone, so bonuses from other sources cannot hide a wrong
        // attribute or ship kind.
        float Rate(Bonus bonus, uint kind) => client.Read(player => player.Rates(bonus, kind)[BonusSource.Skill]);
        Assert.Equal(
            (0.02f, 0f, 0f),
            (Rate(Bonus.Attack, SoldierKind.Cruiser), Rate(Bonus.Defense, SoldierKind.Cruiser),
                Rate(Bonus.Attack, SoldierKind.Destroyer)));
        Assert.True(CardOf(client.Id).nArmyForce9 > force);
    }

    [Fact]
    public void A_reset_refunds_every_level_and_keeps_command()
    {
        client.Stage(player => player.Character.Level = 4);
        var before = client.Holdings;
        // These raises do not buy, so the 100 diamonds missing at the end are the price of the
        // reset itself.
        foreach (uint skill in new[] { CruiserAttack, CruiserAttack, 2u, SkillId.Command })
            Raise(skill);

        var reply = client.Ask(new CTS_GAMECMD_RESET_SKILL_T());

        // The 8 medals are what the three raises other than Command used, since the medal count
        // returns to where it began.
        Assert.Equal([new ItemUnit { nExcelID1 = Medal, nNum2 = 8 }], reply.ListAfter<STC_GAMECMD_RESET_SKILL_T, ItemUnit>());
        Assert.Equal(before.Items[Medal], client.Holdings.Items[Medal]);
        Assert.Equal(before[GoodKind.Diamond] - 100, client.Holdings[GoodKind.Diamond]);
        // Reading the skills after a restart shows that the reset was stored, with Command still
        // at level 1.
        server.Restart();
        Assert.Equal(
            [new SkillUnit { nExcelID1 = SkillId.Command, nLevel2 = 1 }],
            server.LogInAgain(client).Ask(new CTS_GAMECMD_GET_SKILL_T()).ListAfter<STC_GAMECMD_GET_SKILL_T, SkillUnit>());
    }

    [Fact]
    public void A_computer_run_player_has_a_card_and_a_stranger_has_none()
    {
        ulong id = client.Read(player => Characters.CreateComputer(player.World, "Corsair", headId: 2).Id);

        Assert.Equal("Corsair", CardOf(id).szName4.ToText());
        Assert.Equal(STC_GAMECMD_GET_PLAYER_CARD_T.enum_rst.RST_NOCHAR, CardOf(ulong.MaxValue).nRst1);
    }

    private Received Raise(uint skill, bool buy = false) =>
        client.Ask(new CTS_GAMECMD_UPGRADE_SKILL_T { nExcelID3 = skill, bUseDiamond4 = Convert.ToByte(buy) });

    private STC_GAMECMD_GET_PLAYER_CARD_T CardOf(ulong id) =>
        client.Ask(new CTS_GAMECMD_GET_PLAYER_CARD_T { nAccountID3 = id }).As<STC_GAMECMD_GET_PLAYER_CARD_T>();
}
