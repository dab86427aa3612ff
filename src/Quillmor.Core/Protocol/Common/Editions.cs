namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>The store edition of a build.</summary>
public enum VERSION_TYPE
{
    VERSION_INNER = 1,
    VERSION_91 = 2,
    VERSION_APPSTORE = 10,
    GOOGLE_PLAY = 20,
    AMAZON_STORE = 21,
}

/// <summary>The application edition of a build.</summary>
public enum APP_VERSION_TYPE
{
    QUILLMOR = 1,
    VESTRAHOLDEN = 2,
    GP_QUILLMOR = 100,
    AMAZON_QUILLMOR = 200,
    INNER_VERSION = 1000,
}

/// <summary>The layout class: phone or tablet.</summary>
public enum DEVICE_TYPE
{
    IPHONE = 1,
    IPAD = 2,
}

/// <summary>The class of a phone screen's shape: up to 3:2, 16:9, between those, or wider.</summary>
public enum IPHONE_TYPE
{
    IPHONE = 1,
    IPHONE5 = 2,
    ANDROIDPHONE = 3,
    IPHONEX = 4,
}
