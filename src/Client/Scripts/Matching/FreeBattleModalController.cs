/*
 * Connects the view built by FreeBattleModal to the callbacks of whoever opens the window. The
 * opener stores a Parameter under Key.Init before opening; Initialize reads it and attaches the
 * handlers, and ShowView fills the texts and picks the plain or championship strips. Recruiting
 * and joining only invoke callbacks and do not close the window here. OnDestroy removes the stored
 * Parameter and reports a close that went through Close.
 */
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The championship's recruit-or-join window. Join is offered once the id fills the field's limit,
/// and passes the id on as typed; closing runs <see cref="Parameter.OnClosed"/>.
/// </summary>
public sealed class FreeBattleModalController : ModalPrefabController<FreeBattleModal>
{
    private Parameter? _param;
    /// <summary>
    /// Tells a close through Close from a removal by the caller; OnDestroy reads it to decide
    /// whether OnClosed runs.
    /// </summary>
    private bool _isClosedByPlayer;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>The championship's title.</summary>
        public string Title { get; init; } = "";

        public Action? OnRecruitButtonClicked { get; init; }

        public Action<string>? OnJoinButtonClicked { get; init; }

        public Action? OnClosed { get; init; }

        /// <summary>
        /// Selects the championship strips, which show Title; without it Title is not displayed.
        /// </summary>
        public bool IsChampionship { get; init; }
    }

    public override string Name => FreeBattleModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    protected override void Initialize()
    {
        // Null when nothing was stored: the clicks on recruit and join then do nothing, and
        // ShowView returns before it sets a text.
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        MessageDialog.OnClick(view.CancelButton, Close);
        MessageDialog.OnClick(view.RecruitButton, () => _param?.OnRecruitButtonClicked?.Invoke());
        // The text is read at the click, not when the handler is attached, and goes out without a
        // length check.
        MessageDialog.OnClick(view.JoinButton, () => _param?.OnJoinButtonClicked?.Invoke(view.BattleIDInputField?.Text ?? ""));
        // With a limit of 5, "1234" keeps the cover shown and "12345" hides it; deleting a
        // character brings it back.
        view.BattleIDInputField?.ValueChanged.AddListener(text =>
            view.JoinDisableButton?.SceneObject.SetActive(text.Length < (view.BattleIDInputField?.CharacterLimit ?? 0)));
        // The listener runs on changes, so the cover for the still empty field has to be shown
        // here.
        view.JoinDisableButton?.SceneObject.SetActive(true);
    }

    protected override void ShowView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        view.RecruitTitleText?.SetTextByKey("FREE_BATTLE_RECRUIT_TITLE");
        view.ContentText?.SetTextByKey("FREE_BATTLE_MESSAGE");
        view.ContentNoteText?.SetTextByKey("FREE_BATTLE_NOTE");
        view.RecruitButtonText?.SetTextByKey("FREE_BATTLE_RECRUIT_BUTTON");
        view.JoinTitleText?.SetTextByKey("FREE_BATTLE_JOIN_TITLE");
        view.BattleIDInputText?.SetTextByKey("FREE_BATTLE_ID_INPUT");
        view.JoinButtonText?.SetTextByKey("FREE_BATTLE_PLAY_BUTTON");
        view.JoinDisableButtonText?.SetTextByKey("FREE_BATTLE_PLAY_BUTTON");
        view.CancelButtonText?.SetTextByKey("COMMON_BUTTON_CANCEL");
        // Both strips of each pair are set explicitly, so the result does not depend on how the
        // template left them.
        var championship = _param.IsChampionship;
        view.RecruitPlate?.SetActive(!championship);
        view.JoinPlate?.SetActive(!championship);
        view.ChampionshipRecruitPlate?.SetActive(championship);
        view.ChampionshipJoinPlate?.SetActive(championship);
        if (!championship) return;
        view.ChampionshipRecruitTitleText?.SetText(_param.Title);
        view.ChampionshipJoinTitleText?.SetText(_param.Title);
    }

    /// <summary>Closes the window; once it has gone, <see cref="Parameter.OnClosed"/> runs. A window its caller closes after a choice runs nothing.</summary>
    public override void Close()
    {
        // The check comes before the flag is set: a close that is refused must not make a later
        // removal by the caller count as the player's.
        if (!IsCloseable) return;
        _isClosedByPlayer = true;
        base.Close();
    }

    protected override void OnDestroy()
    {
        // The entry is removed before OnClosed runs, so a callback that opens this window again
        // can store a new Parameter without losing it here. The callback itself is still reachable
        // through _param.
        VlDataManager.RemoveData(Key.Init);
        if (_isClosedByPlayer) _param?.OnClosed?.Invoke();
    }
}
