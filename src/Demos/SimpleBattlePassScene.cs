using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Quorin.Demos;

/// <summary>
/// The simple battle pass modal (--scene simple-battle-pass) on the sample beginner season, from the
/// built content: level 4 with the first two prizes received, so the next prize (level 3) can be had.
/// </summary>
public static class SimpleBattlePassScene
{
    public const string Name = "simple-battle-pass";
    public const int BeginnerSeasonId = 2;
    public const int Level = 4;
    public const int Received = 2;

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = SceneCanvasTemplate.Instantiate();
        UILayout.Stretched("Screen", canvas.MainUIParent!.SceneObject).AddComponent<Image>().Color = ModalScenes.Background;
        _ = Open();
    }

    private static async Task Open()
    {
        MessageDictionary.Attach();
        await MasterDataManager.TryLoad(false);
        await MasterDataManager.TryLoad(true);
        var record = Season(MasterDataManager.GetBattlePassSeasonMaster(BeginnerSeasonId));
        BattlePassManager.Ins.UpdateBattlePassList([record]);
        if (BattlePassManager.Ins.GetBattlePassSeasonModel(BeginnerSeasonId) is { } season) SimpleBattlePassModalController.Open(season, null);
    }

    /// <summary>The season as a server would answer it for a player at <see cref="Level"/>, half way to the next.</summary>
    public static ProtoBattlePassData Season(BattlePassSeasonMaster? master)
    {
        var prizes = MasterDataManager.GetBattlePassPrizeMasters(master?.PrizeGroupId ?? 0);
        return new ProtoBattlePassData
        {
            SeasonId = master?.BattlePassSeasonId ?? 0,
            BpData = new ProtoBattlePassBpData { PassLevel = Level, Bp = 70, LevelUpBp = 140 },
            FreePrizeList = [.. prizes.Where(p => p.PrizeType == 1).OrderBy(p => p.PassLevel).Select(p => new ProtoBattlePassPrizeData
            {
                PassLevel = p.PassLevel,
                PrizeCategoryId = p.PrizeCategoryId,
                PrizeValue = p.PrizeValue,
                PrizeNum = p.PrizeNum,
                ExValue = p.ExValue,
                isReceived = p.PassLevel <= Received,
            })],
            OpenDateTime = DateTime.UnixEpoch,
            CloseDateTime = DateTime.UtcNow.AddDays(20),
            PurchaseCloseDateTime = DateTime.UtcNow.AddDays(20),
        };
    }
}
