/*
 * Drives a button that offers two prices in one place and reports taps to its owner through
 * callbacks. Initialize reads the Parameter from VlDataManager, fills both buttons and creates the
 * inner switch. The inner switch calls SwitchCallback, which moves _switchNum to the other slot,
 * plays a clip and lets UpdateButtons show the result. Tap picks the callback from the slot and
 * its enabled flag, and does nothing while _isPlayingAnimation is set.
 */
using Quorin;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// A challenge button with two prices, the token one and the ticket one, one shown at a time; the inner
/// switch brings the other forward. The ticket price comes first when it is an item price. A tap runs
/// the challenge with the shown price, or its disabled action while the button is off; nothing happens
/// while the switch animates.
/// </summary>
public sealed class SwitchButtonForQuorinGenesisRarityupModalComponentController : ComponentPrefabController<SwitchButtonForQuorinGenesisRarityupModalComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ShopPrizeModel? CostData1 { get; init; }

        public ShopPrizeModel? CostData2 { get; init; }

        public Action? Open1Callback { get; init; }

        public Action? Open2Callback { get; init; }

        public Action? Open1DisableCallback { get; init; }

        public Action? Open2DisableCallback { get; init; }

        public bool OnOrangeSprite { get; init; }

        public AssetLoader? AssetLoader { get; init; }

        public string ButtonTextKey { get; init; } = "";
    }

    /// <summary>
    /// One flag per slot, changed by the owner through SetInteractable. Tap reads it to choose
    /// between the normal and the disabled callback.
    /// </summary>
    private readonly bool[] _enabled = [true, true];
    private readonly List<VlPkg.UISystem.IVlPrefabController> _children = [];
    private Parameter? _param;
    /// <summary>
    /// The inner switch's index for the price in slot 0: 0 if the token comes first, 1 if the
    /// ticket does.
    /// </summary>
    private int _startIndex;
    private int _switchNum;
    private bool _isPlayingAnimation;
    private bool _onGcoinCautionText;
    private CommonSwitchButtonComponentController? _switch;

    public override string Name => SwitchButtonForQuorinGenesisRarityupModalComponent.TemplateName;

    /// <summary>The index of the shown button.</summary>
    public int SwitchNum => _switchNum;

    public int StartIndex => _startIndex;

    public CommonSwitchButtonComponentController? Switch => _switch;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (_param is not { } param || PrefabScript is not { } view) return;
        // The inner switch counts token as 0 and ticket as 1, so an item price in the first slot
        // means it has to start at 1.
        _startIndex = param.CostData1?.PrizeCategoryId == (int)ShopPrizeModel.CategoryType.Item ? 1 : 0;
        for (var i = 0; i < view.OpenButtonList.Count; i++)
        {
            var button = view.OpenButtonList[i];
            var cost = GetCostData(i);
            if (button.ItemIcon is { } place)
            {
                VlDataManager.SetData(ItemIconComponentController.Key.Init, new ItemIconComponentController.Parameter { IsNumView = false });
                var icon = new ItemIconComponentController();
                CreateChild(place, icon);
                _children.Add(icon);
                ShopUtil.SetPriceIcon(icon, cost);
            }
            ShopUtil.SetPriceText(button.CostText, cost, isDrvCoinBaseMode: true);
            button.ButtonText?.SetTextByKey(param.ButtonTextKey);
            if (param.OnOrangeSprite && button.ButtonImage is { } image) image.Color = view.OrangeSprite;
            // A copy for each pass: the lambda would otherwise share i, which is 2 after the loop,
            // and a tap would read past the end of _enabled.
            var index = i;
            UIUtil.AddClickListenerForvlButton(button.Button, () => Tap(index));
        }
        if (view.SwitchButtonParent is { } parent)
        {
            // The inner switch needs its images by kind, not by slot. The token price is found by
            // its category and the ticket is whichever price remains.
            var token = param.CostData1?.PrizeCategoryId == (int)ShopPrizeModel.CategoryType.Token ? param.CostData1 : param.CostData2;
            var ticket = ReferenceEquals(token, param.CostData1) ? param.CostData2 : param.CostData1;
            VlDataManager.SetData(CommonSwitchButtonComponentController.Key.Init, new CommonSwitchButtonComponentController.Parameter
            {
                StartIndex = _startIndex,
                TokenImageId = token is null ? 0 : new FungibleTokenModel(token.PrizeValue, 0m, FungibleTokenModel.TokenType.EarnBonus).ImageId,
                ItemImageId = ticket is null ? 0 : new ItemModel(ticket.PrizeValue, 0).ImageId,
                AssetLoader = param.AssetLoader,
                ButtonCallback = SwitchCallback,
            });
            _switch = new CommonSwitchButtonComponentController();
            CreateChild(parent, _switch);
        }
        UpdateButtons();
    }

    /// <summary>
    /// Maps a slot to its price. The result is null before Initialize has read the parameter and
    /// for an index other than 0 or 1.
    /// </summary>
    public ShopPrizeModel? GetCostData(int index) => index switch
    {
        0 => _param?.CostData1,
        1 => _param?.CostData2,
        _ => null,
    };

    public void SetOpen1ButtoniInteractable(bool interactable) => SetInteractable(0, interactable);

    public void SetOpen2ButtoniInteractable(bool interactable) => SetInteractable(1, interactable);

    /// <summary>
    /// The modal places its cost pop-up here, because the plain button is inactive while a switch
    /// is used.
    /// </summary>
    public Transform? GetConfirmationViewPos() => PrefabScript?.ConfirmationViewPos;

    /// <summary>The inner switch moved to <paramref name="index"/>: the other price comes forward.</summary>
    public void SwitchCallback(int index)
    {
        if (_isPlayingAnimation || PrefabScript is not { } view) return;
        // Turns the inner switch's index into a slot. With the ticket first, _startIndex is 1, so
        // index 1 gives (1 + 1) % 2 = slot 0, the ticket, and index 0 gives slot 1, the token.
        // With the token first the index stays as it is.
        _switchNum = (index + _startIndex) % 2;
        view.GcoinCautionText?.SceneObject.SetActive(false);
        if (view.SwitchButtonAnimator is not { } animator)
        {
            UpdateButtons();
            return;
        }
        // Set before UpdateButtons so that the new button is already active when its clip plays,
        // while the G-coin caution stays hidden.
        _isPlayingAnimation = true;
        UpdateButtons();
        UIUtil.PlayOnComplete(animator, _switchNum == 0 ? "Open1" : "Open2", () =>
        {
            // Cleared before UpdateButtons, which shows the caution only when no animation is
            // running. The view is tested because it may be gone by the time the clip ends.
            _isPlayingAnimation = false;
            if (PrefabScript != null) UpdateButtons();
        });
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        foreach (var child in _children) DestroyChild(child);
        _children.Clear();
        // The inner switch is not in _children, so it is destroyed separately.
        if (_switch is not null) DestroyChild(_switch);
        _switch = null;
    }

    private void Tap(int index)
    {
        if (_isPlayingAnimation || _param is not { } param) return;
        // The wildcard stands for slot 1, as both cases of slot 0 are matched first. A callback
        // that was not given is simply skipped.
        var action = (index, _enabled[index]) switch
        {
            (0, true) => param.Open1Callback,
            (0, false) => param.Open1DisableCallback,
            (_, true) => param.Open2Callback,
            _ => param.Open2DisableCallback,
        };
        action?.Invoke();
    }

    /// <summary>
    /// Does not touch the button's own Interactable: a disabled slot still receives taps, and Tap
    /// sends them to the disabled callback. Only the face shows the state, at half alpha, with its
    /// colour kept.
    /// </summary>
    private void SetInteractable(int index, bool interactable)
    {
        _enabled[index] = interactable;
        if (PrefabScript?.OpenButtonList is { } buttons && index < buttons.Count && buttons[index].ButtonImage is { } image)
        {
            image.Color = image.Color.WithAlpha(interactable ? 1f : 0.5f);
        }
    }

    private void UpdateButtons()
    {
        if (PrefabScript is not { } view) return;
        // Exactly the slot in _switchNum is active, which matters because both buttons share one
        // place.
        for (var i = 0; i < view.OpenButtonList.Count; i++) view.OpenButtonList[i].Base?.SetActive(i == _switchNum);
        // True only if the shown price is a token and that token is DrvToken. An item price or a
        // missing price does not match, so the caution stays off.
        _onGcoinCautionText = GetCostData(_switchNum) is { PrizeCategoryId: (int)ShopPrizeModel.CategoryType.Token, PrizeValue: (int)Logic.BattleLogicDefine.FungibleTokenId.DrvToken };
        view.GcoinCautionText?.SceneObject.SetActive(!_isPlayingAnimation && _onGcoinCautionText);
    }
}
