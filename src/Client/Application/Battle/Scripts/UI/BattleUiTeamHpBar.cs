using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using R3;
using Velloran.Quorin;
using Velloran.Quorin.Logic;

namespace Quorin;

/// <summary>
/// A side's summed life. A loss keeps the bar and darkens the lost part with the overlay, a gain widens the
/// bar at once and lights the gained part; once the life has stayed unchanged for a second the bar and the
/// overlay settle in half a second, so a burst of hits settles once. A side without life shows an empty bar.
/// Under it each character has a bar of its own, as wide as its share of the side's life.
/// </summary>
public sealed class BattleUiTeamHpBar : Behaviour
{
    public const float HpDecreaseAnimeDuration = 0.5f;
    public const float HpChangeThrottleTimeSec = 1.0f;
    public const float PinchRatio = 0.2f;

    private readonly LifeChangeStreams _life = new(HpChangeThrottleTimeSec);
    private readonly List<BattleUiTeamUnitHpBar> _unitHpBars = [];
    private int _teamMaxHp;
    private Tween? _hpAnimationCore;
    private Tween? _hpDiffAnimationCore;

    public RectTransform? _frameRect { get; set; }

    /// <summary>The low-life warning, shown below 20 %.</summary>
    public SceneObject? _pinchObj { get; set; }

    public Image? _imgHpBar { get; set; }

    public Image? _imgHpDiffBar { get; set; }

    /// <summary>Bar colours by number of fallen characters.</summary>
    public List<Color> _hpColors { get; set; } = [];

    public Color _recoveryColor { get; set; } = new(1f, 1f, 1f, 0.5f);

    public Color _damageColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>The row of the characters' own bars; set in the template.</summary>
    public Transform? _unitHpBarParent { get; set; }

    public Template? _unitHpBarPrefab { get; set; }

    public Color _unitHpBarColor { get; set; } = Color.White;

    /// <summary>The space between two characters' bars.</summary>
    public float _unitHpBarSpacing { get; set; }

    public BattleUiTeamHpBar()
    {
        _life.LatestChanges.Subscribe(OnCurrentLife);
        _life.SettledChanges.Subscribe(Settle);
    }

    public int TeamMaxHp => _teamMaxHp;

    /// <summary>The settled life.</summary>
    public int PrevLife => _life.Settled;

    public int CurrentLife => _life.Latest;

    public IReadOnlyList<BattleUiTeamUnitHpBar> UnitHpBars => _unitHpBars;

    public Observable<int> OnChangeCurrentLifeAsObservable() => _life.LatestChanges;

    public Observable<int> OnChangePrevLifeAsObservable() => _life.SettledChanges;

    public float GetMaxWidth() => _frameRect?.SizeDelta.X ?? 0f;

    /// <summary>Counts the characters' maximum life, lays out their own bars and starts the warning's pulse.</summary>
    public void Initialize(IReadOnlyList<UnitParam> units)
    {
        _teamMaxHp = units.Where(u => u.Quorin).Sum(u => u.MaxLife);
        _life.Reset(_teamMaxHp);
        // A settling started by a change before the battle's panels were filled would carry the bar off.
        _hpAnimationCore?.Kill();
        _hpDiffAnimationCore?.Kill();
        InitializeUnitHpBars(units);
        SetWidth(_imgHpBar, _teamMaxHp > 0 ? GetMaxWidth() : 0f);
        SetWidth(_imgHpDiffBar, 0f);
        if (_pinchObj is { } pinch)
        {
            Tweens.Kill((this, pinch));
            pinch.Transform.TweenScale(1.1f, 1f).SetDelay(0.5f).SetEase(Ease.InBounce).SetLoops(-1, LoopType.Yoyo).SetId((this, pinch));
            pinch.SetActive(false);
        }
    }

    /// <summary>The side's life and each character's own bar.</summary>
    public void UpdateTeamHp(IReadOnlyList<UnitParam> units)
    {
        UpdateTeamHp(units.Where(u => u.Quorin).Sum(u => u.CurrentLife));
        foreach (var unit in units)
        {
            _unitHpBars.Find(bar => bar.IsUnitEqual(unit))?.UpdateUnitHp(unit);
        }
    }

