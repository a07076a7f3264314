using Quorin.Engine;
using Quorin.Engine.UI;

namespace VlPkg.UISystem;

/// <summary>The toggle of the widget kit: shows <see cref="toggleObjectOn"/> while on and <see cref="toggleObjectOff"/> while off.</summary>
public class VlToggleBase : Toggle
{
    public SceneObject? toggleObjectOn { get; set; }

    public SceneObject? toggleObjectOff { get; set; }

    /// <summary>The image tapped to flip the toggle; made a touch target by <see cref="AddListener"/>.</summary>
    public Graphic? targetGraphic { get; set; }

    /// <summary>Replaces the run-time value listeners by the on/off switch followed by <paramref name="call"/>.</summary>
    public void AddListener(Action<bool> call)
    {
        ValueChanged.RemoveAllListeners();
        ValueChanged.AddListener(BaseOnValueChanged);
        ValueChanged.AddListener(call);
        if (targetGraphic != null) targetGraphic!.RaycastTarget = true;
    }

    protected override void Awake()
    {
        base.Awake();
        ValueChanged.AddListener(BaseOnValueChanged);
    }

    protected virtual void BaseOnValueChanged(bool value)
    {
        if (toggleObjectOn != null) toggleObjectOn!.SetActive(value);
        if (toggleObjectOff != null) toggleObjectOff!.SetActive(!value);
    }
}
