using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

public static partial class ResourceLoadUtil
{
    /// <summary>The banner of a quest difficulty in the player's language.</summary>
    public static AssetLoadHandle<Sprite> LoadQuestBattleBanner(AssetLoader loader, QuestBattleUtil.DifficultyType difficulty, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, QuestBattleUtil.GetQuestBattleBannerPath(difficulty), result);
}
