/*
 * Turns taps into vote requests and mirrors the two votes held by BattleLogicManager. Initialize
 * hooks the button to ReBattle, and Setup supplies the seat and team sent with the vote. ReBattle
 * writes the local flag and sends the request; Update then reads both flags each frame and hands
 * the resulting state to ReBattleNubmer, which redraws only on a change. The counter thus follows
 * the manager's flags, not the tap itself, while the button lock is counted down in the same
 * Update.
 */
using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Routines;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// The 2-versus-2 re-battle vote: a toggle button that sends the local vote (a second tap withdraws it),
/// locked for a while after each tap, and a counter of the two partners' votes with a short message.
/// </summary>
public sealed class BattleUiReBattle : Behaviour
{
    public const string CompleteKey = "REBATLE_COMPLETE";
    public const string RequestKey = "REBATLE_REQUEST";
    public const string AllyRequestKey = "REBATLE_ALLY_REQUEST";
    public const float MessageSeconds = 2f;

    public static readonly Color NoneColor = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color VotedColor = new(0f, 1f, 0f, 1f);

    private float _coolTime;
    private ReBattleNumberState _currentState = ReBattleNumberState.None;

    public enum ReBattleNumberState
    {
        None = 0,
        CasterAndAlly = 1,
        CasterOrAlly = 2,
    }

    public vlButton? _reBattleButton { get; set; }

    public vlToggle? _reBattleIcon { get; set; }

    public vlText? _reBattleNumber { get; set; }

    public vlText? _reBattleText { get; set; }

    public SceneObject? _reBattleTextCtr { get; set; }

    /// <summary>Seconds the button stays locked after a tap.</summary>
    public float _buttonCoolTime { get; set; } = 1f;

    public eTeam Team { get; private set; }

    public bool IsSecondPlayer { get; private set; }

    public int ReBattlePlayable { get; private set; } = 1;

    /// <summary>
    /// Together with ReBattlePlayable this lets the message through on alternate entries into
    /// CasterOrAlly: starting from 1 and 0, the first entry shows it and sets the cache to 1, the
    /// second only raises ReBattlePlayable to 2, the third shows it again.
    /// </summary>
    public int ReBattlePlayableCache { get; private set; }

    public ReBattleNumberState CurrentState => _currentState;

    public void Initialize()
    {
        _reBattleIcon?.SetIsOnWithoutNotify(false);
        // Seat and team are read at the tap, so a Setup after Initialize still counts.
        UIUtil.AddClickListenerForvlButton(_reBattleButton, () => ReBattle(IsSecondPlayer, Team));
    }

    public void Setup(bool isSecondPlayer, eTeam team)
    {
        IsSecondPlayer = isSecondPlayer;
        Team = team;
    }

    /// <summary>Flips the local vote, locks the button and sends the vote to the room.</summary>
    public void ReBattle(bool isSecondPlayer, eTeam team)
    {
        // Without an icon there is no stored vote to flip, so each tap votes yes.
        var vote = !(_reBattleIcon?.IsOn ?? false);
        SetInteractable(false);
        _reBattleIcon?.SetIsOnWithoutNotify(vote);
        _coolTime = _buttonCoolTime;
        // A lock of 0 or less would never be counted down: the button opens again at once.
        if (_coolTime <= 0f) SetInteractable(true);
        if (BattleLogicManager.Ins is not { } manager) return;
        // Set before the request goes out, so the next Update counts the local vote without
        // waiting for a reply.
        manager.CasterReserveReBattle = vote;
        manager.Request(new ReBattleRequest(vote, team, isSecondPlayer), null);
    }

    protected override void Update()
    {
        if (_coolTime > 0f)
        {
            // With a lock of 1 second and frames of 0.25, the fourth Update reaches 0 and opens
            // the button.
            _coolTime -= Time.DeltaTime;
            if (_coolTime <= 0f) SetInteractable(true);
        }
        var caster = BattleLogicManager.Ins?.CasterReserveReBattle ?? false;
        var ally = BattleLogicManager.Ins?.AllyReserveReBattle ?? false;
        ReBattleNubmer(caster && ally ? ReBattleNumberState.CasterAndAlly : caster || ally ? ReBattleNumberState.CasterOrAlly : ReBattleNumberState.None);
    }

    /// <summary>Shows the state when it changed: the counter and, for a new vote, a message for two seconds.</summary>
    public void ReBattleNubmer(ReBattleNumberState state)
    {
        // Update calls this each frame; without this return a new message coroutine would start
        // every frame while both votes stand.
        if (state == _currentState) return;
        _currentState = state;
        switch (state)
        {
            case ReBattleNumberState.None:
                Counter("[0/2]", NoneColor);
                break;
            case ReBattleNumberState.CasterAndAlly:
                Counter("[2/2]", VotedColor);
                ShowMessage(CompleteKey);
                break;
            default:
                Counter("[1/2]", VotedColor);
                if (ReBattlePlayableCache >= ReBattlePlayable)
                {
                    ReBattlePlayable++;
                    break;
                }
                ReBattlePlayableCache = ReBattlePlayable;
                var manager = BattleLogicManager.Ins;
                // Update passes this state when just one flag is set, so the flag found here tells
                // whose message to show.
                if (manager is { CasterReserveReBattle: true }) ShowMessage(RequestKey);
                else if (manager is { AllyReserveReBattle: true }) ShowMessage(AllyRequestKey);
                break;
        }
    }

    private void Counter(string text, Color color)
    {
        if (_reBattleNumber == null) return;
        _reBattleNumber!.SetText(text);
        _reBattleNumber!.Label.Color = color;
    }

    private void ShowMessage(string key)
    {
        _reBattleText?.SetTextByKey(key);
        // An inactive widget gets the text only: the container is opened just when the coroutine
        // that closes it is started too.
        if (!SceneObject.ActiveInHierarchy) return;
        _reBattleTextCtr.SetActiveSafe(true);
        StartCoroutine(HideMessageLater());
    }

    private IEnumerator HideMessageLater()
    {
        yield return new WaitForSeconds(MessageSeconds);
        _reBattleTextCtr.SetActiveSafe(false);
    }

    private void SetInteractable(bool interactable)
    {
        if (_reBattleButton != null) _reBattleButton!.Interactable = interactable;
        if (_reBattleIcon != null) _reBattleIcon!.Interactable = interactable;
    }
}
