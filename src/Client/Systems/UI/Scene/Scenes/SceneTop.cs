using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// A scene that shows the home view. Unlike the home scene it plays no music and leaves the
/// pending API work alone; each visit builds a fresh home view.
/// </summary>
public class SceneTop : AbstractMainViewScene
{
    /// <summary>The data-registry key of the scene's optional parameter.</summary>
    public enum Key
    {
        Init = 0,
    }

    /// <summary>A parameter no screen stores yet; the scene reads and removes it.</summary>
    public sealed class Parameter;

    public override Type? DefaultViewController => typeof(HomeArenaViewController);

    /// <summary>The scene brings no tutorial views of its own.</summary>
    public List<IVlPrefabController> TutorialPrefabList => [];

    public override void Initialize()
    {
        VlDataManager.GetData<Parameter?>(Key.Init, null, dataRemove: true);
        VlSceneManager.OpenOverlay<TouchEffectOverlayController>();
    }

    protected override List<IVlPrefabController> CreateMainPrefabList()
    {
        VlDataManager.GetData<Parameter?>(Key.Init, null);
        return [new HomeArenaViewController()];
    }
}
