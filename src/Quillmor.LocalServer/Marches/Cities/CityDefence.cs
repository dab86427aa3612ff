using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;
using static Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_SCOUT_PLAYER_T;
using static Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_SCOUT_PLAYER_T.city_status_rst;

namespace Quillmor.LocalServer.Marches;

/// <summary>The fleet that meets an assault on a city: its occupier, else its chosen reinforcement, else its garrison.</summary>
public sealed class CityDefence
{
    private readonly Action<ArmyDeploy[]> keep;

    private CityDefence(city_status_rst role, Player commander, ArmyDeploy[] ships, Action<ArmyDeploy[]> keep) =>
        (Role, Commander, Ships, this.keep) = (role, commander, ships, keep);

    public city_status_rst Role { get; }

    public Player Commander { get; }

    public ArmyDeploy[] Ships { get; }

    /// <summary>A reinforcement from the attacker's own side stands aside.</summary>
    public static CityDefence Of(Player owner, Player attacker)
    {
        var world = owner.World;
        if (owner.Occupation is { } army)
            return new(defender_type_occupier, world.Player(army.OwnerId), army.Ships, left => army.Keep(world, left));
        if (owner.Guests.Find(it => it.Defends && !attacker.IsOnSideOf(world.Player(it.OwnerId))) is { } guest)
            return new(defender_type_assist, world.Player(guest.OwnerId), guest.Ships, left => guest.Keep(world, left));

        var garrison = owner.Get<Garrison>();
        return new(defender_type_self, owner, garrison.Ships, left => garrison.Ships = left);
    }

    /// <summary>Fights the assault, and keeps what is left of the defenders in their place.</summary>
    internal FightResult Meet(Player attacker, March assault)
    {
        bool occupies = assault.Kind == combat_type_occupy;
        var type = Role switch
        {
            defender_type_occupier => occupies ? combat_type_occupy_occupier : combat_type_pvp_occupier,
            defender_type_assist => occupies ? combat_type_occupy_assist_defender : combat_type_pvp_assist_defender,
            _ => assault.Kind,
        };
        var fight = attacker.World.Fight(type, Fleet.Of(attacker, assault.Ships), Fleet.Of(Commander, Ships).At(assault.Target));
        keep(fight.Defender.Survivors);
        return fight;
    }
}
