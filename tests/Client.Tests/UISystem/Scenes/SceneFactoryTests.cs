/*
 * Pins which scene object and engine scene belong to each SceneKey, and the behaviour those scenes
 * get from their base classes. The theory has a row for each key, and the count test fails when a
 * key is added, as a reminder to extend the rows. Further tests cover a move to a key without a
 * scene, the making of transitions, the default engine scene read from the settings in
 * VlDataManager, and how long SceneTop keeps its view list. PlainScene and OtherSetting supply the
 * least those tests need.
 */
using Velloran.Quorin;
using Velloran.Quorin.DuskwellScene;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>The scene keys, the scene object each one makes and the engine scene it loads.</summary>
public sealed class SceneFactoryTests : ScenesTest
{
    /// <summary>
    /// Two nulls mark a key that makes no scene. Six of the 26 rows are like that, which leaves the
    /// 20 scenes counted in the next test.
    /// </summary>
    [Theory]
    [InlineData(SceneKey.None, null, null)]
    [InlineData(SceneKey.TitleLaunch, typeof(SceneGameTitleLaunch), "Main")]
    [InlineData(SceneKey.Title, typeof(SceneTitle), "TitleScene")]
    [InlineData(SceneKey.Top, typeof(SceneTop), "Main")]
    [InlineData(SceneKey.Test, typeof(SceneTest), "Test")]
    [InlineData(SceneKey.HomeArena, typeof(SceneHomeArena), "Main")]
    [InlineData(SceneKey.Shop, typeof(SceneShop), "Main")]
    [InlineData(SceneKey.BattleDeck, typeof(SceneBattleDeck), "Main")]
    [InlineData(SceneKey.SkillCard, typeof(SceneSkillCard), "Main")]
    [InlineData(SceneKey.Nft, typeof(SceneNft), "Main")]
    [InlineData(SceneKey.Market, typeof(SceneMarket), "Main")]
    [InlineData(SceneKey.Ready, null, null)]
    [InlineData(SceneKey.Matching, typeof(SceneMatching), "Main")]
    [InlineData(SceneKey.Battle, typeof(DuskwellScene<BattleSceneController>), "Battle")]
    [InlineData(SceneKey.TutorialSelectQuorin, null, null)]
    [InlineData(SceneKey.SceneAssetDownload, typeof(SceneAssetDownload), "AssetsDownloadScene")]
    [InlineData(SceneKey.Championship, typeof(SceneChampionship), "Main")]
    [InlineData(SceneKey.SceneChampionshipDeck, typeof(SceneChampionshipDeck), "Main")]
    [InlineData(SceneKey.FightingRoad, typeof(SceneFightingRoad), "Main")]
    [InlineData(SceneKey.QuestBattle, typeof(SceneQuestBattle), "Main")]
    [InlineData(SceneKey.TagBattle, typeof(SceneTagBattle), "Main")]
    [InlineData(SceneKey.TagMatching, typeof(SceneTagMatching), "Main")]
    [InlineData(SceneKey.FesEvent, typeof(SceneFesEvent), "Main")]
    [InlineData(SceneKey.Debug, null, null)]
    [InlineData(SceneKey.SkillTest, null, null)]
    [InlineData(SceneKey.BattleEffectTest, null, null)]
    public void EachKeyMakesItsSceneObject(SceneKey key, Type? type, string? engineScene)
    {
        var scene = SceneFactory.Create(key);

        // Compares exact types, so a subclass would fail; for a key without a scene both sides are
        // null.
        Assert.Equal(type, scene?.GetType());
        Assert.Equal(engineScene, scene?.EngineSceneName);
        if (scene is null) return;
        // Scenes keep state for a visit, such as the view list of SceneTop, so two calls must not
        // share an object.
        Assert.NotSame(scene, SceneFactory.Create(key));
        // Compares two booleans, so it fails both when TitleLaunch has the move transition and
        // when another scene lacks it.
        Assert.Equal(key != SceneKey.TitleLaunch, scene.TransitionController is SceneMoveTransitionController);
    }

    [Fact]
    public void TwentySixKeysOfWhichTwentyHaveAScene()
    {
        Assert.Equal(26, Enum.GetValues<SceneKey>().Length);
        // The values must run from 0 to 25 with no gap or duplicate; a key given the value 30, for
        // example, would break the sequence.
        Assert.Equal(Enumerable.Range(0, 26), Enum.GetValues<SceneKey>().Select(key => (int)key));
        Assert.Equal(20, SceneFactory.Keys.Count());
    }

    [Fact]
    public void AKeyWithoutASceneMovesNowhereAndNeverCallsBack()
    {
        var called = false;

        SceneFactory.MoveScene(SceneKey.Ready, () => called = true);
        // Leaves a second of frames for a late callback or move to show itself before its absence
        // is asserted.
        Host.StepSeconds(1);

        Assert.False(SceneUtil.IsMoveScene);
        Assert.False(called);
        Assert.Null(VlSceneManager.CurrentScene);
    }

    [Fact]
    public void TheGameBaseMakesANewTransitionEachTimeAndLogsAnAbort()
    {
        var scene = new SceneShop();

        // Each read of the property builds a transition, so code that needs the same one twice has
        // to keep the reference.
        Assert.NotSame(scene.TransitionController, scene.TransitionController);
        scene.OnTransitionAbort();
        Assert.Contains("error: Transition was aborted @Velloran.Quorin.UISystem.SceneShop", LogErrors);
    }

    [Fact]
    public void TheFrameworkBaseLoadsTheSettingsDefaultSceneAndMainWithoutOne()
    {
        var scene = new PlainScene();
        Assert.Equal("Main", scene.EngineSceneName);

        // The scene object stays the same while the setting comes and goes, which shows that the
        // name is looked up at each read and not stored at construction.
        VlDataManager.SetData(VlUIDataKey.Setting, new OtherSetting());
        Assert.Equal("Other", scene.EngineSceneName);

        VlDataManager.RemoveData(VlUIDataKey.Setting);
        Assert.Equal("Main", scene.EngineSceneName);
    }

    [Fact]
    public void TheTopScenesDefaultViewIsTheHomeViewItOpensAndEachVisitBuildsAFreshOne()
    {
        var top = (SceneTop)SceneFactory.Create(SceneKey.Top)!;
        var first = top.MainPrefabList;
        var firstView = Assert.IsType<HomeArenaViewController>(Assert.Single(first));
        // Within one visit the list is built once and handed out again; OnFinal below ends that,
        // and the next read builds a new view.
        Assert.Same(first, top.MainPrefabList);
        top.OnFinal();
        var next = Assert.Single(top.MainPrefabList);

        Assert.Equal(typeof(HomeArenaViewController), top.DefaultViewController);
        Assert.IsType<HomeArenaViewController>(next);
        Assert.NotSame(firstView, next);
    }

    /// <summary>
    /// Leaves EngineSceneName alone, so the value tested is the one AbstractVlScene provides.
    /// </summary>
    private sealed class PlainScene : AbstractVlScene
    {
        public override void Initialize()
        {
        }

        public override void OnFinal()
        {
        }
    }

    /// <summary>
    /// Only DefaultSceneName counts here; the other members do nothing and exist to satisfy the
    /// interface.
    /// </summary>
    private sealed class OtherSetting : IVlUISetting
    {
        public string DefaultSceneName => "Other";

        public void StartLoadingSpinner()
        {
        }

        public void StopLoadingSpinner()
        {
        }

        public Func<bool> GetFuncAndroidBackButtonPushed() => static () => false;
    }
}
