using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Quorin.BattleTypes;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// The target cell overlay: while a card is aimed it lights the field's cells (the acting unit's, the cells
/// the card may take alone or as a group, the cells of its target side it cannot take), shows a bobbing arrow
/// over each cell that may be chosen, answers the HUD's press hit tests, takes the chosen cell, marks the cells
/// a played card hit, and switches the reserved-summon markers and owner plates.
/// Viewer-side cells come first in every sweep, then the opposite side's.
/// </summary>
public sealed class BattleUiLocator : Behaviour
{
    private readonly List<BattleUiLocatorTargetArrow> _targetArrows = [];
    private eTeam _myTeam;
    private eTeam _currentActorTeam;
    private int _currentActorIndex = -1;
    private List<BattleUiLocatorInfo> _playerInfoList = [];
    private List<BattleUiLocatorInfo> _enemyInfoList = [];

    /// <summary>The arrow's template; set in the scene.</summary>
    public Template? _targetArrowPrefab { get; set; }

    public IReadOnlyList<BattleUiLocatorTargetArrow> TargetArrows => _targetArrows;

    private static Locator[] PlayerLocators => BattleManager.Instance?.PlayerLocators ?? [];

    private static Locator[] EnemyLocators => BattleManager.Instance?.EnemyLocators ?? [];

    private static bool IsMasterClient => BattleLogicManager.Ins?.IsMasterClient ?? true;

    /// <summary>One arrow per cell, viewer side first, each bound to its cell and hidden.</summary>
    public void Initialize()
    {
        if (_targetArrowPrefab == null) return;
        foreach (var locator in PlayerLocators.Concat(EnemyLocators))
        {
            if (locator == null || _targetArrowPrefab.Instantiate(Transform).GetComponent<BattleUiLocatorTargetArrow>() is not { } arrow) continue;
            arrow.SetPosition(locator);
            _targetArrows.Add(arrow);
        }
    }

    public void SetTeam(eTeam myTeam, eTeam currentActorTeam)
    {
        _myTeam = myTeam;
        _currentActorTeam = currentActorTeam;
    }

    public void SetActor(int currentActorIndex) => _currentActorIndex = currentActorIndex;

    /// <summary>Lights the cells for the card: the actor's cell, then each cell's verdict from its side's list; then the arrows.</summary>
    public void SelectCard(bool isMyTurn, CardInfo? cardInfo)
    {
        if (cardInfo is null) return;
        var variation = MasterDataManager.GetSkillCardVariationMaster(cardInfo.Card?.CardVariationId ?? 0);
        if (BattleHudScene.Current.CasterState(cardInfo.CasterUniqueId) is not { } caster) return;
        (_playerInfoList, _enemyInfoList) = (InfoList(PlayerLocators, true, variation, caster), InfoList(EnemyLocators, false, variation, caster));
        Sweep((locator, isPlayer) =>
        {
            if (IsCurrentActor(locator, isPlayer))
            {
                locator.SetPanel(Locator.PanelState.CurrentActor);
                return;
            }
            var list = isPlayer == isMyTurn ? _playerInfoList : _enemyInfoList;
            if (At(list, locator.Cell) is { } info) locator.SetPanel(info.PanelState);
        });
        ShowArrows();
    }

    /// <summary>Every cell back to the actor's mark or hidden; the arrows go.</summary>
    public void CancelCard()
    {
        Sweep((locator, isPlayer) => locator.SetPanel(IsCurrentActor(locator, isPlayer) ? Locator.PanelState.CurrentActor : Locator.PanelState.Hide));
        HideArrows();
    }

