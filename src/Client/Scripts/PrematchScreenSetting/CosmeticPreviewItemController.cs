using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.CosmeticSetting.CosmeticDefine;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.CosmeticSetting;

/// <summary>The edited setting as it will look before a match: background, name plate, unit frames with their background, and the badges.</summary>
public sealed class CosmeticPreviewItemController : Behaviour
{
    public sealed class Parameter
    {
        /// <summary>The empty picture of a badge slot.</summary>
        public Func<ProfileItemType, BadgeNumber, Sprite?>? GetDefaultBadgeSprite { get; init; }
    }

    public List<Image> _badgePreviewList { get; } = [];

    public Image? _bgPreview { get; set; }

    public List<Image> _framePreviewList { get; } = [];

    public Image? _bannerPreview { get; set; }

    public List<Image> _frameBgPreviewList { get; } = [];

    private Parameter? _parameter;
    private AssetLoader? _assetLoader;

    public void Init(Parameter parameter)
    {
        _parameter = parameter;
        _assetLoader?.Dispose();
        _assetLoader = new AssetLoader(SceneObject);
    }

    /// <summary>
    /// Shows one value of the setting. An id below 1 stands for none: the kind's default for the
    /// background, frame and name plate, the empty picture for a badge; frame backgrounds 0 and 1 are both the first.
    /// </summary>
    public void UpdateCosmeticItemPreviewSetting(ProfileItemType kind, int id, BadgeNumber slot)
    {
        if (_assetLoader is not { } loader) return;
        if (id < 1 && kind is ProfileItemType.Bg or ProfileItemType.Frame or ProfileItemType.Banner) id = PreviewDefaultId(kind);
        switch (kind)
        {
            case ProfileItemType.Bg when IsAnyCosmeticItemId(kind, id):
                ResourceLoadUtil.LoadProfileBG(loader, id, (success, sprite) => Show(success, sprite, _bgPreview));
                break;
            case ProfileItemType.Banner when IsAnyCosmeticItemId(kind, id):
                ResourceLoadUtil.LoadProfileBanner(loader, id, true, (success, sprite) => Show(success, sprite, _bannerPreview), (success, material) =>
                {
                    if (_bannerPreview != null) _bannerPreview.Material = success ? material : null;
                });
                break;
            case ProfileItemType.Frame when IsAnyCosmeticItemId(kind, id):
                ResourceLoadUtil.LoadProfileQuorinFrame(loader, id, (success, sprite) => _framePreviewList.ForEach(image => Show(success, sprite, image)));
                break;
            case ProfileItemType.FrameBg:
                ResourceLoadUtil.LoadProfileQuorinFrameBg(loader, id is 0 or 1 ? 1 : id, (success, sprite) => _frameBgPreviewList.ForEach(image => Show(success, sprite, image)));
                break;
            case ProfileItemType.Badge:
                ShowBadge(loader, id, slot);
                break;
        }
    }

    /// <summary>What the preview shows for no setting: the kind's default, for name plates the first default of any variant, else the first row.</summary>
    private static int PreviewDefaultId(ProfileItemType kind)
    {
        if (kind != ProfileItemType.Banner) return GetDefaultCosmeticItemId(kind, ProfileItemBannerType.Default);
        List<ProfileBannerMaster> rows = [.. MasterDataManager.GetProfileBannerMasters()];
        return rows.Count == 0 ? 0 : (rows.FirstOrDefault(row => row.IsDefault != 0) ?? rows[0]).ProfileBannerId;
    }

    private void ShowBadge(AssetLoader loader, int id, BadgeNumber slot)
    {
        var index = (int)slot;
        if (index < 0 || index >= _badgePreviewList.Count) return;
        var image = _badgePreviewList[index];
        if (id < 1)
        {
            BadgeDefaultSetting(_parameter?.GetDefaultBadgeSprite?.Invoke(ProfileItemType.Badge, slot), slot);
            image.SceneObject.SetActive(true);
            return;
        }
        if (IsAnyCosmeticItemId(ProfileItemType.Badge, id)) ResourceLoadUtil.LoadProfileBadge(loader, id, (success, sprite) => Show(success, sprite, image));
    }

    /// <summary>The slot's empty picture; the image is drawn exactly when there is one.</summary>
    public void BadgeDefaultSetting(Sprite? sprite, BadgeNumber slot)
    {
        var index = (int)slot;
        if (index < 0 || index >= _badgePreviewList.Count) return;
        _badgePreviewList[index].Sprite = sprite;
        _badgePreviewList[index].Enabled = sprite != null;
    }

    private static void Show(bool success, Sprite? sprite, Image? image)
    {
        if (!success || image == null) return;
        image.Sprite = sprite;
        image.Enabled = sprite != null;
        image.SceneObject.SetActive(true);
    }

    protected override void OnDestroy()
    {
        _assetLoader?.Dispose();
        _assetLoader = null;
    }
}
