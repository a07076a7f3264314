using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The default main view of a scene whose own screens are not in yet: it shows the scene's name, and
/// its button and the back key go to the home scene, from which every such scene is entered.
/// </summary>
public sealed class SceneDefaultViewController : ViewPrefabController<SceneDefaultView>
{
    public override string Name => SceneDefaultView.TemplateName;

    protected override void Initialize()
    {
        if (PrefabScript?.SceneName is { } label) label.Text = VlSceneManager.CurrentScene?.GetType().Name ?? "";
        PrefabScript?.BackButton?.AddClickListener(OnBackButton);
    }

    public override void OnBackButton()
    {
        if (!SceneUtil.IsMoveScene) SceneFactory.MoveScene(SceneKey.HomeArena);
    }
}
