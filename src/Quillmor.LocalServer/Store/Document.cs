namespace Quillmor.LocalServer.Store;

/// <summary>
/// A piece of the world's state: a plain class whose public properties are saved. Each class directly beneath this one
/// has a collection of its own, stored under the class's name; its subclasses share that collection.
/// </summary>
public abstract class Document
{
    /// <summary>The key within its collection, given when the document is added.</summary>
    [JsonIgnore]
    public ulong Id { get; internal set; }
}

/// <summary>What one feature keeps for one player. It is keyed by the player's id and made on first use.</summary>
public abstract class PlayerState : Document;
