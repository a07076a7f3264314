using Quorin.Engine;
using Quorin.Engine.Animation;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Quorin.BattleCardStatus;

namespace Quorin;

/// <summary>
/// The hand panel: the card row, which it forwards to, and per side the activation strip of the cards the
/// acting unit plays this turn, with the widget that shows the original card of a collaboration card.
/// </summary>
public sealed class BattleUiHand : Behaviour
{
    public const string HidePlayerActivation = "HidePlayerActivation";
    public const string HideEnemyActivation = "HideEnemyActivation";
    public const string IsShowActivation = "IsShowActivation";
    public const string IsPlayer = "IsPlayer";

    /// <summary>How far the skill name starts from the strip widget, in banner steps; further when the original card stands there.</summary>
    private const float SkillNameMagnification = 3f;
    private const float OriginalSkillNameMagnification = 4.5f;

    private readonly CancellationTokenSource _destroyed = new();

    public BattleUiCards? _skillCards { get; set; }

    public List<BattleUiHandCard> _playerActivationCards { get; set; } = [];

    public List<BattleUiHandCard> _enemyActivationCards { get; set; } = [];

    public ViewAnimator? _animator { get; set; }

    public BattleUiDimDown? _dimDown { get; set; }

    public BattleUiHandCard? _playerOriginalSkillCard { get; set; }

    public BattleUiHandCard? _enemyOriginalSkillCard { get; set; }

    public float FadeDuration { get; set; } = 0.5f;

    /// <summary>Each side's flying skill name, beside its activation strip.</summary>
    public BattleUiHudSkillName? _playerSkillName { get; set; }

    public BattleUiHudSkillName? _enemySkillName { get; set; }

    public Action<int, bool>? OnCardClicked { get; set; }

    public BattleUiCards? SkillCards => _skillCards;

    /// <summary>The sliding part of the player's skill-name banner, where its backdrop effect plays.</summary>
    public Transform? PlayerParent => _playerSkillName?.Parent;

    /// <summary>The sliding part of the other side's skill-name banner.</summary>
    public Transform? EnemyParent => _enemySkillName?.Parent;

    public void Initialize()
    {
        if (_skillCards != null)
        {
            _skillCards.Initialize();
            _skillCards.OnCardClicked = (index, isGrayOut) => OnCardClicked?.Invoke(index, isGrayOut);
            _skillCards.HideAllCard();
        }
        _playerSkillName?.Initialize();
        _enemySkillName?.Initialize();
    }

    /// <summary>The skill name of the side on show, then the row's cool-time labels.</summary>
    public void UpdateLanguage()
    {
        SkillName(ShownSide)?.UpdateLanguage();
        _skillCards?.UpdateLanguage();
    }

    public void SetHand(IReadOnlyList<BattleCardStatus> cards) => _skillCards?.SetHand(cards);

    public void ShowAllCard() => _skillCards?.ShowAllCard();

    public void HideAllCard() => _skillCards?.HideAllCard();

    public void ShowCard(BattleCardStatus status) => _skillCards?.ShowCard(status);

    public void HideCard(BattleCardStatus status) => _skillCards?.HideCard(status);

    public void ShowGlow(BattleCardStatus status) => _skillCards?.ShowGlow(status);

    public void HideGlow(BattleCardStatus status) => _skillCards?.HideGlow(status);

    public void HideAllGlowCards() => _skillCards?.HideAllGlow();

    public void PickUpCard(BattleCardStatus status) => _skillCards?.PickUp(status);

    public void PutDownCard(BattleCardStatus status, bool isAnimation) => _skillCards?.PutDown(status, isAnimation);

    public void PutDownAllCards(bool isAnimation = false) => _skillCards?.PutDownAllCards(isAnimation);

    public void ShowSelectionEffect(BattleCardStatus status) => _skillCards?.ShowSelectionEffect(status);

