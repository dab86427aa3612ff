namespace Quillmor.Client.Battle;

/// <summary>What the replay tells stacks and strikes apart by.</summary>
internal static class UnitTraits
{
    /// <summary>From this level on, the carriers' kind holds the mechs, which fire rockets.</summary>
    public const int FirstRocketLevel = 100;

    extension(BattleMatrixData unit)
    {
        public bool IsRocketCarrier => unit is { SoldierID: SoldierKind.Carrier, SoldierLevel: >= FirstRocketLevel };

        /// <summary>Whether its fire falls on all six cells, the empty ones too.</summary>
        public bool HitsEveryCell => unit.SoldierID is SoldierKind.Carrier or StrikeKind.Missile or StrikeKind.Bomber;
    }
}
