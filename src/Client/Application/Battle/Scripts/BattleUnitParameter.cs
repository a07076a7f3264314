using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>The view's descriptor of one battle unit: its master row, its battle state, its order icon and its unit template.</summary>
public sealed class BattleUnitParameter
{
    private readonly UnitParam? _unitParam;

    private BattleUnitParameter(UnitMaster master, UnitParam? unitParam)
    {
        Master = master;
        _unitParam = unitParam;
    }

    public Sprite? _UnitIcon { get; private set; }

    /// <summary>The unit's in-battle template, once loaded.</summary>
    public Template? UnitPrefab { get; private set; }

    public UnitMaster Master { get; }

    public UnitParam? UnitParam => _unitParam;

    public Sprite? PlayerOrderIcon => _UnitIcon;

    public Sprite? EnemyOrderIcon => _UnitIcon;

    public UnitClass? UnitClass => _unitParam?.UnitClass;

    public eUnitType? UnitType => _unitParam?.UnitType;

    public UnitStatus? _unitStatus => _unitParam?.InitStatus;

    public int Hp => _unitStatus?.Hp ?? 0;

    public int Attack => _unitStatus?.Attack ?? 0;

    public float Speed => _unitStatus?.Spd ?? 0;

    /// <summary>A descriptor of the unit; none when its master row is missing (the lookup reports it).</summary>
    public static BattleUnitParameter? Make(int unitMasterId, UnitParam? unitParam) =>
        MasterDataManager.GetUnitMaster(unitMasterId) is { } master ? new BattleUnitParameter(master, unitParam) : null;

    /// <summary>Loads the order icon for the unit's body parts and special card; the result, none after a failure, is kept and handed to <paramref name="func"/>.</summary>
    public void LoadBattleIcons(AssetLoader loader, Action<Sprite?>? func)
    {
        var special = _unitParam?.InitialSpecialCard is { CardVariationId: > 0 } card ? MasterDataUtil.GetSkillCardMasterByVariationId(card.CardVariationId) : null;
        var bodyParts = _unitParam?.Formation.Unit?.BodyPartsData ?? new BattleUnitBodyPartsData();
        ResourceLoadUtil.LoadUnitIcon(loader, Master, bodyParts, special, (_, sprite) =>
        {
            _UnitIcon = sprite;
            func?.Invoke(sprite);
        });
    }

    /// <summary>Loads the unit's in-battle template; <paramref name="func"/> hears of it, none when it did not load.</summary>
    public void LoadBattlePrefab(AssetLoader loader, Action<Template?>? func) =>
        ResourceLoadUtil.LoadInGameUnit(loader, Master, (loaded, template) =>
        {
            UnitPrefab = loaded ? template : null;
            func?.Invoke(UnitPrefab);
        });
}
