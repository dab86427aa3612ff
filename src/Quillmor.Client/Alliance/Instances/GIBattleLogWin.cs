namespace Quillmor.Client.Alliance;

/// <summary>The victory over a stage of the alliance instance, with the development that it brought the alliance.</summary>
[Template(PrefabName.GIBattleLogWin)]
public sealed class GIBattleLogWin : Window<GIBattleLogWin>
{
    private const float ResultIconSize = 56;

    private Label guild_dev_label = null!;

    public void InitialData(uint nDev) => guild_dev_label.Text = MB_TEXT.ADD_GUILD_DEV.Text(nDev);

    protected override Node Layout() =>
        Dialog("Victory", DismissPanel,
            Column(Icon("win_icon", ResultIconSize).Aligned(x: Align.Center), Strong(out guild_dev_label).Centered()).Spaced(8),
            TextButton("OK", DismissPanel));
}
