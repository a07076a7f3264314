using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The short presentation of a chest just opened, in the header's corner of the home or the arena's
/// battle screen: the chest opens, a plate slides out to its left and the rewards pop up on it one
/// after another, then it folds away. It sends nothing and reveals nothing in detail.
/// </summary>
public sealed class HomeTreasureOpenUIView : Behaviour
{
    public const float FIRST_WIDTH = 150f;
    public const float FIRST_HEIGHT = 100f;
    public const float SKILL_CARD_SIZE = 70f;
    public const float ITEM_SIZE = 75f;
    public const float FIRST_OFFSET = 10f;
    public const float ITEM_OFFSET = 10f;

    public const float StartSeconds = 0.5f;
    public const float PlateSeconds = 0.5f;
    public const float IconSeconds = 0.2f;
    public const float ShowSeconds = 3f;
    public const float FoldSeconds = 0.5f;

    private static readonly Color PlateColor = Color.FromHex("#1B1E3A").WithAlpha(0.92f);

    private readonly List<HomeTreasureItemIcon> _icons = [];
    private IReadOnlyList<PrizeRewardModel> _rewardList = [];

    public RectTransform? Plate { get; set; }

    public TreasureOpenIcon? ChestIcon { get; set; }

    /// <summary>Where the reward icons stand: the plate's left end.</summary>
    public Transform? IconRoot { get; set; }

    /// <summary>The width of the reward row.</summary>
    public float TotalSize { get; private set; }

    public IReadOnlyList<HomeTreasureItemIcon> Icons => _icons;

    /// <summary>Shows the chest and its rewards in the home header; the prize icons are the home screen's children.</summary>
    public void Open(TreasureChestModel model, IReadOnlyList<PrizeRewardModel> rewardList, HomeArenaViewController parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Present(model, rewardList, (icon, reward) => icon.Setup(reward, parent));
    }

    /// <summary>Shows the chest and its rewards on the arena's panel; the prize icons are the tag battle screen's children.</summary>
    public void OpenArenaBattleTop(TreasureChestModel model, IReadOnlyList<PrizeRewardModel> rewardList, TagBattleViewController parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Present(model, rewardList, (icon, reward) => icon.SetupArenaBattleTop(reward, parent));
    }

    /// <summary>Remembers the rewards, sets up the chest, makes a reward icon for each reward in order and starts the presentation.</summary>
    private void Present(TreasureChestModel model, IReadOnlyList<PrizeRewardModel> rewardList, Action<HomeTreasureItemIcon, PrizeRewardModel> setup)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(rewardList);
        _rewardList = rewardList;
        foreach (var old in _icons) Destroy(old.SceneObject);
        _icons.Clear();
        SetupTreasureIcon(model);
        var cursor = 0f;
        for (var i = 0; i < rewardList.Count; i++)
        {
            var reward = rewardList[i];
            var isSkillCard = reward.PrizeCategory == PrizeRewardModel.PrizeCategoryType.SkillCard;
            if (i == 0) cursor += FIRST_OFFSET;
            if (!isSkillCard) cursor += ITEM_OFFSET;
            var size = isSkillCard ? SKILL_CARD_SIZE : ITEM_SIZE;
            var icon = HomeTreasureItemIcon.Create(IconRoot, cursor, size);
            setup(icon, reward);
            _icons.Add(icon);
            cursor += size;
        }
        TotalSize = cursor;
        SceneObject.SetActive(true);
        _ = PlayAsync();
    }

    /// <summary>Sets up the chest alone, closed.</summary>
    public void SetupTreasureIcon(TreasureChestModel model) => ChestIcon?.SetupView(model);

    /// <summary>Plays the chest's opening alone.</summary>
    public void PlayOpenAnimation() => ChestIcon?.PlayOpenAnimation();

    private async Task PlayAsync()
    {
        if (Plate is not { } plate) return;
        plate.SizeDelta = new Vector2(0f, FIRST_HEIGHT);
        await EngineTask.Delay(StartSeconds);
        if (this == null) return;
        PlayOpenAnimation();
        Tweens.To(() => plate.SizeDelta, size => plate.SizeDelta = size, new Vector2(TotalSize + FIRST_WIDTH, FIRST_HEIGHT), PlateSeconds).SetTarget(plate);
        await EngineTask.Delay(PlateSeconds + IconSeconds);
        for (var i = 0; i < _rewardList.Count; i++)
        {
            if (this == null) return;
            _icons[i].PlayAnimation();
            await EngineTask.Delay(IconSeconds);
        }
        await EngineTask.Delay(ShowSeconds);
        if (this == null) return;
        Hide();
    }

    /// <summary>Folds the plate away and then hides the presentation.</summary>
    public void Hide()
    {
        if (Plate is not { } plate) return;
        Tweens.To(() => plate.SizeDelta, size => plate.SizeDelta = size, new Vector2(0f, FIRST_HEIGHT), FoldSeconds).SetTarget(plate)
            .OnComplete(() =>
            {
                if (this != null) SceneObject.SetActive(false);
            });
    }

    /// <summary>The presentation's place in a header: its plate grows leftwards from the right end of a strip <paramref name="width"/> wide at <paramref name="top"/>.</summary>
    public static HomeTreasureOpenUIView Build(SceneObject parent, float top, float width)
    {
        var right = new Vector2(1f, 1f);
        var root = UILayout.Place("HomeTreasureOpenUI", parent, right, right, new Vector2(-8f, -top - FIRST_HEIGHT / 2f), new Vector2(width, FIRST_HEIGHT));
        root.RectTransform!.Pivot = new Vector2(1f, 0.5f);
        var view = root.AddComponent<HomeTreasureOpenUIView>();
        var edge = new Vector2(1f, 0.5f);
        var plate = UILayout.Place("Plate", root, edge, edge, Vector2.Zero, new Vector2(0f, FIRST_HEIGHT));
        plate.RectTransform!.Pivot = edge;
        DialogLook.Fill(plate, PlateColor).RaycastTarget = false;
        plate.AddComponent<Mask>();
        view.Plate = plate.RectTransform;
        var left = new Vector2(0f, 0.5f);
        view.IconRoot = UILayout.Place("TreasureIconRoot", plate, left, left, Vector2.Zero, new Vector2(0f, FIRST_HEIGHT)).Transform;
        view.ChestIcon = TreasureOpenIcon.Build(plate, FIRST_WIDTH);
        root.SetActive(false);
        return view;
    }
}

