/*
 * Shares the window's prefab name as its node name; RefreshStarData does nothing.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The campaign's stages.</summary>
public sealed class VPStageWin
{
    public const string NodeName = PrefabName.VPStageWin;

    public void RefreshStarData() { }
}
