using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>The HUD units over the field cells, one per cell of both sides, made once the local team is known.</summary>
public sealed class BattleUiHudController : Behaviour
{
    private readonly List<BattleUiHudUnit> _hudUnits = [];
    private eTeam _myTeam = eTeam.Non;

    /// <summary>The HUD unit in the view; it serves the viewer's cell 0, every other cell gets a copy of <see cref="_hudUnitPrefab"/>.</summary>
    public BattleUiHudUnit? _hudUnitOrigin { get; set; }

    /// <summary>The template the HUD units are made from.</summary>
    public Template? _hudUnitPrefab { get; set; }

    public BattleUIHudBuffIconMgr? _buffIconMgr { get; set; }

    public Color _quorinHpColor { get; set; } = Color.White;

    public Color _defaultHpColor { get; set; } = Color.White;

    public IReadOnlyList<BattleUiHudUnit> HudUnits => _hudUnits;

    public void Init() => _buffIconMgr?.Ready();

    public void CreateHudUnits(eTeam myTeam)
    {
        _myTeam = myTeam;
        ExecuteAllLocators((locator, team) =>
        {
            var unit = team == eTeam.Player && locator.Cell == 0 ? _hudUnitOrigin : Copy();
            if (unit == null || _buffIconMgr == null) return;
            unit.Initialize(locator, team, _buffIconMgr);
            _hudUnits.Add(unit);
        });
    }

    /// <summary>Each near-side cell with the local team, then each far-side cell with the other team; a team other than Player counts as Enemy.</summary>
    public void ExecuteAllLocators(Action<Locator, eTeam> func)
    {
        if (BattleManager.Instance is not { } manager) return;
        var near = _myTeam == eTeam.Player ? eTeam.Player : eTeam.Enemy;
        var far = near == eTeam.Player ? eTeam.Enemy : eTeam.Player;
        foreach (var locator in manager.PlayerLocators) func(locator, near);
        foreach (var locator in manager.EnemyLocators) func(locator, far);
    }

    public void ResetHUD()
    {
        foreach (var unit in _hudUnits) unit.SetUnit(null);
    }

    /// <summary>Shows the units on their cells, lowest unique id first, characters in their own life colour.</summary>
    public void Set(List<UnitParam>? unitParams)
    {
        if (unitParams is null) return;
        unitParams.Sort(static (a, b) => a.UniqueId?.Cmp(b.UniqueId) ?? 0);
        foreach (var unit in unitParams)
        {
            if (GetHudUnitByTeamAndCell(unit.CurrentTeam, unit.CurrentCell?.Index ?? -1) is not { } hud) continue;
            hud.SetUnit(unit, unit.Quorin ? _quorinHpColor : _defaultHpColor);
        }
    }

    public BattleUiHudUnit? GetHudUnitByBattleUnit(UnitParam? unitParam) =>
        unitParam?.UniqueId is not { } id ? null : _hudUnits.Find(h => h.UnitParam?.UniqueId is { } other && id.Match(other));

    public BattleUiHudUnit? GetHudUnitByTeamAndCell(eTeam team, int cell)
    {
        var unit = _hudUnits.Find(h => h.Team == team && h.Locator != null && h.Locator.Cell == cell);
        if (unit == null) Debug.LogError($"ユニットが取得できませんでした。 team={team} cell={cell}");
        return unit;
    }

    public BattleUiHudUnit? GetHudUnitByLocation(Packet_Location? location) => location is null ? null : GetHudUnitByTeamAndCell(location.Team, location.Cell);

    private BattleUiHudUnit? Copy() => _hudUnitPrefab is null ? null : Instantiate(_hudUnitPrefab, Transform).GetComponent<BattleUiHudUnit>();
}
