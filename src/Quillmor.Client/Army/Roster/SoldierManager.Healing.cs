/*
 * Sends a request to heal wounded ships and applies the server's answer to the client's copy of
 * the fleet. Nothing changes locally when the request goes out: only an OK reply takes the cost
 * and moves ships from HurtSoldierMap to SoldierMap. It also asks for new force figures.
 */
using HealResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_HEAL_ARMY_T.enum_rst;

namespace Quillmor.Client.Army;

// Healing the wounded.
public sealed partial class SoldierManager
{
    public void TreatSoldier(uint nSoldierType, uint nLevel, uint nNum, bool bUseDiamond) =>
        TcpMsger.Request(new CTS_GAMECMD_HEAL_ARMY_T
        {
            nExcelID3 = nSoldierType,
            nLevel4 = nLevel,
            nNum5 = nNum,
            bUseDiamond6 = Convert.ToByte(bUseDiamond),
        });

    public void TreatSoldierRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_HEAL_ARMY_T>(szBuff);
        // A result other than these three changes nothing and shows nothing.
        switch (reply.nRst1)
        {
            case HealResult.RST_OK:
                // Both costs come from the reply; the client works out no price here.
                PlayerInfoManager.instance.SubDiamonds(reply.nDiamond5);
                PlayerInfoManager.instance.SubRes(RESOURCE_TYPE.GOLD, reply.nGold6);
                Heal(reply.nExcelID2, reply.nLevel3, reply.nNum4);
                break;
            case HealResult.RST_GOLD:
                KelCmn.ShowWarnWindow(MB_TEXT.GOLD_NOT_ENOUGH);
                break;
            case HealResult.RST_DIAMOND:
                KelCmn.ShowRechargePromptWindow();
                break;
        }
    }

    /// <summary>Refills the two windows that list the garrison and the wounded, if they are open.</summary>
    internal static void RefreshArmyWindows()
    {
        SoldierDeployWin.Opened?.InitialData();
        ArmyInfoWin.Opened?.InitialData();
    }

    private void Heal(uint type, uint level, uint count)
    {
        string key = Key(type, level);
        if (HurtSoldierMap.TryGetValue(key, out var wounded))
        {
            // Counts are unsigned, so the subtraction runs only while some wounded remain: 10 less
            // 4 leaves 6, but healing 10 or 12 removes the entry.
            if (wounded.nNum3 > count)
                HurtSoldierMap[key] = wounded with { nNum3 = wounded.nNum3 - count };
            else
                HurtSoldierMap.Remove(key);
            RefreshArmyWindows();
            MarchManager.instance.RefreshMarchWarn();
        }
        // Runs even if no wounded were listed under the key. AddSoldier also redraws the city's
        // ships and raises RosterChanged.
        AddSoldier(type, level, count);
        KelCmn.ShowPromptWindow(MB_TEXT.TREAT_SOLDIER_OK);
        UploadArmyShadow();
    }
}
