using System.Collections;
using Quorin.AssetBundles;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Quorin.BattleTypes;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

// The unit views: a formation, revived or reserve unit's, a summon's, a reserve unit's parameters, and the
// dragon a Dragoon mounts; with the two handlers a skill action calls for its summon and revival targets.
// A view that cannot be made is logged and its completion hears none, so that nothing waits on it for ever.
public sealed partial class BattleCore_View
{
    /// <summary>The summon ids that stand for the summoning Dragoon's own dragons.</summary>
    public const int GroundDragonPlaceholder = 190050;
    public const int SkyDragonPlaceholder = 190051;

    private readonly Dictionary<int, UnitParam> _reservingSummons = [];

    /// <summary>The base sorting order of a view on the cell: column × 3000 − row × 1000 + 3000.</summary>
    public static int SortingOrderOf(int cell) => cell % 3 * 3000 - cell / 3 * 1000 + 3000;

    /// <summary>Summons created in the battle state that appear only at a later turn begin, by unique id.</summary>
    public IReadOnlyDictionary<int, UnitParam> ReservingSummons => _reservingSummons;

    /// <summary>
    /// Loads the unit's template and makes its view on its cell, hidden until shown, with its effect, body
    /// parts and charms (these may arrive later); the view is registered and handed to the completion.
    /// </summary>
    public void CreateBattleUnit(UnitParam unitParam, Action<BattleUnit?>? onComplete)
    {
        ArgumentNullException.ThrowIfNull(unitParam);
        if (_loader is not { } loader || BattleUnitParameter.Make(unitParam.UnitMasterId, unitParam) is not { } parameter)
        {
            Debug.LogError($"The unit {unitParam.UnitMasterId} has no master row: it gets no view");
            onComplete?.Invoke(null);
            return;
        }
        parameter.LoadBattleIcons(loader, null);
        parameter.LoadBattlePrefab(loader, template =>
        {
            if (template is null || this == null)
            {
                Debug.LogError($"The unit {unitParam.UnitMasterId} has no template: it gets no view");
                onComplete?.Invoke(null);
                return;
            }
            var cell = unitParam.CurrentCell?.Index ?? -1;
            if (MakeView(template, parameter, unitParam, cell) is not { } view)
            {
                onComplete?.Invoke(null);
                return;
            }
            view.SetEffect();
            view.Pop(unitParam);
            LoadBodyParts(loader, unitParam.Formation, view.SetBodyParts);
            foreach (var charmId in unitParam.UnitCharmIDs.Where(id => id > 0)) LoadCharm(loader, charmId, view, cell, unitParam.CurrentTeam == eTeam.Player);
            if (unitParam.UniqueId is { } id) BattleUnits[id] = view;
            onComplete?.Invoke(view);
        });
    }

    /// <summary>
    /// Makes a summon's view; one that is not reserved and has a source card is shown and plays its
    /// appearance, and the hand hears of its skill. Then the completion, then <see cref="OnUpdateUnits"/>.
    /// </summary>
    public IEnumerator SummonCoroutine(BattleUnitParameter? battleUnitParam, UnitParam unitParam, int summonSourceSkillVariationId, Action<BattleUnit?>? OnCompleted)
    {
        ArgumentNullException.ThrowIfNull(unitParam);
        if (_loader is not { } loader || battleUnitParam is null)
        {
            Debug.LogError($"The summon {unitParam.UnitMasterId} has no master row: it gets no view");
            OnCompleted?.Invoke(null);
            yield break;
        }
        var iconReported = false;
        var templateReported = false;
        battleUnitParam.LoadBattleIcons(loader, _ => iconReported = true);
        battleUnitParam.LoadBattlePrefab(loader, _ => templateReported = true);
        yield return CoroutineUtil.WaitUntil(() => iconReported && templateReported);
        var cell = unitParam.CurrentCell?.Index ?? -1;
        var view = battleUnitParam.UnitPrefab is { } template ? MakeView(template, battleUnitParam, unitParam, cell) : null;
        if (view is null)
        {
            Debug.LogError($"The summon {unitParam.UnitMasterId} has no template: it gets no view");
            OnCompleted?.Invoke(null);
            yield break;
        }
        view.SceneObject.Name = $"Summon [{battleUnitParam.Master.UnitId}] {unitParam.CurrentTeam} [] {summonSourceSkillVariationId}";
        view.SetEffect();
        if (unitParam.UniqueId is { } id) BattleUnits[id] = view;
        view.Pop(unitParam);
        if (!unitParam.ReservingSummon && summonSourceSkillVariationId != 0)
        {
            yield return view.StartCoroutine(view.ShowSpine());
            view.View_PopupExecute(MasterDataManager.GetSkillCardVariationMaster(summonSourceSkillVariationId)?.SpawnTimelineName ?? "");
            OnInstantSummonSkillAddition?.Invoke(unitParam);
        }
        OnCompleted?.Invoke(view);
        OnUpdateUnits?.Invoke();
    }

