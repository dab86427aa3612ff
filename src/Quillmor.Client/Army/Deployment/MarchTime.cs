namespace Quillmor.Client.Army;

/// <summary>How long a fleet would sail from the player's city, by the rule that the server uses.</summary>
public static class MarchTime
{
    public const string Plain = "{0}";

    private const string Red = "[FF0000]{0}[-]";

    /// <summary>The line that announces the time to a tile, which is red from one hour on.</summary>
    /// <param name="shortFormat">The mark-up around a shorter time.</param>
    public static string Describe(uint x, uint y, string shortFormat = Plain)
    {
        var home = CommonData.player_online_info;
        int seconds = (int)CommonMB.Tables.MarchSeconds(
            (long)x - home.PosX, (long)y - home.PosY,
            KingdomStatusManager.Instance.GetRate(STATUS_DETAIL_TYPE.MARCH_ACC),
            TechnologyManager.instance.GetTechAddRate(TechId.March));
        string format = seconds < TimeSpan.SecondsPerHour ? shortFormat : Red;
        return MB_TEXT.MARCH_TIME.Text(KelCmn.Format(format, KelCmn.GetTimeStrFromSec(seconds)));
    }
}
