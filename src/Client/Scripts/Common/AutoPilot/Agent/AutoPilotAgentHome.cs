/*
 * Lets the autopilot change home tabs by mapping a step's first parameter to one of the footer's
 * move methods.
 */
using Velloran.Common;

namespace Velloran.Quorin;

/// <summary>The home screen's agent: its first reserved hook moves to the footer tab its first parameter names.</summary>
public sealed class AutoPilotAgentHome : AutoPilotAgentNormal
{
    protected override bool CallSpReserve01(AgentData data, AgentAction action)
    {
        // A missing parameter becomes null, which matches no tab and so throws the step failure,
        // as an unknown name or a spelling such as "HOME" does.
        var tab = action.ActionParameters.Length > 0 ? action.ActionParameters[0] : null;
        Action move = tab switch
        {
            "Home" or "home" => HomeFooterComponentController.MoveHome,
            "Deck" or "deck" => HomeFooterComponentController.MoveDeck,
            "Card" or "card" => HomeFooterComponentController.MoveCard,
            "Shop" or "shop" => HomeFooterComponentController.MoveShop,
            "Box" or "box" => HomeFooterComponentController.MoveBox,
            "Guild" or "guild" => HomeFooterComponentController.MoveGuild,
            _ => throw StepFailure("AutoPilot AgentType.CallSpReserve01 invalid ActionParameters : ", data, tab),
        };
        // Runs after the switch, so a bad name fails before any move.
        move();
        return true;
    }
}
