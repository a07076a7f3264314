using Quorin.Engine;
using Quorin.Engine.Animation;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The card reveal after a box was opened: it loads the pieces the presentation settings name, plays the
/// box, lets the player turn the reward cards one by one or all at once, shows every valuable reward in a
/// reveal modal of its kind behind a white-out, restores the music, closes itself and calls the opener back.
/// The rewards come with its parameter, already granted; it sends nothing.
/// </summary>
public sealed partial class NftBoxOpenAnimModalController : ModalPrefabController<NftBoxOpenAnimModal>
{
    public const string DefaultBgm = "bgm_002";
    public const float OpenAllSeconds = 2.0f;
    public const int OpenAllPauseMilliseconds = 250;

    /// <summary>The presentation order that plays the collaboration sequence.</summary>
    public const int CollaborationOrderType = 1;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public List<PrizeRewardModel> RewardList { get; init; } = [];

        public List<PrizeRewardModel>? BonusList { get; init; }

        public ProtoGachaEffectData GachaEffectData { get; init; } = new();

        public TreasureChestModel? TreasureChestModel { get; init; }

        public Action? StartCallBack { get; init; }

        public Action? EndCallBack { get; init; }
    }

    private readonly CancellationTokenSource _life = new();
    private readonly int WhiteOutHash = ViewAnimator.StringToHash(NftBoxOpenAnimModal.WhiteOutState);
    private readonly int AlphaInHash = ViewAnimator.StringToHash(NftBoxOpenAnimModal.AlphaInState);
    private readonly int OutHash = ViewAnimator.StringToHash(NftBoxOpenAnimModal.OutTrigger);
    private readonly int InHash = ViewAnimator.StringToHash(NftBoxOpenAnimModal.InTrigger);
    private Parameter? _param;
    private AssetLoader? _loader;
    private NftBoxOpen? _nftBoxOpen;
    private NftBoxReward? _nftBoxReward;
    private NftBoxSurprise? _nftBoxSurprise;
    private NftBoxChanceMode? _nftBoxChanceMode;
    private NftBoxChanceMode? _nftBoxChanceMode2;
    private bool _skipButtonClicked;
    private NftBoxOpenQuorinModalController? _nftBoxOpenQuorinModalController;
    private NftBoxOpenWeaponModalController? _nftBoxOpenWeaponModalController;
    private NftBoxOpenCharmModalController? _nftBoxOpenCharmModalController;
    private NftBoxOpenItemModalController? _nftBoxOpenItemModalController;
    private IRewardRevealModal? _openedReveal;
    private bool _cardAnimPlaying;
    private bool _isSurpriseAnimStarted;
    private bool _isSurpriseAnimCompleted;
    private bool _ended;
    private string _gachaBgm = DefaultBgm;

    public override string Name => NftBoxOpenAnimModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public NftBoxReward? RewardGrid => _nftBoxReward;

    public NftBoxOpen? BoxStage => _nftBoxOpen;

    public NftBoxSurprise? Surprise => _nftBoxSurprise;

    public NftBoxChanceMode? ChanceMode => _nftBoxChanceMode;

    public NftBoxChanceMode? ChanceMode2 => _nftBoxChanceMode2;

    /// <summary>The reveal modal open now; none between reveals.</summary>
    public IRewardRevealModal? OpenedReveal => _openedReveal;

    public string GachaBgm => _gachaBgm;

    public IReadOnlyList<PrizeRewardModel> RewardList => _param?.RewardList ?? [];

    public bool IsCardAnimPlaying => _cardAnimPlaying;

    /// <summary>Whether a tap has started the surprise.</summary>
    public bool IsSurpriseAnimStarted => _isSurpriseAnimStarted;

    /// <summary>Whether the surprise has played to its end, after which taps open cards.</summary>
    public bool IsSurpriseAnimCompleted => _isSurpriseAnimCompleted;

    /// <summary>
    /// The box rarity of a reward, the one class every step of an opening uses: 2 for a Genesis unit or
    /// equipment above Epic, 1 for an NFT unit or equipment of Rare or Epic, 0 for anything else.
    /// </summary>
    public static int GetNftBoxRarity(PrizeRewardModel reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        return reward.PrizeCategory switch
        {
            PrizeRewardModel.PrizeCategoryType.Charm => ByRarity((int)reward.GetCharmModel().Rarity),
            PrizeRewardModel.PrizeCategoryType.Weapon => ByRarity((int)reward.GetWeaponModel().Rarity),
            PrizeRewardModel.PrizeCategoryType.Quorin => reward.GetUnitModel() is var unit && unit.IsGenesis ? 2 : unit.NFT ? 1 : 0,
            _ => 0,
        };

        static int ByRarity(int rarity) => rarity > 4 ? 2 : rarity > 2 ? 1 : 0;
    }

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        SetupView();
    }

    protected override void ShowView()
    {
    }

    /// <summary>The back key neither closes nor moves the opening on.</summary>
    public override void OnBackButton()
    {
    }

    protected override void OnDestroy()
    {
        _life.Cancel();
        _life.Dispose();
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
    }

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.SkipButton, OnSkipButton);

    /// <summary>A loader of the view's own, the effect parameters the pieces take, and the opening started.</summary>
    private void SetupView()
    {
        _loader = new AssetLoader(PrefabObj!);
        var effect = _param?.GachaEffectData;
        int[] parameters = [effect?.GachaSequentialWinHopeNum ?? 0];
        _ = UpdateView(parameters, effect?.GachaEffectOrderType ?? 0, _life.Token);
    }

    private async Task UpdateView(int[] parameters, int orderType, CancellationToken life)
    {
        if (_param is not { } param || _loader is not { } loader || PrefabScript is not { } view) return;
        view.SkipButton?.SceneObject.SetActive(false);
        var effect = param.GachaEffectData;
        ResourceLoadUtil.LoadNftBoxOpen(loader, effect.GachaOpenDirectionId, (ok, template) =>
        {
            if (!ok || template is null || Instantiate<NftBoxOpen>(template, view) is not { } box) return;
            _nftBoxOpen = box;
            box.Initialize(parameters);
            if (param.TreasureChestModel is { } chest && MasterDataManager.GetTreasureChestMaster(chest.TreasureChestId) is { } master)
            {
                ResourceLoadUtil.LoadTreasureChestIcon(loader, master.ImageId, (loaded, sprite) =>
                {
                    if (loaded) box.SetBoxSprite(sprite);
                });
            }
        });
        ResourceLoadUtil.LoadNftBoxReward(loader, effect.GachaRewardListDirectionId, (ok, template) =>
        {
            if (!ok || template is null || Instantiate<NftBoxReward>(template, view) is not { } grid) return;
            _nftBoxReward = grid;
            grid.SetBonus(param.BonusList);
            grid.SetCard(loader, param.RewardList);
            grid.Initialize();
        });
        if (effect.GachaResultDirectionId != 0)
        {
            ResourceLoadUtil.LoadNftBoxSurprise(loader, effect.GachaResultDirectionId, (ok, template) =>
            {
                if (ok && template is not null) _nftBoxSurprise = Instantiate<NftBoxSurprise>(template, view);
            });
        }
        _gachaBgm = ChooseBgm(effect.GachaOverrideBgmId);
        if (effect.GachaChanceUpDirectionId != 0)
        {
            ResourceLoadUtil.LoadNftBoxChanceMode(loader, effect.GachaChanceUpDirectionId, (ok, template) =>
            {
                if (!ok || template is null || Instantiate<NftBoxChanceMode>(template, view) is not { } chance) return;
                _nftBoxChanceMode = chance;
                chance.Initialize(parameters);
                // The chance mode's own music comes before every other choice.
                if (chance.GachaBGM.Length > 0) _gachaBgm = chance.GachaBGM;
            });
        }
        if (effect.GachaChanceUpAddDirectionId != 0)
        {
            ResourceLoadUtil.LoadNftBoxChanceMode(loader, effect.GachaChanceUpAddDirectionId, (ok, template) =>
            {
                if (!ok || template is null || Instantiate<NftBoxChanceMode>(template, view) is not { } chance) return;
                _nftBoxChanceMode2 = chance;
                chance.Initialize(parameters);
            });
        }
        try
        {
            await EngineTask.WaitWhile(() => loader.Loading, life);
            await EngineTask.WaitWhile(() => SoundManager.Ins.IsSELoading, life);
            if (orderType == CollaborationOrderType) await PlayOpenAnimationForTaleronCollabo(param, life);
            else await PlayOpenAnimation(param, life);
        }
        catch (OperationCanceledException)
        {
            // The modal has gone.
        }
    }

    /// <summary>Skip fast-forwards the first chance mode, once per opening.</summary>
    private void OnSkipButton()
    {
        if (_nftBoxChanceMode is not { } chance || _skipButtonClicked || PrefabScript is not { } view) return;
        chance.SkipAnimation(view.SkipSecondsBeforeComplete);
        view.SkipButton?.SceneObject.SetActive(false);
        _skipButtonClicked = true;
    }

    private static T? Instantiate<T>(Template template, NftBoxOpenAnimModal view)
        where T : Component
    {
        var made = template.Instantiate();
        made.Transform.SetParent(view.AnimParent, false);
        made.SetActive(false);
        return made.GetComponent<T>();
    }

    /// <summary>The sequence's music: the override when set, the open CPU collaboration's, else the default.</summary>
    private static string ChooseBgm(string? overrideBgm)
    {
        if (!string.IsNullOrEmpty(overrideBgm)) return overrideBgm;
        return CollaboBgm() ?? DefaultBgm;
    }

    private static string? CollaboBgm() =>
        ArenaManager.Ins.ArenaCpuCollabo is { IsOpen: true, BgmName: { Length: > 0 } name } ? name : null;
}