    /// <summary>
    /// Takes a pressed cell: one that may not be chosen calls <paramref name="onUntargetableSelect"/> and changes
    /// nothing; a chosen one is marked, reported when the sweep reaches it, and every other cell but the actor's hides.
    /// </summary>
    public void SelectTarget(Locator? pressedLocator, Action<Locator> onTargetSelect, Action onUntargetableSelect)
    {
        if (pressedLocator == null) return;
        if (GetInfoByLocator(pressedLocator) is not { IsTargetable: true })
        {
            onUntargetableSelect();
            return;
        }
        Sweep((locator, isPlayer) =>
        {
            if (IsCurrentActor(locator, isPlayer)) locator.SetPanel(Locator.PanelState.CurrentActor);
            else locator.SetPanel(locator == pressedLocator ? Locator.PanelState.Deselect : Locator.PanelState.Hide);
            if (locator == pressedLocator) onTargetSelect(locator);
        });
        HideArrows();
    }

    /// <summary>Marks the cells a played card hit; the card's last effect row decides the mark.</summary>
    public void ShowSkillTargets(Packet_ActionInfo cardPacket)
    {
        var targets = (cardPacket.EffectPackets ?? []).SelectMany(effect => effect.EffectTargets ?? []).ToList();
        var variation = MasterDataManager.GetSkillCardVariationMaster(cardPacket.Card?.CardVariationId ?? 0);
        var rows = EffectRows(variation);
        Sweep((locator, isPlayer) =>
        {
            if (IsCurrentActor(locator, isPlayer))
            {
                locator.SetPanel(Locator.PanelState.CurrentActor);
                return;
            }
            if (!targets.Exists(target => IsOnCell(target, locator, isPlayer)))
            {
                locator.SetPanel(Locator.PanelState.Hide);
                return;
            }
            foreach (var row in rows) locator.SetPanel(BattleCardFunctions.IsSoloTarget(row.TargetType) ? Locator.PanelState.SoloTargetable : Locator.PanelState.MultiTargetable);
        });
    }

    public void ResetLocator() => Sweep((locator, _) =>
    {
        locator.SetPanel(Locator.PanelState.Hide);
        locator.ShowReserveSummonEffect(false);
    });

    /// <summary>The marker of the first cell of the team and number, viewer side first.</summary>
    public void ShowReserveSummonEffect(eTeam team, int cell, bool isShow)
    {
        var match = PlayerLocators.Select(l => (l, true)).Concat(EnemyLocators.Select(l => (l, false)))
            .FirstOrDefault(pair => pair.l != null && pair.l.Cell == cell && TeamByMasterClient(pair.Item2) == team).l;
        match?.ShowReserveSummonEffect(isShow);
    }

    /// <summary>
    /// The cell under a press: the viewer's side first, each side row 2, then 1, then 0, each row from X 0 up,
    /// so where projected cells overlap the one further back wins; only cells of the last aimed card count.
    /// </summary>
    public Locator? GetPressLocator(Vector3 position, bool selectable) =>
        PressLocator(PlayerLocators, position, selectable) ?? PressLocator(EnemyLocators, position, selectable);

    public BattleUiLocatorInfo? GetInfoByLocator(Locator? locator) =>
        locator == null ? null : _playerInfoList.Find(info => info.Locator == locator) ?? _enemyInfoList.Find(info => info.Locator == locator);

    public void SetTimeScale(float timeScale) => Sweep((locator, _) => locator.SetTimeScale(timeScale));

    public void UpdatePlayerColor()
    {
        if (BattleLogicManager.Ins is not { Is2v2Battle: true }) return;
        Sweep((locator, _) => locator.SetPlayerColor());
    }

    /// <summary>The entries that may be chosen, viewer side first, for the developers' auto-pilot.</summary>
    public List<BattleUiLocatorInfo> GetAutoPilotTagetableLocatorInfo() => [.. _playerInfoList.Concat(_enemyInfoList).Where(info => info.IsTargetable)];

    /// <summary>Viewer-side entry i shows arrow i, opposite-side entry j arrow (viewer entries + j), when it may be chosen.</summary>
    private void ShowArrows()
    {
        var entries = _playerInfoList.Concat(_enemyInfoList).ToList();
        for (var i = 0; i < entries.Count && i < _targetArrows.Count; i++)
        {
            if (entries[i].IsTargetable) _targetArrows[i].Show(entries[i].PanelState);
            else _targetArrows[i].Hide();
        }
    }

