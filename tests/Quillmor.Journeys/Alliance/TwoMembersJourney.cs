/*
 * Plays two clients in one world, checking on one what was done on the other. The founder builds
 * the alliance through the windows, while Arrange blocks change the server directly for joining,
 * the attack and the computer member's purchase. The order matters: the ally must be admitted
 * before opening the alliance.
 */
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Army;
using Quillmor.LocalServer.Battle;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Marches;
using Quillmor.LocalServer.Players;

namespace Quillmor.Journeys.Alliance;

/// <summary>Two people in one alliance: what one does, the other sees.</summary>
public sealed class TwoMembersJourney
{
    [Fact]
    public void One_donates_comments_and_attacks_while_the_other_sees_it_and_a_computer_members_purchase_gives_each_a_box()
    {
        using var founder = Game.NewPlayer().Arrange<Rich>().Arrange<Neighbour>();
        using var ally = founder.AnotherPlayer("Corsair");
        founder.Click("Alliance").Click("Create").Fill("guild_name_input", "Kestrels").Click("Found the alliance");
        founder.Arrange(player =>
        {
            // The second person is admitted as an existing player, while the computer member is
            // created here and found again later by the same name to buy the pack.
            player.Guild!.Admit(player.World.FindPlayer("Corsair")!);
            player.Guild!.Enrol(Characters.CreateComputer(player.World, InAnAlliance.Member, headId: 2));
        });

        // Four donations of iron raise the guns to their first level.
        founder.Click("Donate").Click("Donate", near: "Massed Guns Lv.0");
        for (int donation = 0; donation < 4; donation++)
            founder.Click("Res01/donate_btn").Click("PromptWin/box");
        founder.Click("Back").Expect("Massed Guns Lv.1").Key("Escape");
        founder.Click("Comments").Click("Write").Fill("content_input", "Rally at dawn.").Click("Send").Expect("Rally at dawn.");
        founder.Key("Escape").Key("Escape");

        ally.Click("Alliance").Expect("comment_prompt_icon").Click("Donate").Expect("Massed Guns Lv.1").Key("Escape");
        ally.Click("Events").Click("Donations").Expect("Massed Guns rose to level 1.").Expect("donated 1000 iron to Massed Guns.");
        // The missing joining entry shows that the Donations filter works, since the same entry
        // appears under All.
        ally.ExpectNo("joined the alliance.").Click("All").Expect("joined the alliance.").Click("Information");
        ally.Click("Comments").Expect("Rally at dawn.").Expect("Marlow").ExpectNo("comment_table/item00/del_icon");
        ally.Click("Write").Fill("content_input", "Aye, at dawn.").Click("Send").Expect("Aye, at dawn.");
        // The new comment takes item00 and pushes the founder's to item01, so the ally can delete
        // the first but not the second.
        ally.Expect("comment_table/item00/del_icon").ExpectNo("comment_table/item01/del_icon").Key("Escape");

        // The chief may delete any comment.
        founder.Click("Alliance").Click("Comments").Click("comment_table/item00/del_icon").Click("Yes").ExpectNo("Aye, at dawn.");
        founder.Expect("Rally at dawn.").Key("Escape").Key("Escape");
        // The war icon must be absent here, so that its later appearance can be put down to the
        // attack.
        ally.ExpectNo("comment_prompt_icon").ExpectNo("war_prompt_icon");

        founder.Arrange(player =>
        {
            var ships = Fleet.Deploy(new ShipStack(SoldierKind.Cruiser, 1, 5));
            // The ships are granted first so that the launch has them to send.
            player.Grant(ships.ToShips());
            Assaults.Launch(player, player.World.FindPlayer(Neighbour.Name)!.Character.Position, ships);
        });
        ally.Expect("war_prompt_icon").Click("War").Expect(Neighbour.Name).Expect("Marlow").Key("Escape");

        founder.Arrange(player => AllianceWorksJourneys.BuyGiftPack(player.World.FindPlayer(InAnAlliance.Member)!));
        foreach (var member in new[] { founder, ally })
        {
            member.Key("Escape").Click("Alliance").Expect("gift_prompt_icon").Click("Gifts").Click("open_btn").Click("got_item");
            // After one box is opened none may be left, which proves that the purchase gave one
            // box to each person.
            member.ExpectText(MB_TEXT.NO_ALLIANCE_GIFT).ExpectNo("open_btn").ExpectAgreement();
        }
    }
}
