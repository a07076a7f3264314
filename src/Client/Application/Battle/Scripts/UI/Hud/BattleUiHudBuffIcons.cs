using Quorin.Engine;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin;

/// <summary>A HUD unit's row of buff icons: one per buff group with an icon, highest display order first, a page at a time.</summary>
public sealed class BattleUiHudBuffIcons
{
    private readonly List<BattleUiHudBuffIcon> _huds = [];
    private readonly List<BattleDispInfo> _infos = [];
    private BattleUIHudBuffIconMgr? _mgr;
    private int _seek;
    private float _delay;

    public RectTransform? _folder { get; set; }

    public int _dispLimit { get; set; } = 5;

    public float _secSwitch { get; set; } = 1f;

    public IReadOnlyList<BattleUiHudBuffIcon> Huds => _huds;

    public IReadOnlyList<BattleDispInfo> Infos => _infos;

    public void Ready(BattleUIHudBuffIconMgr mgr) => _mgr = mgr;

    /// <summary>Rebuilds the entries from the unit's buff groups and shows the first page.</summary>
    public void Set(UnitParam unitParam)
    {
        ArgumentNullException.ThrowIfNull(unitParam);
        _infos.Clear();
        // A stable sort: groups of one display order keep the order of the list.
        foreach (var group in unitParam.BuffList.OrderByDescending(g => g.DisplayOrder))
        {
            var master = MasterDataManager.GetBuffStackMaster(group.BuffStackId);
            if (master is null || string.IsNullOrEmpty(master.IconName)) continue;
            var info = BuffInfo.Init(master);
            if (info.IsNull) continue;
            var number = info.IsDisplayRemainingTurnBuff ? group.RemainingLife
                : info.IsDisplayStrengthBuff ? group.TotalStrength
                : group.GetStack(master, info.Behavior, null);
            _infos.Add(new BattleDispInfo(group.BuffStackId, number, group.IsUnlimited));
        }
        _seek = 0;
        UpdateHud();
    }

    public void UpdateHud()
    {
        if (_mgr == null) return;
        Dispose();
        for (var i = 0; i < _dispLimit && _seek + i < _infos.Count; i++)
        {
            var info = _infos[_seek + i];
            var icon = _mgr.Use(_folder);
            if (icon == null) continue;
            _mgr.SetBuffIcon(icon, info._buffStackMasterId, info._stackNum, info.IsUnlimited);
            _huds.Add(icon);
        }
        _delay = _secSwitch;
    }

    /// <summary>Pages through the entries when they do not fit in one page; the unit HUD does not call it.</summary>
    public void Update(float deltaTime)
    {
        if (_infos.Count <= _dispLimit) return;
        _delay -= deltaTime;
        if (_delay > 0f) return;
        _seek += _dispLimit;
        if (_seek >= _infos.Count) _seek = 0;
        UpdateHud();
    }

    public void SetActive(bool on) => _folder?.SceneObject.SetActive(on);

    public void Dispose()
    {
        foreach (var hud in _huds) _mgr?.Unuse(hud);
        _huds.Clear();
    }

    /// <summary>One entry of the row: the buff stack row's id, the number to show and whether the group holds an unlimited buff.</summary>
    public readonly record struct BattleDispInfo(int _buffStackMasterId, int _stackNum, bool IsUnlimited);
}
