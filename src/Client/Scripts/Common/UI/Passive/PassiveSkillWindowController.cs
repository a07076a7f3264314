/*
 * Fills a passive-skill window from the Parameter stored under Key.Init and runs its buttons.
 * Initialize reads the parameter, prepares the flash and then shows the parts that belong to the
 * ButtonMode. A re-roll tap goes through Reroll, which takes the static flag
 * ReRollPassiveSkillSelectModalController.selected, opens the cost pop-up as a child and calls
 * RerollAction after the confirmation. The flag is shared by the windows, so each way the pop-up
 * or this window can end must give it back. The flash methods are driven from outside and share
 * one tween field.
 */
using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.UI;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// One passive skill of a unit in the re-roll screens: title, icon, level, name and description, the
/// buttons of the mode (re-roll with tokens or a ticket, keep, take), their attention animations and a
/// white flash. A re-roll tap opens the cost pop-up; its confirmation runs the re-roll action.
/// </summary>
public sealed class PassiveSkillWindowController : UIMultiScrollItem<PassiveSkillWindow>
{
    /// <summary>
    /// Handed to the cost pop-up as the item to pay with when the re-roll is by ticket.
    /// </summary>
    public const int RerollTicketItemId = 9;

    public enum Key
    {
        Init = 0,
    }

    /// <summary>
    /// Decides which buttons UpdateView shows. Result has no case of its own there and leaves the
    /// window without buttons.
    /// </summary>
    public enum PassiveSkillButtonMode
    {
        ReRoll = 0,
        Keep = 1,
        Set = 2,
        Result = 3,
    }

    public sealed class Parameter
    {
        public PassiveSkillModel? PassiveSkillModel { get; init; }

        /// <summary>0, 1, 2: the first, second, third passive slot; any other value: a new passive.</summary>
        public int TitleNo { get; init; }

        public PassiveSkillButtonMode ButtonMode { get; init; }

        public Action? SelectSkillActionKeep { get; init; }

        public Action? SelectSkillActionSet { get; init; }

        public Action<RerollParam.UseTicketType>? RerollAction { get; init; }

        /// <summary>Token cost; -1 leaves the label as the template has it.</summary>
        public decimal Cost { get; init; } = -1;

        public int RerollTicletCost { get; init; } = -1;

        /// <summary>A tap on the flash; none: the flash takes no taps.</summary>
        public Action? EffectTapCallBack { get; init; }

        /// <summary>Delay of the attention animation in seconds; -0.1 or less: none.</summary>
        public float AnimationStartTime { get; init; } = -0.1f;

        /// <summary>
        /// Chooses between the Normal variant (true) and the Disable variant (false) of the token
        /// button; in the ReRoll mode one of them is shown either way.
        /// </summary>
        public bool isDispRerollButton { get; init; }

        /// <summary>
        /// The same choice for the ticket button; when false, a ticket re-roll also opens its
        /// pop-up with IsDisableButtonLock set.
        /// </summary>
        public bool isDispTicketRerollButton { get; init; }
    }

    /// <summary>
    /// Message keys in slot order, indexed by TitleNo.
    /// </summary>
    private static readonly string[] Titles = ["REROLL_PASSIVESKILLⅠ", "REROLL_PASSIVESKILLⅡ", "REROLL_PASSIVESKILLⅢ"];
    private const string NewTitle = "REROLL_PASSIVESKILL_NEW";

    private readonly Vector2 _offSetLevelUpConfirmationPos = new(9f, 22f);
    /// <summary>
    /// Running delays of the attention animations, kept so that OnDestroy can stop them.
    /// </summary>
    private readonly List<Tween> _attentions = [];
    private Parameter? _param;
    /// <summary>
    /// The latest fade of the flash, in or out; EffectStop, a tap on the flash and OnDestroy kill
    /// it.
    /// </summary>
    private Tween? effectTween;
    private LevelUpConfirmationComponentController? _costPopup;
    /// <summary>
    /// True while this window is the one that set the shared flag, so that its destruction does not
    /// release a flag held by another window.
    /// </summary>
    private bool _holdsBusyFlag;

    public override string Name => PassiveSkillWindow.TemplateName;

    public Parameter? Param => _param;

    /// <summary>The open cost pop-up of a re-roll.</summary>
    public LevelUpConfirmationComponentController? CostPopup => _costPopup;

    protected override void Initialize()
    {
        // Must come first: both following calls read _param.
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        RegisterButtons();
        UpdateView();
        // Puts the whole window on the layer of the object it hangs in; without a parent it keeps
        // its own.
        if (PrefabObj is { } window && window.Transform.Parent is { } holder) VlPkg.Util.VlUtil.RecursiveLayerChange(window, holder.SceneObject.Layer);
    }

    protected override void ShowView()
    {
    }

    public void HideButton()
    {
        foreach (var button in PrefabScript?.Buttons ?? []) button.SetActive(false);
    }

