namespace Quillmor.Client.Quests;

/// <summary>
/// The guide's two windows lie in front of the HUD and behind every window of the depth stack, so that the newbie battle
/// covers the dialog that started it.
/// </summary>
internal static class NewbieDepth
{
    public const float Window = -1.5f;
}
