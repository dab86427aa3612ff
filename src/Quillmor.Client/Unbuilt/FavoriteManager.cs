namespace Quillmor.Client.Unbuilt;

/// <summary>Bookmarked map positions, as far as the rest of the client calls in.</summary>
public sealed class FavoriteManager : Manager<FavoriteManager>
{
    public void GetFavoriteData() { }
    public void CollectPosRst(byte[] body) { }
    public void DeletePosDataRst(byte[] body) { }
    public void GetFavoriteDataRst(byte[] body) { }

    protected override void Start() => BareRequest.Send(GAME_MSG.GAMECMD_POSITION_MARK_GET_RECORD);
}
