using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The skill card collection scene, entered without a midpoint request; its main view lists the held cards and those still to find.</summary>
public class SceneSkillCard : AbstractMainViewScene
{
    protected override List<IVlPrefabController> CreateMainPrefabList()
    {
        VlDataManager.SetData(SkillCardViewController.Key.Init, new SkillCardViewController.Parameter { DispNotHoldCard = true });
        return [new SkillCardViewController()];
    }
}