    /// <summary>
    /// Fades the flash to full white in half a second and then calls onComplete.
    /// </summary>
    public void Effect(Action? onComplete)
    {
        if (PrefabScript?.Effect is not { } flash) return;
        // From here the flash catches the taps, so they go to its tap action instead of the
        // buttons under it.
        flash.RaycastTarget = true;
        effectTween = flash.TweenAlpha(1f, 0.5f).OnComplete(() => onComplete?.Invoke());
    }

    public void EffectOff()
    {
        if (PrefabScript?.Effect is { } flash) effectTween = flash.TweenAlpha(0f, 0.2f);
    }

    public void EffectStop() => effectTween?.Kill();

    public void EffectAlpha(byte alpha)
    {
        // Maps 0 to 255 onto 0 to 1, so 128 gives about 0.5, and sets the colour back to white.
        if (PrefabScript?.Effect is { } flash) flash.Color = Color.White.WithAlpha(alpha / 255f);
    }

    /// <summary>The plate keeps its own colour, under the window's white texts; only its alpha changes.</summary>
    public void PlateAlpha(byte alpha)
    {
        if (PrefabScript?.Plate is { } plate) plate.Color = plate.Color.WithAlpha(alpha / 255f);
    }

    /// <summary>The shown buttons' attention animations after <paramref name="delay"/> seconds; they die with the window.</summary>
    public void SetAnimationStartTime(float delay)
    {
        // Call this after the buttons have been shown or hidden, since IsShown decides which ones
        // are animated. In the ReRoll mode both Normal buttons can take part; otherwise it is keep
        // or, failing that, take.
        if (PrefabScript is not { } view || _param is not { } param) return;
        List<PassiveSkillWindow.EnableButton> animated = [];
        if (param.ButtonMode == PassiveSkillButtonMode.ReRoll)
        {
            if (view.ReRollButton.IsShown) animated.Add(view.ReRollButton);
            if (view.RerollTicketButton.IsShown) animated.Add(view.RerollTicketButton);
        }
        else if (view.KeepButton.IsShown) animated.Add(view.KeepButton);
        else if (view.GetButton.IsShown) animated.Add(view.GetButton);
        foreach (var button in animated)
        {
            if (button.ReRollButtonAnimation is not { } animator) continue;
            // The tween serves as a timer: it moves a throwaway number from 0 to 1 over the delay,
            // and its end starts the clip. The variable is declared inside the loop, so each
            // button has its own.
            var wait = 0f;
            _attentions.Add(Tweens.To(() => wait, t => wait = t, 1f, delay).SetTarget(view).OnComplete(() =>
            {
                // The button may be gone by the time the delay ends.
                if (!animator.IsDestroyed) animator.PlayClip(PassiveSkillWindow.AttentionClip);
            }));
        }
    }

    /// <summary>A re-roll tap: the cost pop-up of the kind, unless one re-roll pop-up is open anywhere.</summary>
    public void Reroll(RerollParam.UseTicketType kind)
    {
        // The flag is static, so an open pop-up of another window stops this tap as well. The view
        // and parameter are checked before the flag is taken, so an early return never leaves it
        // set.
        if (ReRollPassiveSkillSelectModalController.selected || PrefabScript is not { } view || _param is not { } param) return;
        ReRollPassiveSkillSelectModalController.selected = true;
        _holdsBusyFlag = true;
        var byToken = kind == RerollParam.UseTicketType.Mrv;
        // The parameter is stored before the pop-up is created. By token it carries the token id
        // and Cost, with item and item cost 0; by ticket it carries item 9 and RerollTicletCost,
        // with token and token cost 0. The pivot is the Disable variant's rectangle for both
        // kinds, which works while that variant is hidden because it shares its place with the
        // Normal one.
        VlDataManager.SetData(LevelUpConfirmationComponentController.Key.Init, new LevelUpConfirmationComponentController.Parameter
        {
            Pivot = (byToken ? view.ReRollDisableButton : view.RerollTicketDisableButton).Rect,
            FungibleTokenId1 = byToken ? BattleLogicDefine.FungibleTokenId.UtToken : 0,
            TokenCost1 = byToken ? param.Cost : 0,
            ItemId1 = byToken ? 0 : RerollTicketItemId,
            Cost1 = byToken ? 0 : param.RerollTicletCost,
            IsDisableButtonLock = !byToken && !param.isDispTicketRerollButton,
            AnchorPosOffSet = new Vector3(_offSetLevelUpConfirmationPos, 0f),
            CloseCallback = RemoveCostPopup,
            ConfimButtonCallBack = () =>
            {
                // The pop-up goes and the flag is released before the action runs, so the action
                // starts with the flag free.
                RemoveCostPopup();
                param.RerollAction?.Invoke(kind);
            },
        });
        var popup = new LevelUpConfirmationComponentController();
        // Set before CreateChild, so the pop-up is already known here while it is being created.
        _costPopup = popup;
        CreateChild(PrefabObj?.Transform, popup);
        // The pop-up may also go by another road than its buttons: the flag it holds is then given back.
        if (popup.PrefabObj is { } shown) shown.Destroyed += () =>
        {
            // RemoveCostPopup clears the field, and a later tap may have put a new pop-up there. A
            // late event from the old one then stops here and does not release the new one's flag.
            if (!ReferenceEquals(_costPopup, popup)) return;
            _costPopup = null;
            if (_holdsBusyFlag) ReleaseBusyFlag();
        };
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        foreach (var attention in _attentions) attention.Kill();
        _attentions.Clear();
        effectTween?.Kill();
        // Without this, closing the window under an open pop-up would leave the static flag set
        // and block re-roll taps in other windows.
        if (_holdsBusyFlag) ReleaseBusyFlag();
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        // The flash starts without taps; Effect turns them on.
        if (view.Effect != null) view.Effect.RaycastTarget = false;
        if (_param?.EffectTapCallBack is not { } tap || view.EffectEventTrigger is not { } host) return;
        host.Tapped += () =>
        {
            // Stops the running fade first, so it no longer changes the alpha once the tap's
            // action has run.
            effectTween?.Kill();
            tap();
        };
    }

