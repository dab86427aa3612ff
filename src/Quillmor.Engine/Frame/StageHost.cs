using System.Numerics;

namespace Quillmor.Engine;

/// <summary>What the program around a stage provides. The defaults touch nothing outside the process.</summary>
public sealed record StageHost
{
    private const int DefaultSeed = 1;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// The screen in pixels as the game sees it, for pointer positions and cameras. Drawing scales it to the window's
    /// true size, so it never changes.
    /// </summary>
    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>For what only has to look random. The default has a fixed seed; the program gives one of its own.</summary>
    public Random Random { get; init; } = new(DefaultSeed);

    /// <summary>Takes the debug output.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>The shipped content. Null when there is none.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>The per-user folder, for files that the game keeps itself. Null when nothing may be written.</summary>
    public string? DataFolder { get; init; }

    public Preferences Preferences { get; init; } = new();

    public ProtectedStore Secrets { get; init; } = new();

    public Mixer Mixer { get; init; } = new();

    public Assets Assets { get; init; } = new();

    public Clipboard Clipboard { get; init; } = new();

    public IDesktop Desktop { get; init; } = new RecordingDesktop();

    /// <summary>This host with the shipped content and a per-user folder behind its services.</summary>
    /// <param name="assets">The fonts and pictures; by default those of the content, cached in the per-user folder.</param>
    public StageHost WithFolders(string content, string data, Assets? assets = null) => this with
    {
        ContentFolder = content,
        DataFolder = data,
        Preferences = new Preferences(Path.Combine(data, "preferences.json"), Log),
        Secrets = new ProtectedStore(Path.Combine(data, "protected"), Log),
        Mixer = new Mixer(Path.Combine(content, "sounds"), Time),
        Assets = assets ?? new Assets(content, Path.Combine(data, "art-cache"), background: true),
    };
}
