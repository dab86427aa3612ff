using System.Numerics;

namespace Quillmor.Engine;

/// <summary>What the program around a stage provides. The defaults touch nothing outside the process.</summary>
public sealed record StageHost
{
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// The screen in pixels as the game sees it, for pointer positions and cameras. Drawing scales it to the window's
    /// true size, so it never changes.
    /// </summary>
    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>For what only has to look random.</summary>
    public Random Random { get; init; } = new();

    /// <summary>Takes the debug output.</summary>
    public Action<string>? Log { get; init; }
}
