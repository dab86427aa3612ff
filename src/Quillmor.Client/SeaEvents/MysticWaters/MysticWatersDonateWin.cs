using System.Globalization;

namespace Quillmor.Client.SeaEvents.MysticWaters;

/// <summary>
/// Gives one of the four resources towards the alliance's sea boss: the round's progress, the player's stocks, the choice of
/// resource, and an amount set with the slider or typed, in whole medals. The field shows the amount in the short form of
/// every other amount ("1.2K"), which is no longer a number to edit: editing it by hand starts again from 0. The progress and
/// the stocks are those of its opening, and the most that may be given is worked out at opening and when the resource
/// changes; only a stock that falls under that most brings it down, so that the button never sends more than the player
/// holds. It books nothing itself: the server's reply closes it and the new totals follow.
/// </summary>
[Template(PrefabName.MysticWatersDonateWin)]
public sealed class MysticWatersDonateWin : Window<MysticWatersDonateWin>
{
    /// <summary>Room for a number typed beyond the largest amount, which then counts as above the cap.</summary>
    private const int InputDigits = 12;

    private const float Width = 300, StockGap = 12;

    private readonly RadioGroup resources = new();
    private ProgressBar res_progress_slider = null!;
    private Label res_progress_label = null!, iron_label = null!, oil_label = null!, silicon_label = null!, gold_label = null!;
    private Label medal_label = null!;
    private Checkbox iron_check = null!, oil_check = null!, silicon_check = null!, gold_check = null!;
    private Slider res_donate_slider = null!;
    private TextInput res_donate_input = null!;

    public RESOURCE_TYPE donate_res_type { get; private set; } = RESOURCE_TYPE.IRON;

    /// <summary>The most that the player may give now: their stock of the resource, and what the round still needs.</summary>
    public uint res_max { get; private set; }

    /// <summary>What the donate button sends.</summary>
    public uint donate_num { get; private set; }

    /// <summary>What the round still needed when the resource was chosen.</summary>
    private uint res_left;

    private static uint Rate => CommonMB.DragonMedalResRate;

    /// <summary>Opens the window, or finds it open, and fills it anew.</summary>
    public static new MysticWatersDonateWin OpenWindow()
    {
        var window = Window<MysticWatersDonateWin>.OpenWindow();
        window.InitialData();
        return window;
    }

    /// <summary>The largest whole multiple of the rate up to the amount; 0 at a rate of 0.</summary>
    public static uint FloorToRate(uint amount, uint rate) => rate > 0 ? amount / rate * rate : 0;

