namespace Quillmor.Client.Events;

/// <summary>The tasks that give free diamonds now, as far as this platform and the switches offer them.</summary>
[Template(PrefabName.FreeGemWin)]
public sealed class FreeGemWin : Window<FreeGemWin>
{
    private const float Width = 320;

    private Grid reward_grid = null!;
    private Label empty_label = null!;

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

    /// <summary>Why no task is listed: the diamonds that those already done have brought, or that none is on offer.</summary>
    public static string WhyEmpty()
    {
        var statuses = FreeGemManager.instance.FreeGemStatusMap;
        var kinds = CommonMB.FreeGemInfo_Map.Values.Select(row => (FreeGemType)row.ExcelID).Distinct().ToList();
        long received = kinds.Where(kind => !IsLeftOutHere(kind))
            .Select(kind => statuses.GetValueOrDefault((uint)kind))
            .Where(status => status is { bOnOff2: 1, CanFetch4: 0 }).Sum(status => (long)status.nDiamond3);
        if (received > 0)
            return $"You have received all {received} free diamonds on offer. No task gives more now.";
        bool waitsForStore = DeviceUtils.Platform == DevicePlatform.Android && !FreeGemManager.can_rate
            && kinds.Contains(FreeGemType.RATE)
            && statuses.GetValueOrDefault((uint)FreeGemType.RATE) is { bOnOff2: 1, CanFetch4: 1 };
        return waitsForStore
            ? "Rating the game needs the store, which could not list your purchases. No other task gives diamonds now."
            : "No task gives free diamonds now.";
    }

    public void InitialData()
    {
        reward_grid.Clear();
        foreach (var (index, row) in CommonMB.FreeGemInfo_Map.OrderBy(row => row.Key).Select(row => row.Value).Index())
        {
            if (IsOffered((FreeGemType)row.ExcelID))
                reward_grid.Add<FreeGemItem>($"item{index:D2}").InitialData(row);
        }

        empty_label.Text = WhyEmpty();
    }

    protected override void Start() => FreeGemManager.instance.ReqFreeGemData();

    /// <summary>As tall as its few offers, so that one offer stands in no empty window; without one it says why.</summary>
    protected override Node Layout()
    {
        var dialog = Dialog("Free diamonds", DismissPanel,
            Layers(Cells(out reward_grid), Muted(out empty_label).Centered().Hidden().Keep(out Node empty))).Wide(Width);
        reward_grid.WhenEmpty = empty;
        return dialog;
    }
}
