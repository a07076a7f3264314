namespace Velloran.Quorin;

/// <summary>What a championship's teams field: rental units, the player's arena teams unchanged, or the player's own units capped.</summary>
public enum ChampionshipDeckType
{
    None = 0,
    Extra = 1,
    Arena = 2,
    Limited = 3,
}
