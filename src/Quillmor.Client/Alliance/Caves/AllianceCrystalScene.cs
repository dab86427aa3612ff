using System.Globalization;
using System.Numerics;

namespace Quillmor.Client.Alliance;

/// <summary>
/// The crystal caves as a grotto: up to ten caves at their fixed places, each with the stars of its place and the name of
/// the alliance that holds it, the countdown to the caves' regeneration and the garrisons' bonus with its countdown.
/// </summary>
[Template(PrefabName.AllianceCrystalScene)]
public sealed class AllianceCrystalScene : Window<AllianceCrystalScene>
{
    private const float Width = 568, Height = 320;

    /// <summary>What the grotto reaches past the width on either side, so that it hides all of a 16:9 screen, 568.9 wide.</summary>
    private const float Bleed = 1;
    private const float BarY = 146, CloseX = 210, HelpX = -215;
    private const float MarkerWidth = 84, MarkerHeight = 66;

    /// <summary>Where the markers stand, slot by slot.</summary>
    private static readonly Vector2[] CavePlaces =
    [
        new(-198.5f, -61.7f), new(-74.1f, -81.9f), new(80, -84), new(198, -33.6f), new(77, 13.6f),
        new(-63, 20), new(-195.7f, 74), new(-88, 118), new(32, 118), new(164, 105),
    ];

    private readonly AllianceCrystalCave?[] cave_array = new AllianceCrystalCave?[AllianceCrystalManager.STAGE_MAX];
    private Node close_obj = null!, help_obj = null!, top_bar = null!, bottom_bar = null!, cave_root = null!, bg_obj = null!;
    private Label cave_reset_label = null!, buff_time_label = null!;

    /// <summary>The bonus in percent that the buff countdown names.</summary>
    public uint buff_value { get; private set; }

    /// <summary>The buff countdown's format: the attack's, the defence's, or none.</summary>
    public string buff_time_str { get; private set; } = "";

    public void InitialData()
    {
        var manager = AllianceCrystalManager.instance;
        StopRoutine(nameof(BuffCountdown));
        RestartRoutine(nameof(ResetCountdown), ResetCountdown(manager.reset_time));
        if (manager.CrystalCaveList.Count > 0)
        {
            (buff_value, buff_time_str) = CaveBuff.Of(manager.CrystalCaveList[0], buff_value);
            StartRoutine(nameof(BuffCountdown), BuffCountdown(manager.buff_time));
        }

        for (int slot = 0; slot < cave_array.Length; slot++)
        {
            if (cave_array[slot] is not { } marker)
                continue;
            marker.Node.Active = slot < manager.CrystalCaveList.Count;
            if (marker.Node.Active)
                marker.InitialData(manager.CrystalCaveList[slot]);
        }
    }

    public IEnumerable<Wait> ResetCountdown(int nEndTime) =>
        CaveBuff.Countdown(nEndTime, text => cave_reset_label.Text = text, MB_TEXT.CAVE_RESET_TIME.Text(), percent: null);

    public IEnumerable<Wait> BuffCountdown(int nEndTime) =>
        CaveBuff.Countdown(nEndTime, text => buff_time_label.Text = text, buff_time_str, buff_value);

    public void OpenHelpWin()
    {
        SettingWin.OpenAllianceCrystal = true;
        SettingWin.OpenWindow();
    }

    protected override bool HasVeil => false;

    /// <summary>The device's layout and the ten markers, each with the stars of its slot, hidden until a list fills them.</summary>
    protected override void OnCreate()
    {
        if (KelCmn.GetDeviceType() == DEVICE_TYPE.IPAD)
        {
            top_bar.Y += ScreenClasses.TabletMargin;
            bottom_bar.Y -= ScreenClasses.TabletMargin;
        }
        else
        {
            float offset = DeviceUtils.offset;
            switch (KelCmn.GetIphoneType())
            {
                case IPHONE_TYPE.IPHONE5:
                    Spread(ScreenClasses.WideMargin);
                    break;
                case IPHONE_TYPE.IPHONEX:
                    bg_obj.Width *= (offset + (Width / 2)) / (Width / 2);
                    Spread(offset - (KelCmn.IsIphoneX() ? ScreenClasses.NotchInset : 0));
                    break;
                case IPHONE_TYPE.ANDROIDPHONE:
                    Spread(offset);
                    break;
            }
        }

        for (int slot = 0; slot < cave_array.Length; slot++)
        {
            var marker = cave_root.AddChild<AllianceCrystalCave>($"item{slot:D2}");
            marker.Node.Sized(MarkerWidth, MarkerHeight).At(CavePlaces[slot].X, CavePlaces[slot].Y);
            KelCmn.ShowCrystalStar(marker.star_obj, slot + 1);
            marker.Node.Active = false;
            cave_array[slot] = marker;
        }
    }

