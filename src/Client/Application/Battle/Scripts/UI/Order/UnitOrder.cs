using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using Velloran.Quorin.Logic;
using static Quorin.BattleTypes;

namespace Quorin;

/// <summary>
/// One entry of the action order strip: a unit's icon in a frame coloured by side and owner, its place as
/// two digits, and under it the cards selected for the unit this turn. It greys out once the unit has acted.
/// </summary>
public sealed class UnitOrder : Behaviour
{
    public const string Factor = UnitOrderSelecterdCard.Factor;
    public const string SpdIn = "In";
    public const string SpdFinish = "Finish";
    public const float GrayOutDuration = 0.33f;
    public const float HideDuration = 0.33f;

    private Material? _grayoutMaterial;
    private bool _isGrayout;

    public CanvasGroup? _canvasGroup { get; set; }

    /// <summary>The inner group that slides during a swap.</summary>
    public Transform? _parent { get; set; }

    public Image? _frameImage { get; set; }

    public Image? _iconImage { get; set; }

    public vlText? _orderText { get; set; }

    public BattleUiDimDown? _dimDown { get; set; }

    public List<UnitOrderSelecterdCard> _selectedCards { get; set; } = [];

    /// <summary>Frames by index: 0 own, 1 partner, 2 first opponent, 3 second opponent.</summary>
    public Sprite?[] _frameSprites { get; set; } = new Sprite?[4];

    /// <summary>The frames of reserve units in a 2-versus-2 battle, by the same index.</summary>
    public Sprite?[] _reserverFrameSprites { get; set; } = new Sprite?[4];

    public Material?[] _fontMaterials { get; set; } = new Material?[4];

    public Material? _grayoutFontMaterial { get; set; }

    /// <summary>The grey-out shader's material, with the float "_Factor" from 0 (colour) to 1 (grey).</summary>
    public Material? _originalGrayoutMaterial { get; set; }

    public float _selectedCardFirstY { get; set; }

    public float _selectedCardIntervalY { get; set; }

    /// <summary>The unit icon; its tap goes to the HUD controller.</summary>
    public Button? _trunIconButton { get; set; }

    public ViewAnimator? _spdEffectAnima { get; set; }

    public SceneObject? _hellModeEffect { get; set; }

    public Transform? Parent => _parent;

    public IReadOnlyList<UnitOrderSelecterdCard> SelectedCards => _selectedCards;

    /// <summary>The cards selected for the unit, oldest first.</summary>
    public List<BattleCardStatus> SelectedCardStatuses { get; } = [];

    /// <summary>The unit shown; none for an empty slot.</summary>
    public UnitParam? UnitParam { get; private set; }

    public bool IsGrayout => _isGrayout;

    /// <summary>The material the entry's icon and frame grey through.</summary>
    public Material? GrayoutMaterial => _grayoutMaterial;

    public Action<BattleCardStatus?>? OnSelectedCardButtonClicked { get; set; }

    /// <summary>Shows a unit at a place; a negative place shows no number.</summary>
    public void Set(UnitParam unitParam, int order)
    {
        ArgumentNullException.ThrowIfNull(unitParam);
        UnitParam = unitParam;
        SceneObject.SetActive(true);
        // Mended: a unit without a view takes its side from its team and shows no icon.
        var view = BattleCore_View.Instance?.GetBattleUnit(unitParam);
        var isOther = SideIsOther(unitParam);
        if (_iconImage != null) _iconImage.Sprite = view?.UnitParameter?._UnitIcon;
        var index = FrameIndex(unitParam, isOther);
        var frames = unitParam.IsReservingUnit && Is2v2Battle ? _reserverFrameSprites : _frameSprites;
        if (_frameImage != null && index < frames.Length) _frameImage.Sprite = frames[index];
        if (_orderText != null)
        {
            _orderText.SetText(order < 0 ? "" : (order + 1).ToString("00", CultureInfo.InvariantCulture));
            SetFontMaterial(_isGrayout ? _grayoutFontMaterial : FontMaterial(index));
        }
    }

    /// <summary>The frame and font index: 0 own, 1 partner, 2 first opponent, 3 second opponent.</summary>
    public static int FrameIndex(UnitParam unitParam, bool isOtherSide)
    {
        var mySecond = BattleManager.Instance?.BattleUI is { } ui ? ui.IsSecondPlayerIn2v2 : (bool?)null;
        var owner = isOtherSide ? unitParam.IsSecondPlayerIn2v2 : mySecond is not { } second || unitParam.IsSecondPlayerIn2v2 != second;
        return (isOtherSide ? 2 : 0) + (Is2v2Battle && owner ? 1 : 0);
    }

    public void Show()
    {
        Tweens.Kill(this);
        if (_canvasGroup != null) _canvasGroup.Alpha = 1f;
        SceneObject.SetActive(true);
    }

