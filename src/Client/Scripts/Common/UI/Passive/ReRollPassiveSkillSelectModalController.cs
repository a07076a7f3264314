/*
 * Drives the passive re-roll modal from the unit in its Parameter. Initialize reads that
 * parameter, hooks up the buttons and calls UpdateView, which rebuilds the passive windows and the
 * reset button's state. A window's RerollAction leads to ReRoll, which sends the re-roll,
 * refreshes the home data, opens the choice modal and closes this one. The reset goes from
 * ReRollReset through the confirmation to SendReset, which puts the refreshed unit into the
 * parameter and redraws. Parameters for other modals and windows travel through VlDataManager, so
 * SetData has to come before the call that opens or creates the reader.
 */
using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Logic;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The passive re-roll of a unit: a passive-skill window per passive with its token and ticket re-roll
/// buttons, the re-roll count and its reset, and the list of possible passives. A re-roll hands over to
/// the choice of the candidates. Its flag lets one re-roll cost pop-up or reset confirmation be open at
/// a time, program-wide.
/// </summary>
public sealed partial class ReRollPassiveSkillSelectModalController : ModalPrefabController<ReRollPassiveSkillSelectModal>
{
    public const int reRollMaxCount = 999;
    public const int TICKET_USE_NUM = 1;
    public const float CountPopScale = 1.5f;
    public const float CountPopSeconds = 0.2f;
    public const float CountBackSeconds = 1f;
    private const float StateFadeSeconds = 0.5f;

#pragma warning disable CA2211 // The flag is shared by every re-roll screen by design.
    private static readonly Ambient<bool> SelectedSlot = new();

    /// <summary>
    /// ReRollReset returns while this is true, so a path that sets it must also see it cleared: the
    /// shortage branch, the confirmation's close callback, a finished reset and UpdateView do so.
    /// </summary>
    public static bool selected
    {
        get => SelectedSlot.Value;
        set => SelectedSlot.Value = value;
    }
#pragma warning restore CA2211

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? UnitModel { get; set; }

