namespace Quillmor.Core.Net;

/// <summary>
/// One end's pair of rolling keys for the logic stage. Every data frame moves its direction's key on, so a frame must
/// be sealed only to be sent, and frames must be sealed and opened in the order they travel in.
/// </summary>
public sealed class MessageKeys
{
    /// <summary>What a sealed frame's body holds besides its message: base command, check byte and sub-command.</summary>
    public const int Overhead = 3;

    private readonly CSM cipher;
    private readonly byte[] sendkey;
    private readonly byte[] recvkey;

    /// <param name="exchangedKey">The key bytes of the logic server's key exchange.</param>
    public MessageKeys(GameSettings settings, ReadOnlySpan<byte> exchangedKey)
    {
        cipher = new CSM(settings.CipherTable);
        var md5 = new MD5();
        byte[] digest = md5.CalcMD5(exchangedKey);
        foreach (var (first, second) in settings.KeySwaps)
            (digest[first], digest[second]) = (digest[second], digest[first]);
        sendkey = [.. md5.CalcMD5(digest)];
        recvkey = [.. sendkey];
    }

    /// <summary>The data frame that carries a message: its check byte, then sub-command and message enciphered.</summary>
    public Frame Seal(int connectionId, SUBCMD subCommand, ReadOnlySpan<byte> message)
    {
        byte[] payload = [.. Wire.Write(new CMN_MSG_SUBCMD_T { SubCmd1 = subCommand }), .. message];
        byte check = Crc.Crc8(payload);
        cipher.encode2(payload, sendkey);
        return new Frame(connectionId, MSG_HEAD.MSG_DATA, [check, .. payload]);
    }

    /// <summary>
    /// The plain payload of a data frame's body, sub-command first; or null if it has none or its check byte is wrong.
    /// The key has moved on even when the check fails.
    /// </summary>
    public byte[]? Open(byte[] body)
    {
        if (body.Length < 2)
            return null;
        byte[] payload = body[1..];
        cipher.decode2(payload, recvkey);
        return body[0] == Crc.Crc8(payload) ? payload : null;
    }
}
