namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>The views of the main scene.</summary>
public enum SCENE_TYPE
{
    MAIN_CITY = 1,
    FARM_CITY = 2,
    WORLD_MAP = 3,
}
