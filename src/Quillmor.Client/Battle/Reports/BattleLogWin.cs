namespace Quillmor.Client.Battle;

/// <summary>The report of one fight: result, loot and losses, with ways to watch it, strike back and pass it on.</summary>
[Template(PrefabName.BattleLogWin)]
public sealed partial class BattleLogWin : Window<BattleLogWin>
{
    // The first large carrier has no picture of its own.
    private const uint FirstLargeLevel = 100;
    private const uint FirstLargePicture = 110;

    /// <summary>The windows that a report can lie in front of, and that would hide the map.</summary>
    private static readonly string[] Openers =
        [PrefabName.MessageWin, nameof(ChatWin), PrefabName.AssistCounterSiegeWin, PrefabName.BesiegedWarnWin];

    private BattleReport report = ReportOf(CombatData.Empty);
    private MailUnit now_mail_unit;

    public bool is_chat => report.FromChat;

    /// <summary>Shows the combat log in a mail's extra data.</summary>
    public void InitialByMail(MailUnit mail, bool bChatLog)
    {
        now_mail_unit = mail;
        report = ReportOf(BattleManager.Instance.CombatDataConvert(mail.szExtData16), bChatLog);
        Show(bChatLog ? report.ChatTitle : mail.szTitle12.ToText(), report.Won);
        mail_btn.Enabled &= report.Combat.DefenderAccountID != 0;
        attack_btn.Enabled &= report.AllowsRematch;
    }

    /// <summary>Shows a report that someone forwarded.</summary>
    public void InitialByChatData(MailUnit mail)
    {
        attack_btn.Enabled = forward_btn.Enabled = mail_btn.Enabled = false;
        InitialByMail(mail, bChatLog: true);
    }

    /// <summary>Shows a fight that has just been replayed; it can only be watched again.</summary>
    public void InitialCombatData(CombatData data, string strTitle)
    {
        report = ReportOf(data);
        Show(strTitle, data.AttackerWon);
        mail_btn.Node.Active = forward_btn.Node.Active = attack_btn.Node.Active = false;
    }

    /// <summary>Shows a fight that came with no mail, from the player's side.</summary>
    public void InitialByCombatData(CombatData data)
    {
        report = ReportOf(data);
        Show("", report.Won);
        mail_btn.Enabled = data.DefenderAccountID != 0;
        attack_btn.Node.Active = false;
    }

    private static BattleReport ReportOf(CombatData combat, bool fromChat = false) =>
        new(combat, CommonData.player_online_info.AccountID, CommonData.player_online_info.CharName, fromChat);

    private void Show(string title, bool won)
    {
        battle_title.Text = title;
        result_icon.SpriteName = won ? "win_icon" : "loss_icon";
        ShowReward(won);
        (attack_loss_title.Text, defense_loss_title.Text) = (report.AttackerHeading, report.DefenderHeading);
        ShowLossDetail(attack_loss_troop_obj, report.Combat.Attacker);
        ShowLossDetail(defense_loss_troop_obj, report.Combat.Defender);
    }

    private void ShowReward(bool won)
    {
        award_obj.Clear();
        foreach (var (loot, gained) in report.Rewards(won))
        {
            string amount = KelCmn.GetNumStr((ulong)Math.Abs((long)loot.nNum3));
            award_obj.Append<IconLine>()
                .Show(KelCmn.GetIconNameFromLootUnit(loot), gained ? $"+{amount}" : $"[FF0000]-{amount}[-]");
        }
    }

    private static void ShowLossDetail(Grid rows, CombatSide side)
    {
        rows.Clear();
        foreach (var (index, (kind, level, dead, hurt)) in BattleReport.Losses(side).Index())
        {
            string? name = KelCmn.GetSoldierDescFromMb((int)kind, (int)level).Name;
            uint picture = (kind, level) is (SoldierKind.Carrier, FirstLargeLevel) ? FirstLargePicture : level;
            rows.Add<LossLine>($"item{index}").Show(
                KelCmn.GetIconFromSoldierID(kind, picture),
                $"{name} : [FF0000]{MB_TEXT.BATTLE_LOG_LOSS.Text(dead + hurt, dead)}[-]");
        }
    }

    private void WatchBattle()
    {
        if (is_chat)
            BattleManager.Instance.LaunchChatlBattleWin(report.Combat);
        else
            BattleManager.Instance.LaunchNormalBattleWin(report.Combat);
    }

    private void AttackTarget()
    {
        var target = report.Opponent;
        if (MarchManager.instance.GetCollectEvent(target.PosX, target.PosY) != 0)
        {
            KelCmn.ShowWarnWindow(MB_TEXT.RES_OCCUPY_YOURSELF);
            return;
        }

        SoldierDeployWin.OpenWindow().InitialMarchData(target.PosX, target.PosY, report.RematchType);
        SoldierDeployWin.StartBattleCallBack = AttackTargetRst;
    }

    private void AttackTargetRst()
    {
        SoldierDeployWin.StartBattleCallBack = null;
        DismissPanel();
    }

    private void LocateTarget()
    {
        DismissPanel();
        foreach (string opener in Openers)
            KelCmn.SendMessage(opener, nameof(DismissPanel));
        SceneManager.instance.OpenGlobalMapLocation((int)report.Opponent.PosX, (int)report.Opponent.PosY);
    }

    private void WriteMail() => KelCmn.WritePrivateMail(report.Opponent.Name);

    private void PopForwardMenu() => popup_obj.Active = !popup_obj.Active;

    private void ForwardToWolrd() => Forward(ChatManager.instance.SendWorldData, toAlliance: false);

    private void ForwardToAlliance() => Forward(ChatManager.instance.SendAlliancedData, toAlliance: true);

    private void Forward(Func<string, byte[], bool> send, bool toAlliance)
    {
        // A commander in no alliance has no channel to share with: the report would be told shared and go nowhere.
        if (toAlliance && !ChatManager.MaySendToAlliance())
            return;
        string time = DataConvert.TimeIntToSMPStr(now_mail_unit.nTime6);
        send($"{report.ForwardText(toAlliance)}      {time}", Wire.Write(now_mail_unit));
        popup_obj.Active = false;
    }
}
