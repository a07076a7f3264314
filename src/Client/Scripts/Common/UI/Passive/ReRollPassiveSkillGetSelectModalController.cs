/*
 * Lets the player keep a slot's current passive or take a re-rolled candidate. Initialize builds
 * one window per entry and works out whether keeping needs a warning; the window buttons lead
 * through Keep or Take to ReRollPassiveSkillSet, which sends the choice. Its reply callback
 * returns to the re-roll screen for entry 0, or plays the take and opens the result for a
 * candidate. One entry index addresses the models, the view's holders, the canvas groups and
 * _prefabList, so all four must stay in the same order.
 */
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;
using VlPkg.UISystem;
using Mode = Velloran.Quorin.UISystem.PassiveSkillWindowController.PassiveSkillButtonMode;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The choice after a re-roll: the slot's current passive to keep or one of the two candidates to take.
/// Keeping warns first while a candidate is at the top level or the same passive higher; the choice is
/// sent, then a kept passive returns to the re-roll screen and a taken one plays its take and shows the result.
/// </summary>
public sealed class ReRollPassiveSkillGetSelectModalController : ModalPrefabController<ReRollPassiveSkillGetSelectModal>
{
    /// <summary>
    /// A candidate at exactly this level makes Keep ask for confirmation first.
    /// </summary>
    public const int passiveMaxLv = 10;
    private const float WhiteFadeSeconds = 0.2f;
    private const float OthersFadeSeconds = 0.5f;

    /// <summary>
    /// Message keys by slot index 0 to 2; Initialize uses a general heading for an index outside
    /// that range, such as the default -1.
    /// </summary>
    private static readonly string[] Headings = ["REROLL_PASSIVESKILLⅠ", "REROLL_PASSIVESKILLⅡ", "REROLL_PASSIVESKILLⅢ"];

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? UnitModel { get; set; }

        /// <summary>Entry 0 the slot's current passive, entries 1 and 2 the candidates.</summary>
        public List<PassiveSkillModel?> PassiveSkillModels { get; set; } = [null, null, null];

        public int Index { get; set; } = -1;

