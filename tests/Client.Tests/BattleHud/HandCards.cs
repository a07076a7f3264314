using Quorin.Client.Tests.MasterData;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>
/// The cards of the hand tests, each a card and its one variation of the same id, and units made on a
/// room copy: Plain (3), Discounter (2, makes the unit's later cards 1 cheaper), Zero (0), Pair (3, 2 less
/// beside another card), Cheap pair (1, the same), Held (4, 1 less per turn held), Buffed (5, less by the
/// strength of buff 7), the specials Special (2) and Use all (uses every whole point), and a summon whose
/// active skill is Plain.
/// </summary>
internal sealed class HandCards : IDisposable
{
    public const int Plain = 10;
    public const int Discounter = 11;
    public const int Zero = 12;
    public const int Pair = 13;
    public const int CheapPair = 14;
    public const int Held = 15;
    public const int Buffed = 16;
    public const int Special = 20;
    public const int UseAll = 21;
    public const int SummonUnit = 3001;
    public const int BuffStack = 7;

    private static readonly (int Id, int Cost, CostType Type, int Param1, bool IsSpecial)[] Cards =
    [
        (Plain, 3, CostType.None, 0, false), (Discounter, 2, CostType.None, 0, false), (Zero, 0, CostType.None, 0, false),
        (Pair, 3, CostType.Discount2IfOtherCardIsSelected, 0, false), (CheapPair, 1, CostType.Discount2IfOtherCardIsSelected, 0, false),
        (Held, 4, CostType.DiscountCostByTurnsHeld, 1, false), (Buffed, 5, CostType.Discount2IfBuffTotalStrength, BuffStack, false),
        (Special, 2, CostType.None, 0, true), (UseAll, 1, CostType.All, 0, true),
    ];

    private readonly MasterFixture _masters;
    private readonly BattleLogic _room;

    public HandCards()
    {
        _masters = new MasterFixture(
            Cards.Select(c => Row<SkillCardMaster>(c.Id, ("Rarity", c.IsSpecial ? SkillCardSpecialRarity : 1), ("CardKind", eCardKind.Attack))).ToArray(),
            Cards.Select(c => Row<SkillCardVariationMaster>(c.Id, ("BindSkillCardId", c.Id), ("Cost", c.Cost), ("CostType", c.Type), ("CostParam1", c.Param1), ("CardIconId", c.Id))).ToArray(),
            new[]
            {
                Row<SkillCardEffMaster>(1, ("BindSkillCardId", Discounter), ("EffectType", EffectType.DiscountOnSelectedCardsAfterThis)),
                Row<SkillCardEffMaster>(2, ("BindSkillCardId", Plain), ("EffectType", EffectType.Damage)),
            },
            new[] { Row<UnitMaster>(1101, ("UnitClass", UnitClass.Guardian)) },
            new[] { Row<SummonUnitMaster>(SummonUnit, ("ActiveSkillIId", Plain)) },
            new[] { Row<MessageMaster>(1, ("SearchKey", "CARD_COST_USEALL"), ("TextEn", "ALL")), Row<MessageMaster>(2, ("SearchKey", "BATTLE_COOL_TIME"), ("TextEn", "CT {0}")) });
        MessageDictionary.CreateMessageTable();
        _room = new BattleLogic(
            BattleLogic.CreateMode.ClientView, BattleType.Arena, BattleSubType.None, 0, false, 0, null, new BattleMasterManager(), new BattleLogicLogger(), false, null, "room", 0, 30, false, 0);
    }

    public Quorin.Engine.Hosting.HeadlessHost Host => _masters.Host;

    /// <summary>A character of the Player team with the unique id.</summary>
    public UnitParam Unit(int uniqueId, int unitMasterId = 1101)
    {
        var unit = new UnitParam(_room, unitMasterId, new BattleFormationParameter { Unit = new UnitParameter { UnitId = unitMasterId, Lv = 1 } }, new UnitStatus(), true, false)
        {
            UniqueId = new BattleLogicUniqueId(new Packet_UniqueId { UniqueId = uniqueId }),
        };
        unit.Fluctuance.UnitType = eUnitType.Chara;
        return unit;
    }

    /// <summary>The card as the battle reports it: its variation's cost and cost type.</summary>
    public static CardInfo Card(UnitParam caster, int card, int turnsHeld = 0, int coolTime = 0)
    {
        var (_, cost, type, _, isSpecial) = Array.Find(Cards, c => c.Id == card);
        return new CardInfo(caster.UniqueId!, new BattleCardParameter(card, 1, 1), isSpecial) { Cost = cost, CostType = type, TurnsHeldInHand = turnsHeld, CoolTime = coolTime };
    }

    public static BattleUnitOrderStatus[] Order(params UnitParam[] units) => [.. units.Select(u => new BattleUnitOrderStatus(u, null))];

    public void Dispose()
    {
        _masters.Dispose();
        MessageDictionary.MessageLookup.Clear();
    }
}

/// <summary>A scene without unit views, or with the views and reserve icons a test gives.</summary>
internal sealed class HandScene : IBattleHandScene
{
    public bool Is2v2Battle { get; set; }

    public Dictionary<int, (UnitParam Unit, Sprite? Icon)> Views { get; } = [];

    public Dictionary<int, Sprite> ReserveIcons { get; } = [];

    public (UnitParam Unit, Sprite? Icon)? FindCasterView(Packet_UniqueId? casterUniqueId) =>
        casterUniqueId is not null && Views.TryGetValue(casterUniqueId.UniqueId, out var view) ? view : null;

    public Sprite? FindReserveIcon(Packet_UniqueId? casterUniqueId) =>
        casterUniqueId is not null ? ReserveIcons.GetValueOrDefault(casterUniqueId.UniqueId) : null;
}
