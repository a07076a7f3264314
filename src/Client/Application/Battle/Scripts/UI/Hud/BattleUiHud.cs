using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// The unit HUD the battle HUD controller talks to: the HUD units over every field cell (life, shield, buffs,
/// summon countdown, mind-eye markers) and the pop-ups over the units an action touches.
/// </summary>
public sealed partial class BattleUiHud : Behaviour
{
    public BattleUiHudController? _controller { get; set; }

    public BattleUIHudPopMgr? _hudPops { get; set; }

    public IReadOnlyList<BattleUiHudUnit> HudUnits => _controller?.HudUnits ?? [];

    /// <summary>Readies the buff icons, which start loading.</summary>
    public void Initialize() => _controller?.Init();

    public void SetTeam(eTeam myTeam) => _controller?.CreateHudUnits(myTeam);

    /// <summary>Shows the field units of the four players from the local point of view; the second pair only in a 2-versus-2 battle.</summary>
    public void UpdateUnits(List<UnitParam>? allySideParams, List<UnitParam>? opponentSideParams, List<UnitParam>? ally2SideParams, List<UnitParam>? opponent2SideParams, bool isTurnBegin)
    {
        if (_controller == null) return;
        _controller.ResetHUD();
        _controller.Set(allySideParams);
        _controller.Set(opponentSideParams);
        if (BattleLogicManager.Ins is not { Is2v2Battle: true }) return;
        _controller.Set(ally2SideParams);
        _controller.Set(opponent2SideParams);
    }

    public void UpdateUiPos()
    {
        foreach (var unit in HudUnits) unit.UpdateUiPos();
    }

    public void OnTurnStart(IEnumerable<BattleUnitOrderStatus> orderParams)
    {
        foreach (var order in orderParams) _controller?.GetHudUnitByBattleUnit(order.UnitParam)?.OnTurnStart();
    }

    /// <summary>Focuses the HUD on an action: only its caster and its living targets show.</summary>
    public void PlaySkillName(Packet_ActionInfo actionInfo)
    {
        HideHud();
        if (BattleCore_View.Instance?.LogicFacade is not { } facade || _controller == null) return;
        if (actionInfo.Caster is { } caster && facade.FindUnitFromUniqueId(actionInfo.CasterUniqueId, true) is { LifeEmpty: false })
            _controller.GetHudUnitByLocation(caster)?.ShowHud();
        foreach (var target in GetTargetInfoList(actionInfo))
        {
            if (target.SyncUnit is not { } sync || facade.FindUnitFromUniqueId(sync.UniqueId, true) is not { LifeEmpty: false, ReservingSummon: false }) continue;
            _controller.GetHudUnitByLocation(sync.Location)?.ShowHud();
        }
    }

    /// <summary>The action's targets in the order of the card's effect rows: per row, every target of the first effect of its order.</summary>
    public List<Packet_ActionInfo.TargetInfo> GetTargetInfoList(Packet_ActionInfo actionPacket)
    {
        var targets = new List<Packet_ActionInfo.TargetInfo>();
        if (actionPacket.Card is not { } card) return targets;
        foreach (var row in MasterDataManager.GetSkillCardEffMaster(card.CardVariationId))
        {
            if (actionPacket.EffectPackets?.Find(e => e.EffectOrder == row.EffectOrder) is { EffectTargets: { } found }) targets.AddRange(found);
        }
        return targets;
    }

    public void ShowHuds()
    {
        foreach (var unit in HudUnits)
        {
            if (unit.UnitParam is { LifeEmpty: false }) unit.ShowHud();
        }
    }

    public void HideHud()
    {
        foreach (var unit in HudUnits) unit.HideHud();
    }

    public void VisibleHud(bool isVisible) => SceneObject.SetActive(isVisible);
}
