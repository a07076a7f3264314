using System.Globalization;
using System.Numerics;
using Quorin;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// One face-down card of a box's reward grid. Its back shows a tier (the reward's box rarity, or a fake
/// one first); a flip, quick or slow, turns it over to the reward's front. The overlay of a reward that was
/// converted to another prize pulses once the reward's detail has been shown.
/// </summary>
public class NftBoxRewardCard : Behaviour
{
    public const string NormalState = "NftBoxRewardNormalCardAnimation";
    public const string SlowState = "NftBoxRewardSlowCardAnimation";
    public const string NormalTrigger = "Normal";
    public const string SlowTrigger = "Slow";
    public const float maxAlphaTime = 3.0f;

    private static readonly int NormalHash = ViewAnimator.StringToHash(NormalState);
    private static readonly int SlowHash = ViewAnimator.StringToHash(SlowState);
    private static readonly int NormalTriggerHash = ViewAnimator.StringToHash(NormalTrigger);
    private static readonly int SlowTriggerHash = ViewAnimator.StringToHash(SlowTrigger);
    private bool _bound;

    public vlButton? CardButton { get; set; }

    public Transform? FlipTransform { get; set; }

    public Image? BackImage { get; set; }

    public ViewAnimator? Animator { get; set; }

    public SceneObject? FrontParent { get; set; }

    public SceneObject? UnitFront { get; set; }

    public SceneObject? EquipFront { get; set; }

    /// <summary>Where a unit's figure stands on its front.</summary>
    public Transform? UnitSpineParent { get; set; }

    public SceneObject? UnitNftBadge { get; set; }

    public SceneObject? UnitExBadge { get; set; }

    public ClassIcon? UnitClassIcon { get; set; }

    public GenesisIcon? GenesisIcon { get; set; }

    public SceneObject? EquipNftBadge { get; set; }

    public Image? EquipIconImage { get; set; }

    public SceneObject? ItemFront { get; set; }

    public ItemIcon? ItemIcon { get; set; }

    public vlText? CountText { get; set; }

    public vlText? NameText { get; set; }

    /// <summary>What a reward converted to another prize became: its icon and count over the front.</summary>
    public SceneObject? ConvertedOverlay { get; set; }

    public ItemIcon? ConvertedItemIcon { get; set; }

    public vlText? ConvertedCountText { get; set; }

    public CanvasGroup? ConvertedPulse { get; set; }

    public Image? UnitBaseImage { get; set; }

    public Image? UnitFrameImage { get; set; }

    public Image? EquipBaseImage { get; set; }

    public Image? EquipFrameImage { get; set; }

    /// <summary>Back sprites by tier: units, weapons and charms; items and profile items have one each.</summary>
    public Sprite?[] UnitBackSprites { get; set; } = [];

    public Sprite?[] WeaponBackSprites { get; set; } = [];

    public Sprite?[] CharmBackSprites { get; set; } = [];

    public Sprite? ItemBackSprite { get; set; }

    public Sprite? ProfileItemBackSprite { get; set; }

    /// <summary>A unit front's base and frame: 0 for an ordinary unit, 1 for a Genesis one.</summary>
    public Sprite?[] UnitBaseSprites { get; set; } = [];

    public Sprite?[] UnitFrameSprites { get; set; } = [];

    /// <summary>An equipment front's base and frame by the rarity's value (Common 1 to Legendary 5).</summary>
    public Sprite?[] EquipBaseSprites { get; set; } = [];

    public Sprite?[] EquipFrameSprites { get; set; } = [];

    public bool IsOpend { get; private set; }

    public bool IsDetailOpend { get; set; }

    /// <summary>The back tier shown now; -1 when the back is cleared.</summary>
    public int BackTier { get; private set; } = -1;

    public event Action? OnOpenCardButtonClicked;

    protected override void OnEnable()
    {
        if (!_bound && CardButton != null)
        {
            _bound = true;
            UIUtil.AddClickListenerForvlButton(CardButton, () => OnOpenCardButtonClicked?.Invoke());
        }
        if (IsOpend) ShowFace(front: true);
    }

    protected override void Update()
    {
        if (ConvertedPulse == null) return;
        var t = Time.ScaledTime % maxAlphaTime;
        ConvertedPulse.Alpha = !IsDetailOpend ? 0f : t <= 1.5f ? t / 1.5f : 1f - (t - 1.5f) / 1.5f;
    }