    /// <summary>What a typed text gives: a number above the cap, even one beyond a uint, gives the cap itself.</summary>
    public static uint AmountTyped(string text, uint max, uint rate)
    {
        if (!KelCmn.IsNumeric(text) || rate == 0)
            return 0;
        if (!uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out uint typed))
            return max;
        uint floored = FloorToRate(typed, rate);
        return floored <= max ? floored : max;
    }

    /// <summary>What the slider's place gives: capped before it is floored, since the product can round above the cap.</summary>
    public static uint AmountSlid(float value, uint max, uint rate) =>
        FloorToRate(Math.Min((uint)Math.Max(0f, value * max), max), rate);

    public void InitialData()
    {
        var status = MysticWatersManager.instance.status;
        res_progress_slider.Value = MysticWatersWin.ShareOf(status.nCurResNum8, status.nMaxResNum7);
        res_progress_label.Text = $"{KelCmn.GetNumStr(status.nCurResNum8)}/{KelCmn.GetNumStr(status.nMaxResNum7)}";
        var card = CommonData.player_online_info;
        foreach (var (label, stock) in ((Label, uint)[])[(iron_label, card.Iron), (oil_label, card.Oil), (silicon_label, card.Silicon), (gold_label, card.Gold)])
            label.Text = KelCmn.GetNumStr(stock);

        iron_check.SetSilently(true);
        donate_res_type = RESOURCE_TYPE.IRON;
        ShowAmount(0, 0);
        RefreshMaxRes();
    }

    /// <summary>What the summoning still takes is read here only: later status replies do not change an open window.</summary>
    public void RefreshMaxRes()
    {
        var status = MysticWatersManager.instance.status;
        res_left = status.nMaxResNum7 > status.nCurResNum8 ? status.nMaxResNum7 - status.nCurResNum8 : 0;
        res_max = MostDonation();
    }

    /// <summary>The stock of the chosen resource, and no more than the summoning still took when it was chosen.</summary>
    private uint MostDonation() => Math.Min(KelCmn.GetOwnResNumByType(donate_res_type), res_left);

    /// <summary>
    /// A stock that has fallen under the most brings it down, and the amount with it where it is now beyond; a stock that
    /// grows leaves the most of the opening, which still pays.
    /// </summary>
    private void FollowStock()
    {
        uint most = Math.Min(res_max, MostDonation());
        if (most == res_max)
            return;
        res_max = most;
        uint amount = donate_num > res_max ? FloorToRate(res_max, Rate) : donate_num;
        ShowAmount(amount, MysticWatersWin.ShareOf(amount, res_max));
    }

    /// <summary>Whichever resource is chosen, the amount starts again from 0.</summary>
    public void SelectResource()
    {
        (Checkbox Box, RESOURCE_TYPE Type)[] choices =
            [(iron_check, RESOURCE_TYPE.IRON), (oil_check, RESOURCE_TYPE.OIL), (silicon_check, RESOURCE_TYPE.SILICON), (gold_check, RESOURCE_TYPE.GOLD)];
        if (choices.FirstOrDefault(choice => choice.Box.Checked) is { Box: not null } chosen)
            donate_res_type = chosen.Type;
        ShowAmount(0, 0);
        RefreshMaxRes();
    }

    public void DonateSliderChange()
    {
        uint amount = AmountSlid(res_donate_slider.Value, res_max, Rate);
        res_donate_input.Text = KelCmn.GetNumStr(amount);
        ShowMedals(amount);
    }

    /// <summary>Takes the typed number when the player commits it, with Enter or by leaving the field.</summary>
    public void DonateInPutChange()
    {
        if (!KelCmn.IsNumeric(res_donate_input.Text))
        {
            ShowAmount(0, 0);
            return;
        }
        uint amount = AmountTyped(res_donate_input.Text, res_max, Rate);
        ShowAmount(amount, MysticWatersWin.ShareOf(amount, res_max));
    }

    public void DonateResource()
    {
        if (donate_num == 0)
            KelCmn.ShowWarnWindow(MB_TEXT.RES_DONATE_IS_NULL);
        else
            MysticWatersManager.instance.DonateResource((uint)donate_res_type, donate_num);
    }

    protected override void OnCreate()
    {
        resources.Changed += SelectResource;
        res_donate_input.Submitted += DonateInPutChange;
        res_donate_slider.Node.FollowsStock("most donation",
            () => $"up to {res_max}" + (donate_num > res_max ? $", {donate_num} given" : ""), () => $"up to {Math.Min(res_max, MostDonation())}",
            FollowStock);
    }

    private void ShowAmount(uint amount, float share)
    {
        res_donate_slider.SetSilently(share);
        res_donate_input.Text = KelCmn.GetNumStr(amount);
        ShowMedals(amount);
    }

    private void ShowMedals(uint amount)
    {
        medal_label.Text = $"{(Rate > 0 ? amount / Rate : 0)}";
        donate_num = amount;
    }

    protected override Node Layout() =>
        Dialog("Donate to the summoning", DismissPanel,
            Column(
                Muted("Your alliance's donations").Lines(1),
                Progress(out res_progress_slider, out res_progress_label, Tone.Own),
                Heading("Give"),
                Table(2,
                    Stock(out iron_check, RESOURCE_TYPE.IRON, "Iron", out iron_label),
                    Stock(out oil_check, RESOURCE_TYPE.OIL, "Oil", out oil_label),
                    Stock(out silicon_check, RESOURCE_TYPE.SILICON, "Silicon", out silicon_label),
                    Stock(out gold_check, RESOURCE_TYPE.GOLD, "Gold", out gold_label)),
                Row(SliderBar(out res_donate_slider, DonateSliderChange).Growing(),
                    NumberField(out res_donate_input, maxDigits: InputDigits)).Spaced(6),
                Row(Muted("Medals earned").Lines(1), Spacer(), Icon("mys_medal", Theme.SmallIconSize), Strong(out medal_label).Lines(1))
                    .Spaced(4)).Spaced(6),
            TextButton("Donate", DonateResource).WithIcon("alliance_icon").Named("donate_btn")).Wide(Width);

    private Node Stock(out Checkbox box, RESOURCE_TYPE type, string name, out Label stock,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(box))] string boxField = "",
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(stock))] string stockField = "") =>
        Row(Radio(out box, resources, name, field: boxField), Spacer(), Icon(KelCmn.GetResIconName(type), Theme.SmallIconSize),
            Strong(out stock, "", stockField).Lines(1)).Spaced(4).Padded(new Insets(0, 0, StockGap, 0));
}
