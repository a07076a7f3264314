/*
 * Enters the demo scenes in the engine's SceneManager, which keeps a builder under each name.
 * RegisterAll has to run before the starting scene is looked up by name. A new demo can be started
 * with --scene only once it is registered here.
 */
using Quorin.Engine.Scenes;

namespace Quorin.Demos;

/// <summary>The demo scenes the demo program starts in, by name (--scene).</summary>
internal static class DemoScenes
{
    public static void RegisterAll()
    {
        // Here the name and builder are passed directly; classes with a Register method do this
        // themselves and may add several names.
        SceneManager.Register(PlaceholderScene.Name, PlaceholderScene.Build);
        SceneManager.Register(GalleryScene.Name, GalleryScene.Build);
        MaskScene.Register();
        ModalBlurScene.RegisterAll();
        ScreenModalScene.Register();
        SceneManager.Register(ScrollListScene.Name, ScrollListScene.Build);
        ModalScenes.RegisterAll();
        WidgetsScene.RegisterAll();
        SceneMoveScene.Register();
        EffectsScene.Register();
        TextScaleScene.Register();
        LevelUpScene.Register();
        CharmFilterScene.Register();
        TitleViewScenes.Register();
        SkeletonScene.Register();
        IconsScene.Register();
        FirstUnitsScene.Register();
        TimelineScene.Register();
        ParticlesScene.Register();
        // Adds three names: battle, battle-arena and battle-2v2. The seed stays at its default 0,
        // so each room seeds itself and hands differ between runs.
        BattleScene.Register();
        BattleCpuScene.Register();
        BattlePopupsScene.Register();
        FileDownloadScene.Register();
        SimpleBattlePassScene.Register();
        FullScreenWebViewScene.Register();
        PlayingGuideGuildScene.Register();
        UnopenedViewsScene.Register();
        UnitRevealScene.Register();
        UnitClassTrophyScene.Register();
        TutorialGuidesScene.Register();
        BattlePassDetailScene.Register();
        ShopBattlePassScene.Register();
        ShopTreasureScene.Register();
    }
}
