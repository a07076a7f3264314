/*
 * Draws a column's free and paid prize and handles their taps. Initialize reads the Parameter
 * stored under Key.Init, hooks up the buttons and draws; later redraws go through UpdateView and
 * leave the pictures alone. A tap either claims the prize or opens its detail, and levels bought
 * there lead back here to claim everything at once. Both claims run in the same order: claim
 * request, status refresh, reward playback. The parameter, the asset loader and the map of child
 * buttons are the state these steps share.
 */
using System.Globalization;
using System.Numerics;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using Category = Velloran.Quorin.PrizeRewardModel.PrizeCategoryType;

namespace Velloran.Quorin;

/// <summary>
/// A column's two prize buttons. A reached, unreceived prize is claimed on a tap; any other opens
/// the prize's detail, which offers the missing levels for UT tokens while the prize lies ahead.
/// </summary>
public sealed class BattlePassButtonAreaComponentController : ComponentPrefabController<BattlePassButtonAreaComponent>
{
    public const int UtTokenId = 2;

    public enum Key
    {
        Init = 0,
    }

    /// <summary>
    /// The members can only be set at creation, so a change of state arrives as a whole new
    /// instance through UpdateView(Parameter).
    /// </summary>
    public sealed record Parameter
    {
        public Vector3 CreateLocalPosition { get; init; }

        public BattlePassPrizeModel? FreePrizeModel { get; init; }

        public BattlePassPrizeModel? PayPrizeModel { get; init; }

        public BattlePassSeasonModel? BattlePassSeasonModel { get; init; }

        public bool IsPurchasedPass { get; init; }

        public Action? ReceivedCallback { get; init; }

        public Action? AllReceivedCallback { get; init; }

        public Action<bool>? SetUIBlockCallback { get; init; }

        public bool IsEX { get; init; }
    }

    /// <summary>
    /// Also handed to the detail modal with the level offer, so claims made here and the modal
    /// share one handler.
    /// </summary>
    private readonly APiConnectComponent _apiHandler = new(isRetry: true);
    // A unit's or a card's own button, one for each of the two prize buttons.
    private readonly Dictionary<BattlePassButtonAreaComponent.RewardButtonBase, IVlPrefabController> _controller = [];
    /// <summary>
    /// Stays null when nothing was stored under Key.Init; the level and points below then read as 0
    /// and taps do nothing.
    /// </summary>
    private Parameter? _param;
    private AssetLoader? _loader;

    public override string Name => BattlePassButtonAreaComponent.TemplateName;

    public Parameter? Param => _param;

    private int NowLv => _param?.BattlePassSeasonModel?.PassLevel ?? 0;

    private int NowBp => _param?.BattlePassSeasonModel?.Bp ?? 0;

    /// <summary>
    /// The levels of the laps already passed. Adding it to a prize's PassLevel, which counts within
    /// one lap, makes it comparable with the shown level.
    /// </summary>
    private static int Offset => BattlePassManager.Ins.GetLevelLapsOffset;

    /// <summary>A free prize is claimable once the shown level reaches it (no lap offset).</summary>
    public static bool IsFreeClaimable(BattlePassPrizeModel prize, int nowLv) => !prize.IsReceived && nowLv >= prize.PassLevel;

    /// <summary>A paid prize needs its track's pass and the shown level past its level and the laps before.</summary>
    public static bool IsPayClaimable(BattlePassPrizeModel prize, int nowLv, int offset, bool purchased) =>
        purchased && !prize.IsReceived && nowLv >= prize.PassLevel + offset;

    /// <summary>The levels to buy for a prize still ahead; 0 (no offer) for an unbought pass's prize or one reached.</summary>
    public static int Shortage(BattlePassPrizeModel prize, int nowLv, int offset, bool purchased)
    {
        // With PassLevel 5, an offset of 30 and a shown level of 32 the shortage is 5 + 30 - 32 =
        // 3. At shown level 35 it is 0, which is below 1, so nothing is offered. The purchase
        // check applies to prizes of type Pay only.
        ArgumentNullException.ThrowIfNull(prize);
        var shortage = prize.PassLevel + offset - nowLv;
        return (prize.PrizeType == BattlePassRequestGroup.PrizeType.Pay && !purchased) || shortage < 1 ? 0 : shortage;
    }