    public void UpdateTeamHp(int currentTeamLife)
    {
        _pinchObj.SetActiveSafe(currentTeamLife >= 1 && _teamMaxHp > 0 && (float)currentTeamLife / _teamMaxHp < PinchRatio);
        _life.Push(currentTeamLife);
    }

    /// <summary>The colour of the number of standing characters: with three colours, all standing take the first.</summary>
    public void UpdateHpBarColor(IReadOnlyList<UnitParam> units)
    {
        var standing = units.Count(u => u.IsActivation && !u.LifeEmpty);
        if (standing == 0 || _imgHpBar == null || _hpColors.Count == 0) return;
        _imgHpBar!.Color = _hpColors[Math.Clamp(_hpColors.Count - standing, 0, _hpColors.Count - 1)];
    }

    protected override void Update() => _life.Tick(Time.DeltaTime);

    protected override void OnDestroy()
    {
        _life.Dispose();
        _hpAnimationCore?.Kill();
        _hpDiffAnimationCore?.Kill();
        if (_pinchObj is { } pinch) Tweens.Kill((this, pinch));
    }

    /// <summary>One bar per character, the row's width shared by maximum life; the old bars go.</summary>
    private void InitializeUnitHpBars(IReadOnlyList<UnitParam> units)
    {
        foreach (var bar in _unitHpBars)
        {
            if (bar != null) Destroy(bar.SceneObject);
        }
        _unitHpBars.Clear();
        if (_unitHpBarParent == null || _unitHpBarPrefab is null || _teamMaxHp <= 0) return;
        var characters = units.Where(u => u.Quorin).ToList();
        var room = Math.Max(0f, GetMaxWidth() - _unitHpBarSpacing * (characters.Count - 1));
        foreach (var unit in characters)
        {
            var bar = _unitHpBarPrefab.Instantiate(_unitHpBarParent).GetComponent<BattleUiTeamUnitHpBar>();
            if (bar == null) continue;
            bar!.Initialize(unit, room * unit.MaxLife / _teamMaxHp, _unitHpBarColor);
            _unitHpBars.Add(bar);
        }
    }

    private void OnCurrentLife(int life)
    {
        var settled = _life.Settled;
        if (settled < life)
        {
            SetWidth(_imgHpBar, WidthOf(life));
            if (_imgHpDiffBar != null) _imgHpDiffBar!.Color = _recoveryColor;
        }
        else if (_imgHpDiffBar != null)
        {
            _imgHpDiffBar!.Color = _damageColor;
        }
        var larger = Math.Max(settled, life);
        var share = larger > 0 ? 1f - (float)Math.Min(settled, life) / larger : 0f;
        SetWidth(_imgHpDiffBar, share * WidthOfImage(_imgHpBar));
    }

    private void Settle(int life)
    {
        _hpAnimationCore = Animate(_imgHpBar, _hpAnimationCore, life < 1 ? 0f : WidthOf(life));
        _hpDiffAnimationCore = Animate(_imgHpDiffBar, _hpDiffAnimationCore, 0f);
    }

    private float WidthOf(int life) => _teamMaxHp > 0 ? GetMaxWidth() * life / _teamMaxHp : 0f;

    private static Tween? Animate(Image? image, Tween? running, float width)
    {
        running?.Kill(complete: true);
        if (image?.SceneObject.RectTransform is not { } rect) return null;
        return Tweens.To(() => rect.SizeDelta.X, x => rect.SizeDelta = rect.SizeDelta with { X = x }, width, HpDecreaseAnimeDuration)
            .OnComplete(() => rect.SizeDelta = rect.SizeDelta with { X = width });
    }

    private static float WidthOfImage(Image? image) => image?.SceneObject.RectTransform?.SizeDelta.X ?? 0f;

    private static void SetWidth(Image? image, float width)
    {
        if (image?.SceneObject.RectTransform is { } rect) rect.SizeDelta = rect.SizeDelta with { X = width };
    }
}
