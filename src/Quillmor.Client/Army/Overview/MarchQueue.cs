namespace Quillmor.Client.Army;

/// <summary>How many of the marches that the player's VIP level allows are in use.</summary>
public static class MarchQueue
{
    /// <summary>Marches, gathering fleets and reinforcements; occupations are not among them.</summary>
    public static int UnderWay =>
        MarchManager.instance.MarchMap.Count + MarchManager.instance.CollectMap.Count + MarchManager.instance.SentAssistMap.Count;

    public static string Describe(int inUse) =>
        MB_TEXT.MARCH_QUEUE.Text(inUse, KelCmn.GetVipInfo((int)CommonData.player_online_info.Vip).MarchNum);
}