/// <summary>One reward of the chest presentation: its prize icon, invisible until it pops up, and its new-mark.</summary>
public sealed class HomeTreasureItemIcon : Behaviour
{
    public const float PopSeconds = 0.15f;

    public CanvasGroup? Group { get; set; }

    public Transform? ItemRoot { get; set; }

    public SceneObject? NewIcon { get; set; }

    /// <summary>Sets up the icon of a reward of the home header's presentation; its prize icon is the home screen's child.</summary>
    public void Setup(PrizeRewardModel model, HomeArenaViewController parent) => SetupIcon(model, parent);

    /// <summary>Sets up the icon of a reward of the arena panel's presentation; its prize icon is the tag battle screen's child.</summary>
    public void SetupArenaBattleTop(PrizeRewardModel model, TagBattleViewController parent) => SetupIcon(model, parent);

    /// <summary>
    /// The reward's prize icon, created by <paramref name="parent"/> as its child in the root and shrunk into it, counts shown
    /// only for skill cards and items; a skill card's new-mark follows the card, other rewards keep the mark's state.
    /// </summary>
    private void SetupIcon(PrizeRewardModel reward, ITreasureIconParent parent)
    {
        ArgumentNullException.ThrowIfNull(reward);
        ArgumentNullException.ThrowIfNull(parent);
        var isSkillCard = reward.PrizeCategory == PrizeRewardModel.PrizeCategoryType.SkillCard;
        var icon = new ItemIconComponentController();
        icon.SetComponentType(ItemIconComponentController.ComponentType.TreasureChest);
        icon.LoadData(new ItemIconComponentController.Parameter
        {
            PrizeRewardModel = reward,
            IsNumView = isSkillCard || reward.PrizeCategory == PrizeRewardModel.PrizeCategoryType.Item,
        });
        if (ItemRoot is { } root)
        {
            parent.CreateChildByOther(root, icon);
            if (root is RectTransform place) icon.FitHeight(place.SizeDelta.Y);
        }
        if (isSkillCard) NewIcon?.SetActive(reward.GetSkillCardModel(level: false).IsNew);
    }

    /// <summary>Makes it visible with a short pop.</summary>
    public void PlayAnimation()
    {
        if (Group != null) Group.Alpha = 1f;
        Transform.LocalScale = new Vector3(0.6f);
        Transform.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>A reward's place <paramref name="size"/> wide at <paramref name="x"/> along the row, see-through until it pops up.</summary>
    public static HomeTreasureItemIcon Create(Transform? row, float x, float size)
    {
        var left = new Vector2(0f, 0.5f);
        var place = UILayout.Place("HomeTreasureItemIcon", row?.SceneObject, left, left, new Vector2(x + size / 2f, 0f), new Vector2(size, size));
        var icon = place.AddComponent<HomeTreasureItemIcon>();
        icon.Group = place.AddComponent<CanvasGroup>();
        icon.Group.Alpha = 0f;
        icon.Group.BlocksRaycasts = false;
        var centre = new Vector2(0.5f, 0.5f);
        icon.ItemRoot = UILayout.Place("ItemRoot", place, centre, centre, Vector2.Zero, new Vector2(size, size)).Transform;
        icon.NewIcon = UILayout.Place("NewIcon", place, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-8f, -8f), new Vector2(16f, 16f));
        DialogLook.Fill(icon.NewIcon, Color.FromHex("#D62839")).RaycastTarget = false;
        icon.NewIcon.SetActive(false);
        return icon;
    }
}

