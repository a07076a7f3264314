using Quorin.Client.Tests.Battle;
using Quorin.Engine;
using Velloran.Quorin;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Matching;

/// <summary>A matching screen of a guest of a limited free room (no time-out, no web match), logged into the stored room "ABCDE" of node "node9".</summary>
internal static class StoredRoomLogin
{
    public static MatchingViewController Enter(BattleConnectionScope scope)
    {
        var manager = scope.Manager;
        manager.BattleType = BattleType.LimitedFreeClient;
        manager.FreeBattleNodeId = "node9";
        manager.FreeBattleRoomId = "ABCDE";
        var reports = new List<bool>();
        MatchingViewController screen = null!;
        scope.Do(() =>
        {
            screen = new MatchingViewController();
            screen.Load(new SceneObject("Screen").Transform);
            screen.MatchAndLoginApi(reports.Add);
        });
        scope.Hub.Join.SetResult(true);
        scope.Host.Step();
        Assert.Equal([true], reports);
        return screen;
    }
}
