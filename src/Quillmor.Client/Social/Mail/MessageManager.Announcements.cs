namespace Quillmor.Client.Social;

// Announcements. A device shows each once, and remembers the highest id that it has shown.
partial class MessageManager
{
    private const string SeenKey = "AnnounceID";

    /// <summary>By id, so that the newest is the last: the reminders look for unseen ones every two seconds.</summary>
    public static SortedList<int, Web_Notification_T> AnnounceMsgMap { get; } = [];

    public void ReqAnnounceDataRst(byte[] body)
    {
        var reader = new WireReader(body);
        var head = reader.Read<STC_GAMECMD_GET_NOTIFICATION_T>();
        if (head.nRst1 != STC_GAMECMD_GET_NOTIFICATION_T.enum_rst.RST_OK)
            return;

        var notices = reader.Read<Web_Notification_T>(head.nNum2);
        AnnounceMsgMap.Clear();
        foreach (var notice in notices)
            AnnounceMsgMap.TryAdd(notice.nNotificationID2, notice);
        CheckUnreadAnnounce();
    }

    public void NewAnnounceData(byte[] body)
    {
        var notice = Wire.Read<Web_Notification_T>(body);
        if (!AnnounceMsgMap.TryAdd(notice.nNotificationID2, notice))
            return;
        Refresh();
        CheckUnreadAnnounce();
    }

    /// <summary>Shows the unseen announcements together, newest first, and counts them.</summary>
    public int CheckUnreadAnnounce()
    {
        int seen = CommonData.player_online_info.NotificationID;
        if (AnnounceMsgMap.Count == 0 || AnnounceMsgMap.Keys[^1] <= seen)
            return 0;
        var unseen = AnnounceMsgMap.Values.Where(notice => notice.nNotificationID2 > seen).Reverse().ToList();
        if (unseen is not [var newest, ..])
            return 0;

        CommonData.player_online_info.NotificationID = newest.nNotificationID2;
        AnnounceWin.OpenWindow().InitialData(string.Join("\n\n", unseen.Select(notice => notice.pszContent7.ToText())));
        SetAnnounceReaded(newest.nNotificationID2);
        return unseen.Count;
    }

    private static void ReqAnnounceData() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_NOTIFICATION_T());

    private void GetMaxReadAnnounceID() => CommonData.player_online_info.NotificationID = Stage.Host.Preferences.GetInt(SeenKey);

    private void SetAnnounceReaded(int nMaxID) => Stage.Host.Preferences.SetInt(SeenKey, nMaxID);
}