        /// <summary>The opener's close action, handed on to the re-roll screen this flow reopens.</summary>
        public Action? CloseCallback { get; set; }
    }

    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private readonly List<PassiveSkillWindowController> _prefabList = [];
    private Parameter? _param;
    private UnitModel? _unitModel;
    private bool selected;
    /// <summary>
    /// Set when a candidate is at passiveMaxLv; it also decides which warning text Keep shows.
    /// </summary>
    private bool passiveLv;
    /// <summary>
    /// Set when a candidate has the current passive's id at a higher level.
    /// </summary>
    private bool heigherPassive;

    public override string Name => ReRollPassiveSkillGetSelectModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public IReadOnlyList<PassiveSkillWindowController> Windows => _prefabList;

    public bool IsConnecting => _apiConnect.IsBusy;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _unitModel = _param?.UnitModel;
        if (PrefabScript is not { } view || _param is not { } param) return;
        view.white?.SceneObject.SetActive(false);
        selected = false;
        view.MessageText?.SetText(MessageKeyText.Get(param.Index is >= 0 and < 3 ? Headings[param.Index] : "REROLL_PASSIVESKILL_NEW"));
        // Earlier windows are removed first, so that positions in _prefabList keep matching the
        // entry indexes.
        foreach (var window in _prefabList) DestroyChild(window);
        _prefabList.Clear();
        var entries = param.PassiveSkillModels;
        // Stops at the shorter of the two lists, so extra models without a holder are not shown.
        for (var i = 0; i < entries.Count && i < view.PassiveSkillWindow.Count; i++)
        {
            // The lambdas below need a copy made in each pass: a for loop has one shared i, and by
            // the time a button is pressed it would hold the final value, 3 for three entries.
            var entry = i;
            // Entry 0 is compared with all candidates at once. With current passive 7 at level 3,
            // a candidate 7 at level 5 sets the flag, while 8 at level 5 or 7 at level 3 does not.
            // Null entries never match.
            if (i == 0) heigherPassive = entries.Skip(1).Any(e => e is not null && entries[0] is { } current && e.PassiveId == current.PassiveId && e.Level > current.Level);
            else if (entries[i]?.Level == passiveMaxLv) passiveLv = true;
            // The same key is overwritten for each window, so it must be set right before that
            // window's CreateChild. The start times come to 0, 0.2 and 0.4, which staggers the
            // three windows.
            VlDataManager.SetData(PassiveSkillWindowController.Key.Init, new PassiveSkillWindowController.Parameter
            {
                PassiveSkillModel = entries[i],
                TitleNo = i == 0 ? param.Index : -1,
                ButtonMode = i == 0 ? Mode.Keep : Mode.Set,
                SelectSkillActionKeep = () => Keep(entry),
                SelectSkillActionSet = () => Take(entry),
                EffectTapCallBack = () => OpenReRollPassiveSkillGetModal(entry),
                AnimationStartTime = 0.2f * i,
            });
            var window = new PassiveSkillWindowController();
            CreateChild(view.PassiveSkillWindow[i], window);
            _prefabList.Add(window);
        }
        VlDataManager.RemoveData(PassiveSkillWindowController.Key.Init);
    }

    protected override void ShowView()
    {
    }

    /// <summary>The warning dialog's action: the current passive is kept.</summary>
    public void isValid() => ReRollPassiveSkillSet(0);

    /// <summary>Sends the choice of entry <paramref name="entry"/>; the current passive is sent at level 0.</summary>
    public void ReRollPassiveSkillSet(int entry)
    {
        // Presses made while a request is running are ignored, so one choice is not sent twice.
        if (_apiConnect.IsBusy || _unitModel is not { } unit || _param is not { } param) return;
        var models = param.PassiveSkillModels;
        // An entry that is past the end of the list or null sends nothing.
        if (entry >= models.Count || models[entry] is not { } chosen) return;
        // With current passive 7 and candidate 12 at level 4, taking the candidate sends change 7,
        // confirm 12, level 4; keeping sends change 7, confirm 7, level 0. A null current passive
        // is sent as id 0.
        _apiConnect.AccessApi(UnitUpdateRequestGroup.Request, UnitUpdateRequestGroup.CreatePassiveRerollConfirmParameter(unit, new RerollParam
        {
            ChangePassiveId = models[0]?.PassiveId ?? 0,
            ConfirmPassiveId = chosen.PassiveId,
            ConfirmPassiveLevel = entry > 0 ? chosen.Level : 0,
            UseTicket = 0,
        }), _ =>
        {
            // The screen moves on only from this reply callback, so until then the windows and
            // their buttons stay as they are.
            if (entry > 0) ReRollPassiveSkillGet(entry);
            else CallbackReRollPassiveSkillSelectModal();
        }, null);
    }

    /// <summary>The take: every window's buttons go, the taken one flashes, the screen whitens and the result opens; a tap on the flash skips to it.</summary>
    public void ReRollPassiveSkillGet(int entry)
    {
        if (PrefabScript is not { } view) return;
        foreach (var window in _prefabList) window.HideButton();
        for (var i = 0; i < view.canvasGroups.Count; i++)
        {
            // The view is the tween's target, which lets OnDestroy stop these fades together with
            // the white one.
            if (i != entry) view.canvasGroups[i].TweenAlpha(0f, OthersFadeSeconds).SetTarget(view);
        }
        if (entry >= _prefabList.Count) return;
        // The white fade waits for the chosen window's effect to call back, and the result opens
        // when that fade completes. Without a white image the result opens directly.
        _prefabList[entry].Effect(() =>
        {
            if (view.white is not { } white)
            {
                OpenReRollPassiveSkillGetModal(entry);
                return;
            }
            white.SceneObject.SetActive(true);
            // Starts clear because the image was built inactive with no alpha of its own set; the
            // tween then raises it to opaque, the colour the result screen begins with.
            white.Color = Color.White.WithAlpha(0f);
            white.TweenAlpha(1f, WhiteFadeSeconds).SetTarget(view).OnComplete(() => OpenReRollPassiveSkillGetModal(entry));
        });
    }

    /// <summary>Hands over to the result display of entry <paramref name="entry"/>.</summary>
    public void OpenReRollPassiveSkillGetModal(int entry)
    {
        if (_param is not { } param || entry >= param.PassiveSkillModels.Count) return;
        // The parameter must be stored before OpenModal, since the result controller reads it in
        // its Initialize. The unit is looked up again by id rather than passed on from _unitModel.
        VlDataManager.SetData(ReRollPassiveSkillGetModalController.Key.Init, new ReRollPassiveSkillGetModalController.Parameter
        {
            UnitModel = _unitModel is { } unit ? UserDataManager.Ins.GetUnitFromUniqueId(unit.NftUnitId) : null,
            PassiveSkillModel = param.PassiveSkillModels[entry],
            CloseCallback = param.CloseCallback,
            Index = param.Index,
        });
        VlSceneManager.CloseController(this, true);
        VlSceneManager.OpenModal(new ReRollPassiveSkillGetModalController(), null);
    }

    /// <summary>Back to the re-roll screen, the candidates dropped.</summary>
    public void CallbackReRollPassiveSkillSelectModal()
    {
        UserDataManager.Ins.PassiveSkillList.List.Clear();
        VlDataManager.SetData(ReRollPassiveSkillSelectModalController.Key.Init, new ReRollPassiveSkillSelectModalController.Parameter
        {
            UnitModel = _unitModel is { } unit ? UserDataManager.Ins.GetUnitFromUniqueId(unit.NftUnitId) : null,
            CloseCallback = _param?.CloseCallback,
        });
        FadeOut();
        VlSceneManager.OpenModal(new ReRollPassiveSkillSelectModalController(), null);
    }

    public void FadeOut() => EndStateModal.Close(this, PrefabScript?.ModalAnimator);

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        foreach (var window in _prefabList) DestroyChild(window);
        _prefabList.Clear();
        // Stops fades still running on the view, so they do not go on working on objects that are
        // being destroyed.
        if (PrefabScript is { } view) Tweens.Kill(view);
    }

    private void Keep(int entry)
    {
        // Either flag is enough to ask. When both are set the top-level text wins, for example
        // with one candidate at level 10 and the other a higher level of the current passive.
        if (passiveLv || heigherPassive)
        {
            VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
            {
                Type = MessageModalController.ModalType.Question,
                TitleKey = "HELP_13",
                MessageKey = passiveLv ? "REROLL_WARNING_TEXT" : "REROLL_HEIGHER_TEXT",
                LeftBtnText = vlText.GetTextByKey("COMMON_BUTTON_CANCEL") ?? "",
                RightBtnText = vlText.GetTextByKey("COMMON_BUTTON_OK") ?? "",
                CallBackOK = isValid,
            });
            VlSceneManager.OpenModal(new MessageModalController(), null);
            return;
        }
        // With nothing to warn about, keeping takes the same path as taking, with entry 0.
        Take(entry);
    }

    private void Take(int entry)
    {
        // Blocks re-entry only while the call below is running; presses during the request itself
        // are stopped by the busy check in ReRollPassiveSkillSet.
        if (selected) return;
        selected = true;
        ReRollPassiveSkillSet(entry);
        selected = false;
    }
}