    private void HideArrows()
    {
        foreach (var arrow in _targetArrows) arrow.Hide();
    }

    private static void Sweep(Action<Locator, bool> visit)
    {
        foreach (var locator in PlayerLocators)
        {
            if (locator != null) visit(locator, true);
        }
        foreach (var locator in EnemyLocators)
        {
            if (locator != null) visit(locator, false);
        }
    }

    private Locator? PressLocator(Locator[] locators, Vector3 position, bool selectable)
    {
        var press = new Vector2(position.X, position.Y);
        for (var k = locators.Length - 1; k >= 0; k--)
        {
            var index = k - 2 * (k % 3) + 2;
            if (index < 0 || index >= locators.Length || locators[index] is not { } locator || locator == null) continue;
            if (selectable && !locator.Selectable) continue;
            if (GetInfoByLocator(locator) is not null && locator.IsPressLocator(press)) return locator;
        }
        return null;
    }

    /// <summary>One entry per cell of a side: targetable when the rules' selectable cells hold it, else untargetable on the aimed side and hidden on the other.</summary>
    private List<BattleUiLocatorInfo> InfoList(Locator[] locators, bool isPlayer, SkillCardVariationMaster? variation, UnitParam caster)
    {
        var facade = BattleCore_View.Instance?.LogicFacade;
        var selectable = variation is null || facade is null ? [] : facade.GetSelectableCells(variation, caster, variation.IgnoreFormation);
        var rows = EffectRows(variation);
        var targetable = rows.Count > 0 && rows.TrueForAll(row => BattleCardFunctions.IsSoloTarget(row.TargetType)) ? Locator.PanelState.SoloTargetable : Locator.PanelState.MultiTargetable;
        var aimedTeam = variation is null ? (eTeam?)null : BattleCardFunctions.GetTeamBySelectType(caster.CurrentTeam, variation.SelectType);
        var team = TeamByMasterClient(isPlayer);
        var list = new List<BattleUiLocatorInfo>();
        foreach (var locator in locators)
        {
            if (locator == null) continue;
            if (selectable.Exists(cell => cell.Cell == locator.Cell && cell.Team == team)) list.Add(new BattleUiLocatorInfo(targetable, true, locator));
            else list.Add(new BattleUiLocatorInfo(team == aimedTeam ? Locator.PanelState.Untargetable : Locator.PanelState.Hide, false, locator));
        }
        return list;
    }

    private static List<SkillCardEffMaster> EffectRows(SkillCardVariationMaster? variation) =>
        variation is null ? [] : [.. MasterDataManager.GetSkillCardEffMaster(variation.SkillCardVariationId)];

    private bool IsCurrentActor(Locator locator, bool isPlayer) => locator.Cell == _currentActorIndex && TeamByViewer(isPlayer) == _currentActorTeam;

    private bool IsOnCell(Packet_ActionInfo.TargetInfo target, Locator locator, bool isPlayer)
    {
        if (target.SyncUnit?.Location is not { } location || location.Cell != locator.Cell) return false;
        if (_myTeam is not (eTeam.Player or eTeam.Enemy)) return false;
        return isPlayer ? location.Team == _myTeam : location.Team != _myTeam;
    }

    private eTeam TeamByViewer(bool isPlayer) => isPlayer ? _myTeam : Other(_myTeam);

    private static eTeam TeamByMasterClient(bool isPlayer) => isPlayer == IsMasterClient ? eTeam.Player : eTeam.Enemy;

    private static eTeam Other(eTeam team) => team == eTeam.Player ? eTeam.Enemy : eTeam.Player;

    /// <summary>The entry at a cell's number; a number outside the list counts as none.</summary>
    private static BattleUiLocatorInfo? At(List<BattleUiLocatorInfo> list, int cell) => cell >= 0 && cell < list.Count ? list[cell] : null;
}
