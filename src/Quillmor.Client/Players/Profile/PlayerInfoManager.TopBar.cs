using static Quillmor.Client.Shell.CommonData;

namespace Quillmor.Client.Players;

// The top bar. Its views hand in their widgets; any may be absent.
public sealed partial class PlayerInfoManager
{
    /// <summary>The level from which the stocks are coloured.</summary>
    private const uint StockWarningLevel = 10;

    private const float StockCheckSeconds = 5;
    private const int EquipmentReplies = 2;

    private int all_equip_ready;

    public Label? DiamondLabel { get; set; }
    public Label? IronLabel { get; set; }
    public Label? OilLabel { get; set; }
    public Label? SiliconLabel { get; set; }
    public Label? GoldLabel { get; set; }
    public Label? EnergyLabel { get; set; }
    public Label? WorldEnergyLabel { get; set; }
    public Label? level_label { get; set; }
    public Label? vip_label { get; set; }
    public Sprite? char_icon { get; set; }
    public ProgressBar? exp_slider { get; set; }

    /// <summary>The mark on the military base that says a piece of equipment can be improved.</summary>
    public Node? equip_prompt { get; set; }

    /// <summary>Hides the badge: the player has seen the equipment window since their last new piece.</summary>
    public bool show_equip_warn { get; set; }

    public void UpdateTopBarPlayerInfo()
    {
        DiamondLabel?.ShowFigure();
        foreach (var (label, _) in StockLabels())
            label?.ShowFigure();
        EnergyLabel?.ShowFigure();
        WorldEnergyLabel?.ShowFigure();
        vip_label?.ShowFigure();
        level_label?.ShowFigure();
        exp_slider?.Value = PlayerFigures.ExperienceShare;
    }

    public void RefreshHeadIcon() => char_icon?.SpriteName = KelCmn.GetCharIconName(player_online_info.nHeadID);

    /// <summary>Starts, or starts again, colouring the stocks by how safe they are.</summary>
    public void CheckResStatus() => RestartRoutine(nameof(CheckRes), CheckRes());

    /// <summary>Counts the replies about worn and loose equipment, and judges the badge once both are in.</summary>
    public void CheckEquip()
    {
        all_equip_ready = (all_equip_ready + 1) % EquipmentReplies;
        if (all_equip_ready == 0)
            RefreshEquipWarn();
    }

    /// <summary>A connection lost between the two replies would leave the count out of step for good.</summary>
    public void ForgetEquipReplies() => all_equip_ready = 0;

    public void RefreshEquipWarn()
    {
        if (App.Stage.Find(PrefabName.MilitaryBaseWin) != null)
            return;
        equip_prompt?.Active =
            !show_equip_warn && ItemsManager.EquipMap.Count > 0 && EquipManager.instance.CheckAllUpgradeOrSynth();
    }

    private static Tone StockTone(uint kind) => ResourceStore.Of(kind) switch
    {
        { IsFull: true } => Tone.Bad,
        var store when store.Stock >= PlayerFigures.ProtectedAmount => Tone.Accent,
        _ => Tone.Plain,
    };

    private IEnumerable<Wait> CheckRes()
    {
        while (true)
        {
            if (player_online_info.Level >= StockWarningLevel)
            {
                foreach (var (label, kind) in StockLabels())
                    label?.Tone = StockTone(kind);
            }

            yield return Wait.Seconds(StockCheckSeconds);
        }
    }

    private (Label? Label, uint Kind)[] StockLabels() =>
    [
        (IronLabel, BuildingKind.SteelFactory), (OilLabel, BuildingKind.OilRefinery),
        (SiliconLabel, BuildingKind.SiliconRefinery), (GoldLabel, BuildingKind.Mint),
    ];
}
