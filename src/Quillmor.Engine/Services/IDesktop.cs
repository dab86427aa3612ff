namespace Quillmor.Engine;

/// <summary>What the game may ask of the desktop around its window.</summary>
public interface IDesktop
{
    /// <summary>Opens a web or mail address in the player's own program. Call it through <see cref="Stage.OpenLink"/>.</summary>
    void OpenLink(Uri address);

    /// <summary>Draws the player's eye to a window that is not in front.</summary>
    void Notify(string title, string text);
}

/// <summary>A desktop that only remembers what it was asked, for a stage with no window.</summary>
public sealed class RecordingDesktop : IDesktop
{
    public List<Uri> Links { get; } = [];

    public List<(string Title, string Text)> Notifications { get; } = [];

    public void OpenLink(Uri address) => Links.Add(address);

    public void Notify(string title, string text) => Notifications.Add((title, text));
}
