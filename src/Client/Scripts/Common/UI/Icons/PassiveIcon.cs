using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;

namespace Quorin.UI;

/// <summary>The picture of a passive skill, with the mark that it may not be used in the current championship.</summary>
public sealed class PassiveIcon : LoadedIcon
{
    public SceneObject? NgUseRoot { get; set; }

    public UIGlayScale? Grayscale { get; set; }

    /// <summary>Loads through the caller's loader when one is given, else through the icon's own.</summary>
    public void Load(PassiveMaster? master, AssetLoader? loader = null)
    {
        if (master?.IconName is not { } iconName)
        {
            if (Icon != null) Icon.Enabled = false;
            return;
        }
        LoadThrough(ResourceLoadUtil.Address.Passive(iconName), loader);
    }

    public void LoadByRandomMode(AssetLoader? loader = null) => LoadThrough(ResourceLoadUtil.Address.PassiveByRandomMode, loader);

    /// <summary>Shows or hides the not-usable mark; the picture turns grey with it.</summary>
    public void SetChampionshipNgUse(bool on)
    {
        NgUseRoot?.SetActive(on);
        SetGrayScale(on);
    }

    public void SetGrayScale(bool on)
    {
        if (Grayscale != null) Grayscale.SetGrayScale(on);
    }

    private void LoadThrough(string address, AssetLoader? loader)
    {
        if (loader == null)
        {
            LoadCycle(address);
            return;
        }
        if (Icon != null) Icon.Enabled = false;
        loader.Load<Sprite>(address, LoadedPassiveIcon);
    }

    /// <summary>The result of a load through a caller's loader: the picture shows when it arrived and the image still exists.</summary>
    public void LoadedPassiveIcon(bool success, Sprite? sprite) => ShowLoaded(success, sprite);
}
