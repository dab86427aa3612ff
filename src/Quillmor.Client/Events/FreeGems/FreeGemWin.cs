namespace Quillmor.Client.Events;

/// <summary>The tasks that give free diamonds now, as far as this platform and the switches offer them.</summary>
[Template(PrefabName.FreeGemWin)]
public sealed class FreeGemWin : Window<FreeGemWin>
{
    private const float Width = 320;

    private Grid reward_grid = null!;

    /// <summary>Whether the row of that task is listed, by the platform, the switches and the server's statuses.</summary>
    public static bool IsOffered(FreeGemType kind)
    {
        if (IsLeftOutHere(kind))
            return false;
        if (FreeGemManager.instance.FreeGemStatusMap.TryGetValue((uint)kind, out var status))
            return status is { bOnOff2: 1, CanFetch4: 1 };
        return kind switch
        {
            FreeGemType.TAPJOY or FreeGemType.TAPJOY_WEB => KelCmn.GetCmnDefNum(CMN_DEF.OPEN_TAPJOY) == 1,
            FreeGemType.ADCOLONY =>
                KelCmn.GetCmnDefNum(CMN_DEF.OPEN_ADCOLONY) == 1 || KelCmn.GetCmnDefNum(CMN_DEF.OPEN_FLURRY) == 1,
            _ => false,
        };
    }

    /// <summary>The tasks that this platform does without, whatever the server says.</summary>
    private static bool IsLeftOutHere(FreeGemType kind) => DeviceUtils.Platform switch
    {
        DevicePlatform.Ios => kind is FreeGemType.SHARE or FreeGemType.TAPJOY or FreeGemType.TAPJOY_WEB or FreeGemType.SOCIAL_LOGIN,
        DevicePlatform.Android =>
            kind is FreeGemType.SHARE or FreeGemType.SOCIAL_LOGIN || (kind == FreeGemType.RATE && !FreeGemManager.can_rate),
        _ => false,
    };

    public void InitialData()
    {
        reward_grid.Clear();
        foreach (var (index, row) in CommonMB.FreeGemInfo_Map.OrderBy(row => row.Key).Select(row => row.Value).Index())
        {
            if (IsOffered((FreeGemType)row.ExcelID))
                reward_grid.Add<FreeGemItem>($"item{index:D2}").InitialData(row);
        }
    }

    protected override void Start() => FreeGemManager.instance.ReqFreeGemData();

    /// <summary>As tall as its few offers, so that one offer stands in no empty window.</summary>
    protected override Node Layout()
    {
        var dialog = Dialog("Free diamonds", DismissPanel,
            Layers(Cells(out reward_grid), Muted("").Hidden().Keep(out Node empty))).Wide(Width);
        reward_grid.WhenEmpty = empty;
        return dialog;
    }
}
