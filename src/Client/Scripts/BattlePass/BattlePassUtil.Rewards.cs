/*
 * Shows the player what a battle pass receipt brought in: a modal listing the prizes, then the
 * treasure chests opened in turn. PlayReceiveReward pairs chests with their contents through
 * ChestQueue and hands the queue to PlayTreasureOpen, which takes one chest, opens its modal and
 * calls itself again when that modal closes. The queue and the BeforeUserDatas object are shared
 * along this chain and change at each step, so neither should be reused elsewhere meanwhile.
 */
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

public static partial class BattlePassUtil
{
    /// <summary>
    /// Presents received battle pass prizes: the reward-get modal (skipped when the receipt is one
    /// chest alone), then one opening per received chest that the answer gave contents for.
    /// </summary>
    public static void PlayReceiveReward(BeforeUserDatas beforeUserDatas, bool isOnce, int passLevel, int receivePassLevel,
        List<BattlePassPrizeModel> receivePrize, Action? receivedCallback, Action? allEndCallback)
    {
        ArgumentNullException.ThrowIfNull(beforeUserDatas);
        ArgumentNullException.ThrowIfNull(receivePrize);
        var chests = ChestQueue(receivePrize, BattlePassManager.Ins.GetTreasureRewardList());
        // A lone chest goes straight to its opening only if the queue holds it; an NFT box, or a
        // chest without contents in the answer, is missing from the queue and gets the modal
        // instead.
        if (receivePrize.Count == 1 && IsChest(receivePrize[0]) && chests.TryPeek(out var first) && !first.Chest.IsNftBox)
        {
            PlayTreasureOpen(beforeUserDatas, chests, receivedCallback, allEndCallback);
            return;
        }
        BattlePassRewardGetModalController.Open(new BattlePassRewardGetModalController.Parameter
        {
            IsOnce = isOnce,
            PassLevel = passLevel,
            ReceivePassLevel = receivePassLevel + BattlePassManager.Ins.GetLevelLapsOffset,
            PrizeModelList = receivePrize,
            CloseCallback = () =>
            {
                // The listed prizes go into the earlier user data before the first chest opens,
                // since the chest modals get the same object.
                beforeUserDatas.AddDataFromBattlePassPrizeList(receivePrize);
                PlayTreasureOpen(beforeUserDatas, chests, receivedCallback, allEndCallback);
                receivedCallback?.Invoke();
            },
        });
    }

    /// <summary>
    /// The received chests paired in order with the answer's chest contents; NFT boxes and chests
    /// beyond the contents are left out.
    /// </summary>
    public static Queue<(TreasureChestModel Chest, List<PrizeRewardModel> Contents)> ChestQueue(IEnumerable<BattlePassPrizeModel> prizes, IReadOnlyList<List<PrizeRewardModel>> contents)
    {
        ArgumentNullException.ThrowIfNull(prizes);
        ArgumentNullException.ThrowIfNull(contents);
        var queue = new Queue<(TreasureChestModel, List<PrizeRewardModel>)>();
        var index = 0;
        foreach (var prize in prizes.Where(IsChest))
        {
            var chest = new TreasureChestModel(prize.PrizeValue);
            // The index moves only when a chest is queued, so an NFT box uses up no contents:
            // chest A, NFT box, chest B with contents [x, y] gives A with x and B with y.
            if (chest.IsNftBox || index >= contents.Count) continue;
            queue.Enqueue((chest, contents[index]));
            index++;
        }
        return queue;
    }

    /// <summary>Opens the queued chests one after another; an empty queue runs <paramref name="endCallback"/>, then <paramref name="allEndCallback"/>.</summary>
    public static void PlayTreasureOpen(BeforeUserDatas beforeUserDatas, Queue<(TreasureChestModel Chest, List<PrizeRewardModel> Contents)> chests, Action? endCallback, Action? allEndCallback)
    {
        ArgumentNullException.ThrowIfNull(beforeUserDatas);
        ArgumentNullException.ThrowIfNull(chests);
        // Ends the chain: each call removes one chest, so the queue runs out after as many modals
        // as it had chests.
        if (!chests.TryDequeue(out var next))
        {
            endCallback?.Invoke();
            allEndCallback?.Invoke();
            return;
        }
        VlDataManager.SetData(TreasureOpenModalController.Key.Init, new TreasureOpenModalController.Parameter
        {
            TreasureChestModel = next.Chest,
            RewardList = next.Contents,
            BeforeUserDatas = beforeUserDatas,
            CloseCallback = () =>
            {
                // Added before the next chest opens, so its modal gets data that includes these
                // contents.
                beforeUserDatas.AddDataFromRewardList(next.Contents);
                PlayTreasureOpen(beforeUserDatas, chests, endCallback, allEndCallback);
            },
        });
        VlSceneManager.OpenModal(new TreasureOpenModalController(), null);
    }

    private static bool IsChest(BattlePassPrizeModel prize) => prize.PrizeCategoryId == (int)PrizeRewardModel.PrizeCategoryType.TreasureChest;
}
