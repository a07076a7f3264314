/*
 * Drives the faction choice from the opened modal to the join request. The constructor fills the
 * master stores and FesEventManager and has the server answer each request with an empty
 * FesEventResponse. The test then opens the modal with a callback, reads its buttons, picks a
 * faction and confirms it in the message modal that follows. The managers are reached through
 * static members and outlive a test, so disposal clears the festival data and resets the stores.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.FesEvent;

/// <summary>The faction choice against the loopback server: festival 1 with factions 1 (Sun), 2 (Moon) and 3 (Star); the player is in faction 2.</summary>
public sealed class FesEventFactionSelectModalTests : HomeModalTest, IDisposable
{
    /// <summary>
    /// The confirmation pattern merely joins its three arguments with slashes, so the shown text
    /// reveals their order.
    /// </summary>
    private readonly MessageTextScope _texts = new(new Dictionary<string, string>
    {
        ["SUN"] = "Sun",
        ["MOON"] = "Moon",
        ["STAR"] = "Star",
        ["FES_EVENT_FACTION_SELECT_CONFIRM_EXPLANATION"] = "{0}/{1}/{2}",
    });

    public FesEventFactionSelectModalTests(LoopbackApiServer server)
        : base(server)
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        // The factions go in as 3, 1, 2, so the Sun, Moon, Star order expected later cannot come
        // from the order of these rows.
        MasterStoreScope.Open(
            MasterFixture.Body(Rows<FesEventMaster>(new { FesEventId = 1, OpenDateTime = Noon.UtcDateTime.AddMonths(-1), CloseDateTime = Noon.UtcDateTime.AddMonths(1) })),
            MasterFixture.Body(Rows<FesEventFactionMaster>(
                new { FesEventFactionId = 3, FesEventId = 1, FactionNameKey = "STAR" },
                new { FesEventFactionId = 1, FesEventId = 1, FactionNameKey = "SUN" },
                new { FesEventFactionId = 2, FesEventId = 1, FactionNameKey = "MOON" })));
        FesEventManager.Ins.SetupCurrentFesEventMaster();
        FesEventManager.Ins.FesEventTop = new ProtoGetFesEventTop { UserFesEventData = new ProtoUserFesEventData { FesEventFactionId = 2 } };
        Server.Answer = request => Task.FromResult(new ApiResponse { ResList = [.. request.ReqList!.Select(_ => (IResponse)new FesEventResponse())] });
    }

    /// <summary>
    /// The explicit implementation is what a call through IDisposable reaches; the plain Dispose()
    /// at its end binds to the inherited method, so it does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        FesEventManager.Ins.FesEventTop = null;
        FesEventManager.Ins.SetupCurrentFesEventMaster();
        _texts.Dispose();
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    [Fact]
    public void TheOwnFactionIsShownButDeadAndTheConfirmationNamesTheChosenOneWithTheTwoFixedWordsBeforeTheJoin()
    {
        var refreshed = 0;
        OpenAndWait(() =>
        {
            // The parameter is stored under the Init key before the modal opens, so it is there
            // when the controller starts.
            VlDataManager.SetData(FesEventFactionSelectModalController.Key.Init, new FesEventFactionSelectModalController.Parametor { RefreshCallback = () => refreshed++ });
            VlSceneManager.OpenModal(new FesEventFactionSelectModalController(), null);
        }, () => Open<FesEventFactionSelectModalController>()?.PrefabScript is not null);
        var view = Open<FesEventFactionSelectModalController>()!.PrefabScript!;

        // Four buttons stand against three factions, so the last one is hidden.
        Assert.Equal([true, true, true, false], view._joinButton.Select(b => b.SceneObject.ActiveSelf));
        Assert.Equal(["Sun", "Moon", "Star"], view._joinButtonText.Take(3).Select(t => t.text));
        Assert.Equal([true, false, true], view._joinButton.Take(3).Select(b => b.Interactable));

        Do(() => view._joinButton[2].SendClickListener(false));
        RunUntil(() => Open<MessageModalController>()?.PrefabScript is not null && Open<FesEventFactionSelectModalController>() is null);
        var confirmation = Open<MessageModalController>()!;
        Assert.Equal("Star/所属国/武勲", confirmation.PrefabScript!.Message!.text);
        // Choosing a faction sends nothing; the request waits for the right button of the
        // confirmation.
        Assert.Empty(Received<FesEventRequest>());

        Do(() => confirmation.PrefabScript.ButtonRight!.GetComponent<vlButton>()!.SendClickListener(false));
        RunUntil(() => refreshed == 1);
        Assert.Equal(3, Received<FesEventRequest>().Single().JoinFesEventFaction!.JoinFesEventFactionId);
    }
}