    /// <summary>Clears the unit; with animation an active entry fades out first.</summary>
    public void Hide(bool isAnimation)
    {
        UnitParam = null;
        Tweens.Kill(this);
        if (!isAnimation || !SceneObject.ActiveSelf || _canvasGroup == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        _canvasGroup.TweenAlpha(0f, HideDuration).SetTarget(this).OnComplete(() => SceneObject.SetActive(false));
    }

    public Task GrayOut()
    {
        if (_isGrayout) return Task.CompletedTask;
        _isGrayout = true;
        SetFontMaterial(_grayoutFontMaterial);
        return Fade(this, WriteFactor, OutQuad, 1f);
    }

    public Task RemoveGrayOut()
    {
        if (!_isGrayout) return Task.CompletedTask;
        _isGrayout = false;
        if (UnitParam is { } unit) SetFontMaterial(FontMaterial(FrameIndex(unit, SideIsOther(unit))));
        return Fade(this, WriteFactor, t => OutQuad(1f - t), 0f);
    }

    /// <summary>Takes the card out of the list and greys the slot that shows it, which stays visible.</summary>
    public Task GrayoutFirstSelectedCard(BattleCardStatus removeCard)
    {
        if (SelectedCardStatuses.Count == 0) return Task.CompletedTask;
        SelectedCardStatuses.Remove(removeCard);
        var slot = _selectedCards.Find(s => ReferenceEquals(s.CardStatus, removeCard));
        return slot == null ? Task.CompletedTask : Fade(slot, slot.SetGrayFactor, OutQuad, 1f);
    }

    public void DimDown()
    {
        _dimDown?.DimDown();
        foreach (var slot in _selectedCards) slot.DimDown();
    }

    public void DimRemove()
    {
        _dimDown?.DimRemove();
        foreach (var slot in _selectedCards) slot.DimRemove();
    }

    public void ClearSelectedCard()
    {
        SelectedCardStatuses.Clear();
        foreach (var slot in _selectedCards) slot.Hide();
    }

    public void AddSelectedCard(BattleCardStatus card, bool isAnimation)
    {
        SelectedCardStatuses.Add(card);
        if (isAnimation) PlayAddSelectedCardAnim();
        else SetSelectedCard();
    }

    /// <summary>Removes the card when it is the newest.</summary>
    public void RemoveSelectedCard(BattleCardStatus card, bool isAnimation)
    {
        if (SelectedCardStatuses.Count == 0 || !ReferenceEquals(SelectedCardStatuses[^1], card)) return;
        SelectedCardStatuses.RemoveAt(SelectedCardStatuses.Count - 1);
        if (isAnimation) PlayRemoveSelectedCardAnim(card);
        else SetSelectedCard();
    }

    /// <summary>Removes the card when it is the oldest.</summary>
    public void RemoveFirstSelectedCard(BattleCardStatus card, bool isAnimation)
    {
        if (SelectedCardStatuses.Count == 0 || !ReferenceEquals(SelectedCardStatuses[0], card)) return;
        SelectedCardStatuses.RemoveAt(0);
        if (isAnimation) PlayRemoveFirstSelectedCardAnim(card);
        else SetSelectedCard();
    }

    /// <summary>The plain layout: the newest cards in the slots, the newest in the last.</summary>
    public void SetSelectedCard()
    {
        var m = SelectedCardStatuses.Count;
        var n = _selectedCards.Count;
        for (var k = 0; k < n; k++)
        {
            var j = k + m - n;
            if (j < 0 || j >= m)
            {
                _selectedCards[k].Hide();
                continue;
            }
            _selectedCards[k].Set(SelectedCardStatuses[j]);
            _selectedCards[k].Show();
            _selectedCards[k].SetY(RestY(j));
        }
    }

    /// <summary>After a card was appended: the cards slide one place on and the last slot stays free.</summary>
    public void PlayAddSelectedCardAnim()
    {
        var m = SelectedCardStatuses.Count;
        var n = _selectedCards.Count;
        for (var k = 0; k < n; k++)
        {
            var j = k + 1 + m - n;
            if (j < 0 || j >= m || k == n - 1)
            {
                _selectedCards[k].Hide();
                continue;
            }
            _selectedCards[k].Set(SelectedCardStatuses[j]);
            _selectedCards[k].PlaySlideAnim(RestY(j) + _selectedCardIntervalY, RestY(j));
            _selectedCards[k].Show();
        }
    }

    /// <summary>After the newest card was removed: the others slide back and the last slot fades the removed card out.</summary>
    public void PlayRemoveSelectedCardAnim(BattleCardStatus removedCard)
    {
        var m = SelectedCardStatuses.Count;
        var n = _selectedCards.Count;
        for (var k = 0; k < n; k++)
        {
            var slot = _selectedCards[k];
            if (k == n - 1)
            {
                slot.Set(removedCard);
                slot.Show();
                slot.PlaySlideAnim(_selectedCardFirstY - _selectedCardIntervalY, _selectedCardFirstY);
                slot.PlayFadeOutAnim();
                continue;
            }
            var j = k + 1 + m - n;
            if (j < 0 || j >= m)
            {
                slot.Hide();
                continue;
            }
            slot.Set(SelectedCardStatuses[j]);
            slot.PlaySlideAnim(RestY(j) - _selectedCardIntervalY, RestY(j));
            slot.Show();
        }
    }

    /// <summary>After the oldest card was removed: the others stay, the slot before the first fades the removed card out.</summary>
    public void PlayRemoveFirstSelectedCardAnim(BattleCardStatus removedCard)
    {
        var m = SelectedCardStatuses.Count;
        var n = _selectedCards.Count;
        for (var k = 0; k < n; k++)
        {
            var slot = _selectedCards[k];
            var j = k + m - n;
            if (j == -1)
            {
                slot.Set(removedCard);
                slot.Show();
                slot.PlaySlideAnim(RestY(-1), RestY(-1) - _selectedCardIntervalY);
                slot.PlayFadeOutAnim();
            }
            else if (j >= 0 && j < m)
            {
                slot.Set(SelectedCardStatuses[j]);
                slot.Show();
                slot.SetY(RestY(j));
            }
            else
            {
                slot.Hide();
            }
        }
    }

    public void LockSelectedCardButton()
    {
        foreach (var slot in _selectedCards) slot.SetButtonInteractable(false);
    }

    public void UnlockSelectedCardButton()
    {
        foreach (var slot in _selectedCards) slot.SetButtonInteractable(true);
    }

    public void SpdEffectIn()
    {
        _spdEffectAnima?.ResetTrigger(SpdFinish);
        _spdEffectAnima?.SetTrigger(SpdIn);
    }

    public void SpdEffectOut() => _spdEffectAnima?.SetTrigger(SpdFinish);

    public void ShowHellModeEffect() => _hellModeEffect.SetActiveSafe(true);

    public void HideHellModeEffect() => _hellModeEffect.SetActiveSafe(false);

    /// <summary>The rest position of card j (0 the oldest) among the entry's cards: the newest one interval below the first place.</summary>
    private float RestY(int j) => _selectedCardFirstY - _selectedCardIntervalY * (SelectedCardStatuses.Count - j);

    protected override void Start()
    {
        if (_originalGrayoutMaterial is { } original)
        {
            _grayoutMaterial = new Material(original);
            _grayoutMaterial.SetFloat(Factor, 0f);
            if (_iconImage != null) _iconImage.Material = _grayoutMaterial;
            if (_frameImage != null) _frameImage.Material = _grayoutMaterial;
        }
        foreach (var slot in _selectedCards)
        {
            slot._originalGrayoutMaterial ??= _originalGrayoutMaterial;
            slot.OnButtonClicked = card => OnSelectedCardButtonClicked?.Invoke(card);
        }
        _trunIconButton?.Clicked.AddListener(() => BattleManager.Instance?.BattleUI?.OpenDetail(this));
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        OnSelectedCardButtonClicked = null;
        _grayoutMaterial = null;
    }

    private static float OutQuad(float x) => x * (2f - x);

    private static bool Is2v2Battle => BattleLogicManager.Ins is { Is2v2Battle: true };

    private static bool SideIsOther(UnitParam unit) =>
        (BattleCore_View.Instance?.GetBattleUnit(unit) is { } view && view != null ? view.CurrentCellTeam : SideOf(unit.CurrentTeam)) == eCellTeam.Enemy;

    private Material? FontMaterial(int index) => index < _fontMaterials.Length ? _fontMaterials[index] : null;

    private void SetFontMaterial(Material? material)
    {
        if (_orderText != null && material is not null) _orderText.Label.Material = material;
    }

    /// <summary>Writes the factor the curve gives each frame while the owner lives, from 0 s to <see cref="GrayOutDuration"/>, then <paramref name="end"/>.</summary>
    private static async Task Fade(Component owner, Action<float> write, Func<float, float> curve, float end)
    {
        var started = Time.ScaledTimeAsDouble;
        while (owner != null)
        {
            var t = (float)(Time.ScaledTimeAsDouble - started);
            if (t >= GrayOutDuration)
            {
                write(end);
                return;
            }
            write(curve(t / GrayOutDuration));
            await EngineTask.NextFrame();
        }
    }

    private void WriteFactor(float factor)
    {
        _grayoutMaterial?.SetFloat(Factor, factor);
        foreach (var slot in _selectedCards) slot.SetGrayFactor(factor);
    }
}
