using System.Net;
using System.Text;

namespace Quillmor.LocalServer.Update;

/// <summary>
/// The files of the update folder, made from the shipped tables. A request only ever picks one of these by name, so it cannot
/// reach the disk. Safe to use from any thread.
/// </summary>
internal sealed class UpdateFolder
{
    private const string AddressTitle = nameof(ServerInfo.ServerIP);
    private const string PortTitle = nameof(ServerInfo.ServerPort);

    private readonly Lock gate = new();
    private readonly SortedDictionary<string, (UpdateEntryData Entry, byte[] Bytes)> tables = new(StringComparer.Ordinal);
    private readonly TableCipher cipher;
    private readonly Func<int> accessPort;
    private string?[][] serverList = [];
    private (int Address, int Port) serverColumns;

    public UpdateFolder(ShippedTables shipped, TableCipher cipher, Func<int> accessPort)
    {
        (this.cipher, this.accessPort) = (cipher, accessPort);
        foreach (string table in shipped.Names)
            Put(table, shipped.Read(table)!);
    }

    public void Put(string table, byte[] plain)
    {
        lock (gate)
        {
            if (table == UpdateFiles.ServerListTable)
            {
                var lines = Lines(plain);
                serverColumns = lines is [var header, ..]
                    ? (TitledColumn(header, AddressTitle), TitledColumn(header, PortTitle))
                    : default;
                serverList = lines;
                return;
            }

            byte[] bytes = cipher.Encipher(plain);
            var entry = UpdateEntryData.Of(table, bytes);
            tables[entry.filePath] = (entry, bytes);
        }
    }

    public byte[]? Get(string file)
    {
        lock (gate)
        {
            return file switch
            {
                UpdateFiles.ServerList => ServerList(),
                UpdateFiles.ServerListChecksum => Checksum(ServerList()),
                UpdateFiles.IndexList => Index(),
                UpdateFiles.IndexListChecksum => Checksum(Index()),
                _ => tables.GetValueOrDefault(file).Bytes,
            };
        }
    }

    private static byte[] Checksum(byte[] file) => Encoding.ASCII.GetBytes(TableCipher.Digest(file));

    private static string?[][] Lines(byte[] plain) =>
        MBDeal.readMBFromBytes(plain, readTitle: true, completeTable: true) is { } columns
            ? [.. columns[0].Select((_, line) => columns.Select(column => column[line]).ToArray())]
            : [];

    private byte[] Index() => cipher.Encipher(UpdateIndex.Write(tables.Values.Select(table => table.Entry)));

    private byte[] ServerList() => cipher.Encipher(MBDeal.Write(serverList.Select((line, at) => at == 0 ? line : WithPortInUse(line))));

    /// <summary>The number of the column under this title, as the client reads it; the table must have it.</summary>
    private static int TitledColumn(string?[] header, string title) => Array.IndexOf(header, title) is >= 0 and var column
        ? column
        : throw new InvalidDataException($"The table \"{UpdateFiles.ServerListTable}\" has no column \"{title}\".");

    /// <summary>A server on this machine is ours, whatever port the table gives it.</summary>
    private string?[] WithPortInUse(string?[] line)
    {
        var (address, port) = serverColumns;
        return line.Length > Math.Max(address, port) && IPAddress.TryParse(line[address], out var ip) && IPAddress.IsLoopback(ip)
            ? [.. line[..port], $"{accessPort()}", .. line[(port + 1)..]]
            : line;
    }
}
