using Quorin;
using Quorin.Engine;
using Velloran.Common;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The battle HUD's agent: its first reserved hook plays random legal moves through the HUD, one each
/// half second (a target for a card waiting for one, else a selectable card, else the turn end), until
/// the battle connection leaves its battle.
/// </summary>
public sealed class AutoPilotAgentBattle : AutoPilotAgentBase
{
    public const float ACTION_INTERVAL_TIME = 0.5f;

    private BattleUI? mBattleUI;
    private BattleUiCards? mBattleUICards;
    private BattleUiLocator? mBattleUILocator;
    private vlButton? mTurnEndButton;
    private float mIntervalTime;

    protected override bool CallSpReserve01(AgentData data, AgentAction action)
    {
        if (action.ActionObjects.Length < 4) throw StepFailure("AutoPilot AgentType.CallSpReserve01 invalid ActionObjects : ", data);
        if (!TryGetObject(action, 0, ref mBattleUI) || !TryGetObject(action, 1, ref mBattleUICards)
            || !TryGetObject(action, 2, ref mBattleUILocator) || !TryGetObject(action, 3, ref mTurnEndButton))
        {
            return false;
        }
        if (BattleLogicManager.Ins is not { } connection || connection.CurrentPhase == BattleLogicManager.Phase.Non) return true;
        if (!mBattleUI!.IsAutoPilotPlayable) return false;
        if (mIntervalTime < ACTION_INTERVAL_TIME)
        {
            mIntervalTime += Time.UnscaledDeltaTime;
            return false;
        }
        mIntervalTime = 0f;
        var draw = AutoPilotManager.Ins.Draw;
        if (mBattleUI.IsAutoPilotSelectCard && mBattleUILocator!.GetAutoPilotTagetableLocatorInfo() is { Count: > 0 } cells)
        {
            mBattleUI.CheckPress(cells[draw(cells.Count)].Locator.GetScreenCenterPosition());
        }
        else if (mBattleUICards!.GetAutoPilotSelectableCards() is { Count: > 0 } cards)
        {
            cards[draw(cards.Count)]._button?.Clicked.Invoke();
        }
        else
        {
            mTurnEndButton!.Clicked.Invoke();
        }
        return false;
    }
}
