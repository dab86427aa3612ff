namespace Quillmor.Client.Army;

/// <summary>The ships of a march that is coming at the player, hostile or friendly.</summary>
[Template(PrefabName.EnemyTroopWin)]
public sealed class EnemyTroopWin : FleetWindow<EnemyTroopWin>
{
    private static uint posx, posy;
    private static bool hostile;

    private Sprite side_icon = null!;
    private Label origin_label = null!;

    /// <summary>Asks for the ships of a march that set out from that tile. The reply opens the window.</summary>
    public static void Inspect(ulong march, uint x, uint y, bool isHostile)
    {
        (posx, posy, hostile) = (x, y, isHostile);
        MarchManager.instance.GetEnemyTroops(march);
    }

    public override void InitialData(ArmyDeploy[] army_array)
    {
        base.InitialData(army_array);
        side_icon.SpriteName = hostile ? "defense_icon" : "march_assist";
        origin_label.Text = $"[{posx},{posy}]";
    }

    public void LocateEnemy()
    {
        DismissPanel();
        DefenseWarnWin.Opened?.DismissPanel();
        SceneManager.instance.OpenGlobalMapLocation((int)posx, (int)posy);
    }

    protected override Node Layout() =>
        FleetDialog("Incoming fleet",
            CardRow(
                Portrait(out side_icon),
                Column(Muted("Set out from"), Strong(out origin_label)).Spaced(2).Growing(),
                TextButton("Locate", LocateEnemy).WithIcon("locate_icon")));
}
