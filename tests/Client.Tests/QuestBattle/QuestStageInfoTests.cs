/*
 * Tests the stage information view against small master tables and a clock fixed at Noon. The
 * constructor builds the view and registers its buttons on the engine; Show then feeds it a stage
 * row and lets the screen settle before anything is read. The cases cover the enemy class list,
 * the raise and lower blocks, and the two refusals that appear as message modals. Dispose empties
 * the shared team list and clears the scene before the widget scope and the clock go.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.UnitFigure;
using Quorin.Client.Tests.Widgets;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.QuestBattle;

/// <summary>
/// The stage information of the quest screen at noon of 1 June 2026 (UTC). Enemy deck groups: 3 of a
/// Ninja, a Psychic and a Samurai, 4 of those and a Druid, 5 of a Ninja, a Psychic and a classless
/// unit (a figure unit of the widget scope), 6 of a Ninja, a Psychic and unit 999, which has no row. Team passive 7 raises Ninja by 500 and lowers nothing.
/// </summary>
public sealed class QuestStageInfoTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ClockScope _clock = new(Noon);
    /// <summary>
    /// The tables are linked by id. A stage's passive 7 finds the effect row bound to it, whose
    /// BuffId 1 finds the stack row marked Up for Ninja, with strength 500. Enemy members are tied
    /// to their deck by group number and to a class through the unit rows.
    /// </summary>
    private readonly WidgetScope _scope = new(null, [Unit(11, UnitClass.Samurai), Unit(41, UnitClass.Psychic), Unit(51, UnitClass.Ninja), Unit(91, UnitClass.Druid)],
        ("quest_battle_deck_setting_group_m", Body(Row<QuestBattleDeckSettingGroupMaster>(3, ("DeckGroupId", 3)), Row<QuestBattleDeckSettingGroupMaster>(4, ("DeckGroupId", 4)), Row<QuestBattleDeckSettingGroupMaster>(5, ("DeckGroupId", 5)), Row<QuestBattleDeckSettingGroupMaster>(6, ("DeckGroupId", 6)))),
        ("quest_battle_deck_unit_setting_m", Body(
            Member(31, 3, 51), Member(32, 3, 41), Member(33, 3, 11),
            Member(41, 4, 51), Member(42, 4, 41), Member(43, 4, 11), Member(44, 4, 91),
            Member(51, 5, 51), Member(52, 5, 41), Member(53, 5, FigureScope.FigureWithoutController),
            Member(61, 6, 51), Member(62, 6, 41), Member(63, 6, 999))),
        ("passive_m", Body(Row<PassiveMaster>(7, ("Kind", PassiveKind.TargetTeam)))),
        ("passive_eff_m", Body(Row<PassiveEffMaster>(1, ("BindPassiveId", 7), ("BuffId", 1), ("BuffStrength", 500)))),
        ("buff_stack_m", Body(Row<BuffStackMaster>(1, ("PopAdditional", "Up"), ("TargetUnitClass", UnitClass.Ninja)))));

    private QuestBattlleSelectStageInfoView _info = null!;

    public QuestStageInfoTests() => _scope.OnEngine(() =>
    {
        _info = QuestBattleStageInfoTemplate.Build(UILayout.Stretched("Screen", _scope.Screen.SceneObject), 0f);
        _info.RegisterButtons();
    });

    public void Dispose()
    {
        UserDataManager.Ins.OutTeamList.UpdateData([]);
        SceneUtil.ForceClearScene();
        _scope.Dispose();
        _clock.Dispose();
    }

    private static UnitMaster Unit(int id, UnitClass unitClass) => Row<UnitMaster>(id, ("UnitClass", unitClass), ("PrefabId", 11));

    private static QuestBattleDeckUnitSettingMaster Member(int id, int group, int unit) => Row<QuestBattleDeckUnitSettingMaster>(id, ("DeckGroupId", group), ("UnitId", unit));

    /// <summary>
    /// Without other arguments the stage is open from a day before Noon to a day after, and passive
    /// 0 matches no passive row, so nothing is raised.
    /// </summary>
    private static QuestBattleStageMaster Stage(int deck, int passive = 0, DateTime? close = null) =>
        Row<QuestBattleStageMaster>(9, ("Type", 1), ("StageNum", 4), ("DeckSettingGroupId", deck), ("PlayerTeamPassiveId", passive), ("OpenTime", Noon.AddDays(-1)), ("CloseTime", close ?? Noon.AddDays(1)));

    private void Show(QuestBattleStageMaster stage)
    {
        _scope.OnEngine(() => _info.UpdateView(stage));
        _scope.Settle();
    }

    /// <summary>
    /// Deck 4 has four classes and deck 5 a classless unit, so both collapse into one question
    /// mark. Deck 6 names a unit without a row, which is left out, and the other two classes are
    /// shown normally.
    /// </summary>
    [Theory]
    [InlineData(3, "NINJA PSYCHIC SAMURAI", false)]
    [InlineData(4, "", true)]
    [InlineData(5, "", true)]
    [InlineData(6, "NINJA PSYCHIC", false)]
    public void AnEnemyTeamOfThreeClassesShowsEachAndOneOfFourOrWithAClasslessUnitOneQuestionMark(int deck, string names, bool question)
    {
        Show(Stage(deck));

        var shown = _info.m_enemyTeamMemberViews.Where(m => m.SceneObject.ActiveSelf).ToList();
        // Splitting "NINJA PSYCHIC" gives 2 and the three names give 3; the question cases expect
        // one view whatever the name string holds.
        Assert.Equal(question ? 1 : names.Split(' ').Length, shown.Count);
        // The labels carry text keys, so cutting the common prefix leaves the class name. Empty
        // labels are dropped, which makes the question cases compare as an empty string.
        Assert.Equal(names, string.Join(" ", shown.Select(m => m.m_unitNameText!.Label.Text.Replace("COMMON_QUORIN_CLASS_", "", StringComparison.Ordinal)).Where(n => n.Length > 0)));
        Assert.All(shown, m => Assert.Equal(question, m.m_questionSprite!.ActiveSelf));
    }

    [Fact]
    public void TheRaiseBlockShowsTheClassWithItsBigMarkAndTheLowerBlockItsNothingLabel()
    {
        Show(Stage(3, passive: 7));

        var up = _info.m_statusUpView!;
        var entry = Assert.Single(up.m_classBuffViews, v => v.SceneObject.ActiveSelf);
        Assert.False(up.m_nothingText!.SceneObject.ActiveSelf);
        // The strength of 500 must select the sprite at index 2; Same compares the reference, so
        // another sprite that merely looks equal would fail.
        Assert.Same(entry.m_statusUpSprites[2], entry.m_statusImage!.Image.Sprite);
        Assert.True(_info.m_statusDownView!.m_nothingText!.SceneObject.ActiveSelf);

        // The same view is updated again with a stage without a passive, so the Ninja entry from
        // before must be hidden and the label must return.
        Show(Stage(3));
        Assert.True(up.m_nothingText.SceneObject.ActiveSelf);
        Assert.DoesNotContain(up.m_classBuffViews, v => v.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ABattleWithATeamOfTwoIsRefusedAndAStageClosedAMomentAgoIsNotInProgress()
    {
        // Two members, at positions 0 and 1, are too few to start a battle.
        UserDataManager.Ins.OutTeamList.UpdateData([new ProtoUserTeamData
        {
            TeamId = 1,
            Type = 1,
            TeamMemberList = [new ProtoUserTeamMemberData { Position = 0, UserNftUnitId = 1 }, new ProtoUserTeamMemberData { Position = 1, UserNftUnitId = 2 }],
        }]);
        Show(Stage(3));

        _scope.Tap(_info.m_battleButton!);
        Assert.Equal("BATTLE_DECK_NOT_BATTLE_START", Message());
        // The refusal must stop the tap from starting a scene change as well as show the message.
        Assert.False(SceneUtil.IsMoveScene);

        // One tick before the fixed time is the smallest step by which a stage can be over, so
        // this tests the closing edge itself.
        Show(Stage(3, close: Noon.AddTicks(-1)));
        // The check both returns false and opens a message, so it runs on the engine and the
        // screen settles before the text is read.
        _scope.OnEngine(() => Assert.False(_info.CheckEventInProgress()));
        _scope.Settle();
        Assert.Equal("QUEST_BATTLE_ERROR_PROGRESS", Message());
    }

    /// <summary>
    /// Reads the newest modal, so the second refusal is found even if the first is still open. It
    /// gives null when that modal is not a message or has no prefab yet, and the comparison then
    /// fails with a clear difference.
    /// </summary>
    private static string? Message() =>
        (VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) as MessageModalController)?.PrefabScript?.Message?.text;
}
