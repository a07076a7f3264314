using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// What the four reveal modals share: the parameter under their key, Next calling the opening back (the back
/// key too, so the opening never stalls), loading reported once, whether by the pictures or by a close.
/// </summary>
public abstract class NftBoxOpenRewardModalController : ModalPrefabController<NftBoxOpenRewardModal>, IRewardRevealModal
{
    public const string Jingle = "jingle_013";

    public enum Key
    {
        Init = 0,
    }

    private readonly CancellationTokenSource _life = new();
    private AssetLoader? _loader;

    protected RewardRevealParameter? Param { get; private set; }

    protected AssetLoader? Loader => _loader;

    public Enum InitKey => Key.Init;

    public bool IsLoadingCompleted { get; private set; }

    /// <summary>Whether the reveal played its jingle.</summary>
    public bool IsJinglePlayed { get; private set; }

    public override bool CloseOnOutsideTouch => false;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        SetupView();
    }

    protected override void ShowView()
    {
    }

    public void NextButton() => Param?.NextButtonCallback?.Invoke();

    /// <summary>The back key is the Next button here: closing the reveal alone would leave the opening waiting.</summary>
    public override void OnBackButton() => NextButton();

    /// <summary>Closes even while it is still opening: the opening has moved on, and a later close does nothing.</summary>
    public override void Close()
    {
        if (PrefabObj != null) VlSceneManager.CloseController(this, false);
        CompleteLoad();
    }

    protected override void OnDestroy()
    {
        _life.Cancel();
        _life.Dispose();
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        CompleteLoad();
    }

    private void LoadData() => Param = VlDataManager.GetData<RewardRevealParameter?>(Key.Init, null);

    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.NextButton, NextButton);

    /// <summary>A loader of the view's own in place of an earlier one, the kind's widgets prepared, then the reward drawn and the loop played.</summary>
    private void SetupView()
    {
        _loader?.Dispose();
        _loader = PrefabObj is { } owner ? new AssetLoader(owner) : null;
        if (PrefabScript is not { } view) return;
        PrepareView(view);
        if (Param is null) return;
        UpdateView(view);
        view.Animator?.PlayClip(NftBoxOpenRewardModal.LoopState);
    }

    /// <summary>The reward in the kind's widgets, the box's icon, and the wait for the pictures, which reports loading done.</summary>
    private void UpdateView(NftBoxOpenRewardModal view)
    {
        if (Param?.Reward is { } reward) UpdateView(view, reward);
        BoxIcon(view);
        _ = WaitLading(_life.Token);
    }

    /// <summary>What a kind prepares on its view before any reward is drawn.</summary>
    protected virtual void PrepareView(NftBoxOpenRewardModal view)
    {
    }

    protected abstract void UpdateView(NftBoxOpenRewardModal view, PrizeRewardModel reward);

    /// <summary>The passive list of a weapon or a charm over the view's rows, shown by name or by description.</summary>
    protected static UIPassiveByRarityController? Passives(NftBoxOpenRewardModal view, UIPassiveByRarityController.Kind kind)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (view.Passives is not { } rows) return null;
        var passives = new UIPassiveByRarityController(rows, kind);
        passives.Init();
        return passives;
    }

    /// <summary>The picture hidden until the piece's large image has come through the modal's loader.</summary>
    protected void ShowImage(NftBoxOpenRewardModal view, Action<AssetLoader, Action<Sprite>> load)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(load);
        if (view.RewardImage is not { } picture) return;
        picture.Enabled = false;
        if (_loader is null) return;
        load(_loader, sprite =>
        {
            if (picture.IsDestroyed) return;
            picture.Sprite = sprite;
            picture.Enabled = true;
        });
    }

    protected void PlayJingle()
    {
        IsJinglePlayed = true;
        SoundManager.Ins.PlaySe(Jingle);
    }

    protected void Background(NftBoxOpenRewardModal view, int id)
    {
        if (_loader is null) return;
        ResourceLoadUtil.LoadNftBoxBG(_loader, id, (ok, sprite) =>
        {
            if (ok && sprite is not null && view.BackGroundImage is { IsDestroyed: false } image) image.Sprite = sprite;
        });
    }

    /// <summary>The lines both kinds of equipment share: background, marks, jingle and the exhibition note.</summary>
    protected void ShowEquipment(NftBoxOpenRewardModal view, PrizeRewardModel reward, EquipModel equip)
    {
        var saleStatus = equip switch
        {
            WeaponModel weapon => weapon.NftSaleStatus,
            CharmModel charm => charm.NftSaleStatus,
            _ => 0,
        };
        Background(view, (int)equip.Rarity);
        view.NewIcon?.SetActive(true);
        view.NFTIcon?.SetActive(equip.NFT && saleStatus == 1);
        view.ExIcon?.SetActive(false);
        if (NftBoxOpenAnimModalController.GetNftBoxRarity(reward) != 0 && equip.Rarity != Rarity.Rare) PlayJingle();
        view.CanNotBeExhibitedObj?.SetActive(!equip.CanBeExhibited && equip.Rarity is Rarity.Rare or Rarity.Epic or Rarity.Legendary);
    }

    /// <summary>The opened box's icon, where the view has a place for it (the item's has none).</summary>
    private void BoxIcon(NftBoxOpenRewardModal view)
    {
        if (_loader is null || view.NftBoxIcon is null || Param?.TreasureChestModel is not { } box || MasterDataManager.GetTreasureChestMaster(box.TreasureChestId) is not { } master) return;
        ResourceLoadUtil.LoadTreasureChestIcon(_loader, master.ImageId, (ok, sprite) =>
        {
            if (ok && sprite is not null && view.NftBoxIcon is { IsDestroyed: false } image) image.Sprite = sprite;
        });
    }

    private async Task WaitLading(CancellationToken life)
    {
        try
        {
            await EngineTask.WaitWhile(() => _loader?.Loading ?? false, life);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        CompleteLoad();
    }

    private void CompleteLoad()
    {
        if (IsLoadingCompleted) return;
        IsLoadingCompleted = true;
        Param?.OnLoadingCompleted?.Invoke();
    }
}
