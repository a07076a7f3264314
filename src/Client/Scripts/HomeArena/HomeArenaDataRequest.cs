using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin;

/// <summary>
/// The player's home data, loaded while the transition into the home scene covers the screen: the
/// home batch, the shop lists on arrival in a class not yet seen (or with time-sale notices
/// pending), the own guild's detail, the tutorial's end and the automatic opening of the chest a
/// battle won since the last arrival. The calls go one after another; only a failed home batch
/// fails the request.
/// </summary>
public sealed class HomeArenaDataRequest
{
    private const int ShopListFlags = (int)(ShopRequest.RequestFlg.ShopPurchaseList | ShopRequest.RequestFlg.ShopExchangeList);

    private readonly Func<IVlApiRequestGroup, object, Task<bool>> _send;

    /// <param name="send">Sends one call and answers whether it succeeded.</param>
    public HomeArenaDataRequest(Func<IVlApiRequestGroup, object, Task<bool>> send) => _send = send;

    /// <summary>Ends the tutorial on the server, answering whether it did; the home scene's is <see cref="TutorialManager.SaveTutorialFinishAsync"/>.</summary>
    public Func<Task<bool>> SaveTutorialFinish { get; init; } = static () => TutorialManager.Ins.SaveTutorialFinishAsync();

    /// <summary>Waits, under the centre spinner, until the store module has started or failed to.</summary>
    public Func<Task> WaitForStore { get; init; } = WaitForStoreModuleAsync;

    /// <summary>The shop part has finished or was skipped.</summary>
    public bool IsShopPurchaseList { get; private set; }

    /// <summary>The home batch has answered, either way.</summary>
    public bool IsHomeList { get; private set; }

    /// <summary>The chest the request opened, or none.</summary>
    public HomeArenaViewController.TreasureParameter? OpenedTreasure { get; private set; }

    /// <summary>Runs the steps; false when the home batch or the tutorial's end failed, or a step threw.</summary>
    public async Task<bool> RunAsync()
    {
        IsShopPurchaseList = false;
        IsHomeList = false;
        try
        {
            return await RunStepsAsync();
        }
#pragma warning disable CA1031 // a step that throws ends the request as a failure instead of leaving the transition waiting
        catch (Exception error) when (error is not OperationCanceledException)
#pragma warning restore CA1031
        {
            Debug.LogError("The home data request failed: " + error);
            IsHomeList = true;
            IsShopPurchaseList = true;
            return false;
        }
    }

    private async Task<bool> RunStepsAsync()
    {
        var homeAnswered = await _send(HomeRequestGroup.Request, new HomeRequestGroup.Parameter());
        IsHomeList = true;
        if (!homeAnswered) return false;
        await LoadShopListsAsync();
        await LoadGuildDetailAsync();
        // Only a tutorial not begun is ended here: a tutorial battle whose own finishing save did not reach the server.
        // The home tutorial's statuses reach home as they stand: the finishing save is the very request that the chest's
        // opening and the tutorial's skip send to move it on, so sent here it would end the home tutorial unseen.
        if (TutorialManager.Ins.MainState.TutorialStatus == TutorialRequest.STATUS.Title && !await SaveTutorialFinish()) return false;
        await OpenWonChestAsync();
        return true;
    }

    private async Task LoadShopListsAsync()
    {
        var classId = ArenaManager.Ins.TrophyArena.GetNowClass()?.ClassId ?? 0;
        var seen = SeenClasses();
        var isSeen = seen.Contains(classId);
        if (!isSeen) seen.Add(classId);
        if (CommonUtil.IsArenaLockMode || (isSeen && !ShopManager.Ins.ShopTimeSaleList.IsOpenInformationList))
        {
            IsShopPurchaseList = true;
            return;
        }
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.HOME_ARENA_RANK, string.Join(",", seen.Select(id => id.ToString(CultureInfo.InvariantCulture))), immediate: true);
        await _send(ShopRequestGroup.Request, new ShopRequestGroup.Parameter { ShopId = 0, RequestBf = ShopListFlags });
        IsShopPurchaseList = true;
        await EngineTask.NextFrame();
        await WaitForStore();
    }

    /// <summary>The class ids recorded under HOME_ARENA_RANK; a part that is no number is skipped.</summary>
    private static List<int> SeenClasses()
    {
        var ids = new List<int>();
        foreach (var part in LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.HOME_ARENA_RANK).Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) ids.Add(id);
        }
        return ids;
    }

    private async Task LoadGuildDetailAsync()
    {
        var guild = UserDataManager.Ins.Guild;
        if (guild.GuildId == 0 || guild.SelfGuildData is not null) return;
        await _send(GuildRequestGroup.Request, new GuildRequestGroup.Parameter
        {
            Request = new GuildRequest { GuildId = guild.GuildId, RequestBf = (int)GuildRequest.RequestFlg.GuildDetail },
        });
    }

    private async Task OpenWonChestAsync()
    {
        if (!CommonUtil.IsArenaLockMode) OpenedTreasure = await HomeArenaViewController.OpenWonChestAsync(_send);
    }

    private static async Task WaitForStoreModuleAsync()
    {
        UIUtil.ShowLoadingOverlay(SpinnerType.Center);
        var store = PurchaseManager.Ins;
        await EngineTask.WaitUntil(() => store.IsInitializedStorePurchase || store.IsInitializeStorePurchaseError);
        UIUtil.CloseLoadingOverlay();
    }
}
