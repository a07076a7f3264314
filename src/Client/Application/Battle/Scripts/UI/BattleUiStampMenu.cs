/*
 * Links the stamp modal's buttons to the battle's requests. OpenStampMenu stores the team and seat
 * and hands the modal its callbacks through VlDataManager; each stamp callback ends in Send, which
 * checks the cool-down, restarts it and issues the request with that stored team and seat. Update
 * runs the cool-down down whether or not a modal is open, so closing and reopening the modal does
 * not shorten it.
 */
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// The stamp button of 2-versus-2 battles: it opens and closes the stamp modal; a stamp sent starts a
/// cool-down (scaled time) during which further stamps are not sent and the modal's stamps are disabled.
/// </summary>
public sealed class BattleUiStampMenu : Behaviour
{
    private StampModalController? _stampModalController;
    private float _currentCoolTime;
    private eTeam _team;
    private bool _isSecondPlayer;

    public vlButton? _menuButton { get; set; }

    public float _buttonCoolTime { get; set; } = 5f;

    public float CurrentCoolTime => _currentCoolTime;

    public StampModalController? OpenModal => _stampModalController;

    public event Action? OnMenuButtonClicked;

    public void Initialize() => UIUtil.AddClickListenerForvlButton(_menuButton, () => OnMenuButtonClicked?.Invoke());

    /// <summary>Closes the open modal, or opens a new one for the local player's team and seat.</summary>
    public void OpenStampMenu(eTeam myTeam, bool isSecondPlayerIn2v2)
    {
        if (_stampModalController is { } open)
        {
            // The field is cleared by OnClosed, not here; until that runs, another call closes
            // this same modal instead of opening a second.
            open.Close();
            return;
        }
        _team = myTeam;
        _isSecondPlayer = isSecondPlayerIn2v2;
        // Set before the modal is created and opened, so the callbacks are already stored under
        // its key by then.
        VlDataManager.SetData(StampModalController.Key.Init, new StampModalController.Parameter
        {
            OnHelloButtonClicked = () => Send(BattleStampRequest.Type.Hello),
            OnThankYouButtonClicked = () => Send(BattleStampRequest.Type.ThankYou),
            OnNiceButtonClicked = () => Send(BattleStampRequest.Type.Nice),
            OnSpecialButtonClicked = () => Send(BattleStampRequest.Type.Special),
            OnSummonButtonClicked = () => Send(BattleStampRequest.Type.Summon),
            OnProtectButtonClicked = () => Send(BattleStampRequest.Type.Protect),
            OnClosed = () => _stampModalController = null,
        });
        var modal = new StampModalController();
        VlSceneManager.OpenModal(modal, null);
        _stampModalController = modal;
        // A modal opened during the cool-down starts disabled; Update enables it when the time
        // runs out.
        if (_currentCoolTime > 0f) _ = modal.SetInteractable(false, null);
    }

    protected override void Update()
    {
        if (_currentCoolTime <= 0f) return;
        _currentCoolTime -= Time.DeltaTime;
        // Reached with a value at or below zero only in the frame that ends the cool-down, as
        // later frames return above.
        if (_currentCoolTime <= 0f && _stampModalController is { } open) _ = open.SetInteractable(true, null);
    }

    private void Send(BattleStampRequest.Type type)
    {
        if (_currentCoolTime > 0f) return;
        _currentCoolTime = _buttonCoolTime;
        if (_stampModalController is { } open) _ = open.SetInteractable(false, open.Close);
        BattleLogicManager.Ins?.Request(new BattleStampRequest(type, _team, _isSecondPlayer), null);
    }
}
