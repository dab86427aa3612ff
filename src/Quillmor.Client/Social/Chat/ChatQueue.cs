namespace Quillmor.Client.Social;

/// <summary>The newest entries of a channel, oldest first. Those of one second keep the order in which they came.</summary>
public sealed class ChatQueue
{
    private readonly List<CHAT_DATA> entries = [];

    public IReadOnlyList<CHAT_DATA> Entries => entries;

    public bool CheckDataExist(uint chatId) => entries.Exists(entry => entry.ChatId == chatId);

    public void Clear() => entries.Clear();

    public void RemoveAll(Predicate<CHAT_DATA> match) => entries.RemoveAll(match);

    public void InsertData(CHAT_DATA data)
    {
        entries.Insert(entries.FindLastIndex(entry => entry.ChatTime <= data.ChatTime) + 1, data);
        if (entries.Count > ChatManager.chat_item_max)
            entries.RemoveAt(0);
    }
}
