using System.Numerics;
using static Quillmor.Core.Protocol.GAMECMD.MarketResourceTrade.march_enum;

namespace Quillmor.Client.Market;

/// <summary>
/// One trade on the road: the player's caravans above (From), the other party's below (To), each with a countdown and a bar
/// for the way out and the way home. A bar runs the way its caravans go: the player's set out to the right and come home to
/// the left, the other party's the other way about. A second after a countdown has run out the row asks for the list again;
/// the reply redraws the tab.
/// </summary>
public sealed class CaravanItem : View
{
    private const float PortraitSize = 24, SideWidth = 54, AmountWidth = 34, CountWidth = 14, TimeWidth = 50;
    private const float BarHeight = 5, ThumbSize = 10;

    /// <summary>A thumb this near the start stays at the track's start, so that it does not hang over the bar's end.</summary>
    private const float ThumbStart = 0.12f;

    private Node from_obj = null!, to_obj = null!;
    private Sprite from_head_icon = null!, to_head_icon = null!, from_res_icon = null!, to_res_icon = null!;
    private ProgressBar from_go_slider = null!, from_back_slider = null!, to_go_slider = null!, to_back_slider = null!;
    private Node from_go_thumb = null!, from_back_thumb = null!, to_go_thumb = null!, to_back_thumb = null!;
    private Node from_caravan_icon = null!, to_caravan_icon = null!;
    private Label from_time_label = null!, to_time_label = null!, from_res_num_label = null!, to_res_num_label = null!;
    private Label from_caravan_label = null!, to_caravan_label = null!, from_label = null!, to_label = null!;

    public ResourceTradingData now_trading_data { get; private set; }
    public GuildMarketResourceTrade now_alliance_trading_data { get; private set; }

    public void InitialTradeData(ResourceTradingData sResourceTrading)
    {
        now_trading_data = sResourceTrading;
        var d = sResourceTrading;
        ShowCargo(from_head_icon, d.FromHeadID, from_res_icon, d.FromResType, from_res_num_label, d.FromResNum, from_caravan_label,
            d.FromToolNum);
        ShowCargo(to_head_icon, d.ToHeadID, to_res_icon, d.ToResType, to_res_num_label, d.ToResNum, to_caravan_label, d.ToToolNum);
        from_obj.Active = d.FromMarchType != NONE;
        if (from_obj.Active)
            RestartRoutine(nameof(FromCountdown), FromCountdown());
        to_obj.Active = d.ToMarchType != NONE;
        if (to_obj.Active)
            RestartRoutine(nameof(ToCountdown), ToCountdown());
        ShowLeg(from_go_slider, from_back_slider, d.FromMarchType);
        ShowLeg(to_go_slider, to_back_slider, d.ToMarchType);
    }

    public void InitialAllianceTradeData(GuildMarketResourceTrade sGuildMarket)
    {
        now_alliance_trading_data = sGuildMarket;
        var t = sGuildMarket;
        bool own = t.nCharID3 == CommonData.player_online_info.AccountID;
        var (carrier, other) = own
            ? (new Side(from_head_icon, from_res_icon, from_res_num_label, from_caravan_label, from_caravan_icon, from_label),
                new Side(to_head_icon, to_res_icon, to_res_num_label, to_caravan_label, to_caravan_icon, to_label))
            : (new Side(to_head_icon, to_res_icon, to_res_num_label, to_caravan_label, to_caravan_icon, to_label),
                new Side(from_head_icon, from_res_icon, from_res_num_label, from_caravan_label, from_caravan_icon, from_label));
        ShowCargo(carrier.Head, t.nHeadID10, carrier.Resource, t.nResType6, carrier.Amount, t.nResNum7, carrier.Caravans, t.nToolNum5);
        other.Head.SpriteName = KelCmn.GetCharSmpIconName(t.nObjHeadID11);
        (other.Caravans.Text, other.Amount.Text) = ("", "");
        other.Name.Text = t.Objname13.ToText();
        other.CaravanIcon.Active = false;
        other.Resource.Node.Active = false;
        from_obj.Active = own;
        to_obj.Active = !own;
        if (own)
        {
            RestartRoutine(nameof(AllianceFromCountdown), AllianceFromCountdown());
            ShowLeg(from_go_slider, from_back_slider, t.nMarchType4);
        }
        else
        {
            RestartRoutine(nameof(AllianceToCountdown), AllianceToCountdown());
            ShowLeg(to_go_slider, to_back_slider, t.nMarchType4);
        }
    }

