using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>
/// A skill card's picture in its frame, mask, glows, enhance frame and shadows. The sprite setting
/// chooses those parts for the card's rarity and kind; the picture itself is downloaded.
/// </summary>
public sealed class SkillCardIcon : Behaviour
{
    private AssetLoader? _loader;

    public Image? IconImage { get; set; }

    public Image? FrameImage { get; set; }

    public Image? FrameShadowImage { get; set; }

    public Image? MaskImage { get; set; }

    public Image? GlowBackImage { get; set; }

    public Image? GlowFrontImage { get; set; }

    public Image? FrameEnhanceImage { get; set; }

    public Image? LevelShadowImage { get; set; }

    public SkillCardIconSetting? Setting { get; set; }

    /// <summary>Whether the level shadow shows under the card's level.</summary>
    public bool DispLevelShadow { get; set; }

    public bool IsLoading => _loader is { Loading: true };

    public Sprite? Icon { set => IconImage.SetSprite(value); }

    public Sprite? Frame { set => FrameImage.SetSprite(value); }

    public Sprite? FrameShadow { set => FrameShadowImage.SetSprite(value); }

    public Sprite? Mask { set => MaskImage.SetSprite(value); }

    public Sprite? GlowBack { set => GlowBackImage.SetSprite(value); }

    public Sprite? GlowFront { set => GlowFrontImage.SetSprite(value); }

    public Sprite? FrameEnhance { set => FrameEnhanceImage.SetSprite(value); }

    public Sprite? LevelShadow { set => LevelShadowImage.SetSprite(value); }

    /// <summary>Loads the card by id in its plain form; a card without a master row hides the whole icon.</summary>
    public void Load(int cardId)
    {
        if (MasterDataManager.GetSkillCardMaster(cardId) is not { } master)
        {
            DisposeLoader();
            SceneObject.SetActive(false);
            return;
        }
        LevelShadowImage.SetActive(DispLevelShadow);
        Setting?.Apply(this, master, isBlueGlow: true, isSealed: false);
        Load(master, BattleLogicDefine.SkillCardVariation.None);
    }

    public void Load(SkillCardMaster? master, BattleLogicDefine.SkillCardVariation variation)
    {
        DisposeLoader();
        if (master is null) return;
        SetGlow(false);
        var iconId = MasterDataUtil.GetOutGameCardIconId(master, variation);
        LoadPicture(iconId, () => SetEnhanceStatus(variation));
    }

    /// <summary>Shows the face of a card not yet drawn.</summary>
    public void LoadByRandomMode() => LoadPicture(0, null);

    /// <summary>Shows a picture the caller already has, in the setting's look for the card.</summary>
    public void SetView(SkillCardMaster? cardMaster, Sprite? image, bool isBlueGlow, bool isSealed)
    {
        Icon = image;
        LevelShadowImage.SetActive(DispLevelShadow);
        Setting?.Apply(this, cardMaster, isBlueGlow, isSealed);
    }

    public void SetGlow(bool on)
    {
        GlowBackImage.SetActive(on);
        GlowFrontImage.SetActive(on);
    }

    public void SetEnhanceStatus(BattleLogicDefine.SkillCardVariation variation) =>
        FrameEnhanceImage.SetActive(variation != BattleLogicDefine.SkillCardVariation.None);

    /// <summary>Shows or hides the card's face; the frame, front glow and shadows stay.</summary>
    public void SetVisible(bool on)
    {
        IconImage.SetActive(on);
        MaskImage.SetActive(on);
        GlowBackImage.SetActive(on);
        FrameEnhanceImage.SetActive(on);
    }

    public void SetLevelShadowEnabled(bool on) => LevelShadowImage.SetEnabled(on);

    public void Dispose()
    {
        if (IconImage != null) IconImage.Sprite = null;
        DisposeLoader();
    }

    private void LoadPicture(int cardIconId, Action? onShown)
    {
        _loader?.Dispose();
        _loader = new AssetLoader(this);
        if (IconImage != null) IconImage.Enabled = false;
        _loader.Load<Sprite>(ResourceLoadUtil.Address.SkillCard(cardIconId), (success, sprite) =>
        {
            if (!success || IconImage == null) return;
            IconImage.SetSprite(sprite);
            onShown?.Invoke();
            LevelShadowImage.SetActive(DispLevelShadow);
        });
    }

    private void DisposeLoader()
    {
        _loader?.Dispose();
        _loader = null;
    }

    protected override void OnDestroy()
    {
        Dispose();
        IconImage = FrameImage = FrameShadowImage = MaskImage = null;
        GlowBackImage = GlowFrontImage = FrameEnhanceImage = LevelShadowImage = null;
    }
}
