using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>A passive skill's icon with its level, name and description.</summary>
public sealed class UIPassiveView : Behaviour
{
    private AssetLoader? _loader;

    public PassiveIcon? Icon { get; set; }

    public vlText? LevelText { get; set; }

    public vlText? PassiveName { get; set; }

    public vlText? PassiveDescription { get; set; }

    /// <summary>An absent passive or one without a positive id leaves the view as it is.</summary>
    public void SetPassive(PassiveParameter? passive, AssetLoader? loader = null)
    {
        if (passive is null || passive.PassiveId <= 0) return;
        SetPassive(MasterDataManager.GetPassiveMaster(passive.PassiveId), passive.Lv, loader);
    }

    /// <summary>Without a master row there is nothing to show: the icon hides and the labels empty.</summary>
    public void SetPassive(PassiveMaster? master, int level, AssetLoader? loader = null)
    {
        if (loader == null)
        {
            _loader?.Dispose();
            _loader = new AssetLoader(this);
            loader = _loader;
        }
        Icon?.Load(master, loader);
        LevelText?.SetText(master is null ? "" : level.ToString(CultureInfo.InvariantCulture));
        PassiveName?.SetText(master?.GetLocalizedName() ?? "");
        PassiveDescription?.SetText(master is null ? "" : MasterDataUtil.MakeDescription(master, level));
    }

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
    }
}
