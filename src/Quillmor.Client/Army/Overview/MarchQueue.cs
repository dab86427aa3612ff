namespace Quillmor.Client.Army;

/// <summary>How many of the marches that the player's VIP level allows are in use.</summary>
public static class MarchQueue
{
    /// <summary>Marches, gathering fleets, reinforcements and occupations: each holds a slot until its ships are home.</summary>
    public static int UnderWay => MarchManager.instance.FleetsOut;

    public static string Describe() =>
        MB_TEXT.MARCH_QUEUE.Text(UnderWay, KelCmn.GetVipInfo((int)CommonData.player_online_info.Vip).MarchNum);
}
