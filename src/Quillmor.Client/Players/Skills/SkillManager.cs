/*
 * Keeps a local map of skill levels that changes only when a server reply is handled or ClearSkill
 * is called. Start asks for the whole list, and later upgrades and resets are booked from their
 * replies: items and diamonds first, then the map, then the LevelsChanged signal. Windows are told
 * by message after that, so they redraw from the new levels.
 */
using ResetResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RESET_SKILL_T.enum_rst;
using UpgradeResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_UPGRADE_SKILL_T.enum_rst;

namespace Quillmor.Client.Players;

/// <summary>Mirrors the levels of the commander's skills, and asks the server to raise and reset them.</summary>
public sealed class SkillManager : Manager<SkillManager>
{
    /// <summary>
    /// These windows are sent the message named InitialData after a command upgrade, so each needs
    /// a method of that name to respond.
    /// </summary>
    private static readonly string[] WindowsShowingCommand =
        [PrefabName.ItemsWin, PrefabName.SoldierDeployWin, PrefabName.ArenaWin];

    /// <summary>The learned skills by id.</summary>
    public Dictionary<uint, SkillUnit> MySkillMap { get; } = [];

    /// <summary>Raised when a skill's level has changed.</summary>
    public Signal LevelsChanged { get; } = new();

    /// <summary>All zero for a skill that is not learned.</summary>
    public SkillUnit GetSkillInfo(uint nExcelID) => MySkillMap.GetValueOrDefault(nExcelID);

    public void ReqSkill() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_SKILL_T());

    /// <summary>
    /// A failed reply returns before the map is touched, so the levels known so far remain.
    /// </summary>
    public void ReqSkillRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_GET_SKILL_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_SKILL_T.enum_rst.RST_OK)
            return;
        // The units follow the header in the same body, so the header must be read first, both for
        // its count and to move the reader on.
        var skills = reader.Read<SkillUnit>(reply.nNum2);
        // Emptied first, so that a skill absent from the reply does not linger.
        MySkillMap.Clear();
        foreach (var skill in skills)
            MySkillMap[skill.nExcelID1] = skill;
        LevelsChanged.Raise();
    }

    /// <param name="bUseDiamond">Buys the items that are missing.</param>
    public void UpgradeSkill(uint nExcelID, bool bUseDiamond) =>
        TcpMsger.Request(new CTS_GAMECMD_UPGRADE_SKILL_T { nExcelID3 = nExcelID, bUseDiamond4 = Convert.ToByte(bUseDiamond) });

    public void UpgradeSkillRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_UPGRADE_SKILL_T>();
        switch (reply.nRst1)
        {
            case UpgradeResult.RST_OK:
                // Booked before it is announced, since the announcement makes windows redraw.
                BookUpgrade(reply, reader.Read<ItemUnit>(reply.nNum6));
                AnnounceUpgrade(reply.nExcelID2);
                break;
            // Both limits, the skill's own and the commander's level, show the same message.
            case UpgradeResult.RST_SKILL_TOP or UpgradeResult.RST_CHAR_LEVEL_LOW:
                KelCmn.ShowWarnWindow(MB_TEXT.SKILL_LEVEL_TOP);
                break;
            case UpgradeResult.RST_LACK_ITEM:
                KelCmn.ShowWarnWindow(MB_TEXT.LACK_ITEM);
                break;
        }
    }

    /// <summary>Resets the skills.</summary>
    public void ResetTech() => TcpMsger.Request(new CTS_GAMECMD_RESET_SKILL_T());

    public void ResetTechRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_RESET_SKILL_T>();
        if (reply.nRst1 == ResetResult.DIAMOND_NOT_ENOUGH)
            KelCmn.ShowRechargePromptWindow();
        // Also ends the case of too few diamonds, after its prompt; nothing is booked unless the
        // reset succeeded.
        if (reply.nRst1 != ResetResult.RST_OK)
            return;

        // Items in the reply are added to the player's, and the diamond price is then taken from
        // the card.
        ItemsManager.instance.AddItemArray(reader.Read<ItemUnit>(reply.nNum3));
        PlayerInfoManager.instance.SubDiamonds(reply.nDiamond2);
        ClearSkill();
        KelCmn.SendMessage(PrefabName.CharInfoWin, nameof(CharInfoWin.InitialData));
        SoldierManager.instance.UploadArmyShadow();
    }

    /// <summary>Forgets every skill but command.</summary>
    public void ClearSkill()
    {
        // ToList collects the ids before the loop, so that removing entries does not disturb the
        // query that is reading the keys.
        foreach (uint skill in MySkillMap.Keys.Where(id => id != SkillId.Command).ToList())
            MySkillMap.Remove(skill);
        LevelsChanged.Raise();
    }

    public void OpenAddComWin() => UseItemWin.OpenWindow().InitialComData();

    /// <summary>
    /// Raises command through the ordinary upgrade request, so its reply comes to UpgradeSkillRst
    /// like any other.
    /// </summary>
    public void AddComWithItem(bool bBuyUse) => UpgradeSkill(SkillId.Command, bBuyUse);

    protected override void Start() => ReqSkill();

    private static void AnnounceUpgrade(uint skill)
    {
        if (skill == SkillId.Command)
        {
            KelCmn.ShowPromptWindow(MB_TEXT.ADD_COM_OK);
            foreach (string window in WindowsShowingCommand)
                KelCmn.SendMessage(window, nameof(CharInfoWin.InitialData));
            App.Stage.Find<CityDefensePanel>()?.RefreshData();
            KelCmn.SendMessage(PrefabName.UseItemWin, nameof(UseItemWin.InitialComData));
        }

        KelCmn.SendMessage(PrefabName.CharInfoWin, nameof(CharInfoWin.InitialData));
        NewbieQuestManager.instance.WhetherCompleteNowQuest();
        NewbieQuestManager.instance.GuildeCloseWindow();
        SoldierManager.instance.UploadArmyShadow();
    }

    private void BookUpgrade(STC_GAMECMD_UPGRADE_SKILL_T reply, ItemUnit[] usedItems)
    {
        ItemsManager.instance.SubItemArray(usedItems);
        // Diamonds are charged only if the server says that they were used; the items it lists are
        // subtracted either way.
        if (reply.bUseDiamond4 != 0)
            PlayerInfoManager.instance.SubDiamonds(reply.nDiamond5);
        // Takes the level from the server rather than adding one, and adds the entry if the skill
        // was not learned before.
        MySkillMap[reply.nExcelID2] = new SkillUnit { nExcelID1 = reply.nExcelID2, nLevel2 = reply.nLevel3 };
        LevelsChanged.Raise();
    }
}
