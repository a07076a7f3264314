namespace Velloran.Quorin;

public sealed partial class UnitModel
{
    /// <summary>A unit master row's <c>Rarity</c>.</summary>
    public enum UnitRarity
    {
        Normal = 0,
        NFT = 1,
        G1 = 11,
        G2 = 12,
        G3 = 13,
        G4 = 14,
        G5 = 15,
    }

    /// <summary>A unit master row's <c>RarityClass</c>: the genesis class.</summary>
    public enum RarityClass
    {
        Normal = 0,
        G1 = 1,
        G2 = 2,
        G3 = 3,
        G4 = 4,
        G5 = 5,
        GS = 6,
    }
}
