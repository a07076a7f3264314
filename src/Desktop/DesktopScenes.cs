/*
 * Hands the demo scenes to the engine's SceneManager in one call, some as a name and build method
 * passed here, the others through their own class's register method.
 */
using Quorin.Engine.Scenes;

namespace Quorin.Desktop;

/// <summary>The demo scenes the desktop program can start in instead of the game, by name (--scene).</summary>
internal static class DesktopScenes
{
    public static void RegisterAll()
    {
        // Build is passed without being called, so this line only ties it to the name and builds
        // no scene itself.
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
        LevelUpScene.Register();
        SkeletonScene.Register();
        IconsScene.Register();
        TimelineScene.Register();
        ParticlesScene.Register();
        BattleScene.Register();
        BattleCpuScene.Register();
    }
}
