namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>A member's post. A lower number is a higher rank, and 0 means that the player has no alliance.</summary>
public enum GuildPost : uint
{
    guild_position_chief = 1,
    guild_position_vice_chief = 2,
    guild_position_elder = 3,
    guild_position_member = 4,
}