    /// <summary>Records the view parameters of a reserve unit and loads its icon; its view comes when it steps in.</summary>
    public void CreateReserveUnit(UnitParam unitParam, Action<BattleUnit?>? onComplete)
    {
        ArgumentNullException.ThrowIfNull(unitParam);
        if (BattleUnitParameter.Make(unitParam.UnitMasterId, unitParam) is not { } parameter || unitParam.UniqueId is not { } id)
        {
            Debug.LogError($"The reserve unit {unitParam.UnitMasterId} has no master row");
            return;
        }
        if (_loader is { } loader) parameter.LoadBattleIcons(loader, null);
        ReserveUnitParameters[id] = parameter;
    }

    /// <summary>Loads the sky or ground dragon of the Dragoon on the team's cell and mounts it; nothing for a unit that rides none.</summary>
    public async Task MountDragon(eTeam casterTeam, int casteCell, DragonType dragonType)
    {
        if (GetBattleUnit(casterTeam, casteCell) is not { SpineController: DragoonSpineController dragoon } rider || _loader is not { } loader) return;
        var dragonId = dragonType == DragonType.SkyRider ? dragoon.SkyDragonUnitId : dragoon.GroundDragonUnitId;
        if (MasterDataManager.GetUnitMaster(dragonId) is not { } master)
        {
            Debug.LogError($"The dragon {dragonId} of the unit {rider.UnitParam?.UnitMasterId} has no master row");
            return;
        }
        Template? template = null;
        var delivered = false;
        ResourceLoadUtil.LoadInGameUnit(loader, master, (loaded, result) =>
        {
            template = loaded ? result : null;
            delivered = true;
        });
        await EngineTask.WaitUntil(() => delivered || this == null);
        if (this == null || rider == null || template is null) return;
        var cell = rider.UnitParam?.CurrentCell?.Index ?? casteCell;
        if (template.Instantiate(rider.Transform).GetComponent<BattleUnit>() is not { } dragon)
        {
            Debug.LogError($"The dragon {dragonId} has no unit view");
            return;
        }
        dragon.SceneObject.Name = $"Riding [{rider.UnitParam?.UnitMasterId}]";
        dragon.InitializeSpine(SortingOrderOf(cell));
        await dragon.StartCoroutine(dragon.ShowSpine());
        if (dragon == null || rider == null) return;
        if (dragon.DropShadow is { } shadow && shadow != null) shadow.SceneObject.SetActive(false);
        LoadBodyParts(loader, rider.UnitParam?.Formation, dragon.SetBodyParts);
        if (dragon.SpineController is { } dragonSkeleton && dragonSkeleton != null)
        {
            foreach (var material in dragoon.DragoonlMaterials)
            {
                if (material.MainTexture is { } texture) dragonSkeleton.ChangePartTexture(material.Name, texture);
            }
        }
        dragoon.SetDragonSpine(dragon);
    }

    /// <summary>Takes the mounted dragon away from the Dragoon on the team's cell.</summary>
    public void DismountDragon(eTeam casterTeam, int casteCell)
    {
        if (GetBattleUnit(casterTeam, casteCell) is { SpineController: DragoonSpineController dragoon }) dragoon.SetDragonSpine(null);
    }

    /// <summary>
    /// The summon handler of a skill action: the summoned unit's battle state, then, unless it waits for a
    /// later turn, its view; a dragon placeholder becomes the summoning Dragoon's dragon of that kind.
    /// </summary>
    public void ExecuteSummon(Packet_ActionInfo cardPacket, Packet_ActionInfo.TargetInfo targetInfo, Action onCompleted)
    {
        ArgumentNullException.ThrowIfNull(targetInfo);
        ArgumentNullException.ThrowIfNull(onCompleted);
        if (targetInfo.SummonInfo is not { } info || LogicFacade is not { } facade)
        {
            onCompleted();
            return;
        }
        var unitId = info.Formation?.Unit?.UnitId ?? 0;
        if (unitId is GroundDragonPlaceholder or SkyDragonPlaceholder)
        {
            if (GetBattleUnit(info.SummonInfo?.SummonSourceUnitUniqueId)?.SpineController is not DragoonSpineController dragoon)
            {
                Debug.LogError($"The dragon summon {unitId} has no Dragoon to come from: it gets no view");
                onCompleted();
                return;
            }
            unitId = unitId == SkyDragonPlaceholder ? dragoon.SkyDragonUnitId : dragoon.GroundDragonUnitId;
        }
        if (facade.CreateUnitData(new BattleLogicUnitCreateParam(info, false)) is not { } unit)
        {
            onCompleted();
            return;
        }
        OnUpdateSkillHUD?.Invoke(cardPacket);
        if (unit.ReservingSummon)
        {
            if (unit.UniqueId is { } id) _reservingSummons[id.UniqueId] = unit;
            OnReserveSummon?.Invoke(unit.CurrentTeam, unit.CurrentCell?.Index ?? -1, true);
            onCompleted();
            return;
        }
        StartCoroutine(SummonCoroutine(BattleUnitParameter.Make(unitId, unit), unit, info.SummonInfo?.SummonSourceSkillVariationId ?? 0, _ =>
        {
            facade.SyncUnit(targetInfo.SyncUnit);
            onCompleted();
        }));
    }

