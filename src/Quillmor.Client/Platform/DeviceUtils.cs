namespace Quillmor.Client.Platform;

/// <summary>The platforms that the game tells apart.</summary>
public enum DevicePlatform
{
    Android,
    Ios,
    Editor,
    Other,
}

/// <summary>The device and the shape of its screen, by which windows and scenes choose their layout.</summary>
public static class DeviceUtils
{
    private const float NarrowestPhone = 1.334f;
    private const int LayoutHeight = 320;
    private const int LayoutWidth = 480;

    private static IphoneModel _model = IphoneModel.Unknown;
    private static float android_ratio;

    public enum IphoneModel
    {
        iPhone5,
        iPhoneOther,
        iPod5Gen,
        iPodOther,
        iPad,
        Unknown,
    }

    /// <summary>The desktop takes the Android branches.</summary>
    public static DevicePlatform Platform { get; set; } = DevicePlatform.Android;

    /// <summary>The hardware's model text, such as "iPhone5,2". Only an iOS host would set it.</summary>
    public static string ModelString { get; set; } = "";

    /// <summary>How far the screen reaches beyond each side of a 480-unit layout. Set by <see cref="GetAndroidType"/>.</summary>
    public static int offset { get; private set; }

    /// <summary>How many of the pointer's pixels make one unit of the layout, now.</summary>
    public static float PixelsPerLayoutUnit => App.Stage.ScreenSize.Y / LayoutHeight;

    /// <summary>The screen's width over its height, now.</summary>
    public static float ScreenRatio => App.Stage.ScreenSize.X / App.Stage.ScreenSize.Y;

    private static float FirstRatio => android_ratio == 0 ? android_ratio = ScreenRatio : android_ratio;

    public static DEVICE_TYPE GetAndroidModel() => FirstRatio >= NarrowestPhone ? DEVICE_TYPE.IPHONE : DEVICE_TYPE.IPAD;

    public static IPHONE_TYPE GetAndroidType()
    {
        var type = FirstRatio switch
        {
            >= 1.8f => IPHONE_TYPE.IPHONEX,
            >= 1.773f => IPHONE_TYPE.IPHONE5,
            > 1.5f => IPHONE_TYPE.ANDROIDPHONE,
            _ => IPHONE_TYPE.IPHONE,
        };
        if (type != IPHONE_TYPE.IPHONE && offset == 0)
            offset = (int)(((FirstRatio * LayoutHeight) - LayoutWidth) / 2);
        return type;
    }

    public static IphoneModel GetIphoneModel()
    {
        if (_model != IphoneModel.Unknown)
            return _model;
        return _model = Begins("iPhone3", "iPhone4") ? IphoneModel.iPhoneOther
            : Begins("iPhone") ? IphoneModel.iPhone5
            : Begins("iPod3", "iPod4") ? IphoneModel.iPodOther
            : Begins("iPod") ? IphoneModel.iPod5Gen
            : Begins("iPad") ? IphoneModel.iPad
            : IphoneModel.Unknown;
    }

    public static string GetIphoneModelString() => ModelString;

    /// <summary>The hardware's machine name. No host asks the system for it, so it is empty.</summary>
    public static string GetIPhoneHWMachine() => "";

    public static IphoneModel GetIpadModel() => IphoneModel.iPad;

    private static bool Begins(params string[] prefixes) =>
        prefixes.Any(prefix => ModelString.StartsWith(prefix, StringComparison.Ordinal));
}
