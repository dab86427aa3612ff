using LevelResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GUILD_DONATE_T.enum_rst;
using TechResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GUILD_DONATE_TECH_T.enum_rst;

namespace Quillmor.Client.Alliance;

// The alliance's technologies and the player's donations. The server judges every donation; the client books what it paid
// and what it got from the reply, which is read whole before any of it is kept.
public sealed partial class GuildManager
{
    /// <summary>The technologies of the last whole fetch, as donations have changed them since.</summary>
    public Dictionary<uint, GuildTechUnit> guild_tech_map { get; } = [];

    /// <summary>Today's donations of each resource type, as the server counts them.</summary>
    public Dictionary<uint, GuildResDonationUnit> guild_donation_map { get; } = [];

    private bool OpenDonateWin;

    public void ReqGuildTechInfo(bool bOpenDonateWin)
    {
        OpenDonateWin = bOpenDonateWin;
        TcpMsger.Request(new CTS_GAMECMD_GET_GUILD_TECH_T());
    }

    public void ReqGuildTechInfoRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_GUILD_TECH_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_GUILD_TECH_T.enum_rst.RST_OK)
            return;
        // A reply whose length disagrees with its counts leaves both maps as they were.
        long expected = ((long)reply.nGuildTechUnitNum4 * Wire.SizeOf<GuildTechUnit>())
            + ((long)reply.nResDonationNum5 * Wire.SizeOf<GuildResDonationUnit>());
        bool techsMoved = false;
        if (expected == reader.Remaining)
        {
            var techs = reader.Read<GuildTechUnit>(reply.nGuildTechUnitNum4);
            techsMoved = techs.Length != guild_tech_map.Count
                || techs.Any(tech => !guild_tech_map.TryGetValue(tech.nExcelID1, out var known) || !known.Equals(tech));
            guild_tech_map.Clear();
            foreach (var tech in techs)
                guild_tech_map[tech.nExcelID1] = tech;
            guild_donation_map.Clear();
            foreach (var count in reader.Read<GuildResDonationUnit>(reply.nResDonationNum5))
                guild_donation_map[count.nResType1] = count;
        }

        // Told once the technologies are in, so that what follows a technology reads the new ones.
        if (!Progress(reply.nGuildLevel2, reply.nGuildDev3) && techsMoved)
            AllianceChanged.Raise();

        // A fetch that nobody opened the window for, such as a new login's, still redraws the window that is open.
        if (OpenDonateWin)
            GuildDonateWin.OpenWindow().InitialData();
        else
            GuildDonateWin.Opened?.InitialData();
        OpenDonateWin = false;
    }

    public void DonateGuildUpgrade(uint nResType, byte bUseDiamond) =>
        TcpMsger.Request(new CTS_GAMECMD_GUILD_DONATE_T { nResType3 = nResType, bUseDiamond4 = bUseDiamond });

    public void DonateGuildUpgradeRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GUILD_DONATE_T>();
        var rewards = reply.nRst1 == LevelResult.RST_OK ? reader.Read<ItemUnit>(reply.nItemUnitNum9) : [];
        switch (reply.nRst1)
        {
            case LevelResult.DIAMOND_NOT_ENOUGH:
                KelCmn.ShowRechargePromptWindow();
                return;
            case LevelResult.ALLIANCE_TOP_LEVEL:
                KelCmn.ShowWarnWindow(MB_TEXT.ALLIANCE_TOP_LEVEL);
                return;
            case not LevelResult.RST_OK:
                return;
        }

        ModifyResDonateNum(reply.nResType2);
        Pay(reply.nResType2, reply.bUseDiamond3, reply.nResCost7, reply.nDiamond8);
        Progress(reply.nLevelCur6, reply.nDevCur5);
        Thank(reply.nDevAdd4, rewards);
    }

    public void DonateGuildTech(uint nTechID, uint nResType, byte bUseDiamond) => TcpMsger.Request(
        new CTS_GAMECMD_GUILD_DONATE_TECH_T { nResType3 = nResType, nExcelID4 = nTechID, bUseDiamond5 = bUseDiamond });

    public void DonateGuildTechRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GUILD_DONATE_TECH_T>();
        var rewards = reply.nRst1 == TechResult.RST_OK ? reader.Read<ItemUnit>(reply.nItemUnitNum10) : [];
        switch (reply.nRst1)
        {
            case TechResult.DIAMOND_NOT_ENOUGH:
                KelCmn.ShowRechargePromptWindow();
                return;
            case TechResult.GUILD_LEVEL_LOW:
                KelCmn.ShowWarnWindow(MB_TEXT.GUILD_TECH_LIMIT_LEVEL);
                return;
            case not TechResult.RST_OK:
                return;
        }

        ModifyResDonateNum(reply.nResType2);
        ModiyGuildTech(reply.nExcelID3, reply.nLevelCur7, reply.nDevCur6);
        Pay(reply.nResType2, reply.bUseDiamond4, reply.nResCost8, reply.nDiamond9);
        SoldierManager.instance.UploadArmyShadow();
        Thank(reply.nDevAdd5, rewards);
    }

    /// <summary>Counts one donation of the resource. A type that the fetch did not list stays unlisted.</summary>
    public void ModifyResDonateNum(uint nResType)
    {
        if (guild_donation_map.TryGetValue(nResType, out var count))
            guild_donation_map[nResType] = count with { nTimes2 = count.nTimes2 + 1 };
    }

    /// <summary>Sets a known technology; one that the alliance does not list stays unknown.</summary>
    public void ModiyGuildTech(uint nTechID, uint nLevel, uint nDev)
    {
        if (!guild_tech_map.TryGetValue(nTechID, out var known) || (known.nLevel2, known.nDev3) == (nLevel, nDev))
            return;
        guild_tech_map[nTechID] = new GuildTechUnit { nExcelID1 = nTechID, nLevel2 = nLevel, nDev3 = nDev };
        AllianceChanged.Raise();
    }

    /// <summary>All zero for a technology that the alliance does not list.</summary>
    public GuildTechUnit GetGuildTechInfo(uint nTechID) => guild_tech_map.GetValueOrDefault(nTechID);

    /// <summary>Today's donations of one resource type.</summary>
    public uint DonationsOf(uint nResType) => guild_donation_map.GetValueOrDefault(nResType).nTimes2;

    private static void Pay(uint resourceType, byte withDiamonds, uint resourceCost, uint diamonds)
    {
        if (withDiamonds == 1)
            PlayerInfoManager.instance.SubDiamonds(diamonds);
        else
            PlayerInfoManager.instance.SubRes((RESOURCE_TYPE)resourceType, resourceCost);
    }

    /// <summary>Takes the rewards, redraws the windows and thanks the player, naming the medals of the last stack of them.</summary>
    private static void Thank(uint devAdd, ItemUnit[] rewards)
    {
        ItemsManager.instance.AddItemArray(rewards);
        instance.AddOwnContribution(devAdd);
        uint medals = rewards.LastOrDefault(item => item.nExcelID1 == (uint)ItemExcelID.MEDAL).nNum2;
        GuildInfoWin.Opened?.InitialData(bReset: false);
        GuildDonateWin.Opened?.InitialData();
        KelCmn.ShowPromptWindow(bAutoClose: false, medals != 0
            ? MB_TEXT.GUILD_DONATE_OK.Text(devAdd, medals)
            : MB_TEXT.GUILD_DONATE_OK_NO_MEDAL.Text(devAdd));
    }
}
