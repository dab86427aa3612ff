using System.Globalization;
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;

namespace Quillmor.Client.Army;

// The rows with a bar: marches, gathering fleets and occupations.
public sealed partial class MarchSituationItem
{
    public void InitialMarchData(AttackMarchStatus march)
    {
        Show(IconOf(march), TargetOf(march), () => ShowMarchDetail(march), () => SpeedUp(march));
        operate_btn.Caption = MB_TEXT.SPEED_UP.Text();
        var leg = march.nMarchType3 == MARCH_TYPE.march_type_advance ? MB_TEXT.MARCH_GO : MB_TEXT.MARCH_RETURN;
        Run(march.nMarchTime4, left => left is { } running
            ? (CountdownView.Share(running, march.nTotalTime5), leg.Text(KelCmn.GetFullTimeStrFromSec(running)))
            : (1, ""));
    }

    /// <remarks>A gathering of a kind other than a field or a mine keeps the row's blank look, with no bar.</remarks>
    public void InitialCollectData(CollectMarchStatus site)
    {
        Action detail = () => ShowCollectDetail(site), recall = () => RecallTroops(site);
        string Target(string name) => MB_TEXT.MARCH_TARGET.Text(name, site.nLevel3, site.nPosX4, site.nPosY5);
        switch (site.nCombatType11)
        {
            case combat_type_diamond_ore:
                Show("collect_crystal", Target(MB_TEXT.CRYSTAL_MINE.Text()), detail, recall);
                RunHaul(MB_TEXT.MARCH_MINING, site.nLeftTime6, site.nLoad10, _ => site.MinedAt(DataConvert.Now));
                break;
            case combat_type_worldres:
                Show("march_collect", Target(KelCmn.GetWorldResName((RESOURCE_TYPE)site.nType2)), detail, recall);
                RunHaul(MB_TEXT.MARCH_COLLECT, site.nLeftTime6, site.nLoad10, left => site.GatheredWith(left));
                break;
            default:
                Show(sprite: null, target: null, detail, recall);
                break;
        }
    }

    public void InitialSiegeData(SelfOccupy siege)
    {
        Show("march_siege", Place(siege.szName3, siege.nPosX4, siege.nPosY5),
            () => ShowSiegeDetail(siege), () => SiegeDetailWin.AskToRecall(siege));
        uint unit = MarchManager.instance.siege_time_unit;
        RunHaul(MB_TEXT.MARCH_LOOTING, siege.nLeftTime11, siege.nLoad6,
            left => siege.LootWith(left, unit, Hauls.LootedResources));
    }

    private static string IconOf(AttackMarchStatus march) => (march.nMarchType3, march.nCombatType2) switch
    {
        (MARCH_TYPE.march_type_back or MARCH_TYPE.march_type_back_no_combat, _) => "march_return",
        (MARCH_TYPE.march_type_advance, combat_type_assist_defender or combat_type_rescue) => "march_assist",
        (MARCH_TYPE.march_type_advance, combat_type_occupy) => "march_siege",
        _ => "march_go",
    };

    private static string TargetOf(AttackMarchStatus march) => march.nCombatType2 switch
    {
        combat_type_worldres => FieldOf(march),
        combat_type_pvp or combat_type_occupy or combat_type_cup_war or combat_type_diamond_ore or combat_type_assist_defender
            or combat_type_rescue or combat_type_world_boss or combat_type_call_boss =>
            Place(march.szName9, march.nPosX6, march.nPosY7),
        _ => "",
    };

    private static string Place(byte[] name, uint x, uint y) => $"{DataConvert.BytesToStr(name)} ({x},{y})";

    /// <summary>A resource field's name is "type*level".</summary>
    private static string FieldOf(AttackMarchStatus march)
    {
        var (type, level) = DataConvert.BytesToStr(march.szName9).Split('*') is [var first, var second]
            ? (Number(first), Number(second))
            : default;
        return MB_TEXT.MARCH_TARGET.Text(KelCmn.GetWorldResName((RESOURCE_TYPE)type), level, march.nPosX6, march.nPosY7);

        static uint Number(string text) => uint.TryParse(text, CultureInfo.InvariantCulture, out uint number) ? number : 0;
    }

    private static void SpeedUp(AttackMarchStatus march) =>
        AccelerateWin.OpenWindow().InitialData(march.nMarchTime4, march.nTotalTime5, march.nEventID1, TIME_EVENT.te_type_combat);

    private static void RecallTroops(CollectMarchStatus site)
    {
        if (site.nCombatType11 == combat_type_diamond_ore)
            MarchManager.instance.RecallCrystalCollectArmy(site.nPosX4, site.nPosY5);
        else
            MarchManager.instance.RecallCollectArmy(site.nPosX4, site.nPosY5);
    }

    private static void ShowMarchDetail(AttackMarchStatus march)
    {
        MarchDetailWin.combat_type = march.nCombatType2 is combat_type_assist_defender or combat_type_rescue or combat_type_occupy
            ? march.nCombatType2
            : combat_type_pvp;
        MarchDetailWin.march_type = march.nMarchType3;
        MarchManager.instance.ReqMarchArmyInfo(march.nEventID1);
    }

    private static void ShowCollectDetail(CollectMarchStatus site)
    {
        MarchDetailWin.combat_type = site.nCombatType11;
        if (site.nCombatType11 is combat_type_worldres or combat_type_diamond_ore)
        {
            // A field's yield comes by the second and is shown by the hour; a mine's is by the minute in both.
            long span = site.nCombatType11 == combat_type_worldres ? TimeSpan.SecondsPerHour : 1;
            MarchDetailWin.collect_rate = (int)(site.fProduction8 * span);
            MarchDetailWin.collect_left_time = (int)site.nLeftTime6 - DataConvert.Now;
        }

        MarchManager.instance.ReqCollectArmyInfo(site.nPosX4, site.nPosY5, site.nCombatType11);
    }

    private static void ShowSiegeDetail(SelfOccupy siege)
    {
        (MarchDetailWin.march_type, SiegeDetailWin.siege_data) = (0, siege);
        MarchManager.instance.ReqSiegeArmyInfo(siege.nCharID1, bSelf: true);
    }

    /// <param name="takenWith">The haul so far, by the seconds left, 0 among them. Once it has ended it is the whole load.</param>
    private void RunHaul(MB_TEXT text, uint endTime, uint load, Func<int, uint> takenWith) => Run(endTime, left =>
    {
        uint taken = left is { } running ? takenWith(running) : load;
        return (load == 0 ? 1 : (float)taken / load, text.Text(KelCmn.GetNumStr(taken), KelCmn.GetNumStr(load)));
    });

    /// <summary>
    /// Shows the running state each second down to 0 seconds left, and a second after that the final state. A row filled
    /// at or after its end shows the final state at once.
    /// </summary>
    /// <param name="stateWith">The state by the seconds left; null for the final state.</param>
    private void Run(uint endTime, Func<int?, (float Share, string Text)> stateWith)
    {
        progress_slider.Node.Active = true;
        void Show(int? left) => (progress_slider.Value, progress_label.Text) = stateWith(left);
        Countdown.BeginToFinal(Node, endTime, left => Show(left), () => Show(null));
    }
}
