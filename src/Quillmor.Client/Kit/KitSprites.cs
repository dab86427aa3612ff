namespace Quillmor.Client.Kit;

/// <summary>The pictures that the kit itself shows.</summary>
public static class KitSprites
{
    public const string Close = "close_icon";
    public const string Diamond = "diamond_icon";
    public const string Met = "ok_icon";
    public const string NotMet = "nook_icon";

    /// <summary>A white sign, tinted where it is shown: enough for what is asked and no more.</summary>
    public const string AtLimit = "warning_icon";
}
