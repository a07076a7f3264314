using Quorin.EndToEnd.Tests.BattleField;
using Velloran.Quorin;

namespace Quorin.EndToEnd.Tests.Battle;

/// <summary>
/// The battle demo's opening in a real window: while the units drop onto their cells the HUD's turn plate shows
/// the first turn, which the opening leads to, and the first turn's start keeps it there.
/// </summary>
public sealed class OpeningTurnWindowTests
{
    [EngineFact]
    public void TheTurnPlateShowsTheFirstTurnDuringTheOpening()
    {
        using var demo = new BattleDemo("quorin-opening-turn-");
        Assert.True(demo.RunUntil(() => BattleManager.Instance?.BattleUI is { } hud && hud.Turn?._turnText?.Label.Text.Length > 0 && BattleCore_View.Instance is not null),
            "the HUD did not set up its turn plate");
        Assert.False(demo.OpeningOver);
        demo.Shoot("opening.png");
        var seen = new HashSet<string>();
        Assert.True(demo.RunUntil(() =>
        {
            seen.Add(Plate());
            return demo.OpeningOver;
        }), "the opening did not end");
        Assert.Equal(["1"], seen);
        Assert.True(demo.RunUntil(() => BattleCore_View.Instance!.CurrentTurn == 0 && BattleManager.Instance!.BattleUI!.IsOperable), "the first turn did not start");
        Assert.Equal("1", Plate());
    }

    private static string Plate() => BattleManager.Instance!.BattleUI!.Turn!._turnText!.Label.Text;
}
