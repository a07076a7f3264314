using Quorin.Engine.UI;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// The view state of one card of a hand: the card as the battle reports it, its master rows and caster
/// icon, where it came from, the target chosen for it this turn and how far it has played.
/// </summary>
public sealed class BattleCardStatus
{
    private readonly DisplayFlag _displayFlag;

    public BattleCardStatus(CardInfo cardInfo, Sprite? orderIcon, SkillCardMaster? cardMaster, SkillCardVariationMaster? cardParam, int cardIndex, bool isNextCard, DisplayFlag displayFlag)
    {
        CardInfo = cardInfo ?? throw new ArgumentNullException(nameof(cardInfo));
        OrderIcon = orderIcon;
        CardMaster = cardMaster;
        CardParam = cardParam;
        CardIndex = cardIndex;
        IsNextCard = isNextCard;
        _displayFlag = displayFlag;
    }

    public enum ActivationStatus
    {
        BeforeActivation = 0,
        Activating = 1,
        AfterActivation = 2,
        Completed = 3,
    }

    [Flags]
    public enum DisplayFlag
    {
        None = 0,
        Silence = 1,
    }

    public CardInfo CardInfo { get; }

    /// <summary>The caster's icon on the card and in the order strip; none when no icon is known.</summary>
    public Sprite? OrderIcon { get; }

    public SkillCardMaster? CardMaster { get; }

    /// <summary>The card variation's row: base cost, cost type and parameters, icon, targeting.</summary>
    public SkillCardVariationMaster? CardParam { get; }

    /// <summary>The position in the skill or special list it came from; 0 for the next card and for executed cards.</summary>
    public int CardIndex { get; }

    public bool IsNextCard { get; }

    /// <summary>The team of the chosen target cell; Player (0) until one is chosen.</summary>
    public eTeam TargetTeam { get; set; }

    /// <summary>The chosen target cell 0 to 8; −1 while none is chosen.</summary>
    public int SelectedCell { get; set; } = -1;

    /// <summary>The sequence number of the choice within the turn; 0 when not chosen.</summary>
    public int SelectedOrder { get; set; }

    public ActivationStatus Status { get; set; } = ActivationStatus.BeforeActivation;

    public bool IsSelected => SelectedCell != -1;

    /// <summary>The caster's buffs forbid playing this card.</summary>
    public bool Silence => (_displayFlag & DisplayFlag.Silence) != 0;
}
