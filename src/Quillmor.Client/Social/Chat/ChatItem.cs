/*
 * Shows one chat entry in a row that is built once and refilled whenever the list changes. Layout
 * makes the parts and InitialData fills them from an entry, which it keeps so that a later click
 * knows what to open. SelectItem handles that click: it flashes the background and opens either
 * the forwarded report or the sender's card.
 */
namespace Quillmor.Client.Social;

/// <summary>One row of the chat, as tall as its text needs. A click opens its report, or else its sender's card.</summary>
public sealed class ChatItem : View
{
    private const string Ground = "bg3", PressedGround = "sliced_bg2";
    private const string PrivateColour = "[FF00C8]";
    private const double FlashSeconds = 0.1;

    private Label title = null!, charname = null!, guild_label = null!, time = null!, content = null!;
    private Sprite chanel_icon = null!, vip_icon = null!, report_icon = null!, select_bg = null!;
    private Node card = null!;
    private CHAT_DATA now_unit = CHAT_DATA.Blank;

    public void InitialData(CHAT_DATA entry)
    {
        now_unit = entry;
        // A blank entry hides the card and leaves the old texts in place, since the next real
        // entry overwrites them.
        card.Active = entry.ChatType != 0;
        if (!card.Active)
            return;

        bool isNotice = entry.ChatType == GAME_MSG.GAMECMD_WORLD_NOTIFY;
        // A click leaves the background transparent, so each refill has to put the normal one
        // back.
        select_bg.SpriteName = Ground;
        (title.Visible, charname.Visible, chanel_icon.Visible) = (isNotice, !isNotice, !isNotice);
        title.Text = entry.szFrom;
        charname.Text = entry.ChatType == GAME_MSG.GAMECMD_CHAT_PRIVATE ? PrivateColour + GetPrivateTitle(entry) : entry.szFrom;
        chanel_icon.SpriteName = entry.ChanelIcon;
        (vip_icon.Visible, vip_icon.SpriteName) = entry.Vip == 0 ? (false, "") : (true, $"vip_{entry.Vip}");
        (guild_label.Text, content.Text) = (entry.GuildName, entry.szText);
        time.Text = DataConvert.WorldTimeIntStr(entry.ChatTime);
        report_icon.Visible = entry.BattleLogBuff.Length > 0;
    }

    protected override Node Layout()
    {
        card = Row(
            Icon(out chanel_icon),
            Column(
                Row(
                    Heading(out title).Lines(1),
                    Strong(out charname).Clipped(),
                    Art(out vip_icon),
                    Caption(out guild_label).Clipped().Growing(),
                    Caption(out time).Lines(1)),
                Row(Icon(out report_icon, "play_icon", Theme.SmallIconSize), Text(out content).Growing())).Spaced(2).Growing())
            .Spaced(8).Padded(new Insets(8, 6))
            .With(select_bg = new Sprite { Fit = SpriteFit.Sliced, Border = Theme.Radius }).Tappable(SelectItem).Hidden();
        return Column(card).Padded(new Insets(0, 0, 0, Theme.Gap));
    }

    /// <summary>
    /// The player's own whispers come back from the server as well, so the sender's name decides
    /// the wording: their own line names the receiver, any other names the sender.
    /// </summary>
    private static string GetPrivateTitle(CHAT_DATA entry) => entry.szFrom == CommonData.player_online_info.CharName
        ? MB_TEXT.ME_SAY_TO_WHO.Text(entry.szTo)
        : MB_TEXT.WHO_SAY_TO_ME.Text(entry.szFrom);

    /// <summary>The bytes come from another player's client, so they may be anything.</summary>
    private static MailUnit? ReadReport(byte[] forwarded)
    {
        try
        {
            return Wire.Read<MailUnit>(forwarded);
        }
        catch (WireException)
        {
            return null;
        }
    }

    private void SelectItem()
    {
        // Restarting means that a second click during the flash begins it anew, instead of leaving
        // two countdowns to change the same sprite.
        RestartRoutine(nameof(SelectCountdown), SelectCountdown());
        if (now_unit.BattleLogBuff.Length > 0)
        {
            // A report that cannot be read opens nothing; the click does not fall back to the
            // sender's card.
            if (ReadReport(now_unit.BattleLogBuff) is { } report)
                BattleLogWin.OpenWindow().InitialByChatData(report);
        }
        else if (now_unit.nCharID != 0 && now_unit.nCharID != CommonData.player_online_info.AccountID)
        {
            // Reached only for another player's line: notices have account 0, and the player's own
            // lines are excluded above.
            PlayerInfoManager.instance.OpenPlayerCardWin(now_unit.nCharID, bSmp: false);
        }
    }

    private IEnumerable<Wait> SelectCountdown()
    {
        select_bg.SpriteName = PressedGround;
        yield return Wait.Seconds(FlashSeconds);
        select_bg.SpriteName = KelCmn.GetTransparentPic();
    }
}
