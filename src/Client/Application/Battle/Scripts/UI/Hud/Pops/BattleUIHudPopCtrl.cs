using Quorin.Engine;

namespace Quorin;

/// <summary>The pool of one pop-up template: hands pop-ups out and takes back those that have hidden, keeping at most <see cref="_stackLimit"/> spare.</summary>
public sealed class BattleUIHudPopCtrl : Behaviour
{
    private readonly List<BattleUiHudPop> _used = [];
    private readonly List<BattleUiHudPop> _active = [];

    /// <summary>The template: its root carries a <see cref="BattleUiHudPop"/>.</summary>
    public Template? _popHud { get; set; }

    /// <summary>Spare pop-ups kept; 0 keeps every one.</summary>
    public int _stackLimit { get; set; } = 5;

    public IReadOnlyList<BattleUiHudPop> Used => _used;

    public IReadOnlyList<BattleUiHudPop> Active => _active;

    /// <summary>A spare pop-up, else a new one; none without a template.</summary>
    public BattleUiHudPop? Pop()
    {
        BattleUiHudPop? pop = null;
        if (_used.Count > 0)
        {
            pop = _used[^1];
            _used.RemoveAt(_used.Count - 1);
        }
        else if (_popHud is not null)
        {
            pop = Instantiate(_popHud, Transform).GetComponent<BattleUiHudPop>();
            pop?.Initialize();
        }
        if (pop != null) _active.Add(pop);
        return pop;
    }

    protected override void Update()
    {
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var pop = _active[i];
            if (pop != null && pop.SceneObject.ActiveSelf) continue;
            _active.RemoveAt(i);
            if (pop == null) continue;
            if (_stackLimit != 0 && _used.Count >= _stackLimit) Destroy(pop.SceneObject);
            else _used.Add(pop);
        }
    }
}
