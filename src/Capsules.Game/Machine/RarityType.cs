namespace Capsules.Game.Machine;

/// <summary>Item rarity; <see cref="SRare"/> is the rarest. Per-rarity art is indexed by this value.</summary>
public enum RarityType
{
    SRare = 0,
    ARare = 1,
    BRare = 2,
    CRare = 3,
}
