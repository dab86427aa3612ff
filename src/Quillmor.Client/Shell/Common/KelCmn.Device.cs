/*
 * Classes the device by its platform, model and screen ratio, and keeps text files in the cache
 * folder.
 */
using static Quillmor.Client.Platform.DeviceUtils.IphoneModel;

namespace Quillmor.Client.Shell;

// The device's class, and the cache folder.
public static partial class KelCmn
{
    public static DEVICE_TYPE GetDeviceType() => DeviceUtils.Platform switch
    {
        DevicePlatform.Android or DevicePlatform.Editor => DeviceUtils.GetAndroidModel(),
        DevicePlatform.Ios when DeviceUtils.GetIphoneModel() == iPad => DEVICE_TYPE.IPAD,
        _ => DEVICE_TYPE.IPHONE,
    };

    /// <summary>
    /// An iPhone5 or iPod5Gen is classed by GetAndroidType, as Android is; other iOS models are
    /// plainly IPHONE.
    /// </summary>
    public static IPHONE_TYPE GetIphoneType() => DeviceUtils.Platform switch
    {
        DevicePlatform.Android or DevicePlatform.Editor => DeviceUtils.GetAndroidType(),
        DevicePlatform.Ios when DeviceUtils.GetIphoneModel() is iPhone5 or iPod5Gen => DeviceUtils.GetAndroidType(),
        _ => IPHONE_TYPE.IPHONE,
    };

    public static bool IsIphoneX() => DeviceUtils.ScreenRatio >= 2.16f;

    /// <summary>
    /// Stricter than IsIphoneX: a ratio of 2.165 passes only that one, 2.17 passes both.
    /// </summary>
    public static bool BigerIphoneX() => DeviceUtils.ScreenRatio >= 2.169f;

    /// <summary>The cache inside the per-user folder, ending in a separator.</summary>
    public static string GetCachePath() => Path.Combine(App.Stage.Host.DataFolder ?? "", "cache") + Path.DirectorySeparatorChar;

    /// <summary>
    /// Replaces the whole file. The cache folder must exist already, since WriteAllBytes creates
    /// none.
    /// </summary>
    public static void WriteText(string strFile, string strText) =>
        File.WriteAllBytes(GetCachePath() + strFile, strText.ToUtf8());

    /// <summary>
    /// A missing file and an empty one both give "".
    /// </summary>
    public static string ReadText(string strFile) =>
        File.Exists(GetCachePath() + strFile) ? File.ReadAllBytes(GetCachePath() + strFile).ToText() : "";
}
