/*
 * Turns an account into a playing commander, by one path for people and computer-run players
 * alike. Create first checks the request and finds a tile, then stores the character and its city,
 * grants the starting goods and raises CharacterCreated, on which features such as the newcomer's
 * shield act. A failed check refuses with a result code for the client.
 */
using Result = Quillmor.Core.Protocol.STCCMD.ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T.enum_rst;

namespace Quillmor.LocalServer.Players;

/// <summary>Brings commanders into the world.</summary>
public static class Characters
{
    /// <summary>A computer-run player: an ordinary account that nobody can log in to.</summary>
    public static Player CreateComputer(
        World world, string name, uint headId, Position? near = null, int radius = Map.Vicinity) =>
        Create(world, world.Of<Account>().Add(new Account()), name, headId, near, radius);

    /// <summary>Whether a commander may be called so, leaving aside whether the name is taken.</summary>
    public static bool IsValidName(GameTables tables, string name) =>
        Names.IsWellFormed(name) && !tables.IsBadName(name);

    internal static Player Create(
        World world, Account account, string name, uint headId, Position? near = null, int radius = Map.Vicinity)
    {
        // These checks and the tile search come before Create's first write, so a refusal leaves
        // no character without a city or the reverse.
        Require(world.FindPlayer(account.Id) == null, Result.ZEP_CHAR_CREATE_RST_ALREADYEXISTCHAR);
        Require(IsValidName(world.Tables, name), Result.ZEP_CHAR_CREATE_RST_NAME_INVALID);
        Require(!world.IsNameTaken(name), Result.ZEP_CHAR_CREATE_RST_NAMEDUP);
        // Heads are numbered from 1, so with a HeadCount of 4 both 0 and 5 are refused.
        Require(headId is >= 1 and <= Character.HeadCount, Result.ZEP_CHAR_CREATE_RST_DB_ERR);
        var home = world.Map.FindFreeTile(near ?? Map.Centre, radius) ?? throw Refuse(Result.ZEP_CHAR_CREATE_RST_WORLD_FULL);

        // The character shares the account's id. An account without a credential, such as the one
        // CreateComputer adds, makes it a computer-run player.
        world.Of<Character>().Add(account.Id, new Character
        {
            Name = name,
            HeadId = headId,
            Position = home,
            IsComputer = account.Credential == null,
            CreatedAt = world.Now,
            LastLoginAt = world.Now,
        });
        world.Map.Place(home, new CityTile { OwnerId = account.Id });

        // There is no production to settle until the features have set the new player up.
        world.Transaction.Settled.Add(account.Id);
        var player = world.Player(account.Id);
        // Granted before the event is raised, so that its handlers find the player already
        // stocked.
        player.Grant(StartKit(world.Tables) + Goods.Energy(Energy.Full));
        world.Raise(new CharacterCreated(player));
        return player;
    }

    /// <summary>
    /// Items are listed flat in pairs of id and count, ships in threes: six numbers make three
    /// items or two stacks. A list of another length would fail on its last, short chunk.
    /// </summary>
    private static Goods StartKit(GameTables tables)
    {
        const string Iron = "StartIron", Oil = "StartOil", Silicon = "StartSilicon", Gold = "StartGold";
        const string Diamonds = "StartDiamond", Items = "StartItems", Army = "StartArmy", Equipment = "StartEquipment";
        var row = tables.Rows("char_template")[0];
        return Goods.Sum(
        [
            Goods.Resources(row.UInt(Iron), row.UInt(Oil), row.UInt(Silicon), row.UInt(Gold)),
            Goods.Diamonds(row.UInt(Diamonds)),
            .. row.List(Items).Chunk(2).Select(item => Goods.Item(item[0], item[1])),
            .. row.List(Army).Chunk(3).Select(stack => Goods.Ships(stack[0], stack[1], stack[2])),
            .. row.List(Equipment).Select(id => Goods.Equipment(id)),
        ]);
    }
}
