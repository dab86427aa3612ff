namespace Quillmor.Client.Shell;

/// <summary>Hears how many seconds the player wants to skip. The money type is always 0.</summary>
public delegate void ProcessAccelDelegate(int money_type, int nTime);

/// <summary>
/// Offers five amounts by which to speed a timer up. It sends nothing itself: the opener sets
/// <see cref="processAccelDelegate"/> and calls <see cref="SetAccel"/>.
/// </summary>
[Template(PrefabName.PopAccelatePin)]
public sealed class PopAccelatePin : Window<PopAccelatePin>
{
    private const int SecondsPerMinute = 60;

    /// <summary>The minutes of each amount, in the order of the boxes; the first, all that is left, has none.</summary>
    private static readonly float[] CostMinAccel = [0, 10, 60, 120, 240];

    private Checkbox chkNow = null!, chk10min = null!, chk1hours = null!, chk2hours = null!, chk4hours = null!;

    // The currency to pay in, which nothing reads: the opener always hears money type 0.
    private Checkbox chkCrystal = null!, chkDiamond = null!;
    private Label DimondCol = null!, CrystalCol = null!;

    private Label RestTime = null!, _nowCol = null!, _10minCol = null!, _1hourCol = null!, _2hoursCol = null!, _4hoursCol = null!;
    private Node btnAccel = null!, btnClose = null!;
    private int AccelEndTimeSecs;

    /// <summary>The seconds that one diamond buys.</summary>
    private float AccelCostUnit = 50;

    /// <summary>One for all pickers. A press uses it up, and closing any picker clears it.</summary>
    public static ProcessAccelDelegate? processAccelDelegate { get; set; }

    protected override float? FixedDepth => PopupDepth.Notice;

    private Checkbox[] Amounts => [chkNow, chk10min, chk1hours, chk2hours, chk4hours];

    private Label[] Costs => [_nowCol, _10minCol, _1hourCol, _2hoursCol, _4hoursCol];

    public void SetAccel(int nEndTime)
    {
        BringToFront();
        AccelEndTimeSecs = nEndTime;
        if (CommonMB.CmnDefineMBInfo_Map.TryGetValue((uint)CMN_DEF.MARKET_RESET_TIME, out var unit))
        {
            // A price of nothing a second would make every cost endless; the picker then keeps its own.
            AccelCostUnit = unit.num > 0 ? unit.num : AccelCostUnit;
            ShowCost(_nowCol, nEndTime - DataConvert.Now);
            for (int index = 1; index < CostMinAccel.Length; index++)
                ShowCost(Costs[index], CostMinAccel[index] * SecondsPerMinute);
        }

        RestartRoutine(nameof(TimeCountdown), TimeCountdown(nEndTime));
    }

    /// <summary>Hands the chosen amount to the opener and stays open; with no opener left to hear it, closes.</summary>
    public void clickBtnAccelDelegate(Node button)
    {
        int chosen = Array.FindIndex(Amounts, choice => choice.Checked);
        if (chosen < 0)
            return;
        int nTime = chosen == 0
            ? AccelEndTimeSecs - DataConvert.Now
            : (int)MathF.Ceiling(CostMinAccel[chosen] * SecondsPerMinute);
        if (processAccelDelegate == null)
        {
            DismissPanel();
            return;
        }

        processAccelDelegate(0, nTime);
        processAccelDelegate = null;
    }

    public void clickBtnCloseDelegate(Node button) => DismissPanel();

    public void NewbieDoArmyAccel() => clickBtnAccelDelegate(btnAccel);

    /// <summary>Moves the picker that far behind its usual depth.</summary>
    public void Depth(float fDepth) => Node.Z = PopupDepth.Notice + fDepth;

    // Hiding comes at once and destruction at the frame's end, when the next picker may have its callback already.
    protected override void OnHide() => processAccelDelegate = null;

    protected override void OnCreate() => btnClose = CloseButton!;

    protected override Node Layout()
    {
        var amounts = new RadioGroup();
        var currency = new RadioGroup();
        var dialog = Dialog("Speed up", () => clickBtnCloseDelegate(btnClose),
            Column(
                StatRow("Time left", out RestTime),
                AmountRow(Radio(out chkNow, amounts, "Finish now"), DiamondPrice(out _nowCol)),
                AmountRow(Radio(out chk10min, amounts, "10 minutes"), DiamondPrice(out _10minCol)),
                AmountRow(Radio(out chk1hours, amounts, "1 hour"), DiamondPrice(out _1hourCol)),
                AmountRow(Radio(out chk2hours, amounts, "2 hours"), DiamondPrice(out _2hoursCol)),
                AmountRow(Radio(out chk4hours, amounts, "4 hours"), DiamondPrice(out _4hoursCol)),
                Row(Muted("Pay with").Growing(),
                    Radio(out chkDiamond, currency), Text(out DimondCol, "Diamonds").Tappable(() => chkDiamond.Checked = true),
                    Space(Theme.Margin),
                    Radio(out chkCrystal, currency), Text(out CrystalCol, "Crystals").Tappable(() => chkCrystal.Checked = true))),
            TextButton(out var accel, "Speed Up").Diamond().Named(nameof(btnAccel)).Keep(out btnAccel));
        accel.OnClick = clickBtnAccelDelegate;
        chkDiamond.SetSilently(true);
        return dialog;
    }

    private static Node AmountRow(Node choice, Node cost) => CardRow(choice, Spacer(), cost);

    private IEnumerable<Wait> TimeCountdown(int nEndTime)
    {
        for (int left = Math.Max(0, nEndTime - DataConvert.Now); left >= 1;)
        {
            left = Math.Max(0, nEndTime - DataConvert.Now);
            RestTime.Text = $"{left / 3600:D2}:{left / 60 % 60:D2}:{left % 60:D2}";
            ShowCost(_nowCol, left);
            yield return Wait.Seconds(1);
        }

        DismissPanel();
    }

    /// <summary>The wording shares its id with a text of the dungeon, so it may have no place for the figure.</summary>
    private void ShowCost(Label cost, float seconds)
    {
        int diamonds = (int)MathF.Ceiling(seconds / AccelCostUnit);
        bool fits = KelCmn.GetWarnErrTipFromMB(MB_TEXT.BT_DROP_DESC1).Contains("{0}");
        cost.Text = fits ? MB_TEXT.BT_DROP_DESC1.Text(diamonds) : $"{diamonds}";
    }
}
