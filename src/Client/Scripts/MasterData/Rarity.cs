namespace Velloran.Quorin;

/// <summary>The rarity of a unit, card, weapon or charm, as the master rows number it.</summary>
public enum Rarity
{
    Common = 1,
    UnCommon = 2,
    Rare = 3,
    Epic = 4,
    Legendary = 5,
    Mystic = 6,
    Special = 100,
}
