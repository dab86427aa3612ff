namespace Quillmor.Client.Unbuilt;

/// <summary>One fight, as read from its log.</summary>
public sealed class CombatData
{
}
