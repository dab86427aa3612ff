using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;

namespace Quillmor.Client.Army;

// The HUD's warning icons, and the counts that other features read. An icon pulses until its window has been opened.
public sealed partial class MarchManager
{
    private bool show_defense_ainim, show_assist_ainim, show_siege_ainim;

    /// <summary>The reinforcements that have arrived in the player's city.</summary>
    public IEnumerable<ReceivedAssistDefender> StationedReinforcements =>
        ReceivedAssistList.Where(it => it is { nType11: ReceivedAssistDefender.assist_type.type_assist_defender, nID2: not 0 });

    /// <summary>
    /// Fleets that have left their list for the way home and that the own marches do not list yet: recalled, or sent home
    /// by a result. Each still holds its slot, until the next list of own marches shows it sailing home or it comes home
    /// first. A way home has an id of its own, which only that list names, so a fleet that comes home unlisted gives back
    /// one of these slots, whichever fleet it is.
    /// </summary>
    public int HomewardUnlisted { get; private set; }

    /// <summary>The fleets that hold a march slot: away, at work, helping, occupying, or on their way home.</summary>
    public int FleetsOut => MarchMap.Count + CollectMap.Count + SentAssistMap.Count + SiegeMap.Count + HomewardUnlisted;

    private static AlertIcons? Icons => App.Stage.Find<AlertIcons>();

    /// <summary>Runs whenever the own marches have changed.</summary>
    public void RefreshMarchWarn()
    {
        App.Stage.Find<MarchIcon>()?.Shown = FleetsOut + SoldierManager.instance.HurtSoldierMap.Count > 0;
        MarchesChanged.Raise();
    }

    public void RefreshDefenseWarn()
    {
        if (Icons is not { } icons)
            return;
        AlertIcons.Show(icons.assist_warn_icon, ReceivedAssistList.Count > 0, show_assist_ainim);
        AlertIcons.Show(icons.defense_warn_icon, DefList.Count > 0, show_defense_ainim);
        AlertIcons.Show(icons.siege_warn_icon, Besieged_Info.EnemyID != 0, show_siege_ainim);
    }

    public void RefreshAssistWarn() => RefreshDefenseWarn();

    public void PVPAttackNotify(byte[] body) => ExpectAttack();

    public void WorldResAttackNotify(byte[] body) => ExpectAttack();

    public void CrystalMineAttackNotify(byte[] body) => ExpectAttack();

    public void OpenDefenseWarnWin()
    {
        Acknowledge(Icons?.defense_warn_icon, ref show_defense_ainim);
        DefenseWarnWin.OpenWindow();
    }

    public void OpenAssistWarnWin()
    {
        Acknowledge(Icons?.assist_warn_icon, ref show_assist_ainim);
        AssistWarnWin.OpenWindow();
    }

    public void OpenBesiegedWarnWin()
    {
        Acknowledge(Icons?.siege_warn_icon, ref show_siege_ainim);
        BesiegedWarnWin.OpenWindow();
    }

    /// <summary>The event id of the own fleet that gathers on that tile, or 0.</summary>
    public ulong GetCollectEvent(uint nPosX, uint nPosY) =>
        CollectMap.Values.FirstOrDefault(it => it.nPosX4 == nPosX && it.nPosY5 == nPosY).nEventID1;

    public uint GetPVPStatusNum() => CountMarches(combat_type_pvp);

    public uint GetSiegeStatusNum() => CountMarches(combat_type_occupy) + (uint)SiegeMap.Count;

    public uint GetRescueStatusNum() => CountMarches(combat_type_rescue);

    public uint GetRecievedAssist() => (uint)StationedReinforcements.Count();

    /// <summary>A fleet has left its list for the way home, which the own marches list once they are asked again.</summary>
    /// <param name="left">Whether its list held it.</param>
    private void LeaveForHome(bool left)
    {
        if (left)
            HomewardUnlisted++;
        RefreshMarchWarn();
    }

    private static void Acknowledge(Node? icon, ref bool pulses)
    {
        icon?.Get<ScaleTween>()?.Reset();
        pulses = false;
    }

    private uint CountMarches(COMBAT_TYPE kind) => (uint)MarchMap.Values.Count(it => it.nCombatType2 == kind);

    private void ExpectAttack()
    {
        GetDefWarSituation();
        show_defense_ainim = true;
    }
}
