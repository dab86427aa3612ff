/*
 * Hands the client's mail and chat managers texts and packets that are malformed, repeated or out
 * of step, and checks that lists, counts and windows hold up. Packets are built with Wire.Write
 * and passed straight to MessageManager or ChatManager inside the game, so the server knows
 * nothing of them. A test that changes the client's holdings this way has to bring the server into
 * line itself.
 */
using Quillmor.Client.Social;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Social;

namespace Quillmor.Journeys.Social;

/// <summary>What another server might send, and the local one never does.</summary>
public sealed class MailEdgeTests
{
    /// <summary>
    /// An entry reads kind*amount*detail, and ships may add a fourth field: 5*20*1*3 gives
    /// soldier1_3, while 5*2*4 lacks it and gives soldier4_3. Entries with too few or too many
    /// fields, unknown kinds, or amounts that are no number, negative or beyond a uint (4294967296)
    /// are dropped. An unknown detail, as in 4*9*7, still shows with a transparent icon. Loot
    /// numbers its kinds differently: 1 is diamonds in an award but ore in loot.
    /// </summary>
    [Theory]
    [InlineData(true, "1*100*0,4*5000*2,5*20*1*3,5*2*4", "diamond_icon 100, oilicon 5000, soldier1_3 20, soldier4_3 2")]
    [InlineData(true, "1*2,1*2*3*4*5,0*1*1,6*1*1,1*x*0,1*-1*0,1*4294967296*0,,4*9*7", "transparent 9")]
    [InlineData(false, "1*10*0,7*500*0,11*2*0,12*1*0,5*1*0*1,5*?*0", "oreicon 10, dragon_medal 2")]
    public void Entries_that_make_no_sense_are_skipped(bool award, string text, string shown)
    {
        using var game = Game.Blank();
        Assert.Equal(shown, game.Read(() => string.Join(", ",
            (award ? MailGoods.OfAward(text) : MailGoods.OfLoot(text)).Select(good => $"{good.Icon} {good.Amount}"))));
    }

    [Fact]
    public void Managers_made_outside_the_main_scene_keep_what_arrives()
    {
        // A blank game has no main scene, so the managers have no windows to show things in; they
        // still have to store the mail and the notice, and opening the chat must not fail.
        using var game = Game.Blank();
        byte[] mail = Wire.Write(new Mail().ToUnit() with { nMailID1 = 1 });
        byte[] notice = Wire.Write(new STC_GAMECMD_WORLD_NOTIFY_T { szText4 = [] });
        game.Inside(() =>
        {
            MessageManager.instance.NewMail(mail);
            ChatManager.instance.ProcessSysData(notice);
            ChatManager.instance.OpenChatWin();
        });
        Assert.Equal((1, 1), game.Read(() => (MessageManager.SysMsgMap.Count, ChatManager.AllChatDataList.Entries.Count)));
    }

    [Fact]
    public void Counts_survive_repeated_pushes_wrong_totals_and_replies_about_unknown_mail()
    {
        using var game = Game.NewPlayer();
        var award = game.OnServer(player => player.MailIn(MailBox.System)[0].ToUnit());
        // The client holds this mail already, so pushing it again must leave the count at 2
        // instead of raising it to 3.
        game.Inside(() => MessageManager.instance.NewMail(Wire.Write(award)));
        Assert.Equal("2", game.Text("mail_count"));

        // A row clicked after its mail has left the box opens nothing; a claim of a mail no longer held still pays.
        game.Click("Mail").Click("System").Inside(() =>
        {
            // The unread number is forced to 0 and the mail removed while its row is still on
            // screen. The later claim must not count below zero: the badge shows 1, for the
            // personal letter.
            MessageManager.SysMsgMap.unread_num = 0;
            MessageManager.SysMsgMap.Remove(award.nMailID1);
        });
        game.Click(award.szTitle12.ToText()).ExpectNo("Back").Key("Escape");
        uint diamonds = game.Diamonds();
        game.Inside(() => MessageManager.instance.ClaimAwardMailRst(
            Wire.Write(new STC_GAMECMD_FETCH_MAIL_AWARD_T { nMailID2 = award.nMailID1, nDiamond3 = 5 })));
        Assert.Equal(("1", diamonds + 5), (game.Text("mail_count"), game.Diamonds()));
        // The made-up reply paid the client alone, so the server grants the same five diamonds to
        // keep both sides equal.
        game.Arrange(player => player.Grant(Goods.Diamonds(5)));

        // The reply reports a total of 100 mails. At Vip 99 that raises no warning; at Vip 0 it
        // warns the first time and stays silent when the same reply comes again.
        byte[] full = Wire.Write(new STC_GAMECMD_GET_MAIL_T { nMailType2 = MailBox.Personal, nTotalMailNum3 = 100 });
        game.Inside(() =>
        {
            CommonData.player_online_info.Vip = 99;
            MessageManager.instance.ReqPersonalMsgDataRst(full);
            CommonData.player_online_info.Vip = 0;
        }).ExpectNo("Your mailbox is full");
        game.Inside(() => MessageManager.instance.ReqPersonalMsgDataRst(full)).Expect("Your mailbox is full").Click("OK");
        game.Inside(() => MessageManager.instance.ReqPersonalMsgDataRst(full)).ExpectNo("Your mailbox is full");
    }

    [Fact]
    public void A_system_mail_of_an_unknown_kind_shows_its_own_title_and_opening_it_only_marks_it_read()
    {
        using var game = Game.NewPlayer();
        game.Click("Mail").Click("System").Expect("Supplies for a new harbour");
        // The value 9 stands for no named kind, so the client has no reader for this mail and
        // falls back on its title in the list.
        game.Arrange(player => player.PostMail(new Mail { Title = "Odd", Text = "Of no kind.", Flag = (MAIL_FLAG)9 }));
        Assert.Equal(["Odd", "Supplies for a new harbour"], game.Expect("Odd").Texts("msg_grid/title_label"));
        Assert.Equal("3", game.Text("mail_count"));
        // The click lowers the count from 3 to 2 although no text opens.
        game.Click("Odd").ExpectNo("Of no kind.").Wait(1);
        Assert.Equal("2", game.Text("mail_count"));
        game.Click("delete_btn", near: "Odd").ExpectNo("Odd").ExpectAgreement();
    }
}
