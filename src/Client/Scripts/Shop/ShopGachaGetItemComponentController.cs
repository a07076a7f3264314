/*
 * Fills one cell of a draw's result from the reward stored under Key.Init, which the list's
 * controller sets again just before it creates each cell. Initialize reads that reward, makes an
 * asset loader bound to the cell's object, and Draw picks a path by category. Weapons and charms
 * share Equipment, where the picture arrives later through a callback, while a unit gets a child
 * icon-button in the picture's place. The loader lives until OnDestroy disposes it.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// One reward of the gacha result list: a weapon's or a charm's picture fading in once it has loaded, with its
/// name and rarity mark, or a unit's icon-button with the amount, enlarged in the picture's place.
/// </summary>
public sealed class ShopGachaGetItemComponentController : ComponentPrefabController<ShopGachaGetItemComponent>
{
    public const float FadeSeconds = 0.2f;

    private readonly Vector3 _quorinIconScale = new(1.3f, 1.3f, 0f);
    private Parameter? _param;
    private AssetLoader? loader;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public PrizeRewardModel? Reward { get; init; }
    }

    public override string Name => ShopGachaGetItemComponent.TemplateName;

    /// <summary>The unit's icon-button, for a unit reward.</summary>
    public UnitButtonComponentController? UnitButton { get; private set; }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        // A repeated Initialize would otherwise drop the earlier loader without disposing it.
        loader?.Dispose();
        loader = PrefabObj is { } view ? new AssetLoader(view) : null;
        if (_param?.Reward is { } reward && PrefabScript is { } cell) Draw(cell, reward);
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        loader?.Dispose();
        loader = null;
    }

    private void Draw(ShopGachaGetItemComponent view, PrizeRewardModel reward)
    {
        switch (reward.PrizeCategory)
        {
            case PrizeRewardModel.PrizeCategoryType.Weapon:
                var weapon = reward.GetWeaponModel();
                // The load is passed as a delegate so that Equipment can prepare the view first
                // and treat both kinds alike.
                Equipment(view, weapon.Name, weapon.Rarity, done => weapon.LoadWeaponImage(loader!, done));
                break;
            case PrizeRewardModel.PrizeCategoryType.Charm:
                var charm = reward.GetCharmModel();
                Equipment(view, charm.Name, charm.Rarity, done => charm.LoadCharmImage(loader!, done));
                break;
            case PrizeRewardModel.PrizeCategoryType.Quorin:
                Unit(view, reward);
                break;
        }
    }

    private void Equipment(ShopGachaGetItemComponent view, string? name, Rarity rarity, Action<Action<Sprite>> load)
    {
        // Alpha and picture are reset before the load starts, so a callback that runs at once is
        // not undone by them.
        if (view.thisCanvas is { } fade) fade.Alpha = 0f;
        if (view.ItemIconImage is { } image) image.Enabled = false;
        if (loader is not null)
        {
            load(sprite =>
            {
                // The load may finish after the cell is gone, so the view is checked again here
                // rather than trusted from the call.
                if (view.IsDestroyed || view.ItemIconImage is not { } shown) return;
                shown.Sprite = sprite;
                shown.Enabled = true;
                view.thisCanvas?.TweenAlpha(1f, FadeSeconds).SetTarget(view);
            });
        }
        view.ItemNameText?.SetText(name ?? "");
        // The rarity's number is the index of its mark: rarity 3 shows icons[3] and hides the
        // others from 1 up. Index 0 is left as it is.
        for (var i = 1; i < view.icons.Length; i++) view.icons[i].SetActive(i == (int)rarity);
    }

    private void Unit(ShopGachaGetItemComponent view, PrizeRewardModel reward)
    {
        view.SetActiveRarityIcons(false);
        // Without a picture no button is created, even if the view has a QuorinIconRoot, and
        // UnitButton keeps its value.
        if (view.ItemIconImage is not { } place) return;
        place.Enabled = false;
        place.Transform.LocalScale = _quorinIconScale;
        // Stored before CreateChild, the same hand-over this cell uses for its own parameter.
        VlDataManager.SetData(UnitButtonComponentController.Key.Init, new UnitButtonComponentController.Parameter
        {
            UnitModel = reward.GetUnitModel(),
            IsButtonOff = true,
            IsNumOff = false,
            ItemNum = reward.PrizeNum,
        });
        UnitButton = new UnitButtonComponentController { IconFormat = UnitButtonComponentController.QuorinIconFormat.Shop };
        CreateChild(view.QuorinIconRoot ?? place.Transform, UnitButton);
        UnitButton.SetNFTIconScale(_quorinIconScale.X, _quorinIconScale.Y, _quorinIconScale.Z);
    }
}
