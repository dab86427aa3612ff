/*
 * Turns one of three scout replies into a report. Each Initial method first stores the target's
 * position and combat type, then builds the title and the yield text, and ends in Show, which
 * fills the picture and the fleet. AttackTarget later passes the stored target to the deployment
 * window and leaves a callback there, through which this report and the map's info windows are
 * closed.
 */
using static Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_SCOUT_PLAYER_T.city_status_rst;

namespace Quillmor.Client.Battle;

/// <summary>What a scout found at a city, a resource tile or a crystal mine, and the way to attack it.</summary>
[Template(PrefabName.DetectResultWin)]
public sealed partial class DetectResultWin : Window<DetectResultWin>
{
    /// <summary>
    /// Opens a colour that lasts until "[-]". The titles never close it, so all that follows it in
    /// a title is red, while RedAmount closes it after the number.
    /// </summary>
    private const string Red = "[FF0000]";
    private const string TitleGap = "      ";
    private const float MinutesPerHour = 60;

    /// <summary>
    /// Located reads the position, so an Initial method must store it before it builds a title.
    /// </summary>
    private uint target_posx, target_posy;
    private COMBAT_TYPE combat_type;

    public void InitialPlayerData(STC_GAMECMD_SCOUT_PLAYER_T RstCmd, ArmyDeploy[] army_array)
    {
        (target_posx, target_posy, combat_type) = (RstCmd.nPosX3, RstCmd.nPosY4, COMBAT_TYPE.combat_type_pvp);
        // The second line appears for an occupier or an assistant alone. Its colour stays open, so
        // the guild added after it is red too.
        string defender = RstCmd.bAssistDefender17 switch
        {
            defender_type_occupier => $"\n{Red}{MB_TEXT.BESIEGER_TITLE.Text()} {RstCmd.szName7.ToText()}",
            defender_type_assist => $"\n{Red}{MB_TEXT.ASSISTANT_TITLE.Text()} {RstCmd.szName7.ToText()}",
            _ => "",
        };
        // A value outside the enum gives no guild, and the title then ends without brackets.
        string guild = Enum.IsDefined(RstCmd.bAssistDefender17) ? RstCmd.szGuildName10.ToText() : "";
        result_title.Text = Located(RstCmd.szObjName19.ToText()) + defender + (guild == "" ? "" : $" ({guild})");

        iron_label.Text = KelCmn.GetNumStr(RstCmd.nIron11);
        oil_label.Text = KelCmn.GetNumStr(RstCmd.nOil12);
        silicon_label.Text = KelCmn.GetNumStr(RstCmd.nSilicon13);
        gold_label.Text = KelCmn.GetNumStr(RstCmd.nGold14);
        // Both conditions must hold: the flag is 1 and the amount is not zero. The label below is
        // filled either way, but stays out of sight with its node.
        champion_point.Active = RstCmd.OpenHolyGrailWar15 == 1 && RstCmd.nHolyGrailNum16 != 0;
        champion_point_label.Text = KelCmn.GetNumStr(RstCmd.nHolyGrailNum16);
        Show(KelCmn.GetBuildingIcon(BuildingKind.Castle), yield: "", army_array);
    }

    public void InitialResData(STC_GAMECMD_SCOUT_WORLDRES_T RstCmd, ArmyDeploy[] army_array)
    {
        (target_posx, target_posy, combat_type) = (RstCmd.nPosX3, RstCmd.nPosY4, COMBAT_TYPE.combat_type_worldres);
        var resource = (RESOURCE_TYPE)RstCmd.nResType5;
        string head = TileHead(KelCmn.GetWorldResName(resource), RstCmd.nResLevel6);
        string goods = KelCmn.GetResName(resource);
        string yield = MB_TEXT.WORLD_RES_COLLECT.Text(OwnHourlyRate(RstCmd.nResType5, RstCmd.nResLevel6), goods);
        // Account 0 means that nobody holds the tile. A holder adds a red title and the amount
        // gathered so far, behind the player's own hourly rate.
        if (RstCmd.nAccountID8 == 0)
        {
            result_title.Text = head + HeldByNobody();
        }
        else
        {
            result_title.Text = head + Red + HeldBy(RstCmd.szName10, RstCmd.szGuildName13);
            yield += $" {MB_TEXT.DEFENDER_COLLECT_NUM.Text(RedAmount(RstCmd.nResNum7), goods)}";
        }

        Show(KelCmn.GetResIconName(resource), yield, army_array);
    }

