using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>The widget groups of one member detail panel and how it opens an exchange.</summary>
public interface IBaseBattleDeckParameter
{
    DeckViewSelectTabType ViewSelectTabType { get; }

    BattleDeckView.UnitInfo? UnitInfo { get; }

    BattleDeckView.UnitSkill? UnitSkill { get; }

    BattleDeckView.UnitEquip? UnitEquip { get; }

    BattleDeckView.UnitEffect? UnitEffect { get; }

    BattleDeckView.UnitSpecial? UnitSpecial { get; }

    BattleDeckView.UnitEmpty? UnitEmpty { get; }

    /// <summary>Opens the equipment or skill card exchange for a member at an equipment point (-1 for none).</summary>
    Action<DeckViewSelectTabType, IDeckTeamMember?, int>? ExchangeCallBack { get; set; }

    int ChampionshipId { get; set; }

    ChampionshipDeckType ChampionshipDeckType { get; set; }
}