    /// <summary>The back of the kind at the tier; a kind with no back clears the image.</summary>
    public virtual void SetBackTexture(PrizeRewardModel.PrizeCategoryType category, int tier)
    {
        (bool Known, Sprite? Sprite) back = category switch
        {
            PrizeRewardModel.PrizeCategoryType.Quorin => (true, At(UnitBackSprites, tier)),
            PrizeRewardModel.PrizeCategoryType.Weapon => (true, At(WeaponBackSprites, tier)),
            PrizeRewardModel.PrizeCategoryType.Charm => (true, At(CharmBackSprites, tier)),
            PrizeRewardModel.PrizeCategoryType.Item => (true, ItemBackSprite),
            PrizeRewardModel.PrizeCategoryType.ProfileItem => (true, ProfileItemBackSprite),
            _ => (false, null),
        };
        BackTier = back.Known ? tier : -1;
        if (BackImage == null) return;
        BackImage.Sprite = back.Sprite;
        BackImage.Enabled = back.Known;
    }

    /// <summary>The equipment front with its loaded icon, the base and frame of its rarity, and the NFT badge of an NFT for sale.</summary>
    public void SetFrontEquipmentTexture(PrizeRewardModel reward, bool isNft, Rarity rarity, Sprite? icon)
    {
        ArgumentNullException.ThrowIfNull(reward);
        ShowFront(EquipFront);
        EquipIconImage.SetSprite(icon);
        SetEquipDress((int)rarity);
        EquipNftBadge?.SetActive(isNft);
        NameText?.SetText(reward.Name);
        SetFrontConvertedPrizeItemTexture(reward);
    }

    /// <summary>A weapon or charm front whose icon loads with the loader; an icon that does not arrive leaves the front empty.</summary>
    public void LoadFrontEquipment(AssetLoader? loader, PrizeRewardModel reward, bool isNft)
    {
        ArgumentNullException.ThrowIfNull(reward);
        if (loader is null) return;
        void Show(Rarity rarity, Sprite icon)
        {
            if (!IsDestroyed) SetFrontEquipmentTexture(reward, isNft, rarity, icon);
        }
        if (reward.PrizeCategory == PrizeRewardModel.PrizeCategoryType.Weapon)
        {
            var weapon = reward.GetWeaponModel();
            weapon.LoadWeaponIcon(loader, icon => Show(weapon.Rarity, icon));
        }
        else
        {
            var charm = reward.GetCharmModel();
            charm.LoadCharmIcon(loader, icon => Show(charm.Rarity, icon));
        }
    }

    /// <summary>A unit front: the unit's name (the skeleton display comes with the unit screens' figures).</summary>
    public void SetFrontUnit(PrizeRewardModel reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        ShowFront(UnitFront);
        NameText?.SetText(reward.GetUnitModel().Name);
        SetFrontConvertedPrizeItemTexture(reward);
    }

    /// <summary>
    /// The unit front with the unit's figure at twice its size, the NFT badge (not for an EX unit), the EX badge, its
    /// class and, for a Genesis unit, its rarity class.
    /// </summary>
    public void SetFrontSpine(OutGameUnit unit, bool isNft, bool isGenesis, bool isEx, BattleLogicDefine.UnitClass unitClass, UnitModel.RarityClass rarityClass)
    {
        ArgumentNullException.ThrowIfNull(unit);
        ShowFront(UnitFront);
        if (UnitSpineParent != null)
        {
            unit.Transform.SetParent(UnitSpineParent, false);
            unit.Transform.LocalPosition = Vector3.Zero;
            unit.Transform.LocalScale = new Vector3(2f);
        }
        var dress = isGenesis ? 1 : 0;
        UnitBaseImage.SetSprite(At(UnitBaseSprites, dress));
        UnitFrameImage.SetSprite(At(UnitFrameSprites, dress));
        UnitNftBadge?.SetActive(isNft && !isEx);
        UnitExBadge?.SetActive(isEx);
        UnitClassIcon?.SetClassIcon(unitClass, false, false, true);
        GenesisIcon?.SceneObject.SetActive(isGenesis);
        if (isGenesis) GenesisIcon?.SetGenesisIcon(rarityClass);
    }

    /// <summary>A unit front whose figure loads with the loader: the name at once, the figure held on its first pose when it arrives.</summary>
    public void LoadFrontSpine(AssetLoader? loader, PrizeRewardModel reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        SetFrontUnit(reward);
        if (loader is null || UnitSpineParent is not { } parent) return;
        var unit = reward.GetUnitModel();
        unit.LoadOutGameUnit(loader, parent, figure =>
        {
            if (IsDestroyed) return;
            SetFrontSpine(figure, unit.NFT, unit.IsGenesis, unit.IsEx, unit.UnitClass, unit.Rarityclass);
            figure.PauseFirstFrame();
        }, ignoreMaster: false, viewEffect: false);
    }