/// <summary>
/// The chest of the presentation: its picture with its top and bottom parts, which opens with a bounce,
/// a glow and the sparks of the effect of its rarity (the content's effect, loaded into the glow).
/// </summary>
public sealed class TreasureOpenIcon : Behaviour
{
    public const float OpenSeconds = 0.4f;

    /// <summary>Particles draw this far above the canvas the chest lies on.</summary>
    public const int ParticleSortingOffset = 5;

    private AssetLoader? _loader;

    public Image? TopImage { get; set; }

    public Image? BottomImage { get; set; }

    public TreasureChestIcon? ChestIcon { get; set; }

    /// <summary>The effects by rarity; the effect file of the content is loaded into each one's object.</summary>
    public List<TreasureOpenModal.RarityEffect> TreasureEffects { get; } = [];

    public Rarity CurrentRarity { get; set; } = Rarity.Common;

    /// <summary>Loads the chest's picture and its parts, closed and without its effect; nothing for a chest without its master row.</summary>
    public void SetupView(TreasureChestModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _loader?.Dispose();
        _loader = new AssetLoader();
        StopTreasureEffect();
        Transform.LocalScale = Vector3.One;
        if (MasterDataManager.GetTreasureChestMaster(model.TreasureChestId) is not { } master) return;
        ChestIcon?.Load(model.TreasureChestId);
        ModelIcon.LoadInto(_loader, TopImage, ResourceLoadUtil.Address.TreasureChestTop(master.ImageId));
        ModelIcon.LoadInto(_loader, BottomImage, ResourceLoadUtil.Address.TreasureChestBottom(master.ImageId));
        LoadEffects();
    }

    public void PlayOpenAnimation()
    {
        PlayTreasureEffect();
        Transform.LocalScale = new Vector3(1.25f);
        Transform.TweenScale(1f, OpenSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Plays the effect of the current rarity from its start, after hiding the one that played.</summary>
    public void PlayTreasureEffect()
    {
        StopTreasureEffect();
        if (TreasureEffects.Find(e => e.Rarity == CurrentRarity) is not { } effect) return;
        if (effect.Particle is { } particle)
        {
            particle.Stop(true, clear: true);
            particle.Play(true);
        }
        effect.EffectObject?.SetActive(true);
    }

    public void StopTreasureEffect() => TreasureEffects.Find(e => e.EffectObject is { ActiveSelf: true })?.EffectObject?.SetActive(false);

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
    }

    /// <summary>Each effect's object gets its particle system once, from the content's effect file, drawn over the chest's canvas.</summary>
    private void LoadEffects()
    {
        if (_loader is null) return;
        for (var i = 0; i < TreasureEffects.Count; i++)
        {
            var index = i;
            if (TreasureEffects[index] is not { Particle: null, EffectObject: { } holder } effect) continue;
            ResourceLoadUtil.LoadEffect(_loader, ResourceLoadUtil.Address.HomeTreasureOpenEffect, template =>
            {
                if (holder == null || TreasureEffects[index].Particle is not null) return;
                var particle = template.Instantiate(holder.Transform).Systems.FirstOrDefault();
                if (particle is not null && holder.GetComponentInParent<Canvas>() is { } canvas)
                {
                    particle.SortingLayer = canvas.SortingLayer;
                    particle.SortingOrder = canvas.SortingOrder + ParticleSortingOffset;
                }
                TreasureEffects[index] = new TreasureOpenModal.RarityEffect { Rarity = effect.Rarity, EffectObject = holder, Particle = particle, StartNormalizeTime = effect.StartNormalizeTime };
            });
        }
    }

    public static TreasureOpenIcon Build(SceneObject plate, float width)
    {
        var edge = new Vector2(1f, 0.5f);
        var root = UILayout.Place("TreasureOpenIcon", plate, edge, edge, new Vector2(-width / 2f, 0f), new Vector2(84f, 84f));
        var icon = root.AddComponent<TreasureOpenIcon>();
        var glow = UILayout.Place("TreasureEffect", root, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(16f, 16f));
        DialogLook.Fill(glow, new Color(1f, 0.9f, 0.5f, 0.45f)).RaycastTarget = false;
        glow.SetActive(false);
        icon.TreasureEffects.Add(new TreasureOpenModal.RarityEffect { Rarity = Rarity.Common, EffectObject = glow });
        icon.BottomImage = Part(root, "BottomImage", -18f);
        var picture = UILayout.Stretched("TreasureChestIcon", root);
        icon.ChestIcon = picture.AddComponent<TreasureChestIcon>();
        icon.ChestIcon.Icon = picture.AddComponent<Image>();
        icon.ChestIcon.Icon.PreserveAspect = true;
        icon.ChestIcon.Icon.RaycastTarget = false;
        icon.TopImage = Part(root, "TopImage", 18f);
        return icon;
    }

    private static Image Part(SceneObject root, string name, float y)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var image = UILayout.Place(name, root, centre, centre, new Vector2(0f, y), new Vector2(76f, 38f)).AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Enabled = false;
        return image;
    }
}
