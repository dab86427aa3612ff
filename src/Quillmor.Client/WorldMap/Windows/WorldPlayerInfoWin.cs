/*
 * Shows a city's card and offers the actions that fit its relation to the player. InitialData
 * stores the card through ShowCard, writes the texts and lets ShowButtons choose the buttons; the
 * actions later read the stored card. Marches go through the shared March, which closes this
 * window and opens the deployment window, each with its own setup call and combat type.
 */
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;

namespace Quillmor.Client.WorldMap;

/// <summary>A city on the map, with what the player may do to it or for it.</summary>
[Template(PrefabName.WorldPlayerInfoWin)]
public sealed class WorldPlayerInfoWin : TileInfoWindow<WorldPlayerInfoWin, TiledCityEntry>
{
    private Label charname_label = null!, guild_label = null!, force_label = null!;
    private PushButton besiege_btn = null!, assist_btn = null!, rescue_btn = null!, backcity_btn = null!;

    protected override string BookmarkName => now_entry.CharName;

    public void InitialData(TiledCityEntry city)
    {
        // Has to come first: it stores the card and writes the position as plain numbers, which
        // the bracketed form below replaces.
        ShowCard(city, TiledCityEntry.Picture);
        title_label.Text = MB_TEXT.WORLD_CITY_TITLE.Text();
        // The map's copy of the player's own city keeps the level and the force of when its block was fetched, so the
        // player's own card gives them, as they stand at the tap; like any other city's, they are not followed while it is open.
        ulong level = city.IsOwn ? ShownFigure.Held(PlayerFigure.Level) : city.level;
        charname_label.Text = Green($"{city.CharName} (Lv{level})", city.IsFriend);
        // Green marks the guild of an ally; the player's own city is left out even if its card
        // counts as allied.
        guild_label.Text = Green(city.GuildName, city.IsAlly && !city.IsOwn);
        position_label.Text = $"[{city.nPosX},{city.nPosY}]";
        force_label.Text = KelCmn.GetNumStr(city.IsOwn ? ShownFigure.Held(PlayerFigure.TotalForce) : city.TotalForce);
        desc_label.Text = city.IsOwn ? "" : DescriptionOf(city).Text();
        ShowButtons(city);
    }

    public void PvpAttack() => March((deploy, x, y) => deploy.InitialMarchData(x, y, combat_type_pvp));

    public void BesiegeCity() => March((deploy, x, y) => deploy.InitialSiegeData(x, y, combat_type_occupy));

    public void AssistFriend() =>
        March((deploy, x, y) => deploy.InitialAssistData(x, y, now_entry.nAccountID, combat_type_assist_defender));

    public void RescueFriend() =>
        March((deploy, x, y) => deploy.InitialRescueData(x, y, now_entry.nAccountID, combat_type_rescue));

    /// <summary>
    /// The price goes by the city's level, and a level that the table lacks gives 0.
    /// </summary>
    public void DetectPlayer() =>
        Scout(CommonMB.DetectInfo_Map.GetValueOrDefault(now_entry.level), MarchManager.instance.DetectPlayer);

    public void WriteMail() => KelCmn.WritePrivateMail(now_entry.CharName);

    public void AddFriend()
    {
        // Set before the window opens, so that the account is already there while it is being
        // built.
        SNSWin.account_id = now_entry.nAccountID;
        SNSWin.OpenWindow();
    }

    public void BackToCity()
    {
        DismissPanel();
        SceneManager.instance.SwitchScene();
    }

    protected override Node Layout() => TileDialog(
        [
            Strong(out charname_label).Clipped(),
            Fact("alliance_icon", out guild_label),
            Fact("army_icon", "Total force", out force_label),
        ],
        [
            Tool(out _, "Mail", "mail_icon", WriteMail),
            Tool(out _, "Friend", "friend_icon", AddFriend),
        ],
        ScoutButton(DetectPlayer),
        TextButton(out besiege_btn, "Besiege", BesiegeCity).Danger().WithIcon("flag_icon"),
        AttackButton(PvpAttack),
        TextButton(out assist_btn, "Assist", AssistFriend).WithIcon("shield_icon"),
        TextButton(out rescue_btn, "Rescue", RescueFriend).WithIcon("heal_icon"),
        TextButton(out backcity_btn, "Enter city", BackToCity));

    private static string Green(string text, bool green) => green ? $"[00FF00]{text}[-]" : text;

    /// <summary>
    /// The arms are tried from the top, so a siege outranks friendship and friendship outranks
    /// alliance: a besieged friend's city is described as besieged.
    /// </summary>
    private static MB_TEXT DescriptionOf(TiledCityEntry city) => city switch
    {
        { Siege: not 0 } => MB_TEXT.CITY_WAS_BESIEGED,
        { IsFriend: true } => MB_TEXT.PLAYER_IS_FRIEND,
        { IsAlly: true } => MB_TEXT.PLAYER_IS_ALLIANCE_MEMBER,
        _ => MB_TEXT.WORLD_CITY_DESC,
    };

    private void ShowButtons(TiledCityEntry city)
    {
        // An allied city with Siege 1 is friendly, so it offers scouting and rescue but no attack,
        // siege or assistance. With Siege 0 assistance takes the place of rescue. A stranger's
        // city offers scouting and attack, and the player's own only the way in.
        bool friendly = !city.IsOwn && (city.IsAlly || city.IsFriend);
        backcity_btn.Visible = city.IsOwn;
        // The bookmark button's parent node is switched off, not just the button, so this relies
        // on the layout having been built.
        favorite_btn.Node.Parent!.Active = detect_btn.Visible = !city.IsOwn;
        attack_btn.Visible = !city.IsOwn && !friendly;
        // Reads the visibility set on the line above, so the two must keep their order. Besieging
        // also needs the game's setting to be 1.
        besiege_btn.Visible = attack_btn.Visible && KelCmn.GetCmnDefNum(CMN_DEF.OPEN_SIEGE_CITY) == 1;
        assist_btn.Visible = friendly && city.Siege == 0;
        rescue_btn.Visible = friendly && city.Siege != 0;
    }
}
