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
    private const int AllThatIsLeft = 0;

    private static readonly (string Caption, int Seconds)[] Amounts =
        [("Finish now", AllThatIsLeft), ("10 minutes", 600), ("1 hour", 3600), ("2 hours", 7200), ("4 hours", 14400)];

    private readonly Checkbox[] choices = new Checkbox[Amounts.Length];
    private readonly Label[] costs = new Label[Amounts.Length];
    private Label RestTime = null!;
    private int AccelEndTimeSecs;

    /// <summary>The seconds that one diamond buys.</summary>
    private float AccelCostUnit = 50;

    /// <summary>One for all pickers. A press uses it up, and closing any picker clears it.</summary>
    public static ProcessAccelDelegate? processAccelDelegate { get; set; }

    protected override float? FixedDepth => PopupDepth.Notice;

    private int SecondsLeft => Math.Max(0, AccelEndTimeSecs - DataConvert.Now);

    public void SetAccel(int nEndTime)
    {
        BringToFront();
        AccelEndTimeSecs = nEndTime;
        if (CommonMB.CmnDefineMBInfo_Map.TryGetValue((uint)CMN_DEF.MARKET_RESET_TIME, out var unit))
        {
            AccelCostUnit = unit.num > 0 ? unit.num : AccelCostUnit;
            for (int index = 1; index < Amounts.Length; index++)
                ShowCost(index, Amounts[index].Seconds);
        }

        RestartRoutine(nameof(TimeCountdown), TimeCountdown());
    }

    /// <summary>Hands the chosen amount to the opener and stays open; with no opener left to hear it, closes.</summary>
    public void clickBtnAccelDelegate()
    {
        int chosen = Array.FindIndex(choices, choice => choice.Checked);
        if (chosen < 0)
            return;
        if (processAccelDelegate == null)
            DismissPanel();
        processAccelDelegate?.Invoke(0, Amounts[chosen].Seconds == AllThatIsLeft ? SecondsLeft : Amounts[chosen].Seconds);
        processAccelDelegate = null;
    }

    public void NewbieDoArmyAccel() => clickBtnAccelDelegate();

    /// <summary>Moves the picker that far behind its usual depth.</summary>
    public void Depth(float fDepth) => Node.Z = PopupDepth.Notice + fDepth;

    // Hiding comes at once and destruction at the frame's end, when the next picker may have its callback already.
    protected override void OnHide() => processAccelDelegate = null;

    protected override Node Layout()
    {
        var group = new RadioGroup();
        var rows = Amounts.Select((amount, index) => CardRow(
            Radio(out choices[index], group, amount.Caption).Named($"amount{index}"),
            Spacer(),
            DiamondPrice(out costs[index], $"cost{index}")));
        return Dialog("Speed up", DismissPanel, Column([StatRow("Time left", out RestTime), .. rows]),
            TextButton("Speed Up", clickBtnAccelDelegate).Diamond().Named("btnAccel"));
    }

    private IEnumerable<Wait> TimeCountdown()
    {
        for (int left = SecondsLeft; left > 0;)
        {
            left = SecondsLeft;
            RestTime.Text = $"{left / 3600:D2}:{left / 60 % 60:D2}:{left % 60:D2}";
            ShowCost(0, left);
            yield return Wait.Seconds(1);
        }

        DismissPanel();
    }

    /// <summary>The wording shares its id with a text of the dungeon, so it may have no place for the figure.</summary>
    private void ShowCost(int index, int seconds)
    {
        int diamonds = (int)MathF.Ceiling(seconds / AccelCostUnit);
        bool fits = KelCmn.GetWarnErrTipFromMB(MB_TEXT.BT_DROP_DESC1).Contains("{0}");
        costs[index].Text = fits ? MB_TEXT.BT_DROP_DESC1.Text(diamonds) : $"{diamonds}";
    }
}