    public void HideSelectionEffect() => _skillCards?.HideSelectionEffect();

    public void LockAllCard() => _skillCards?.SetAllLock(true);

    public void UnlockAllCard() => _skillCards?.SetAllLock(false);

    public void GrayOutTheRemainCostAndBelow(int remainMana, IReadOnlyList<UnitParam> discountUnits, IReadOnlyList<BattleHand.UnitSelectionCard> selections, BattleCardStatus? targetSelectionCard) =>
        _skillCards?.UpdateGrayOut(remainMana, discountUnits, selections, targetSelectionCard);

    public void DimDown() => _dimDown?.DimDown();

    public void DimRemove() => _dimDown?.DimRemove();

    /// <summary>
    /// Fills the side's strip with the unit's cards, the last card at widget 0. A widget whose card is gone,
    /// played, or whose caster has no unit view is hidden.
    /// </summary>
    public void SetActivationCards(IReadOnlyList<BattleCardStatus> cards, bool isPlayer)
    {
        var strip = Strip(isPlayer);
        var scene = BattleHudScene.Current;
        for (var i = 0; i < strip.Count; i++)
        {
            var widget = strip[i];
            var index = cards.Count - 1 - i;
            var status = index >= 0 ? cards[index] : null;
            var unit = status is null ? null : scene.CasterView(status.CardInfo.CasterUniqueId);
            if (status is null or { Status: ActivationStatus.AfterActivation or ActivationStatus.Completed } || unit == null)
            {
                widget.Hide();
                continue;
            }
            var card = status.CardInfo;
            widget.SetCardImageAndLevel(status.CardMaster, scene.CardPicture(status.CardMaster, status.CardParam, card.CasterUniqueId), card.Card?.SkillCardLv ?? 0,
                unit.CurrentCellTeam == BattleTypes.eCellTeam.Player, scene.IsSealed(status.CardMaster, card.CasterUniqueId));
            widget.SetCasterImage(scene.UnitIcon(unit));
            BattleUiCards.SetCost(widget, status, card.Cost, card.Special);
            widget.SetDamageUpLevel(status.CardParam, card);
            widget.VisibleGlow(true);
            widget.Show();
        }
    }

    /// <summary>
    /// Opens the side's strip and flies the name of the card that plays from its widget; a collaboration card
    /// with a picture of its own first shows its original card there, and the name flies further.
    /// </summary>
    public void PlayShowActivationAnimation(IReadOnlyList<BattleCardStatus> cards, bool isPlayer)
    {
        _animator?.SetBool(IsShowActivation, true);
        _animator?.SetBool(IsPlayer, isPlayer);
        var strip = Strip(isPlayer);
        foreach (var card in strip) card.ResetAnimParent();
        if (FirstActivating(cards, strip) is not var (status, widget)) return;
        var magnification = SkillNameMagnification;
        if (OriginalCard(status) is { } original && status.CardParam?.CardIconId != MasterDataManager.GetSkillCardVariationMaster(original)?.CardIconId)
        {
            // Without the original's picture neither the original nor the name shows.
            if (!ShowOriginal(status, original, widget, isPlayer)) return;
            magnification = OriginalSkillNameMagnification;
        }
        PlaySkillName(status, widget, isPlayer, magnification);
    }

