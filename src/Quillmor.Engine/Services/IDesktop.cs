namespace Quillmor.Engine;

/// <summary>What the game may ask of the desktop around its window.</summary>
public interface IDesktop
{
    /// <summary>Opens a web or mail address in the player's own program. Call it through <see cref="Stage.OpenLink"/>.</summary>
    /// <returns>Whether such a program could be started.</returns>
    bool OpenLink(Uri address);

    /// <summary>Draws the player's eye to a window that is not in front.</summary>
    void Notify(string title, string text);
}

/// <summary>A desktop that only remembers what it was asked, for a stage with no window.</summary>
public sealed class RecordingDesktop : IDesktop
{
    public List<Uri> Links { get; } = [];

    /// <summary>Whether the desktop has a program that opens links. Without one, links are still remembered.</summary>
    public bool OpensLinks { get; set; } = true;

    public List<(string Title, string Text)> Notifications { get; } = [];

    public bool OpenLink(Uri address)
    {
        Links.Add(address);
        return OpensLinks;
    }

    public void Notify(string title, string text) => Notifications.Add((title, text));
}
