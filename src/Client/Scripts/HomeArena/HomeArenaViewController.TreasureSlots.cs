using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// The chest row above the battle area: a slot per chest the player holds and one for each free place of
// the stock. A tap opens the chest's modal; in the tutorial that opens its chest for free, home's data is
// fetched anew, and the header then presents what it held.
public sealed partial class HomeArenaViewController
{
    /// <summary>The chest modal's tutorial step in which the chest opens for free.</summary>
    public const int TutorialChestStep = 2;

    /// <summary>As many slots as this show side by side; more scroll.</summary>
    public const int VisibleTreasureSlots = 4;

    private readonly List<TreasureButtonComponentController> _treasureButtons = [];
    private TreasureUnlockConfirmationModalController? _treasureModal;

    public event Action? OnClickTreasureSlot;

    public event Action? OnClickTreasureOpenButton;

    public IReadOnlyList<TreasureButtonComponentController> TreasureButtons => _treasureButtons;

    /// <summary>The button of the open chest modal that opens its chest in the tutorial; none while no modal is open.</summary>
    public vlButton? TreasureOpenButton => _treasureModal?.PrefabScript?.ItemOpenButton;

    /// <summary>Where the tutorial's guide goes: over the chest's modal while the home view has one open, else over home.</summary>
    public Transform? TutorialGuideParent => (_treasureModal?.PrefabObj is { } modal && modal != null ? modal : PrefabObj)?.Transform;

    /// <summary>Builds the row afresh from the player's chests and stock.</summary>
    public void UpdateTreasureButtons()
    {
        foreach (var old in _treasureButtons) DestroyChild(old);
        _treasureButtons.Clear();
        if (PrefabScript?.TreasureButtonList is not { Content: { } row } list) return;
        var store = UserDataManager.Ins;
        var chests = store.GetTreasureChestList();
        var stock = store.GetTreasureChestStockNum(out _);
        var slots = Math.Max(stock, chests.Count);
        for (var i = 0; i < slots; i++)
        {
            var chest = i < chests.Count ? chests[i] : null;
            VlDataManager.SetData(TreasureButtonComponentController.Key.Init, new TreasureButtonComponentController.Parameter
            {
                TreasureChestModel = chest,
                TreasureButtonCallback = chest is null ? null : () => OnTreasureButton(chest),
                TimerUnlockCallback = UpdateTreasureButtons,
                IsTreasureChestStock = true,
            });
            var button = new TreasureButtonComponentController();
            CreateChild(row, button);
            _treasureButtons.Add(button);
        }
        BattlePassLook.LayStrip(list, slots <= VisibleTreasureSlots, slots * (TreasureButtonComponent.Width + HomeArenaViewTemplate.TreasureSlotGap));
    }

    /// <summary>The chest's modal opens first, so that the tutorial's step for its open button shows over it.</summary>
    private void OnTreasureButton(TreasureChestModel chest)
    {
        VlDataManager.SetData(TreasureUnlockConfirmationModalController.Key.Init, new TreasureUnlockConfirmationModalController.Parameter
        {
            TreasureChestModel = chest,
            tutorial = _tutorial ? TutorialChestStep : -1,
            OkButtonCallback = reward => OnTreasureModalDone(chest, reward),
        });
        var modal = new TreasureUnlockConfirmationModalController();
        _treasureModal = modal;
        VlSceneManager.OpenModal(modal, null);
        OnClickTreasureSlot?.Invoke();
    }

    /// <summary>The modal has unlocked or opened the chest; in the tutorial the chest is presented once home's data is fresh.</summary>
    private void OnTreasureModalDone(TreasureChestModel chest, RewardParameter? reward)
    {
        _treasureModal = null;
        if (_tutorial) RefreshAfterTutorialChest(chest);
        else ShowOpenedChest(reward);
    }

    /// <summary>The row and the headers redraw, and the gold the chest gave flies from the row into the wallet.</summary>
    private void ShowOpenedChest(RewardParameter? reward)
    {
        if (PrefabScript is not { } view) return;
        UpdateTreasureButtons();
        UpdateView();
        if (reward is { AddValue: > 0 })
        {
            _rewardParam = new RewardParameter { Type = reward.Type, Source = RewardParameter.RewardSource.Treasure, AddValue = reward.AddValue, From = view.TreasureButtonList?.Transform };
            ShowRewardEffect();
        }
        OnClickTreasureOpenButton?.Invoke();
    }

    /// <summary>
    /// The tutorial's opening answer carries the chests alone, not the holdings it changed: home's data is fetched
    /// anew, so that the wallet holds the gold the chest gave and the gold flies in, and then the chest is presented
    /// with the rewards its opening answered (the home answer's chest part would replace them).
    /// </summary>
    private void RefreshAfterTutorialChest(TreasureChestModel chest)
    {
        List<PrizeRewardModel> rewards = [.. UserDataManager.Ins.GetPrizeRewardList().Select(PrizeRewardModel.ToCopy)];
        var gold = UserDataManager.Ins.GetGold();
        _apiConnect?.AccessApi(HomeRequestGroup.Request, new HomeRequestGroup.Parameter(),
            _ => Present(RewardParameter.MakeGold(UserDataManager.Ins.GetGold() - gold)), _ => Present(null));

        void Present(RewardParameter? reward)
        {
            ShowOpenedChest(reward);
            _ = PresentTutorialChestAsync(chest, rewards);
        }
    }

    /// <summary>
    /// The header presents the tutorial's chest and what it held; its opening is complete when the presentation
    /// has folded away and the player has read the tutorial's words on it, which the chest's end would cut short.
    /// </summary>
    private async Task PresentTutorialChestAsync(TreasureChestModel chest, List<PrizeRewardModel> rewards)
    {
        if (_headerRightComponentController?.PrefabScript?.HomeTreasureOpenUI is { } presentation)
        {
            _headerRightComponentController.PlayTreasureAnimation(chest, rewards, this);
            await EngineTask.WaitWhile(() => presentation != null && presentation.SceneObject.ActiveSelf);
        }
        await EngineTask.WaitWhile(() => _homeTutorial != null && _homeTutorial.IsBeforeTreasureOpenedStep);
        if (PrefabObj != null) OnTreasureOpenComplete?.Invoke();
    }
}