        /// <summary>Runs whenever the modal closes, also when it hands over to the choice.</summary>
        public Action? CloseCallback { get; set; }
    }

    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private readonly List<PassiveSkillWindowController> _prefabList = [];
    // Handed to the reset confirmation, which does not read it.
    private readonly decimal cost = decimal.Zero;
    private Parameter? _param;
    /// <summary>
    /// The unit drawn last, taken from the parameter by UpdateView; re-roll, reset and passive list
    /// act on it.
    /// </summary>
    private UnitModel? _unitModel;

    public override string Name => ReRollPassiveSkillSelectModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public Parameter? Param => _param;

    public IReadOnlyList<PassiveSkillWindowController> Windows => _prefabList;

    public bool IsConnecting => _apiConnect.IsBusy;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is { } view)
        {
            UIUtil.AddClickListenerForvlButton(view.ResetButton.Button, ReRollReset);
            UIUtil.AddClickListenerForvlButton(view.CancelButton, Close);
            UIUtil.AddClickListenerForvlButton(view.InfoButton, ShowInfo);
        }
        UpdateView(false);
    }

    protected override void ShowView()
    {
    }

    /// <summary>Redraws from the parameter's unit; after a completed reset the count pops and the reset button fades into its zero state.</summary>
    public void UpdateView(bool reset)
    {
        _unitModel = _param?.UnitModel;
        // Windows and flag are cleared ahead of the null check, so a call without a unit leaves no
        // old windows behind.
        DestroyWindows();
        selected = false;
        if (PrefabScript is not { } view || _unitModel is not { } unit) return;
        // Truncated as in ReRollReset, so the state shown and the shortage check use the same
        // whole price: 100.9 counts as 100, and holding 100 is enough.
        var price = decimal.Truncate(unit.RerollResetCost);
        var held = UserDataManager.Ins.GetTokenAllTypeCount((int)unit.RerollResetCostType);
        var count = RerollCount(unit);
        var states = view.ResetButton;
        if (!reset)
        {
            // FadeToZero leaves the normal state's alpha at 0, so a plain redraw restores full
            // alpha before it switches the states.
            foreach (var group in new[] { states.NomalImage, states.ShortageImage, states.ZeroImage })
            {
                if (group != null) group.Alpha = 1f;
            }
            // The three conditions exclude each other: a count of 0 wins whatever is held;
            // otherwise, at a price of 100, holding 99 shows Shortage and holding 100 shows
            // Normal.
            states.Zero?.SetActive(count == 0);
            states.Shortage?.SetActive(count != 0 && held < price);
            states.Nomal?.SetActive(count != 0 && held >= price);
            SetCount(count);
        }
        else
        {
            if (count == 0 && states.Zero?.ActiveSelf == false) FadeToZero(view);
            PopCount(view, count);
        }
        ShowPassives(view, unit);
    }

    /// <summary>Shows the count, held to the largest shown in the over-maximum colour with its mark.</summary>
    public void SetCount(int count)
    {
        if (PrefabScript is not { ReRollNumberText: { } text } view) return;
        // A count of 999 stays white without the mark; 1000 reads 999 in the mark's colour with
        // the mark on.
        var over = count > reRollMaxCount;
        text.SetText((over ? reRollMaxCount : count).ToString(CultureInfo.InvariantCulture));
        text.Label.Color = over && view.ReRollNumberPlus != null ? view.ReRollNumberPlus.Label.Color : Color.White;
        view.ReRollNumberPlus?.SceneObject.SetActive(over);
    }

    /// <summary>The re-roll of the slot paid the way the player confirmed; with two candidates drawn the choice opens.</summary>
    public void ReRoll(int slot, RerollParam.UseTicketType kind)
    {
        if (_apiConnect.IsBusy || _unitModel is not { } unit) return;
        var passives = unit.PassiveSkillModels;
        if (slot >= passives.Length) return;
        // Taken before the request, because the choice offers the passive held before the re-roll
        // beside the two candidates.
        var current = passives[slot];
        var id = unit.NftUnitId;
        _apiConnect.AccessApi(UnitUpdateRequestGroup.Request, UnitUpdateRequestGroup.CreateRerollParameter(unit, new RerollParam
        {
            ChangePassiveId = current.PassiveId,
            UseTicket = (int)kind,
        }), _ =>
        {
            // The candidates are read from the user data once the re-roll has answered; with fewer
            // than two the modal stays open and no choice appears.
            var candidates = UserDataManager.Ins.GetPassiveSkillList().ToList();
            if (candidates.Count < 2) return;
            _apiConnect.AccessApi(HomeRequestGroup.Request, new HomeRequestGroup.Parameter(), _ =>
            {
                // The unit is looked up again by id to pick up the refreshed data. In the list of
                // passives, index 0 is the current one and 1 and 2 are the candidates.
                VlDataManager.SetData(ReRollPassiveSkillGetSelectModalController.Key.Init, new ReRollPassiveSkillGetSelectModalController.Parameter
                {
                    UnitModel = UserDataManager.Ins.GetUnitFromUniqueId(id),
                    Index = slot,
                    PassiveSkillModels = [current, candidates[0], candidates[1]],
                    CloseCallback = _param?.CloseCallback,
                });
                VlSceneManager.OpenModal(new ReRollPassiveSkillGetSelectModalController(), null);
                Close();
            }, null);
        }, null);
    }

    /// <summary>The reset of the count: the shop's shortage dialog when the price is not held, else the confirmation.</summary>
    public void ReRollReset()
    {
        if (selected || _unitModel is not { } unit || PrefabScript is not { } view) return;
        // Set before anything opens, so a second tap returns at the check above; the shortage
        // branch frees it at once, the confirmation when it closes.
        selected = true;
        var price = decimal.Truncate(unit.RerollResetCost);
        if (price > UserDataManager.Ins.GetTokenAllTypeCount((int)unit.RerollResetCostType))
        {
            ShopUtil.OpenModalIfTokenShortage(unit.RerollResetCostType, price, null, null, false);
            selected = false;
            return;
        }
        VlDataManager.SetData(ReRollResetConfirmationModalController.Key.Init, new ReRollResetConfirmationModalController.Parameter
        {
            UnitModel = unit,
            ReRollCost = cost,
            ResetCost = price,
            reRollMaxCount = reRollMaxCount,
            MaxColor = view.ReRollNumberPlus?.Label.Color ?? Color.White,
            ConfimButtonCallBack = () => SendReset(unit.NftUnitId),
            CloseCallBack = () => selected = false,
        });
        VlSceneManager.OpenModal(new ReRollResetConfirmationModalController(), null);
    }

    public void ShowInfo()
    {
        VlDataManager.SetData(ReRollPassiveSkillListModalController.Key.Init, new ReRollPassiveSkillListModalController.Parameter { UnitModel = _unitModel });
        VlSceneManager.OpenModal(new ReRollPassiveSkillListModalController(), null);
    }

    /// <summary>Runs the opener's close action every time, then plays "end" and closes.</summary>
    public override void Close()
    {
        _param?.CloseCallback?.Invoke();
        EndStateModal.Close(this, PrefabScript?.ModalAnimator);
    }

    /// <summary>The count the unit's re-rolls have reached: that of its first passive.</summary>
    public static int RerollCount(UnitModel unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        // No passives, or a null first entry, gives 0, which UpdateView shows as the zero state.
        return unit.PassiveSkills is { Length: > 0 } passives ? passives[0]?.RerollCount ?? 0 : 0;
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        DestroyWindows();
        // The fades and the count's pop have the view as their target, so this one call stops them
        // before a completion could touch a destroyed view.
        if (PrefabScript is { } view) Tweens.Kill(view);
    }

    /// <summary>
    /// Sends the reset, then the home request, and looks up the unit by id only in the second
    /// reply, so the redraw uses refreshed data. The unit is written into the parameter because
    /// UpdateView reads it from there; when the lookup finds none, the old unit stays.
    /// </summary>
    private void SendReset(long id)
    {
        if (_unitModel is not { } unit) return;
        _apiConnect.AccessApi(UnitUpdateRequestGroup.Request, UnitUpdateRequestGroup.CreateResetRerollCountParameter(unit), _ =>
            _apiConnect.AccessApi(HomeRequestGroup.Request, new HomeRequestGroup.Parameter(), _ =>
            {
                PopTextComponentController.Open("REROLL_RESET_COMPLETE_TEXT");
                if (_param is not null) _param.UnitModel = UserDataManager.Ins.GetUnitFromUniqueId(id) ?? _param.UnitModel;
                selected = false;
                UpdateView(true);
            }, null), null);
    }

    private void ShowPassives(ReRollPassiveSkillSelectModal view, UnitModel unit)
    {
        var tickets = UserDataManager.Ins.GetItem(PassiveSkillWindowController.RerollTicketItemId)?.Num ?? 0;
        var passives = unit.PassiveSkillModels;
        // Stops at the shorter of the two lists, so a passive without a holder in the view gets no
        // window.
        for (var i = 0; i < passives.Length && i < view.PassiveSkillWindow.Count; i++)
        {
            // The callback needs its own copy: the loop variable is shared by all passes, so with
            // two passives both windows would call ReRoll with 2, which its range check ignores.
            var slot = i;
            var entry = unit.GetRerollCostTokenData(i);
            var amount = entry?.Num ?? 0m;
            // One key serves all windows, so a window has to be created before the next pass
            // overwrites the data; the last entry is removed after the loop.
            VlDataManager.SetData(PassiveSkillWindowController.Key.Init, new PassiveSkillWindowController.Parameter
            {
                PassiveSkillModel = passives[i],
                TitleNo = i,
                ButtonMode = PassiveSkillWindowController.PassiveSkillButtonMode.ReRoll,
                Cost = amount,
                RerollTicletCost = TICKET_USE_NUM,
                RerollAction = kind => ReRoll(slot, kind),
                AnimationStartTime = 0.2f * i,
                isDispTicketRerollButton = tickets >= TICKET_USE_NUM,
                isDispRerollButton = amount <= UserDataManager.Ins.GetTokenAllTypeCount(entry?.TokenId ?? 0),
            });
            var window = new PassiveSkillWindowController();
            CreateChild(view.PassiveSkillWindow[i], window);
            _prefabList.Add(window);
        }
        VlDataManager.RemoveData(PassiveSkillWindowController.Key.Init);
    }

    private void DestroyWindows()
    {
        foreach (var window in _prefabList) DestroyChild(window);
        _prefabList.Clear();
    }

    private void FadeToZero(ReRollPassiveSkillSelectModal view)
    {
        var states = view.ResetButton;
        // Taps are cut off during the fade; the listener comes back when the zero state has fully
        // faded in.
        if (states.Button != null) states.Button.Clicked.RemoveAllListeners();
        if (states.Nomal?.ActiveSelf == true && states.NomalImage is { } nomal)
        {
            nomal.TweenAlpha(0f, StateFadeSeconds).SetTarget(view).OnComplete(() => states.Nomal.SetActive(false));
        }
        if (states.ZeroImage is not { } zero) return;
        zero.Alpha = 0f;
        states.Zero?.SetActive(true);
        zero.TweenAlpha(1f, StateFadeSeconds).SetTarget(view).OnComplete(() => UIUtil.AddClickListenerForvlButton(states.Button, ReRollReset));
    }

    /// <summary>
    /// The old number stays while the label grows to 1.5 in 0.2 s; the new one is set at the peak,
    /// and the label then bounces back to 1 over 1 s.
    /// </summary>
    private void PopCount(ReRollPassiveSkillSelectModal view, int count)
    {
        if (view.ReRollNumberText?.Transform is not { } label) return;
        label.TweenScale(CountPopScale, CountPopSeconds).SetEase(Ease.InQuad).SetTarget(view).OnComplete(() =>
        {
            SetCount(count);
            label.TweenScale(1f, CountBackSeconds).SetEase(Ease.OutBounce).SetTarget(view);
        });
    }
}