    /// <summary>An item front: its icon and "×" with its count, or a profile item's cosmetic with no count.</summary>
    public void SetFrontItemTexture(PrizeRewardModel reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        ShowFront(ItemFront);
        EquipNftBadge?.SetActive(false);
        SetEquipDress(1);
        ShowPrize(ItemIcon, CountText, reward);
        NameText?.SetText(reward.Name);
        SetFrontConvertedPrizeItemTexture(reward);
    }

    /// <summary>The overlay of a reward converted to another prize shows the first prize it became; any other reward hides it.</summary>
    public void SetFrontConvertedPrizeItemTexture(PrizeRewardModel reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        ConvertedOverlay?.SetActive(reward.IsConvertedOtherPrize);
        if (reward.IsConvertedOtherPrize) ShowPrize(ConvertedItemIcon, ConvertedCountText, reward.ConvertedPrizeList[0]);
    }

    /// <summary>
    /// A profile item's cosmetic by its master row's own id, nothing without a row, and no count; any other prize
    /// its item icon and count.
    /// </summary>
    private static void ShowPrize(ItemIcon? icon, vlText? count, PrizeRewardModel reward)
    {
        if (reward.PrizeCategory != PrizeRewardModel.PrizeCategoryType.ProfileItem)
        {
            icon?.Load(reward.GetItemModel());
            count?.SetText(CountString(reward.PrizeNum));
            return;
        }
        count?.SetText("");
        if (icon == null) return;
        var row = new ItemIconComponentController.ProfileMasterInfo((BattleLogicDefine.ProfileItemType)reward.PrizeValue, reward.ExValue);
        if (row.ProfileBgMaster is { } bg) icon.LoadProfileBg(bg.ProfileBgId);
        else if (row.ProfileBannerMaster is { } banner) icon.LoadProfileBanner(banner.ProfileBannerId, isLeftBanner: true);
        else if (row.ProfileQuorinFrameMaster is { } frame) icon.LoadProfileQuorinFrame(frame.ProfileQuorinFrameId);
        else if (row.ProfileBadgeMaster is { } badge) icon.LoadProfileBadge(badge.ProfileBadgeId);
    }

    /// <summary>The count as the cards write it: the multiplication sign and the count with thousands separators.</summary>
    public static string CountString(long count) => "×" + count.ToString("#,0", CultureInfo.InvariantCulture);

    public Task OpenNormalCardAnim() => Open(NormalTriggerHash, NormalHash);

    public Task OpenSlowCardAnim() => Open(SlowTriggerHash, SlowHash);

    /// <summary>Animation event: the card has turned far enough to show its front.</summary>
    public void ShowFrontFace() => ShowFace(front: true);

    public void PlaySE(string name) => SoundManager.Ins.PlaySe(name);

    /// <summary>The flip to its end; a card destroyed on its way ends the flip without completing it (the task is cancelled).</summary>
    private async Task Open(int trigger, int hash)
    {
        IsOpend = true;
        Animator?.SetTrigger(trigger);
        await EngineTask.WaitUntil(() => IsDestroyed || Animator == null
            || (Animator.Layers[0].ShortNameHash == hash && Animator.Layers[0].NormalizedTime >= 1f));
        if (IsDestroyed) throw new OperationCanceledException();
        ShowFace(front: true);
    }

    private void ShowFront(SceneObject? front)
    {
        UnitFront?.SetActive(front == UnitFront);
        EquipFront?.SetActive(front == EquipFront);
        ItemFront?.SetActive(front == ItemFront);
    }

    private void ShowFace(bool front)
    {
        FrontParent?.SetActive(front);
        BackImage?.SceneObject.SetActive(!front);
    }

    private void SetEquipDress(int index)
    {
        EquipBaseImage.SetSprite(At(EquipBaseSprites, index));
        EquipFrameImage.SetSprite(At(EquipFrameSprites, index));
    }

    /// <summary>The sprite at the index, the nearest one past either end; none from an empty array.</summary>
    internal static Sprite? At(Sprite?[] sprites, int index) => sprites.Length == 0 ? null : sprites[Math.Clamp(index, 0, sprites.Length - 1)];
}
