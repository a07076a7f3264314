using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.UISystem;

/// <summary>One unit of a recorded team as the deck view shows it: the unit, its cards, weapon, charm slots, cell and the stats recorded for the battle.</summary>
public sealed class DeckUnitModel
{
    public UnitModel? Unit { get; init; }

    public List<DeckSkillCardModel> SkillCardList { get; init; } = [];

    /// <summary>None when the unit has no weapon.</summary>
    public DeckWeaponModel? WeaponModel { get; init; }

    /// <summary>One entry per charm slot; none for an empty slot.</summary>
    public List<DeckCharmModel?> CharmModelList { get; init; } = [];

    public int CellIndex { get; init; }

    public UnitStatus? QuorinStatus { get; init; }

    /// <summary>Copies the recorded attack, HP and speed into the unit.</summary>
    public void RefreshStatus()
    {
        if (Unit is null || QuorinStatus is not { } status) return;
        Unit.Attack = status.Attack;
        Unit.Hp = status.Hp;
        Unit.Speed = status.Spd;
    }

    /// <summary>Each charm slot's charm id in slot order, 0 for an empty slot.</summary>
    public List<int> GetCharmIds() => [.. CharmModelList.Select(charm => charm?.CharmId ?? 0)];
}
