using Quorin.Engine;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The default main view of a scene whose own screens are not in yet; it shows the scene's name.</summary>
public sealed class SceneDefaultViewController : ViewPrefabController<SceneDefaultView>
{
    public override string Name => SceneDefaultView.TemplateName;

    public override Template? CreatePrefab()
    {
        SceneDefaultView.RegisterTemplate();
        return base.CreatePrefab();
    }

    protected override void Initialize()
    {
        if (PrefabScript?.SceneName is { } label) label.Text = VlSceneManager.CurrentScene?.GetType().Name ?? "";
    }
}
