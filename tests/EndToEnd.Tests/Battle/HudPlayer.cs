using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.UISystem;
using static Quorin.BattleTypes;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.EndToEnd.Tests.Battle;

/// <summary>
/// A player at the battle screen: once matched it opens the game's battle scene, which drives the room
/// from then on; at the first turn's choice it picks a card it can pay for in the HUD, taps the first
/// opposite cell the HUD lights for it, ends the turn, and notes the action the room played for that card.
/// </summary>
internal sealed class HudPlayer
{
    private const double TapAfterSeconds = 0.3;

    private readonly BattleLogicManager _manager;
    private readonly BotOrder _order;
    private bool _sceneLoaded;
    private Locator? _cell;
    private double _pickedAt;
    private Packet_UniqueId? _caster;

    public HudPlayer(BattleLogicManager manager, BotOrder order)
    {
        _manager = manager;
        _order = order;
    }

    public string? Failure { get; private set; }

    /// <summary>Whether this client was the master, the side and cell it tapped, as "master Enemy 1".</summary>
    public string? Aimed { get; private set; }

    /// <summary>The team and cell the room played the card on, as "Player 1"; "nothing" when the room did not play it.</summary>
    public string? Played { get; private set; }

    public void Matched(MatchData match) => _manager.ConnectAsync(
        _order.UserId, match.nodeId, match.roomId, match.deckGroupId, match.deckGroupId2, match.trophyRate, match.battleType, joined =>
        {
            if (joined) _manager.Request(new MatchingReadyRequest(), null);
            else Fail("the join failed");
        });

    public void Fail(string why) => Failure ??= why;

    /// <summary>One frame's look at the battle: the scene opened, the card picked, its cell tapped, the room's action found.</summary>
    public void Step()
    {
        if (!_sceneLoaded && _manager.BattleLogic is { IsBattleMatchingEnd: true })
        {
            _sceneLoaded = true;
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            GameEngineScenes.Register();
            SceneManager.LoadScene(GameEngineScenes.Battle, LoadSceneMode.Additive);
            return;
        }
        if (BattleManager.Instance?.BattleUI is not { } hud || BattleCore_View.Instance is not { } driver) return;
        if (_caster is null && _cell is null && hud.IsOperable && hud._locator is { } overlay) Pick(hud, overlay, driver);
        else if (_cell is not null && Time.ScaledTimeAsDouble - _pickedAt >= TapAfterSeconds) Tap(hud);
        else if (_caster is not null && Played is null) FindPlayed();
    }

    private void Pick(BattleUI hud, BattleUiLocator overlay, BattleCore_View driver)
    {
        // The hand row is dealt a little after the battle start makes the HUD operable.
        if (hud._hand?.SkillCards?.CardDic is not { Count: > 0 } dealt) return;
        foreach (var card in dealt.Keys.OrderBy(c => c.CardIndex))
        {
            if (card.CardInfo.Special || card.CardInfo.CoolTime > 0 || card.CardInfo.Cost > driver.CurrentMana) continue;
            hud.OnCardSelected(card.CardIndex, false, false);
            var lit = Enumerable.Range(0, 9).Select(cell => BattleManager.Instance!.GetLocator(eCellTeam.Enemy, cell))
                .FirstOrDefault(cell => overlay.GetInfoByLocator(cell) is { IsTargetable: true });
            if (lit is null)
            {
                // A second tap drops the pick.
                hud.OnCardSelected(card.CardIndex, false, false);
                continue;
            }
            _cell = lit;
            _caster = card.CardInfo.CasterUniqueId;
            _pickedAt = Time.ScaledTimeAsDouble;
            return;
        }
        Fail("no card of the first hand could be aimed at an opposite cell");
    }

    private void Tap(BattleUI hud)
    {
        var cell = _cell!;
        _cell = null;
        hud.CheckPress(cell.GetScreenCenterPosition());
        if (hud.BattleHand.GetTargetCount() != 1) Fail("the tap on the lit cell did not aim the card");
        Aimed = $"{(_manager.IsMasterClient ? "master" : "other")} {cell.CellTeam} {cell.Cell}";
        if (!hud.OnCardSelectEnd(false)) Fail("the turn end had no aimed card");
    }

    private void FindPlayed()
    {
        var actions = _manager.BattleLogic?.Responces.OfType<TurnEndResponce>().FirstOrDefault()?.ActionInfo;
        if (actions is null) return;
        var action = actions.FirstOrDefault(a => a.MainAction && a.CasterUniqueId?.UniqueId == _caster!.UniqueId);
        Played = action?.MainTarget is { } target ? $"{target.Team} {target.Cell}" : "nothing";
    }
}
