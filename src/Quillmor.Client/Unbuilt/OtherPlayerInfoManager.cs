/*
 * Takes a player's name and does nothing: no request is sent.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>Other players' cards.</summary>
public sealed class OtherPlayerInfoManager : Manager<OtherPlayerInfoManager>
{
    public void GetOtherPlayerCard(string strCharName) { }
}
