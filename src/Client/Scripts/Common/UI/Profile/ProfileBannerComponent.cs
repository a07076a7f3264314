using System.Numerics;
using Quorin.Engine.Rendering;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.UI;

/// <summary>
/// A profile banner. Side banners face the middle: the right one is the left picture mirrored. A
/// banner with an effect is drawn with the effect's material once its picture has arrived.
/// </summary>
public sealed class ProfileBannerComponent : ProfileImageComponent
{
    private readonly AssetLoader _effectLoader = new();

    /// <summary>The effect the banner image is drawn with; none draws it plainly.</summary>
    public Material? EffectMaterial { get; private set; }

    public void Load(int profileBannerId, bool isLeftBanner)
    {
        _effectLoader.Dispose();
        if (MasterDataManager.GetProfileBannerMaster(profileBannerId) is not { } master)
        {
            LoadPicture(null);
            return;
        }
        var address = ResourceLoadUtil.Address.ProfileBanner(master.ImageId, master.ProfileItemBannerType, isLeftBanner, UserDataManager.Ins.Language.LanguageKey);
        LoadPicture(address, _ => OnBannerShown(master, isLeftBanner));
    }

    private void OnBannerShown(ProfileBannerMaster master, bool isLeftBanner)
    {
        if (master.ProfileItemBannerType is ProfileItemBannerType.LR or ProfileItemBannerType.LR_Langage && Icon != null)
        {
            var scale = Icon.Transform.LocalScale;
            Icon.Transform.LocalScale = new Vector3(isLeftBanner ? 1f : -1f, scale.Y, scale.Z);
        }
        if (master.EffectType == 0)
        {
            SetEffect(null);
            return;
        }
        _effectLoader.Load<Material>(ResourceLoadUtil.Address.ProfileBannerEffect(master.EffectType), (_, material) => SetEffect(material));
    }

    private void SetEffect(Material? material)
    {
        EffectMaterial = material;
        if (Icon != null) Icon.Material = material;
    }

    protected override void OnDestroy()
    {
        _effectLoader.Dispose();
        base.OnDestroy();
    }
}