    public void InitialCrystalData(STC_GAMECMD_SCOUT_DIAMOND_ORE_T RstCmd, ArmyDeploy[] army_array)
    {
        (target_posx, target_posy, combat_type) = (RstCmd.nPosX3, RstCmd.nPosY4, COMBAT_TYPE.combat_type_diamond_ore);
        bool free = RstCmd.nAccountID8 == 0;
        result_title.Text = TileHead(MB_TEXT.CRYSTAL_MINE.Text(), RstCmd.nLevel5) + Red
            + (free ? HeldByNobody() : HeldBy(RstCmd.szName10, RstCmd.szGuildName13));

        var production = KelCmn.GetCrystalMineInfo(RstCmd.nLevel5).Production;
        string goods = MB_TEXT.CRYSTAL_FRAGMENTS.Text();
        // Subtracting as long lets the result fall below zero instead of wrapping round, and Max
        // then lifts it to 0. With a capacity of 500 and 520 mined, -20 becomes 0.
        long left = Math.Max(0, (long)RstCmd.nCapacity7 - RstCmd.nItemNum6);
        string yield = free
            ? MB_TEXT.CRYSTAL_RES_COLLECT.Text(production, goods, RstCmd.nCapacity7)
            : MB_TEXT.CRYSTAL_MINING_DESC.Text(production, goods) + "\n"
                + MB_TEXT.PLAYER_CRYSTAL_COLLECT.Text(RedAmount(RstCmd.nItemNum6), goods, left);
        Show(KelCmn.GetCrystalMineIcon(), yield, army_array);
    }

    /// <summary>What the scouting player would gather there, to two decimals; the holder's bonuses play no part.</summary>
    private static float OwnHourlyRate(uint resource, uint level)
    {
        // The two bonuses multiply and do not add up. A production of 2 a minute gives 120 an
        // hour; a technology rate of 0.1 makes it 132, and a kingdom rate of 0.05 then makes it
        // 138.6.
        float hourly = KelCmn.GetWorldResInfo(resource, level).Production * MinutesPerHour;
        float researched = hourly * (1 + TechnologyManager.instance.GetTechAddRate(TechId.Gathering));
        return MathF.Round((1 + KingdomStatusManager.Instance.GetCollectAccRate()) * researched, 2);
    }

    private static string RedAmount(uint amount) => $"{Red}{KelCmn.GetNumStr(amount)}[-]";

    /// <summary>
    /// Uses the same phrase as a held tile, with the text for "none" in place of a name.
    /// </summary>
    private static string HeldByNobody() => MB_TEXT.DEFEND_PLAYER.Text(MB_TEXT.NULL.Text());

    private static string HeldBy(byte[] name, byte[] guild) =>
        MB_TEXT.DEFEND_PLAYER.Text(name.ToText()) + (guild.ToText() == "" ? "" : $"({guild.ToText()})");

    private string Located(string name) => $"{name}[{target_posx},{target_posy}]";

    private string TileHead(string name, uint level) => Located(MB_TEXT.WORLD_RES_TITLE.Text(name, level)) + TitleGap;

    /// <param name="yield">Empty for a city, which shows its stocks instead.</param>
    private void Show(string picture, string yield, ArmyDeploy[] army_array)
    {
        target_icon.SpriteName = picture;
        collect_label.Text = yield;
        // Label and stocks are switched by opposite tests on each call, so exactly one of them is
        // on, whatever the window showed before.
        collect_label.Visible = yield != "";
        loot_obj.Active = yield == "";
        fleet.Show(army_array);
    }

    private void AttackTarget()
    {
        // The target comes from the fields, so this works alike for all three kinds of report.
        SoldierDeployWin.OpenWindow().InitialMarchData(target_posx, target_posy, combat_type);
        SoldierDeployWin.StartBattleCallBack = AttackTargetRst;
    }

    private void AttackTargetRst()
    {
        // The callback is static and would outlive this window. Clearing it first keeps a later
        // battle, started from elsewhere, from calling back into a closed report.
        SoldierDeployWin.StartBattleCallBack = null;
        DismissPanel();
        // The report may have been reached from any of these windows, so all three are told to
        // close. They are addressed by prefab name and method name, not by reference.
        KelCmn.SendMessage(PrefabName.WorldResInfoWin, nameof(DismissPanel));
        KelCmn.SendMessage(PrefabName.WorldPlayerInfoWin, nameof(DismissPanel));
        KelCmn.SendMessage(PrefabName.WorldCrystalMineInfoWin, nameof(DismissPanel));
    }
}
