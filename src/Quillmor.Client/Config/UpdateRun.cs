using System.Text;

namespace Quillmor.Client.Config;

/// <summary>A download that an <see cref="UpdateRun"/> asks for. Whoever steps the run fills in the reply.</summary>
public sealed class UpdateRequest(string url)
{
    public string Url => url;

    /// <summary>Stays empty when the download failed.</summary>
    public byte[] Bytes { get; set; } = [];

    public bool Failed => Bytes.Length == 0;
}

/// <summary>
/// One attempt to bring the cache up to date, as a sequence of downloads. When the sequence ends, the run has either
/// <see cref="Succeeded"/>, got a <see cref="RouterMessage"/>, or failed.
/// </summary>
public sealed class UpdateRun(TableCache cache, TableCipher cipher, Action<string> log)
{
    private const int TriesPerTable = 3;

    private string folder = "";
    private bool hasServerList;
    private List<UpdateEntryData>? index;

    public bool Succeeded { get; private set; }

    /// <summary>The router gave no usable reply.</summary>
    public bool RouterFailed { get; private set; }

    /// <summary>The command that the router answered with instead of naming a folder.</summary>
    public string? RouterCommand { get; private set; }

    /// <summary>What the router has to tell the player instead of naming a folder.</summary>
    public string? RouterMessage { get; private set; }

    public int NeededFiles { get; private set; }

    public int UpdatedFiles { get; private set; }

    /// <summary>Asks the router which folder applies, and updates from there.</summary>
    public IEnumerable<UpdateRequest> FromRouter(string routerUrl)
    {
        log("**** updateRouter:" + routerUrl);
        var reply = new UpdateRequest(routerUrl);
        yield return reply;
        if (FolderIn(reply) is not { } named)
            yield break;

        foreach (var request in FromFolder(named))
            yield return request;
    }

    public IEnumerable<UpdateRequest> FromFolder(string folderUrl)
    {
        folder = folderUrl;
        log("**** updating from:" + folder);

        // Each stage is lazy, and does nothing unless the one before it has succeeded.
        return FetchServerList().Concat(FetchIndex()).Concat(FetchTables());
    }

    private string? FolderIn(UpdateRequest reply)
    {
        if (reply.Failed)
        {
            RouterFailed = true;
            log("**** can not get updateRouter:" + reply.Url);
            return null;
        }

        string text = Encoding.UTF8.GetString(reply.Bytes);
        if (text.Split(',', 2) is not [var command, var argument])
            return text;

        log("**** dealing cmd:" + command);
        RouterCommand = command;
        if (command == UpdateFiles.MessageCommand)
            RouterMessage = argument;
        return null;
    }

    private IEnumerable<UpdateRequest> FetchServerList()
    {
        var checksum = Request(UpdateFiles.ServerListChecksum);
        yield return checksum;
        if (checksum.Failed)
            yield break;

        if (!cache.Holds(UpdateFiles.ServerListChecksum, checksum.Bytes) || !cache.Has(UpdateFiles.ServerList))
        {
            var list = Request(UpdateFiles.ServerList);
            yield return list;
            if (!list.Failed)
            {
                cache.Write(UpdateFiles.ServerList, list.Bytes);
                cache.Write(UpdateFiles.ServerListChecksum, checksum.Bytes);
            }
        }

        // An older list will do for this start, but without any there is no server to log in to.
        hasServerList = cache.Has(UpdateFiles.ServerList);
    }

    private IEnumerable<UpdateRequest> FetchIndex()
    {
        if (!hasServerList)
            yield break;

        var checksum = Request(UpdateFiles.IndexListChecksum);
        yield return checksum;
        if (checksum.Failed)
            yield break;

        if (cache.Holds(UpdateFiles.IndexListChecksum, checksum.Bytes) && TryReadIndex(cache.ReadPlain(UpdateFiles.IndexList)))
            yield break;

        var list = Request(UpdateFiles.IndexList);
        yield return list;
        if (!list.Failed && TryReadIndex(cipher.Decipher(list.Bytes)))
        {
            cache.Write(UpdateFiles.IndexList, list.Bytes);
            cache.Write(UpdateFiles.IndexListChecksum, checksum.Bytes);
        }
    }

    private IEnumerable<UpdateRequest> FetchTables()
    {
        if (index == null)
            yield break;

        var cached = cache.MergeRecords();
        var stale = index.FindAll(it => cached.GetValueOrDefault(it.tableID) != it.checksum || !cache.Has(it.fileName));
        NeededFiles = stale.Count;
        for (int failures = 0; UpdatedFiles < NeededFiles && failures < TriesPerTable;)
        {
            var entry = stale[UpdatedFiles];
            var table = Request(entry.filePath);
            yield return table;
            failures = TryStore(entry, table) ? 0 : failures + 1;
        }

        Succeeded = UpdatedFiles == NeededFiles;
    }

    private UpdateRequest Request(string file) => new(folder + file);

    private bool TryReadIndex(byte[]? plain)
    {
        try
        {
            index = plain == null ? null : UpdateIndex.ReadForClient(plain);
        }
        catch (TableException error)
        {
            log(error.Message);
        }

        return index != null;
    }

    private bool TryStore(UpdateEntryData entry, UpdateRequest table)
    {
        if (table.Failed || TableCipher.Digest(table.Bytes) != entry.checksum)
            return false;

        cache.Store(entry, table.Bytes);
        UpdatedFiles++;
        return true;
    }
}
