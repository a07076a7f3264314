/*
 * Gathers the widgets that share one slot index out of the deck screen's parallel lists, looked up
 * once in the constructor, so a member panel can draw without knowing its index.
 */
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>One member slot's panel widgets, taken from the deck screen's lists at the slot index.</summary>
public class BaseBattleDeckParameter : IBaseBattleDeckParameter
{
    public BaseBattleDeckParameter(DeckViewParameter param, int slotIndex)
    {
        ArgumentNullException.ThrowIfNull(param);
        // Read once here; later tab changes reach a panel through its SetViewSelectTabType, not
        // through this property.
        ViewSelectTabType = param.GetViewSelectTabType();
        var view = param.BattleDeckView;
        UnitInfo = At(view?.UnitInfoList, slotIndex);
        UnitSkill = At(view?.UnitSkillList, slotIndex);
        UnitEquip = At(view?.UnitEquipList, slotIndex);
        UnitEffect = At(view?.UnitEffectList, slotIndex);
        UnitSpecial = At(view?.UnitSpecialList, slotIndex);
        UnitEmpty = At(view?.UnitEmptyList, slotIndex);
        ChampionshipId = param.ChampionshipId;
    }

    public DeckViewSelectTabType ViewSelectTabType { get; }

    public BattleDeckView.UnitInfo? UnitInfo { get; }

    public BattleDeckView.UnitSkill? UnitSkill { get; }

    public BattleDeckView.UnitEquip? UnitEquip { get; }

    public BattleDeckView.UnitEffect? UnitEffect { get; }

    public BattleDeckView.UnitSpecial? UnitSpecial { get; }

    public BattleDeckView.UnitEmpty? UnitEmpty { get; }

    /// <summary>
    /// The panel's skill change button passes -1 as the index, and a null member when the slot is
    /// empty.
    /// </summary>
    public Action<DeckViewSelectTabType, IDeckTeamMember?, int>? ExchangeCallBack { get; set; }

    public int ChampionshipId { get; set; }

    public ChampionshipDeckType ChampionshipDeckType { get; set; } = ChampionshipDeckType.None;

    /// <summary>
    /// Gives null rather than throwing: with four entries, index 4 or -1 yields null, and panels
    /// skip that group.
    /// </summary>
    private static TGroup? At<TGroup>(IReadOnlyList<TGroup>? list, int index) where TGroup : class =>
        list is not null && index >= 0 && index < list.Count ? list[index] : null;
}
