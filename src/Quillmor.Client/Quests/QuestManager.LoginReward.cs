namespace Quillmor.Client.Quests;

// The login streak: which days can be claimed, the marker that says so, and the window of the days.
partial class QuestManager
{
    public OnlineQuest LoginQuestStatus { get; private set; }
    public List<OnlineQuestRecord> LoginQuestRewardList { get; } = [];

    /// <summary>Whether the next status reply opens the window; every request sets it.</summary>
    public bool open_loginreward_win { get; private set; }

    /// <summary>The pulse on the login reward button while a day waits.</summary>
    public Node? claim_anim { get; set; }

    public void ReqContinuesLoginReward(bool bOpen)
    {
        if (bOpen)
            TcpMsger.Request(new CTS_GAMECMD_GET_ONLINE_QUEST_T());
        else
            TcpMsger.SendLogicData(new CTS_GAMECMD_GET_ONLINE_QUEST_T());
        open_loginreward_win = bOpen;
    }

    /// <summary>Takes a reply only of exactly the length that its counts give.</summary>
    public void ReqContinuesLoginRewardRst(byte[] body)
    {
        int headSize = Wire.SizeOf<STC_GAMECMD_GET_ONLINE_QUEST_T>();
        if (body.Length < headSize)
            return;

        var reader = new WireReader(body);
        var head = reader.Read<STC_GAMECMD_GET_ONLINE_QUEST_T>();
        if (head.nRst1 != 0)
            return;

        long expected = headSize + ((long)Wire.SizeOf<OnlineQuest>() * head.nNum2)
            + ((long)Wire.SizeOf<OnlineQuestRecord>() * head.nRecordNum3);
        if (body.Length != expected)
            return;

        var statuses = reader.Read<OnlineQuest>(head.nNum2);
        var days = reader.Read<OnlineQuestRecord>(head.nRecordNum3);
        if (statuses.Length == 1)
            LoginQuestStatus = statuses[0];
        LoginQuestRewardList.Clear();
        LoginQuestRewardList.AddRange(days);

        if (open_loginreward_win)
        {
            LoginRewardWin.OpenWindow()?.InitialReward();
            ControlLoginRewardAnim(bShow: false);
        }
        else
        {
            ControlLoginRewardAnim(LoginQuestRewardList.Count > 0);
        }

        if (statuses.Length == 1)
            CommonData.player_online_info.ContinuesLoginDay = statuses[0].nVal2;
    }

    /// <summary>Shows or hides the marker, once the guide dialog is behind the player.</summary>
    public void ControlLoginRewardAnim(bool bShow)
    {
        if (!TaskManager.instance.WhetherFinishNewbieGuide() || claim_anim is null)
            return;

        claim_anim.Active = bShow;
        if (bShow)
            claim_anim.Get<ScaleTween>()?.Play();
    }

    public void ClaimContinuesLoginReward(uint nIndex) =>
        TcpMsger.Request(new CTS_GAMECMD_FINISH_ONLINE_QUEST_T { nType3 = LoginQuestStatus.nType1, nVal4 = nIndex });

    /// <summary>The day's goods come with the server's notices; the VIP level and points come here.</summary>
    public void ClaimContinuesLoginRewardRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_FINISH_ONLINE_QUEST_T>(body);
        if (reply.nRst1 != 0)
            return;

        int index = LoginQuestRewardList.FindIndex(day => day.nVal2 == reply.nVal3);
        if (index >= 0)
        {
            LoginQuestRewardList.RemoveAt(index);
            KelCmn.ShowPromptWindow(MB_TEXT.CLAIM_REWARD_OK);
        }

        (CommonData.player_online_info.Vip, CommonData.player_online_info.VipPoint) = (reply.nVip4, reply.nVipPoint5);
        KelCmn.SendMessage(PrefabName.LoginRewardWin, nameof(LoginRewardWin.InitialReward));
    }

    public void HideLoginRewardIcon()
    {
    }
}
