/*
 * Builds the player's card in Layout, which fills the portrait, label and bar fields through out
 * parameters, and connects it in Start, which therefore needs Layout to have run. VIP and energy
 * are bound to their figures while they are laid out, the level only in Start. Those controls,
 * with the portrait and the experience bar, are also handed to PlayerInfoManager, while the name
 * label stays private to the card.
 */
namespace Quillmor.Client.Players;

/// <summary>The top bar's left part: portrait, name, level, experience, VIP level and energy.</summary>
public sealed class CommanderCard : View
{
    private const float CardWidth = 140;
    private const float CardHeight = 44;
    private const float ChipHeight = 13;
    private const float ChipIconSize = 9;

    private Sprite char_icon = null!;
    private Label name_label = null!, level_label = null!, vip_label = null!, EnergyLabel = null!;
    private ProgressBar exp_slider = null!;

    protected override Node Layout() =>
        Row(
            Portrait(out char_icon).Tappable(() => PlayerInfoManager.instance.ShowPlayerInfo()),
            Column(
                Row(Strong(out name_label).Clipped().Growing(), LevelCaption(out level_label)).Spaced(Theme.Gap),
                Progress(out exp_slider),
                Row(
                    Chip("vip_icon", Text(out vip_label).Shows(PlayerFigure.Vip, ShownFigure.VipMarked),
                        () => BuildingManager.instance.OpenVIPInfoWin()),
                    Chip("energy_icon", Text(out EnergyLabel).Shows(PlayerFigure.Energy),
                        () => BuildingManager.instance.OpenEnergyWin())))
                .Spaced(3).Growing())
            .Spaced(6).Padded(new Insets(Theme.Gap, 0, 6, 0)).On(Theme.SolidPlate).Clickable().Sized(CardWidth, CardHeight);

    protected override void Start()
    {
        var manager = PlayerInfoManager.instance;
        level_label.ShowFigure(PlayerFigure.Level);
        (manager.char_icon, manager.level_label, manager.exp_slider) = (char_icon, level_label, exp_slider);
        (manager.vip_label, manager.EnergyLabel) = (vip_label, EnergyLabel);
        // The name has no figure bound to it: its text changes only when this callback runs
        // ShowName, which reads the current name afresh.
        manager.RefreshPlayerDataCallBack.Subscribe(Node, ShowName);
    }

    /// <summary>
    /// Both chips grow, so they share the width of their row, and each keeps its own tap action
    /// inside the clickable card.
    /// </summary>
    private static Node Chip(string icon, Node label, Action onClick) =>
        Row(Icon(icon, ChipIconSize), label.Lines(1)).Spaced(2).Centered().On(Theme.Card).Tall(ChipHeight).Growing()
            .Tappable(onClick);

    private void ShowName() => name_label.Text = CommonData.player_online_info.CharName;
}
