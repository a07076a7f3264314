using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Velloran.Quorin.DuskwellScene;

/// <summary>
/// A scene laid out as an engine scene of its own (not from view templates): it loads that engine
/// scene and lists one main "view", the bridge controller <typeparamref name="T"/> that stands for
/// the engine scene's root.
/// </summary>
public class DuskwellScene<T>(string sceneName) : AbstractMainViewScene
    where T : IVlPrefabController, new()
{
    private readonly string _scenName = sceneName;

    public override string EngineSceneName => _scenName;

    protected override List<IVlPrefabController> CreateMainPrefabList() => [new T()];
}
