using System.Numerics;

namespace Quillmor.Client.City;

/// <summary>The shapes of screen that the city tells apart. The desktop's is <see cref="Wide"/>.</summary>
public enum ScreenClass
{
    /// <summary>4:3, and 360 units high.</summary>
    Tablet,

    /// <summary>3:2, the 480 by 320 units that the HUD is laid out for.</summary>
    Narrow,

    /// <summary>Between 3:2 and 16:9.</summary>
    Medium,

    /// <summary>16:9.</summary>
    Wide,

    /// <summary>9:5 and wider.</summary>
    ExtraWide,

    /// <summary>A platform that describes no device.</summary>
    OtherPlatform,
}

/// <summary>Tells the <see cref="ScreenClass"/>, and how much larger than 480 by 320 it is.</summary>
public static class ScreenClasses
{
    /// <summary>What a 16:9 screen has more on each side.</summary>
    public const float WideMargin = 44;

    /// <summary>What a tablet has more at the top and at the bottom.</summary>
    public const float TabletMargin = 20;

    /// <summary>What a map gives up at each side of a notched phone, on top of its side margin.</summary>
    public const float NotchInset = 15;

    /// <summary>The least side margin at which the button bar fits without scrolling.</summary>
    public const float RoomyMargin = 16;

    public static ScreenClass OfDevice => KelCmn.GetIphoneType() switch
    {
        _ when KelCmn.GetDeviceType() == DEVICE_TYPE.IPAD => ScreenClass.Tablet,
        IPHONE_TYPE.IPHONE5 => ScreenClass.Wide,
        IPHONE_TYPE.IPHONEX => ScreenClass.ExtraWide,
        IPHONE_TYPE.ANDROIDPHONE => ScreenClass.Medium,
        _ => ScreenClass.Narrow,
    };

    public static ScreenClass OfPlatform => DeviceUtils.Platform == DevicePlatform.Other ? ScreenClass.OtherPlatform : OfDevice;

    /// <summary>What this screen has more on each side.</summary>
    public static float SideMargin => OfDevice switch
    {
        ScreenClass.Wide => WideMargin,
        ScreenClass.ExtraWide or ScreenClass.Medium => DeviceUtils.offset,
        _ => 0,
    };

    extension(ScreenClass screen)
    {
        /// <summary>The scale that makes a root as many units high as this screen.</summary>
        public Vector2 RootScale => screen == ScreenClass.Tablet ? CommonData.ipadscale : CommonData.iphonescale;
    }
}
