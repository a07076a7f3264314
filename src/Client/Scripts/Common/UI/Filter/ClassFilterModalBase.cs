using Quorin.Engine;

namespace Quorin.UI;

/// <summary>The view of a unit class filter dialog; the template's placeholder toggles under "ClassTogglesParent" are removed.</summary>
public class ClassFilterModalBase : FilterModalBase
{
    public FilterToggles ClassToggles { get; private set; } = new();

    public Transform? ClassTogglesParent { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        ClassToggles = new FilterToggles();
        ClassTogglesParent = GetComponentsInChildren<Transform>(includeInactive: true).FirstOrDefault(t => t.SceneObject.Name == "ClassTogglesParent");
        if (ClassTogglesParent == null) return;
        for (var i = ClassTogglesParent.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(ClassTogglesParent.GetChild(i).SceneObject);
    }
}
