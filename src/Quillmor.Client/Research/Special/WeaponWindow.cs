namespace Quillmor.Client.Research;

/// <summary>The window of a special tech's site in the city.</summary>
public abstract class WeaponWindow<T>(uint tech) : Window<T> where T : WeaponWindow<T>
{
    private WeaponSheet sheet = null!;

    public void InitialData()
    {
        MagicManager.instance.CheckTechPrompt();
        sheet.RevealPanel(tech);
    }

    /// <summary>Follows the stocks, since a refund arrives only after the redraw for its cancellation.</summary>
    protected override void OnCreate()
    {
        sheet.OnClose = DismissPanel;
        PlayerInfoManager.instance.RefreshPlayerDataCallBack.Subscribe(Node, InitialData);
    }

    protected override Node Layout() => Embed(out sheet);
}

/// <summary>The missile silo.</summary>
[Template(PrefabName.MissileWin)]
public sealed class MissileWin() : WeaponWindow<MissileWin>(SpecialTechId.Missile);

/// <summary>The airfield.</summary>
[Template(PrefabName.BomberWin)]
public sealed class BomberWin() : WeaponWindow<BomberWin>(SpecialTechId.Bomber);
