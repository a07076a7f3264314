using Quorin.Engine;
using Velloran.Quorin.DuskwellScene;
using VlPkg.Singleton;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>Makes the scene object of a <see cref="SceneKey"/>: a new one for every move; none for a key without a scene.</summary>
public sealed class SceneFactory : AbstractVlSingleton<SceneFactory>
{
    private Dictionary<SceneKey, Func<IVlScene>>? _FactoryDic;

    private Dictionary<SceneKey, Func<IVlScene>> FactoryDic => _FactoryDic ??= new()
    {
        [SceneKey.TitleLaunch] = static () => new SceneGameTitleLaunch(),
        [SceneKey.Title] = static () => new SceneTitle(),
        [SceneKey.Top] = static () => new SceneTop(),
        [SceneKey.Test] = static () => new SceneTest(),
        [SceneKey.HomeArena] = static () => new SceneHomeArena(),
        [SceneKey.Shop] = static () => new SceneShop(),
        [SceneKey.BattleDeck] = static () => new SceneBattleDeck(),
        [SceneKey.SkillCard] = static () => new SceneSkillCard(),
        [SceneKey.Nft] = static () => new SceneNft(),
        [SceneKey.Market] = static () => new SceneMarket(),
        [SceneKey.Matching] = static () => new SceneMatching(),
        [SceneKey.Battle] = static () => new DuskwellScene<BattleSceneController>("Battle"),
        [SceneKey.SceneAssetDownload] = static () => new SceneAssetDownload(),
        [SceneKey.Championship] = static () => new SceneChampionship(),
        [SceneKey.SceneChampionshipDeck] = static () => new SceneChampionshipDeck(),
        [SceneKey.FightingRoad] = static () => new SceneFightingRoad(),
        [SceneKey.QuestBattle] = static () => new SceneQuestBattle(),
        [SceneKey.TagBattle] = static () => new SceneTagBattle(),
        [SceneKey.TagMatching] = static () => new SceneTagMatching(),
        [SceneKey.FesEvent] = static () => new SceneFesEvent(),
    };

    /// <summary>The keys that have a scene, in key order.</summary>
    public static IEnumerable<SceneKey> Keys => Instance.FactoryDic.Keys.Order();

    public static IVlScene? Create(SceneKey key) => Instance.FactoryDic.TryGetValue(key, out var create) ? create() : null;

    /// <summary>The touch list the touch effect overlay reads is on while the factory is.</summary>
    protected override void OnEnable() => Input.ExtendedTouchEnabled = true;

    protected override void OnDisable() => Input.ExtendedTouchEnabled = false;

    /// <summary>Moves to the key's scene; nothing, and no callback, for a key without one.</summary>
    public static void MoveScene(SceneKey key, Action? callback = null)
    {
        if (Create(key) is { } scene) SceneUtil.MoveScene(scene, callback);
    }
}
