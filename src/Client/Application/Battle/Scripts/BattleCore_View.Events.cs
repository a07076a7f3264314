using Quorin.Engine.Particles;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

// The scene events the HUD follows: one handler each, set by the HUD; an unset one is skipped.
// Only the tutorial intro gate and the battle start's end take several listeners.
public sealed partial class BattleCore_View
{
    public delegate void OnUpdateCardInfosProc(Packet_CardInfo cardInfo, BattleUnitOrderStatus[] orders);

    public delegate void OnUpdateParametersProc(
        int currentTurn, int[] mana, int[] specialMovePoint, BattleUnitOrderStatus[] orders, eTeam myTeam, bool isSecondPlayerIn2v2, eTeam currentTeam, bool isBattleEnd);

    /// <summary>Once, right after the battle start request was sent, when the assets are loaded.</summary>
    public Action? OnBattleStarted;

    /// <summary>A card info of the phase Update: at the end of a turn begin, at the start of a turn end.</summary>
    public OnUpdateCardInfosProc? OnUpdateCardInfos;

    /// <summary>A card info of the phase TurnEnd.</summary>
    public Action<Packet_CardInfo>? OnTurnEnd;

    /// <summary>The turn's action order at the start of its playback; the playback waits for the completion.</summary>
    public Action<BattleUnitOrderStatus[], Action>? OnUpdateUnitOrder;

    public Action<int, bool>? OnUpdateUnitOrderSequence;

    /// <summary>Once per turn begin, after its actions.</summary>
    public OnUpdateParametersProc? OnUpdateParameters;

    public Action? OnCardActivationStarted;

    public Action? OnCardActivationCompleted;

    public Action<Packet_ActionInfo>? OnPlayAction;

    public Action<Packet_ActionInfo, BattleUnit>? OnPlayCard;

    public Action<Packet_ActionInfo, BattleUnit>? OnPlayInsertCard;

    /// <summary>The skill-name plate's back effect, its trigger number and whether the actor is on the viewer's side.</summary>
    public Action<EffectTemplate?, int, bool>? OnPlaySkillNameBackEffect;

    public Action<Packet_ActionInfo, Packet_ActionInfo.EffectInfo?, bool, BattleReactionData?>? OnTakeEffect;

    public Action<UnitParam>? OnInstantSummonSkillAddition;

    public Action<Packet_ActionInfo>? OnUpdateSkillHUD;

    public Action? OnUpdateUnits;

    public Action<eTeam, int, bool>? OnReserveSummon;

    public Action? OnDeadUnits;

    public Action? OnRevivaUnits;

    public Action<Packet_ActionInfo, BattleUnit>? OnEndCard;

    /// <summary>The HUD shows its controls.</summary>
    public Action? OnUIShow;

    public Action? OnHUDShow;

    public Action? OnHUDHide;

    /// <summary>Never raised by the driver.</summary>
    public Action? OnNetworkError;

    /// <summary>On the battle result, with the local player's result.</summary>
    public Action<eBattleUserResult>? OnResultUIHidden;

    /// <summary>Every select-execute response, of any player.</summary>
    public Action<SelectExecuteCardResponce>? OnSelectExecuteCard;

    /// <summary>At a time-up: the HUD submits the selection and answers whether a chosen card has a target cell.</summary>
    public Func<bool, bool>? OnCardSelectEnd;

    /// <summary>Set by the HUD while the in-battle unit detail is open; called and cleared at the battle end.</summary>
    public Action? QuorinDetailModalClose;

    /// <summary>Once per turn begin, with the sorted speeds of the characters in the order.</summary>
    public Action<int[]>? SetSpdData;

    /// <summary>In a tutorial battle, when the battle start has been handled up to the intro.</summary>
    public event Action? OnTutorialIntroCanNowBeStarted;

    /// <summary>At the end of the battle start.</summary>
    public event Action? OnBattleStartCompleted;
}