    protected override void Initialize()
    {
        // The parameter has to be loaded first, since CreateView takes both the position and the
        // prizes from it.
        LoadData();
        RegisterButtons();
        CreateView();
    }

    public void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    /// <summary>
    /// Belongs to the one-time setup and not to the redraws, so that a redraw does not add the
    /// listeners again.
    /// </summary>
    public void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.FreeRewardButton.Button, FreeRewardButton);
        UIUtil.AddClickListenerForvlButton(view.PassRewardButton.Button, PassRewardButton);
    }

    public void CreateView()
    {
        if (_param is not null) BattlePassColumn.Place(PrefabObj, _param.CreateLocalPosition);
        UpdateView(true);
    }

    /// <summary>
    /// A null parameter keeps the current one and only redraws. Pictures and amounts are not
    /// rebuilt on this path, so a new parameter has to carry the same prizes and may differ in
    /// level, purchase or received state.
    /// </summary>
    public void UpdateView(Parameter? param)
    {
        if (param is not null) _param = param;
        UpdateView(false);
    }

    /// <summary>
    /// With isCreate the loader and the pictures are set up anew; without it only the marks, lines
    /// and animation follow the current parameter.
    /// </summary>
    public void UpdateView(bool isCreate)
    {
        if (PrefabScript is not { } view) return;
        if (isCreate)
        {
            // A repeated create pass drops the previous loader before making its own, so that only
            // one is held at a time.
            _loader?.Dispose();
            _loader = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
            // CreateIcon only ever switches a picture on, so all three have to be hidden first;
            // otherwise a picture of another category could remain visible beneath the new one.
            foreach (var button in new[] { view.FreeRewardButton, view.PassRewardButton })
            {
                button.ItemIcon?.SceneObject.SetActive(false);
                button.EquipIcon?.SceneObject.SetActive(false);
                button.TreasureChestIcon?.SceneObject.SetActive(false);
            }
        }
        if (_param is null) return;
        view.FreeAreaLine?.SetActive(!_param.IsEX);
        view.PayAreaLine?.SetActive(true);
        Draw(view.FreeRewardButton, _param.FreePrizeModel, prize => IsFreeClaimable(prize, NowLv), effect: false, isCreate);
        // Only the paid prize depends on the pass and the lap offset. The lambda reads them while
        // Draw runs, so the result matches the current parameter.
        Draw(view.PassRewardButton, _param.PayPrizeModel, prize => IsPayClaimable(prize, NowLv, Offset, _param.IsPurchasedPass), effect: true, isCreate);
    }

    /// <summary>
    /// A missing prize hides the whole button and leaves its other parts untouched. Both claimable
    /// rules exclude received prizes, so the tap mark and the check mark are never on together.
    /// </summary>
    private void Draw(BattlePassButtonAreaComponent.RewardButtonBase button, BattlePassPrizeModel? prize, Func<BattlePassPrizeModel, bool> claimable, bool effect, bool isCreate)
    {
        button.Base?.SetActive(prize is not null);
        if (prize is null) return;
        var canClaim = claimable(prize);
        button.PossessionLimitObj?.SetActive(false);
        button.TapObj?.SetActive(canClaim);
        button.ItemEffect?.SetActive(effect);
        button.CheckIconImage?.SetActive(prize.IsReceived);
        if (isCreate) CreateIcon(button, prize);
        // Time 0 restarts the state on each redraw, so a prize that has just been claimed drops
        // from the pulse to the idle state at once.
        button.ItemIconAnimator?.PlayInFixedTime(canClaim ? BattlePassButtonAreaComponent.GetState : BattlePassButtonAreaComponent.IdleState, 0, 0f);
    }

    /// <summary>
    /// Turns off the glows only. The next UpdateView switches the paid one on again if that button
    /// has a prize.
    /// </summary>
    public void CloseView()
    {
        if (PrefabScript is not { } view) return;
        view.FreeRewardButton.ItemEffect?.SetActive(false);
        view.PassRewardButton.ItemEffect?.SetActive(false);
    }

    /// <summary>The prize's picture by its category; a category without one leaves the button empty but for its amount.</summary>
    public void CreateIcon(BattlePassButtonAreaComponent.RewardButtonBase button, BattlePassPrizeModel prize)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(prize);
        // This method is public and can be called before a create pass has made the loader, so it
        // makes one when needed.
        _loader ??= PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
        switch ((Category)prize.PrizeCategoryId)
        {
            case Category.Quorin:
                // The button made earlier for this prize is destroyed first, so creating the icon
                // again replaces it and does not stack a second one on the root.
                DestroyIcon(button);
                _controller[button] = BattlePassPrizeIcons.Unit(prize.PrizeValue, frameVisible: true, CreateChild, button.QuorinOrSkillCardRoot);
                break;
            case Category.Weapon:
                // The model is made from the prize's id alone, as it only serves to find the
                // picture.
                ShowEquip(button, new WeaponModel(new ProtoUserNftWeaponData { WeaponId = prize.PrizeValue }));
                break;
            case Category.Charm:
                ShowEquip(button, new CharmModel(new ProtoUserNftCharmData { CharmId = prize.PrizeValue }));
                break;
            case Category.SkillCard:
                DestroyIcon(button);
                // The card needs the root as its parent. Without one no card is made, but the
                // amount below is still written.
                if (button.QuorinOrSkillCardRoot is { } root)
                {
                    var card = ShopCellIcons.NewCard(new SkillCardModel(prize.PrizeValue, 1), root, null);
                    CreateChild(root, card);
                    _controller[button] = card;
                }
                break;
            case Category.Item:
                ShowItem(button)?.Load(new ItemModel(prize.PrizeValue, prize.PrizeNum));
                break;
            case Category.TreasureChest:
                button.TreasureChestIcon?.SceneObject.SetActive(true);
                button.TreasureChestIcon?.Load(prize.PrizeValue);
                break;
            case Category.Token:
                ShowItem(button)?.Load(new FungibleTokenModel(prize.PrizeValue, prize.PrizeNum, FungibleTokenModel.TokenType.EarnBonus));
                break;
            case Category.ProfileItem:
                // For a cosmetic, PrizeValue holds the kind of profile item and ExValue its id.
                ShowItem(button)?.LoadProfileItem((BattleLogicDefine.ProfileItemType)prize.PrizeValue, prize.ExValue);
                break;
        }
        CreateNumText(button, prize);
    }

    private void ShowEquip(BattlePassButtonAreaComponent.RewardButtonBase button, EquipModel equip)
    {
        // Needs the loader, which CreateIcon makes sure of before it gets here.
        if (button.EquipIcon is not { } image || _loader is null) return;
        image.SceneObject.SetActive(true);
        EquipModelUtil.LocaIcon(equip, _loader, image);
    }

    private static ItemIcon? ShowItem(BattlePassButtonAreaComponent.RewardButtonBase button)
    {
        button.ItemIcon?.SceneObject.SetActive(true);
        return button.ItemIcon;
    }

    private void DestroyIcon(BattlePassButtonAreaComponent.RewardButtonBase button)
    {
        // The map entry goes together with the child, so the map does not keep a destroyed button.
        // A button without an entry is left as it is.
        if (_controller.Remove(button, out var old)) DestroyChild(old);
    }

    /// <summary>The amount: tokens always, other prizes only from 2.</summary>
    public static void CreateNumText(BattlePassButtonAreaComponent.RewardButtonBase button, BattlePassPrizeModel prize)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.ItemNumberText?.SetText(NumText(prize));
    }

    public static string NumText(BattlePassPrizeModel prize)
    {
        ArgumentNullException.ThrowIfNull(prize);
        // An item with PrizeNum 1 gives no text, while a token with 1 still shows its amount. An
        // amount of 1200 goes into the format as "1,200" whatever the device's culture.
        if (prize.PrizeCategoryId != (int)Category.Token && prize.PrizeNum < 2) return "";
        return vlText.GetTextByKeyFormat("COMMON_ITEM_NUM_FORMAT", prize.PrizeNum.ToString("N0", CultureInfo.InvariantCulture)) ?? "";
    }

    /// <summary>
    /// Applies the same claimable rule as the drawing, but at the moment of the tap, so the outcome
    /// follows the current parameter even if the button was drawn earlier.
    /// </summary>
    public void FreeRewardButton()
    {
        if (_param?.FreePrizeModel is not { } prize) return;
        if (IsFreeClaimable(prize, NowLv)) Claim(prize, BattlePassRequestGroup.PrizeType.Free, isEx: false);
        else if (PrefabScript is { } view) OpenDetail(view.FreeRewardButton, prize);
    }

    public void PassRewardButton()
    {
        if (_param?.PayPrizeModel is not { } prize) return;
        // The season decides by the prize's level whether the claim is for the EX pass. The
        // fallback to false never reaches a request, since Claim stops without a season.
        var isEx = _param.BattlePassSeasonModel?.IsExLevel(prize.PassLevel) ?? false;
        if (IsPayClaimable(prize, NowLv, Offset, _param.IsPurchasedPass)) Claim(prize, BattlePassRequestGroup.PrizeType.Pay, isEx);
        else if (PrefabScript is { } view) OpenDetail(view.PassRewardButton, prize);
    }

    private void Claim(BattlePassPrizeModel prize, BattlePassRequestGroup.PrizeType type, bool isEx)
    {
        if (_param?.BattlePassSeasonModel is not { } season) return;
        // Fixed before the request, so the playback gets the level at the time of the tap even if
        // the parameter changes while the answers are pending.
        var nowLv = NowLv;
        // Has to be created before the request is sent, so that the playback receives data from
        // before the claim.
        var before = new BeforeUserDatas();
        // The callbacks are nested to keep the order: the status is refreshed after the claim
        // succeeds, and the reward list is read and played only after the refresh succeeds. No
        // failure callback is passed.
        _apiHandler.AccessApi(BattlePassRequestGroup.Request, new BattlePassRequestGroup.Parameter
        {
            RequestBf = (int)(BattlePassRequest.RequestFlg.GetBattlePass | BattlePassRequest.RequestFlg.Recieve),
            SeasonId = unchecked((int)season.SeasonId),
            Level = prize.PassLevel,
            PrizeType = type,
            IsAllRecieve = false,
            IsExPass = isEx,
        }, _ => RefreshStatus(() => BattlePassUtil.PlayReceiveReward(before, true, nowLv, prize.PassLevel,
            BattlePassManager.Ins.GetReceivePrizeRewardList(), _param.ReceivedCallback, _param.AllReceivedCallback)), null);
    }

    /// <summary>
    /// Runs the given step only when the status request succeeds; after a failure the reward
    /// playback does not start.
    /// </summary>
    private void RefreshStatus(Action onSuccess) =>
        _apiHandler.AccessApi(UserStatusRequestGroup.Request, new UserStatusRequestGroup.Parameter { RequestBf = 1 }, _ => onSuccess(), null);

    /// <summary>The prize's detail modal, with the level offer when its level lies ahead.</summary>
    public void OpenDetail(BattlePassButtonAreaComponent.RewardButtonBase button, BattlePassPrizeModel prize)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(prize);
        if (_param?.BattlePassSeasonModel is not { } season) return;
        var shortage = Shortage(prize, NowLv, Offset, _param.IsPurchasedPass);
        // The cost is counted in levels within the lap, so the offset is taken off the shown
        // level. With level 32, offset 30 and PassLevel 5 it covers 2 to 5, the same three levels
        // as the shortage. No shortage means 0 tokens, and the season is not asked.
        var tokens = shortage == 0 ? 0 : season.GetUseLevelUpTokenNum(NowLv - Offset, prize.PassLevel, NowBp);
        var isEx = season.IsExLevel(prize.PassLevel);
        var need = new FungibleTokenModel(UtTokenId, tokens, FungibleTokenModel.TokenType.EarnBonus);
        var levelup = new BattlePassLevelupParameter
        {
            SeasonId = unchecked((int)season.SeasonId),
            SeasonModelCache = season,
            NowLevel = NowLv,
            ShortageLevel = shortage,
            NeedToken = need,
            LevelupCallback = () => AfterLevelPurchase(prize, need, isEx),
            ApiHandler = _apiHandler,
        };
        // A cosmetic's widget on the button is loaded afresh as its detail opens.
        if ((Category)prize.PrizeCategoryId == Category.ProfileItem) ShowItem(button)?.LoadProfileItem((BattleLogicDefine.ProfileItemType)prize.PrizeValue, prize.ExValue);
        BattlePassDetails.Open(prize, levelup);
    }

    /// <summary>
    /// Runs once levels have been bought in the detail modal. The UI stays blocked through the
    /// level-up effect and the claim, and both outcomes of the claim request lift the block.
    /// </summary>
    private void AfterLevelPurchase(BattlePassPrizeModel prize, FungibleTokenModel need, bool isEx)
    {
        _param?.SetUIBlockCallback?.Invoke(true);
        var manager = BattlePassManager.Ins;
        if (manager.GetOpenBattlePassSeasonModel(BattlePassSeasonModel.PassTypeCategory.Normal) is { } open && manager.IsPlayBattlePassLevelupEffect(open.SeasonId))
        {
            // Marked as done before the modal opens, so that the check above does not start the
            // same effect twice. The claim waits for the modal's callback.
            manager.DoneBattlePassLevelupEffect(open.SeasonId);
            BattlePassHomeLevelUpModalController.Open(open.PassLevel, open.IsPurchasedPass, () => ClaimEverything(prize, need, isEx));
            return;
        }
        ClaimEverything(prize, need, isEx);
    }

    private void ClaimEverything(BattlePassPrizeModel prize, FungibleTokenModel need, bool isEx)
    {
        if (_param?.BattlePassSeasonModel is not { } season) return;
        var before = new BeforeUserDatas();
        // The tokens were spent before this snapshot was made, so their amount is entered
        // separately.
        before.SetUsedToken(need);
        // IsAllRecieve asks for all prizes, so no single level or prize type is sent, unlike in
        // Claim.
        _apiHandler.AccessApi(BattlePassRequestGroup.Request, new BattlePassRequestGroup.Parameter
        {
            RequestBf = (int)(BattlePassRequest.RequestFlg.GetBattlePass | BattlePassRequest.RequestFlg.Recieve),
            SeasonId = unchecked((int)season.SeasonId),
            IsAllRecieve = true,
            IsExPass = isEx,
        }, _ =>
        {
            _param.SetUIBlockCallback?.Invoke(false);
            var received = BattlePassManager.Ins.GetReceivePrizeRewardList();
            // Here the level is read when the refresh answers, not beforehand as in Claim, because
            // the purchase is meant to have raised it.
            RefreshStatus(() => BattlePassUtil.PlayReceiveReward(before, false, NowLv, prize.PassLevel, received, _param.ReceivedCallback, _param.AllReceivedCallback));
        }, _ => _param.SetUIBlockCallback?.Invoke(false));
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        // This controller owns the loader. It is null if no create pass ever ran.
        _loader?.Dispose();
    }
}
