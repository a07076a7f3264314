namespace Velloran.Quorin.MasterData;

/// <summary>Which team a championship takes and how it is levelled (the settings row's <c>DeckType</c>).</summary>
public enum ChampionshipDeckType
{
    None = 0,

    /// <summary>The championship's rental units with rental equipment and passives, at the settings levels.</summary>
    Extra = 1,

    /// <summary>The player's own units and equipment, unchanged.</summary>
    Arena = 2,

    /// <summary>The player's own units, restricted to the championship's limited units and capped at the settings levels.</summary>
    Limited = 3,
}
