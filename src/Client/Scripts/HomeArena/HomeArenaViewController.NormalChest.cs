using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin;

// What a battle's result leaves the home screen about a chest it won, and the chest an arrival opens.
public sealed partial class HomeArenaViewController
{
    /// <summary>The player's chest ids when the chest was won, to tell the new one from them.</summary>
    private static readonly Ambient<List<long>> OldUserTreasureChestIdListSlot = new(static () => []);

    public static List<long> _oldUserTreasureChestIdList => OldUserTreasureChestIdListSlot.Value;

    private static readonly Ambient<bool> NomalTreasureGetSlot = new();

    /// <summary>A battle won a chest since home or the arena's battle screen last opened one.</summary>
    public static bool NomalTreasureGet
    {
        get => NomalTreasureGetSlot.Value;
        set => NomalTreasureGetSlot.Value = value;
    }

    /// <summary>
    /// The chest the arrival after a battle opens: the first of <paramref name="chests"/> that the
    /// player did not hold when the battle's result showed; none when no battle won one since the
    /// last arrival. The record is taken: a later arrival opens nothing until a battle wins again.
    /// </summary>
    public static TreasureChestModel? TakeWonChest(IReadOnlyList<TreasureChestModel> chests)
    {
        ArgumentNullException.ThrowIfNull(chests);
        if (!NomalTreasureGet) return null;
        NomalTreasureGet = false;
        var held = _oldUserTreasureChestIdList.ToHashSet();
        _oldUserTreasureChestIdList.Clear();
        return chests.FirstOrDefault(chest => !held.Contains(chest.UserTreasureChestId));
    }

    /// <summary>
    /// Ends the opening of the chest a battle won (<see cref="TakeWonChest"/>) through <paramref name="send"/>;
    /// the chest and a copy of the prizes it gave, none when there was none or the call failed.
    /// </summary>
    public static async Task<TreasureParameter?> OpenWonChestAsync(Func<IVlApiRequestGroup, object, Task<bool>> send)
    {
        ArgumentNullException.ThrowIfNull(send);
        if (TakeWonChest(UserDataManager.Ins.GetTreasureChestList()) is not { } chest) return null;
        var opened = await send(TreasureChestRequestGroup.Request, new TreasureChestRequestGroup.Parameter
        {
            RequestBf = (int)TreasureChestRequest.RequestFlg.OpenEnd,
            UserTreasureChestId = chest.UserTreasureChestId,
        });
        return opened ? new TreasureParameter { Model = chest, RewardList = [.. UserDataManager.Ins.GetPrizeRewardList().Select(PrizeRewardModel.ToCopy)] } : null;
    }
}
