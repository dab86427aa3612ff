namespace Quillmor.LocalServer.Army;

/// <summary>The ships that defend a player's city. They are not in the roster, and only they fight for it.</summary>
public sealed class Garrison : PlayerState
{
    public ArmyDeploy[] Ships { get; set; } = [];

    /// <summary>Whether a reinforcement that arrives becomes the city's defender at once.</summary>
    public bool AcceptsReinforcements { get; set; }
}
