namespace Quillmor.Client.Alliance;

// Which members are fighting. The main window marks it while war_situation is set.
public sealed partial class GuildManager
{
    /// <summary>The combats of the last list, in the server's order. They are kept between openings of the window.</summary>
    public List<GuildCombatStatus> war_situation_list { get; private set; } = [];

    /// <summary>The main window's war mark. Viewing a list that is not empty leaves it as it is.</summary>
    public bool war_situation { get; private set; }

    public void GetWarSituationStatus() => TcpMsger.Request(new CTS_GAMECMD_IS_GUILD_MEMBER_IN_COMBAT_T());

    public void GetWarSituationStatusRst(byte[] szBuff) =>
        MarkWar(Wire.Read<STC_GAMECMD_IS_GUILD_MEMBER_IN_COMBAT_T>(szBuff).bInCombat1 == 1);

    public void GetAllianceWarSitutation() => TcpMsger.Request(new CTS_GAMECMD_GET_GUILD_COMBAT_STATUS_T());

    /// <summary>Opens the window, an empty list too, which also clears the mark.</summary>
    public void GetAllianceWarSitutationRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_GUILD_COMBAT_STATUS_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_GUILD_COMBAT_STATUS_T.enum_rst.RST_OK)
            return;
        war_situation_list = [.. reader.Read<GuildCombatStatus>(reply.nNum2)];
        if (reply.nNum2 == 0)
            MarkWar(false);
        GuildWarSituationWin.OpenWindow();
    }

    /// <summary>A member's combat has begun. The body says nothing more.</summary>
    public void AllianceWarSitutationNotify(byte[] szBuff) => MarkWar(true);

    private void MarkWar(bool atWar)
    {
        war_situation = atWar;
        GuildInfoWin.Opened?.RefreshWarSituationPrompt();
    }
}
