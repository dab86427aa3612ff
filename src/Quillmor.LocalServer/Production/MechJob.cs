namespace Quillmor.LocalServer.Production;

/// <summary>New mechs, or owned ones raised five levels, on their way out of the mech plant.</summary>
public sealed class MechJob : TimedEvent
{
    public uint Kind { get; init; }

    /// <summary>The level that the mechs have when it is done.</summary>
    public uint Level { get; init; }

    /// <summary>For an upgrade, the level that the mechs left; 0 for new mechs.</summary>
    public uint FromLevel { get; init; }

    public uint Count { get; init; }

    [JsonIgnore]
    public bool IsUpgrade => FromLevel != 0;

    public override TIME_EVENT? Type => TIME_EVENT.te_type_mech;

    public override void End(World world)
    {
        var player = world.Player(OwnerId);
        player.Grant(Goods.Ships(Kind, Level, Count), Booking.ByClient);
        player.NotifyDone(GAME_MSG.GAMECMD_GET_ARMY, GAME_MSG.GAMECMD_TE_HATCH_ARMY,
            new STC_GAMECMD_TE_HATCH_ARMY_T { nEventID1 = Id, nExcelID2 = Kind, nLevel3 = Level, nNum4 = Count });
    }
}
