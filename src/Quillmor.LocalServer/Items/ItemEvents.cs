namespace Quillmor.LocalServer.Items;

/// <summary>A use of an item that another feature may forbid.</summary>
public abstract record ItemRequest<TSelf>(Player Player) where TSelf : ItemRequest<TSelf>
{
    private bool vetoed;

    public void Veto() => vetoed = true;

    /// <summary>Asks the listeners, and refuses the request with the code if one of them objects.</summary>
    internal void RequireAllowed(Enum whenVetoed)
    {
        Player.World.Raise((TSelf)this);
        Require(!vetoed, whenVetoed);
    }
}

/// <summary>The player wants to raise a peace shield. Veto it while their fleet plunders, occupies or rescues.</summary>
public sealed record ShieldRequested(Player Player) : ItemRequest<ShieldRequested>(Player);

/// <summary>The player wants to move their city. Veto it while the city is occupied.</summary>
public sealed record CityMoving(Player Player) : ItemRequest<CityMoving>(Player);

/// <summary>The city has left that tile. The client forgets the marches that were heading for it, so call them off.</summary>
public sealed record CityMoved(Player Player, Position From);

/// <summary>
/// The player has paid for a well-formed new name of their alliance. The listener refuses with a code of
/// <see cref="STC_GAMECMD_CHANGE_NAME_T"/>, or renames it and sets <see cref="Done"/>; left undone, they lead no alliance.
/// </summary>
public sealed record AllianceRenaming(Player Player, string Name)
{
    public bool Done { get; set; }
}
