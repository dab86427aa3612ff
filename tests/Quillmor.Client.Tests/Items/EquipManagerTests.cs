/*
 * Checks how loose equipment is sorted, when a slot is marked as improvable, and how a worn piece
 * is exchanged. Bag puts pieces into the static map of loose equipment, and AddMyEquip fills the
 * commander's slots; Dispose empties both maps, since they outlive a test.
 */
using Quillmor.Client.Items;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Items;

public sealed class EquipManagerTests : IDisposable
{
    // Satellites 101 (quality 2) and 102 (quality 4), ten levels each; 203 is a reactor.
    private readonly KitStage kit = KitStage.WithShippedTables();

    public void Dispose()
    {
        ItemsManager.EquipMap.Clear();
        EquipManager.instance.MyEquipMap.Clear();
        kit.Dispose();
    }

    /// <summary>
    /// Pieces are keyed by their own id, so two with the same id would leave just the later one.
    /// </summary>
    private static void Bag(params EquipUnit[] pieces)
    {
        foreach (var piece in pieces)
            ItemsManager.EquipMap[piece.nEquipID1] = piece;
    }

    private static EquipUnit Piece(ulong id, uint type, uint level = 1, uint exp = 0) =>
        new() { nEquipID1 = id, nExcelID2 = type, nLevel3 = level, nExp4 = exp };

    [Fact]
    public void Lists_put_the_higher_type_first_and_then_the_higher_level()
    {
        Bag(Piece(1, 101, 3), Piece(2, 101, 5), Piece(3, 102, 1), Piece(4, 203, 1));

        Assert.Equal([4ul, 3, 2, 1], ItemsManager.instance.GetSortedEquip(null).Select(piece => piece.nEquipID1));
        // The argument is a slot: 1 keeps the satellites and drops the reactor, while null above
        // lets all four through.
        Assert.Equal([3ul, 2, 1], ItemsManager.instance.GetSortedEquip(1).Select(piece => piece.nEquipID1));
        // Compare takes ids of pieces and not types, so they have to be in the bag first. Piece 2
        // precedes 1 by level 5 against 3, and 3 precedes 1 by type.
        Assert.Equal((-1, 1, 0), (EquipCompare.Instance.Compare(2, 1), EquipCompare.Instance.Compare(1, 3), EquipCompare.Instance.Compare(1, 1)));
    }

    [Theory]
    [InlineData(0u, 0u, new uint[] { 101 }, true)] // an empty slot, and a piece for it
    [InlineData(0u, 0u, new uint[] { 203 }, false)] // an empty slot, and a piece for another
    [InlineData(102u, 3u, new uint[] { 101 }, true)] // below the top level, anything of the slot can be fused in
    [InlineData(102u, 10u, new uint[] { 101, 102 }, false)] // at the top level, only a better quality helps
    [InlineData(101u, 10u, new uint[] { 102 }, true)]
    [InlineData(101u, 10u, new uint[] { }, false)]
    public void A_slot_is_marked_when_the_bag_can_improve_it(uint worn, uint level, uint[] loose, bool marked)
    {
        // Loose ids start at 10 to stay clear of the worn piece, whose id is 1.
        Bag([.. loose.Select((type, index) => Piece(10 + (ulong)index, type))]);
        var slot = worn == 0 ? new CharEquip { nEquipType2 = 1 } : new CharEquip { nEquipID1 = 1, nEquipType2 = 1, nExcelID3 = worn, nLevel4 = level };

        Assert.Equal(marked, EquipManager.instance.CheckUpgradOrSynth(slot));
    }

    [Fact]
    public void Wearing_into_a_held_slot_sends_the_old_piece_back_to_the_bag_as_it_was()
    {
        var commander = EquipManager.instance;
        Assert.False(commander.CheckAllUpgradeOrSynth());
        // A slot that was never filled comes back as an empty one that carries its number.
        Assert.Equal(new CharEquip { nEquipType2 = 4 }, commander.GetEquipBySlot(4));

        commander.AddMyEquip(Piece(1, 101, 4, 7));
        // Types 101 and 102 share slot 1, so this pushes piece 1 out; its level 4 and experience 7
        // must return with it.
        commander.AddMyEquip(Piece(2, 102, 2, 5));

        Assert.Equal(new CharEquip { nEquipID1 = 2, nEquipType2 = 1, nExcelID3 = 102, nLevel4 = 2, nExp5 = 5 }, commander.GetEquipBySlot(1));
        Assert.Equal(Piece(1, 101, 4, 7), ItemsManager.instance.GetEquip(1));
    }
}