    private void UpdateView()
    {
        // Without a passive nothing is filled or wired, and the buttons stay hidden as the
        // template builds them.
        if (_param is not { PassiveSkillModel: { } passive } param || PrefabScript is not { } view) return;
        // TitleNo 1 takes the second title; 3 or -1 falls outside the range and takes the title of
        // a new passive.
        view.TitleText?.SetText(MessageKeyText.Get(param.TitleNo is >= 0 and < 3 ? Titles[param.TitleNo] : NewTitle));
        view.Icon?.Load(passive.Master);
        view.LvText?.SetText(MessageKeyText.Format("REROLL_LV_TEXT", passive.Level));
        view.SkillNameText?.SetText(passive.Name);
        view.DetailText?.SetText(passive.DetailText);
        // Each variant's condition is the opposite of its partner's, so the ReRoll mode shows
        // exactly one per pair and the other modes show none.
        var reroll = param.ButtonMode == PassiveSkillButtonMode.ReRoll;
        view.RerollGuidText?.SetActive(reroll);
        view.ReRollButton.SetActive(reroll && param.isDispRerollButton);
        view.ReRollDisableButton.SetActive(reroll && !param.isDispRerollButton);
        view.RerollTicketButton.SetActive(reroll && param.isDispTicketRerollButton);
        view.RerollTicketDisableButton.SetActive(reroll && !param.isDispTicketRerollButton);
        view.KeepButton.SetActive(param.ButtonMode == PassiveSkillButtonMode.Keep);
        view.EquipFlag?.SetActive(param.ButtonMode == PassiveSkillButtonMode.Keep);
        view.GetButton.SetActive(param.ButtonMode == PassiveSkillButtonMode.Set);
        switch (param.ButtonMode)
        {
            case PassiveSkillButtonMode.ReRoll:
                var token = param.isDispRerollButton ? view.ReRollButton : view.ReRollDisableButton;
                // A decimal prints with the digits it carries: 10.50 reads "10.50" and 10 reads
                // "10".
                if (param.Cost != -1) token.CostNumberText?.SetText(param.Cost.ToString(CultureInfo.InvariantCulture));
                var ticket = param.isDispTicketRerollButton ? view.RerollTicketButton : view.RerollTicketDisableButton;
                if (param.RerollTicletCost != -1) ticket.CostNumberText?.SetText(param.RerollTicletCost.ToString(CultureInfo.InvariantCulture));
                // Both variants get the listener, so a tap on the Disable button opens the cost
                // pop-up too.
                foreach (var button in new[] { view.ReRollButton, view.ReRollDisableButton }) UIUtil.AddClickListenerForvlButton(button.Button, () => Reroll(RerollParam.UseTicketType.Mrv));
                foreach (var button in new[] { view.RerollTicketButton, view.RerollTicketDisableButton })
                {
                    UIUtil.AddClickListenerForvlButton(button.Button, () => Reroll(RerollParam.UseTicketType.RerollTicket));
                }
                break;
            case PassiveSkillButtonMode.Keep:
                UIUtil.AddClickListenerForvlButton(view.KeepButton.Button, () => param.SelectSkillActionKeep?.Invoke());
                break;
            case PassiveSkillButtonMode.Set:
                UIUtil.AddClickListenerForvlButton(view.GetButton.Button, () => param.SelectSkillActionSet?.Invoke());
                break;
        }
        // Comes last because it asks which buttons are shown. The default of exactly -0.1 fails
        // the test, while 0 passes and asks for no delay.
        if (param.AnimationStartTime > -0.1f) SetAnimationStartTime(param.AnimationStartTime);
    }

    /// <summary>
    /// Serves both the close and the confirm callback. If destroying the pop-up raises its
    /// Destroyed event at once, the flag is released there and again here, which changes nothing;
    /// if the event comes later, the cleared field makes it do nothing.
    /// </summary>
    private void RemoveCostPopup()
    {
        if (_costPopup is not null) DestroyChild(_costPopup);
        _costPopup = null;
        ReleaseBusyFlag();
    }

    /// <summary>
    /// Clears the shared flag and this window's claim together, so that the two do not drift apart.
    /// </summary>
    private void ReleaseBusyFlag()
    {
        ReRollPassiveSkillSelectModalController.selected = false;
        _holdsBusyFlag = false;
    }
}
