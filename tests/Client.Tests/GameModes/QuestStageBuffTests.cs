using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.GameModes;

/// <summary>
/// The buffs a quest stage's team passive shows by class. Buff stacks: 1 raises Ninja, 2 raises
/// Psychic, 3 lowers Gunslinger, 4 raises no class in particular.
/// </summary>
public sealed class QuestStageBuffTests : IDisposable
{
    private const int Passive = 7;

    private MasterFixture _master = new();

    public void Dispose() => _master.Dispose();

    private void Open(PassiveKind kind, params (int Level, int Slot, int Stack, int Strength)[] effects)
    {
        _master.Dispose();
        _master = new MasterFixture(
            Rows<PassiveMaster>(new { PassiveId = Passive, Kind = kind }),
            Rows<PassiveEffMaster>([.. effects.Select((e, i) => (object)new { PassiveEffId = i + 1, BindPassiveId = Passive, e.Level, EffIndex = e.Slot, BuffId = e.Stack, BuffStrength = e.Strength })]),
            Rows<BuffStackMaster>(
                new { BuffStackId = 1, PopAdditional = "Up", TargetUnitClass = UnitClass.Ninja },
                new { BuffStackId = 2, PopAdditional = "Up", TargetUnitClass = UnitClass.Psychic },
                new { BuffStackId = 3, PopAdditional = "Down", TargetUnitClass = UnitClass.Gunslinger },
                new { BuffStackId = 4, PopAdditional = "Up", TargetUnitClass = UnitClass.None }));
    }

    private static string Shown(int passiveId)
    {
        if (QuestBattlleSelectStageInfoView.StageBuffs(passiveId) is not var (raise, lower)) return "nothing";
        static string Block(IEnumerable<KeyValuePair<UnitClass, PassiveEffMaster>> block) =>
            string.Join(" ", block.Select(p => $"{p.Key}:{p.Value.BuffStrength}"));
        return $"up [{Block(raise)}] down [{Block(lower)}]";
    }

    public static TheoryData<string, (int, int, int, int)[], string> Passives => new()
    {
        // Levels 0, 1 and 2 of one slot: the level-1 effect replaces the level-0 one, level 2 is past the shown levels.
        { "one slot over three levels", [(2, 1, 1, 900), (0, 1, 1, 300), (1, 1, 1, 400)], "up [Ninja:400] down []" },
        // Two slots raising one class: the stronger one is shown, an equal one keeps the first.
        { "one class raised twice", [(0, 1, 2, 300), (0, 2, 2, 500), (0, 3, 2, 500)], "up [Psychic:500] down []" },
        { "a weaker second raise", [(0, 1, 2, 500), (0, 2, 2, 300)], "up [Psychic:500] down []" },
        // A lowered class without a raise goes to the lower block; classes keep the order they first came in.
        { "raise and lower", [(0, 1, 3, 150), (0, 2, 2, 20), (0, 3, 1, 210)], "up [Psychic:20 Ninja:210] down [Gunslinger:150]" },
        // A stack that targets no class is left out.
        { "no class", [(0, 1, 4, 500)], "up [] down []" },
    };

    [Theory]
    [MemberData(nameof(Passives))]
    public void EachClassShowsTheStrongestEffectOfTheLevelsUpToOne(string passive, (int, int, int, int)[] effects, string shown)
    {
        Open(PassiveKind.TargetTeam, effects);
        Assert.True(shown == Shown(Passive), passive + ": " + Shown(Passive));
    }

    [Theory]
    [InlineData(PassiveKind.Buff, Passive, "up [Ninja:300] down []")]
    [InlineData(PassiveKind.CardEnhance, Passive, "nothing")]
    [InlineData(PassiveKind.OutGame, Passive, "nothing")]
    [InlineData(PassiveKind.TargetTeam, 0, "nothing")]
    [InlineData(PassiveKind.TargetTeam, 99, "nothing")]
    public void OnlyABuffOrTeamPassiveShowsBuffs(PassiveKind kind, int stagePassive, string shown)
    {
        Open(kind, (0, 1, 1, 300));
        Assert.Equal(shown, Shown(stagePassive));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(209, 0)]
    [InlineData(210, 1)]
    [InlineData(300, 1)]
    [InlineData(499, 1)]
    [InlineData(500, 2)]
    [InlineData(900, 2)]
    public void AStrengthPicksTheSmallMiddleOrBigMark(int strength, int mark) =>
        Assert.Equal(mark, QuestBattleClassBuffView.StrengthIndex(strength));
}
