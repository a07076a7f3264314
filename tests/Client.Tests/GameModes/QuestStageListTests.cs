/*
 * Checks two rules of the quest stage screen that work from plain numbers, so no scene or master
 * data is needed.
 */
using Velloran.Quorin;

namespace Quorin.Client.Tests.GameModes;

/// <summary>The stage screen's list sizes and clear-count labels.</summary>
public sealed class QuestStageListTests
{
    /// <summary>
    /// Ten stages still get a panel each, while twelve share nine; an empty list gets none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(10, 10)]
    [InlineData(12, 9)]
    public void AShortListGetsAPanelPerStageAndALongOneRecyclesNine(int stages, int panels) =>
        Assert.Equal(panels, QuestBattleViewController.PanelPoolSize(stages));

    [Theory]
    [InlineData(2, 5, "(2/5)")]
    [InlineData(0, 3, "(0/3)")]
    [InlineData(12, 12, "(12/12)")]
    public void TheClearCountReadsClearedOverStagesWithoutBlanks(int cleared, int stages, string text) =>
        Assert.Equal(text, QuestBattleViewController.ClearCountText(cleared, stages));
}
