namespace Quillmor.Client.Social;

/// <summary>The mails of one box that have been fetched so far, and the server's counts of the whole box.</summary>
public sealed class HeldMail(MailBox box)
{
    private readonly SortedDictionary<uint, MailUnit> mails = [];

    public MailBox Box => box;

    public int Count => mails.Count;

    public int total_num { get; set; }

    public int unread_num { get; set => field = Math.Max(0, value); }

    public IEnumerable<MailUnit> NewestFirst => mails.Values.Reverse();

    public MailUnit? Find(uint id) => mails.TryGetValue(id, out var mail) ? mail : null;

    /// <summary>False for a mail that is held already; that copy stays, with its read mark.</summary>
    public bool Add(MailUnit mail) => mails.TryAdd(mail.nMailID1, mail);

    /// <summary>Whether the mail was unread.</summary>
    public bool MarkRead(uint id)
    {
        if (Find(id) is not { bReaded5: 0 } mail)
            return false;
        mails[id] = mail with { bReaded5 = 1 };
        return true;
    }

    /// <summary>Drops a mail that has left the server's box, and takes it off the counts.</summary>
    public bool Remove(uint id)
    {
        if (!mails.Remove(id, out var mail))
            return false;
        total_num--;
        if (mail.bReaded5 == 0)
            unread_num--;
        return true;
    }

    /// <summary>Drops the other mails and leaves the counts alone.</summary>
    public void KeepOnly(Func<MailUnit, bool> kept)
    {
        foreach (var mail in mails.Values.Where(mail => !kept(mail)).ToList())
            mails.Remove(mail.nMailID1);
    }
}