    /// <summary>Fades out the cards that have played, waits, then flies the name of the next card (after the original of a collaboration card).</summary>
    public async Task PlayAdvanceActivationAnimation(IReadOnlyList<BattleCardStatus> cards)
    {
        var isPlayer = ShownSide;
        SkillName(isPlayer)?.PlayHideSkillName();
        OriginalWidget(isPlayer)?.PlayHideAnim2();
        var strip = Strip(isPlayer);
        for (var i = 0; i < strip.Count; i++)
        {
            var index = cards.Count - 1 - i;
            if (index < 0 || cards[index].Status == ActivationStatus.Completed)
            {
                strip[i].Hide();
                continue;
            }
            strip[i].Show();
            if (cards[index].Status == ActivationStatus.AfterActivation) strip[i].PlayHideAnim();
        }
        try
        {
            await EngineTask.Delay(FadeDuration, cancellation: _destroyed.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (FirstActivating(cards, strip) is not var (status, widget)) return;
        if (OriginalCard(status) is not { } original)
        {
            PlaySkillName(status, widget, isPlayer, SkillNameMagnification);
            return;
        }
        if (ShowOriginal(status, original, widget, isPlayer)) PlaySkillName(status, widget, isPlayer, OriginalSkillNameMagnification);
    }

    /// <summary>Closes the strip and waits until the panel's hide state of that side has played to its end.</summary>
    public async Task PlayHideActivationAnimation()
    {
        var isPlayer = ShownSide;
        SkillName(isPlayer)?.PlayHideSkillName();
        OriginalWidget(isPlayer)?.PlayHideAnim2();
        if (_animator is not { } animator) return;
        animator.SetBool(IsShowActivation, false);
        var state = isPlayer ? HidePlayerActivation : HideEnemyActivation;
        try
        {
            await EngineTask.WaitUntil(() => animator == null || animator.Layers[0] is { CurrentStateName: var name, NormalizedTime: >= 1f } && name == state, _destroyed.Token);
        }
        catch (OperationCanceledException)
        {
        }
    }

    protected override void OnDestroy() => _destroyed.Cancel();

    private List<BattleUiHandCard> Strip(bool isPlayer) => isPlayer ? _playerActivationCards : _enemyActivationCards;

    private BattleUiHandCard? OriginalWidget(bool isPlayer) => isPlayer ? _playerOriginalSkillCard : _enemyOriginalSkillCard;

    private BattleUiHudSkillName? SkillName(bool isPlayer) => isPlayer ? _playerSkillName : _enemySkillName;

    /// <summary>The side whose strip the animator shows: the player's unless told otherwise.</summary>
    private bool ShownSide => _animator?.GetBool(IsPlayer) ?? true;

    private static (BattleCardStatus Status, BattleUiHandCard Widget)? FirstActivating(IReadOnlyList<BattleCardStatus> cards, List<BattleUiHandCard> strip)
    {
        for (var i = 0; i < strip.Count; i++)
        {
            var index = cards.Count - 1 - i;
            if (index >= 0 && cards[index].Status == ActivationStatus.Activating) return (cards[index], strip[i]);
        }
        return null;
    }

    /// <summary>The card id of the original of a collaboration card; none for any other card.</summary>
    private static int? OriginalCard(BattleCardStatus status) =>
        status.CardMaster is { OriginalSkillCardId: not 0 } master && master.OriginalSkillCardId != master.SkillCardId ? master.OriginalSkillCardId : null;

    /// <summary>Shows the original card of a collaboration card entering from the strip widget; false when its picture is not loaded.</summary>
    private bool ShowOriginal(BattleCardStatus status, int original, BattleUiHandCard from, bool isPlayer)
    {
        if (BattleCore_View.Instance?.CardResources.CardIcons[original] is not { } picture) return false;
        if (OriginalWidget(isPlayer) is not { } widget) return true;
        widget.SetCardImageAndLevel(status.CardMaster, picture, status.CardInfo.Card?.SkillCardLv ?? 0, false, false);
        widget.SetCost(status.CardInfo.CostType, status.CardInfo.Cost, status.CardInfo.Special, false, false);
        widget.SceneObject.SetActive(true);
        widget.PlayShowAnim(from.Transform);
        return true;
    }

    private void PlaySkillName(BattleCardStatus status, BattleUiHandCard from, bool isPlayer, float magnification)
    {
        if (status.CardParam is { } variation) SkillName(isPlayer)?.PlayShowSkillName(variation, from.Transform, magnification);
    }
}