    protected override Node Layout() =>
        Layers(
            Backdrop("crystal_cave_bg").Sized(Width + (2 * Bleed), Height).Keep(out bg_obj).At(0, 0),
            new Node(nameof(cave_root)).Keep(out cave_root).At(0, 0),
            new Node(nameof(top_bar),
                    IconButton("help_icon", OpenHelpWin).Named("help_btn").Keep(out help_obj).At(HelpX, 0),
                    IconButton(KitSprites.Close, DismissPanel).Named("close_btn").Keep(out close_obj).At(CloseX, 0))
                .Keep(out top_bar).At(0, BarY),
            Row(Strong("Crystal caves"), Space(12), Text(out cave_reset_label).Lines(1), Space(12),
                    Text(out buff_time_label).Toned(Tone.Good).Lines(1))
                .Padded(new Insets(Theme.Margin, 4)).On(Theme.Plate).Keep(out bottom_bar).At(0, -BarY))
        .Sized(Width, Height);

    private void Spread(float by)
    {
        close_obj.X += by;
        help_obj.X -= by;
    }
}

/// <summary>
/// A cave, as a marker of the scene or a row of the list: its stars, the holder's name, and what a tap opens: the defender
/// window for a held cave, the guards for one of the guards.
/// </summary>
public sealed class AllianceCrystalCave : View
{
    private Label station_label = null!;
    private Node stars = null!;

    /// <summary>Where the stars stand; the scene draws them once, for the marker's slot.</summary>
    public Node star_obj => stars;

    public GlobalMine now_info { get; private set; }

    public void InitialData(GlobalMine cave)
    {
        now_info = cave;
        station_label.Text = DataConvert.BytesToStr(cave.szGuildName8);
    }

    /// <summary>Nothing calls it: a marker's stars belong to its slot.</summary>
    public void InitialStar(int nStar) => KelCmn.ShowCrystalStar(star_obj, nStar);

    public void OpenCaveInfoWin()
    {
        if (now_info.nGuildID3 != 0)
        {
            AllianceCaveDefenderWin.OpenWindow().cave_info = now_info;
            return;
        }

        AllianceCaveNPCWin.cave_info = now_info;
        AllianceCrystalManager.instance.GetCaveNPC(now_info.nID1);
    }

    protected override Node Layout() =>
        Column(
            Art("crystal_cave").Sized(48, 40),
            Row(new Node(nameof(stars)).Keep(out stars)).Centered().Tall(10),
            OverArt(out station_label, "").Centered().Lines(1).Clipped()).Spaced(1).Tappable(OpenCaveInfoWin);
}

/// <summary>The bonus of the first cave and the countdowns of both cave windows.</summary>
internal static class CaveBuff
{
    private const string NoTimeLeft = "0s";

    /// <summary>The attack's bonus if any, else the defence's; with neither, no format and the last value.</summary>
    public static (uint Value, string Format) Of(GlobalMine first, uint last) =>
        first.fAtkBuf5 > 0 ? (Percent(first.fAtkBuf5), MB_TEXT.GARRISON_ATK_BUFF.Text())
        : first.fDefBuf6 > 0 ? (Percent(first.fDefBuf6), MB_TEXT.GARRISON_DEF_BUFF.Text())
        : (last, "");

    /// <summary>Counts down once a second, with the time in the format, and asks for the list at the end.</summary>
    public static IEnumerable<Wait> Countdown(int endTime, Action<string> show, string format, uint? percent) =>
        Steps(endTime, time => show(Format(format, percent, time)),
            () => AllianceCrystalManager.instance.GetCrystalCave(bShowLoading: false));

    /// <summary>
    /// Once a second the time left, which reads empty for the step at which it reaches nothing; then "0s", and the ask. A
    /// time that is up when the countdown starts shows "0s" at once but asks only a second later, so that a server that
    /// keeps answering no time left is not asked in every frame.
    /// </summary>
    public static IEnumerable<Wait> Steps(int endTime, Action<string> show, Action ask)
    {
        show("");
        int held = DataConvert.SecondsUntil(endTime);
        if (held < 1)
        {
            show(NoTimeLeft);
            yield return Wait.Seconds(1);
        }

        while (held >= 1)
        {
            held = DataConvert.SecondsUntil(endTime);
            show(KelCmn.GetTimeStrFromSec(held));
            yield return Wait.Seconds(1);
        }

        show(NoTimeLeft);
        ask();
    }

    private static string Format(string format, uint? percent, string time) => format.Length == 0 ? ""
        : percent is { } value ? string.Format(CultureInfo.InvariantCulture, format, value, time)
        : string.Format(CultureInfo.InvariantCulture, format, time);

    /// <summary>Single precision, halves to even, as the bonus is shown everywhere.</summary>
    private static uint Percent(float share) => (uint)MathF.Round(share * 100, MidpointRounding.ToEven);
}