    /// <summary>
    /// The revival handler of a skill action: the last dead unit that stood on the target's cell and is no
    /// summon comes back to life with the target's snapshot, gets a view again and appears.
    /// </summary>
    public void ExecuteRevival(Packet_ActionInfo cardPacket, Packet_ActionInfo.TargetInfo targetInfo, Action onCompleted)
    {
        ArgumentNullException.ThrowIfNull(targetInfo);
        ArgumentNullException.ThrowIfNull(onCompleted);
        if (targetInfo.SummonInfo is not { } info || targetInfo.SyncUnit is not { } snapshot || LogicFacade is not { } facade)
        {
            onCompleted();
            return;
        }
        var param = new BattleLogicUnitCreateParam(info, false);
        var cell = param.Formation?.Cell ?? -1;
        var dead = GetTeamParam(param.Team)?.DeadUnits.LastOrDefault(d => d.UnitParam.Dead && d.UnitParam.CurrentCell?.Index == cell && !d.UnitParam.IsSummon)?.UnitParam;
        if (dead is null)
        {
            Debug.LogError($"No dead unit of team {param.Team} stood on cell {cell} to revive");
            onCompleted();
            return;
        }
        facade.SyncRevival(snapshot, targetInfo.Value);
        facade.AddUnit(dead);
        OnUpdateSkillHUD?.Invoke(cardPacket);
        CreateBattleUnit(dead, view =>
        {
            if (view != null)
            {
                var source = MasterDataManager.GetSkillCardVariationMaster(info.SummonInfo?.SummonSourceSkillVariationId ?? 0);
                view.StartCoroutine(view.ShowSpine());
                view.View_PopupExecute(source?.SpawnTimelineName ?? "");
            }
            OnRevivaUnits?.Invoke();
            onCompleted();
            OnUpdateUnits?.Invoke();
        });
    }

    /// <summary>The view made from the template on the anchor of the unit's side and cell, with its parameters and a prepared skeleton.</summary>
    private BattleUnit? MakeView(Template template, BattleUnitParameter parameter, UnitParam unitParam, int cell)
    {
        var anchors = GetCellTransforms(SideOf(unitParam.CurrentTeam) == eCellTeam.Player);
        var anchor = cell >= 0 && cell < anchors.Length ? anchors[cell] : Transform;
        var built = template.Instantiate(anchor);
        if (built.GetComponent<BattleUnit>() is not { } view)
        {
            Debug.LogError($"The template {template.Name} has no unit view");
            Destroy(built);
            return null;
        }
        view.Initialize(parameter);
        view.InitializeSpine(SortingOrderOf(Math.Max(cell, 0)));
        return view;
    }

    /// <summary>Loads every body part of the formation whose id may become an address, handing each to <paramref name="apply"/> as it arrives.</summary>
    private static void LoadBodyParts(AssetLoader loader, BattleFormationParameter? formation, Action<UnitBodyPart> apply)
    {
        foreach (var id in ResourceLoadUtil.GetBodyPartIDs(formation) ?? [])
        {
            if (string.IsNullOrEmpty(id)) continue;
            if (!BundleNames.IsValid(id))
            {
                Debug.LogError("A body part id is not an asset name: " + id);
                continue;
            }
            ResourceLoadUtil.LoadBodyParts(loader, id, (loaded, template) =>
            {
                if (!loaded || template is null) return;
                var copy = template.Instantiate();
                if (copy.GetComponent<UnitBodyPart>() is { } part) apply(part);
                Destroy(copy);
            });
        }
    }

    /// <summary>Loads a charm and hangs its sprites on the view, at the cell's order, reversed on the player's team.</summary>
    private static void LoadCharm(AssetLoader loader, int charmId, BattleUnit view, int cell, bool isReverse)
    {
        if (MasterDataManager.GetCharmMaster(charmId) is null) return;
        ResourceLoadUtil.LoadItemCharm(loader, charmId, (loaded, template) =>
        {
            if (!loaded || template is null || view == null) return;
            var charm = template.Instantiate(view.Transform);
            if (charm.GetComponent<UnitEquipment>() is { } equipment) view.AddEquipment(equipment, SortingOrderOf(Math.Max(cell, 0)), isReverse);
            Destroy(charm);
        });
    }
}
