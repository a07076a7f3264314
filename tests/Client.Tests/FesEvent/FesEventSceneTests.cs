/*
 * Runs the request SceneFesEvent makes before its screen opens and checks what it sends and what
 * it leaves in FightingRoadManager. EnterScene starts the call on the engine and steps until its
 * task ends, while Answer supplies a response for each request in the list. The road's result and
 * flag must be set before EnterScene, because the call reads them.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.FesEvent;

/// <summary>The festival scene's request at its transition, against the loopback server.</summary>
public sealed class FesEventSceneTests : HomeModalTest, IDisposable
{
    public FesEventSceneTests(LoopbackApiServer server)
        : base(server)
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        MasterStoreScope.Open();
        Server.Answer = request => Task.FromResult(new ApiResponse { ResList = [.. request.ReqList!.Select(Answer)] });
    }

    void IDisposable.Dispose()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    /// <summary>
    /// Knows the two request types this transition sends and throws on others, so an extra call
    /// fails the test. The item list is empty, as the test looks at the request and not at the
    /// items.
    /// </summary>
    private static IResponse Answer(IRequest? request) => request switch
    {
        FesEventRequest => new FesEventResponse(),
        ItemRequest => new ItemResponse { UserItemList = [] },
        _ => throw new InvalidOperationException("No answer for " + request?.GetType().Name),
    };

    /// <summary>Runs the scene's request as its transition does; true when the screen may open.</summary>
    private bool EnterScene()
    {
        Task<bool>? request = null;
        Do(() => request = new SceneFesEvent().CallApiRequest());
        // Reading Result after completion cannot block; a failed request throws here instead of
        // returning false.
        RunUntil(() => request!.IsCompleted);
        return request!.Result;
    }

    [Fact]
    public void AfterTheFestivalsAnswerTheItemsAFightingRoadBattleGaveAreFetchedAndTheRoadsResultFlagIsCleared()
    {
        var road = FightingRoadManager.Ins;
        // Both the prize result and the raised flag are put in place first, the state a road
        // battle leaves on its way back to the festival.
        road.UpdateUserDataByResult(new FightingRoadManager.ResultData([new BattleResultResponce.ProtoPrizeCategoryData { Category = 5, Value = 3, Num = 300 }], null));
        road.SetBattleResultTransition(true);

        Assert.True(EnterScene());
        Assert.Single(Received<FesEventRequest>());
        Assert.Equal(1, Received<ItemRequest>().Single().RequestBf);
        Assert.False(road.IsBattleResultTransition);
    }
}
