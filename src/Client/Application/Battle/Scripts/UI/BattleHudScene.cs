using Quorin.Engine.UI;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin;

/// <summary>
/// What the HUD reads of the running battle scene about a card: the caster's unit view and icon, the
/// card's picture from the scene's card resources and whether it shows sealed. Without a scene driver
/// there is no view and no picture.
/// </summary>
public sealed class BattleHudScene : IBattleHandScene
{
    public static BattleHudScene Current { get; } = new();

    private static BattleCore_View? Driver => BattleCore_View.Instance;

    public bool Is2v2Battle => BattleLogicManager.Ins is { Is2v2Battle: true };

    public (UnitParam Unit, Sprite? Icon)? FindCasterView(Packet_UniqueId? casterUniqueId) =>
        CasterView(casterUniqueId) is { UnitParam: { } unit } view ? (unit, UnitIcon(view)) : null;

    public Sprite? FindReserveIcon(Packet_UniqueId? casterUniqueId) => Driver?.GetReserveUnitParameter(casterUniqueId)?.PlayerOrderIcon;

    /// <summary>The unit view whose unit has the id; none without one.</summary>
    public BattleUnit? CasterView(Packet_UniqueId? casterUniqueId) =>
        casterUniqueId is null ? null : Driver?.BattleUnits.Values.FirstOrDefault(view => view != null && view.UnitParam?.UniqueId?.Match(casterUniqueId) == true);

    /// <summary>The caster's battle state: its unit view's, else the room copy's unit on the field or in reserve.</summary>
    public UnitParam? CasterState(Packet_UniqueId? casterUniqueId) =>
        CasterView(casterUniqueId)?.UnitParam
        ?? (Driver?.LogicFacade is { } facade ? facade.FindUnitFromUniqueId(casterUniqueId, false) ?? facade.FindReserveUnit(casterUniqueId) : null);

    /// <summary>The icon a unit view shows on its cards; none before the unit's icon has loaded.</summary>
    public Sprite? UnitIcon(BattleUnit? view) => view?.UnitParameter?.PlayerOrderIcon;

    /// <summary>The card's face by its variation's icon (an awake card's sealed face until its caster awakens); none before it has loaded.</summary>
    public Sprite? CardPicture(SkillCardMaster? master, SkillCardVariationMaster? variation, Packet_UniqueId? casterUniqueId) =>
        variation is null ? null : Driver?.GetCardIconSprite(master, variation.CardIconId, casterUniqueId);

    /// <summary>Whether the card shows sealed for its caster.</summary>
    public bool IsSealed(SkillCardMaster? master, Packet_UniqueId? casterUniqueId) => Driver?.IsSealed(master, casterUniqueId) ?? false;
}