    /// <summary>Keeps a thumb at the start of its track while the bar is short.</summary>
    public void FromSliderChange() => HoldThumbs(from_go_slider, from_go_thumb, from_back_slider, from_back_thumb);

    public void ToSliderChange() => HoldThumbs(to_go_slider, to_go_thumb, to_back_slider, to_back_thumb);

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var bar in new[] { from_go_slider, from_back_slider, to_go_slider, to_back_slider })
            bar.Node.Active = false;
    }

    private IEnumerable<Wait> FromCountdown() =>
        Countdown(now_trading_data.FromEndTime, now_trading_data.FromTotalTime, now_trading_data.FromMarchType, From,
            MarketManager.instance.GetResourceTradingData);

    private IEnumerable<Wait> ToCountdown() =>
        Countdown(now_trading_data.ToEndTime, now_trading_data.ToTotalTime, now_trading_data.ToMarchType, To,
            MarketManager.instance.GetResourceTradingData);

    private IEnumerable<Wait> AllianceFromCountdown() =>
        Countdown((int)now_alliance_trading_data.nLeftTime8, now_alliance_trading_data.nTotalTime9,
            now_alliance_trading_data.nMarchType4, From, MarketManager.instance.GetAllianceResourceTradingData);

    private IEnumerable<Wait> AllianceToCountdown() =>
        Countdown((int)now_alliance_trading_data.nLeftTime8, now_alliance_trading_data.nTotalTime9,
            now_alliance_trading_data.nMarchType4, To, MarketManager.instance.GetAllianceResourceTradingData);

    private (ProgressBar Go, ProgressBar Back, Label Time) From => (from_go_slider, from_back_slider, from_time_label);

    private (ProgressBar Go, ProgressBar Back, Label Time) To => (to_go_slider, to_back_slider, to_time_label);

    /// <summary>
    /// Counts one side down to the end of its leg, a second at a time by the device clock. A second after the label has
    /// reached nothing the bars are full, and the list is asked for again. A leg listed as over shows full bars at once and
    /// asks a second later: the list that comes rebuilds the row, which must not ask again in the frame it is drawn.
    /// </summary>
    private static IEnumerable<Wait> Countdown(int endTime, uint legLength, MarketResourceTrade.march_enum stage,
        (ProgressBar Go, ProgressBar Back, Label Time) side, Action fetch)
    {
        int remaining = endTime - DataConvert.Now;
        if (remaining < 1)
        {
            (side.Go.Value, side.Back.Value, side.Time.Text) = (1, 1, "");
            yield return Wait.Seconds(1);
        }

        while (remaining >= 1)
        {
            remaining = endTime - DataConvert.Now;
            side.Time.Text = KelCmn.GetTimeStrFromSec(remaining);
            float progress = legLength == 0 ? 1 : 1 - ((float)remaining / legLength);
            if (stage == BACK)
                side.Back.Value = progress;
            else if (stage == GO)
                side.Go.Value = progress;
            yield return Wait.Seconds(1);
        }

        (side.Go.Value, side.Back.Value, side.Time.Text) = (1, 1, "");
        fetch();
    }

    private static void ShowCargo(Sprite head, uint headId, Sprite resource, RESOURCE_TYPE type, Label amount, uint num,
        Label caravans, uint caravanCount)
    {
        head.SpriteName = KelCmn.GetCharSmpIconName(headId);
        resource.SpriteName = KelCmn.GetResIconName(type);
        amount.Text = KelCmn.GetNumStr(num);
        caravans.Text = $"{caravanCount}";
    }

    /// <summary>Shows the bar of the way that the caravans are on; a side with no way keeps its bars as they are.</summary>
    private static void ShowLeg(ProgressBar go, ProgressBar back, MarketResourceTrade.march_enum stage)
    {
        if (stage == GO)
            (go.Node.Active, back.Node.Active) = (true, false);
        else if (stage == BACK)
            (go.Node.Active, back.Node.Active) = (false, true);
    }

    private static void HoldThumbs(ProgressBar go, Node goThumb, ProgressBar back, Node backThumb)
    {
        if (go.Value <= ThumbStart)
            goThumb.Position = default;
        if (back.Value <= ThumbStart)
            backThumb.Position = default;
    }

    protected override Node Layout() =>
        CardRow(
            Party(out from_head_icon, out from_label, "You"),
            Column(
                CargoLine(out from_res_icon, out from_res_num_label, out from_caravan_icon, out from_caravan_label,
                    Way(out from_go_slider, out from_go_thumb, out from_back_slider, out from_back_thumb, out from_time_label,
                        FromSliderChange, outwardFromRight: false).Keep(out from_obj)),
                CargoLine(out to_res_icon, out to_res_num_label, out to_caravan_icon, out to_caravan_label,
                    Way(out to_go_slider, out to_go_thumb, out to_back_slider, out to_back_thumb, out to_time_label,
                        ToSliderChange, outwardFromRight: true).Keep(out to_obj))).Spaced(2).Growing(),
            Party(out to_head_icon, out to_label, "Partner"));

    private static Node Party(out Sprite head, out Label name, string caption) =>
        Column(Portrait(out head, "head1", PortraitSize), Caption(out name, caption).Clipped().Centered()).Wide(SideWidth);

    private static Node CargoLine(out Sprite resource, out Label amount, out Node caravanIcon, out Label caravans, Node way) =>
        Row(
            Icon(out resource, size: 12),
            Number(out amount).Wide(AmountWidth),
            Icon("caravan_icon", 12).Keep(out caravanIcon),
            Text(out caravans).Lines(1).Wide(CountWidth),
            way.Growing());

    /// <summary>The bars of the way out and the way home, one shown at a time, and the time left.</summary>
    private static Node Way(out ProgressBar go, out Node goThumb, out ProgressBar back, out Node backThumb, out Label time,
        Action onChange, bool outwardFromRight) =>
        Row(
            Layers(
                Track(out go, out goThumb, Tone.Accent, onChange, outwardFromRight),
                Track(out back, out backThumb, Tone.Good, onChange, !outwardFromRight)).Growing(),
            Muted(out time).Lines(1).Right().Wide(TimeWidth));

    private static Node Track(out ProgressBar bar, out Node thumb, Tone tone, Action onChange, bool fromRight)
    {
        var fill = new Node().On(Theme.Bar(tone)).Tall(BarHeight);
        thumb = Icon("caravan_thumb", ThumbSize);
        // The caravan faces the way that it goes.
        if (fromRight)
            thumb.Scale = new Vector2(-1, 1);
        var track = new Node().On(Theme.Field).Tall(BarHeight);
        var progress = new ObservedBar(onChange)
        {
            Fill = fill,
            Knob = thumb,
            FromRight = fromRight,
            Padding = new Insets(ThumbSize / 2, 0),
        };
        bar = progress;
        return new Node("", track, fill, thumb).With(progress).Tall(ThumbSize);
    }

    private readonly record struct Side(Sprite Head, Sprite Resource, Label Amount, Label Caravans, Node CaravanIcon, Label Name);

    /// <summary>A bar that shows progress and tells its row when that changes; nobody drags it.</summary>
    private sealed class ObservedBar(Action onChange) : ProgressBar
    {
        protected override void OnValueChanged() => onChange();
    }
}
