namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>The channel chosen in the chat window. The all channel sends to the world.</summary>
public enum CHATCHANNEL
{
    ALL_CHANNEL = 1,
    WORLD_CHANNEL = 2,
    ALLIANCE_CHANNEL = 3,
    PRIVATE_CHANNEL = 4,
}
