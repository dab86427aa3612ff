/*
 * Loads the bookmarks at startup, answers whether a tile is already marked, and sends additions,
 * edits and deletions to the server. Each change runs in two halves: the request stores its mark
 * in position_data, and the matching Rst method applies that mark once the server agrees. The open
 * list window is then filled again from FavoriteDataList.
 */
using AddResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_POSITION_MARK_ADD_RECORD_T.enum_rst;
using DeleteResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_POSITION_MARK_DEL_RECORD_T.enum_rst;

namespace Quillmor.Client.WorldMap;

/// <summary>Mirrors the server's list of bookmarks. The mirror changes only when a reply reports success.</summary>
public sealed class FavoriteManager : Manager<FavoriteManager>
{
    /// <summary>The mark of the request that is out, since the reply does not repeat it.</summary>
    private PositionMark position_data;

    public List<PositionMark> FavoriteDataList { get; private set; } = [];

    public bool CheckCollectPos(uint x, uint y) => IndexOf(x, y) >= 0;

    public void GetFavoriteData() => TcpMsger.SendLogicData(new CTS_GAMECMD_POSITION_MARK_GET_RECORD_T());

    public void GetFavoriteDataRst(byte[] body)
    {
        var reader = new WireReader(body);
        var head = reader.Read<STC_GAMECMD_POSITION_MARK_GET_RECORD_T>();
        // On failure the list from before stays as it is.
        if (head.nRst1 != STC_GAMECMD_POSITION_MARK_GET_RECORD_T.enum_rst.RST_OK)
            return;
        // Replaces the whole list with the nNum2 marks that follow the head, so a repeated load
        // leaves no doubles.
        FavoriteDataList = [.. reader.Read<PositionMark>(head.nNum2)];
        FavoriteWin.Opened?.InitialData();
    }

    public void CollectPos(PositionMark mark)
    {
        // Stored before sending, for CollectPosRst to read. Deletion uses the same field, so only
        // one of these requests may be out at a time.
        position_data = mark;
        TcpMsger.Request(new CTS_GAMECMD_POSITION_MARK_ADD_RECORD_T
        {
            nPosX3 = mark.nPosX1,
            nPosY4 = mark.nPosY2,
            nType5 = mark.nType3,
            nLength6 = mark.nLength4,
            szName7 = mark.szName5,
        });
    }

    public void CollectPosRst(byte[] body)
    {
        var result = Wire.Read<STC_GAMECMD_POSITION_MARK_ADD_RECORD_T>(body).nRst1;
        // A full list gets its own warning and then leaves at the next check, so the dialog stays
        // open with the player's input.
        if (result == AddResult.RST_FULL)
            KelCmn.ShowWarnWindow(MB_TEXT.FAVORITE_IS_FULL);
        if (result != AddResult.RST_OK)
            return;
        AddOrModifyPosData(position_data);
        KelCmn.ShowWarnWindow(MB_TEXT.COLLECT_OK);
        CollectPosWin.Opened?.DismissPanel();
        FavoriteWin.Opened?.InitialData();
    }

    /// <summary>Replaces the bookmark on that tile where it stands, or puts a new one first.</summary>
    public void AddOrModifyPosData(PositionMark mark)
    {
        // The tile alone decides. With [5,7] at index 2, a mark for [5,7] replaces that entry,
        // while one for [5,8] goes in at index 0 and moves the rest down.
        if (IndexOf(mark.nPosX1, mark.nPosY2) is >= 0 and var index)
            FavoriteDataList[index] = mark;
        else
            FavoriteDataList.Insert(0, mark);
    }

    public void DeletePosData(PositionMark mark)
    {
        position_data = mark;
        TcpMsger.Request(new CTS_GAMECMD_POSITION_MARK_DEL_RECORD_T { nPosX3 = mark.nPosX1, nPosY4 = mark.nPosY2 });
    }

    public void DeletePosDataRst(byte[] body)
    {
        if (Wire.Read<STC_GAMECMD_POSITION_MARK_DEL_RECORD_T>(body).nRst1 != DeleteResult.RST_OK)
            return;
        // A tile that is no longer in the list gives -1 and removes nothing; RemoveAt would throw
        // on that index.
        if (IndexOf(position_data.nPosX1, position_data.nPosY2) is >= 0 and var index)
            FavoriteDataList.RemoveAt(index);
        FavoriteWin.Opened?.InitialData();
    }

    protected override void Start() => GetFavoriteData();

    /// <summary>
    /// Coordinates identify a bookmark; name and kind are not compared. The result is -1 if none
    /// matches.
    /// </summary>
    private int IndexOf(uint x, uint y) => FavoriteDataList.FindIndex(mark => mark.nPosX1 == x && mark.nPosY2 == y);
}
