namespace Quorin.Engine.UI;

/// <summary>A toggle's look: shows one object while the toggle is on and another while it is off.</summary>
public sealed class ToggleIndicator : Behaviour
{
    private Toggle? _toggle;

    /// <summary>The toggle followed; the one on the same object when not set.</summary>
    public Toggle? Toggle
    {
        get => _toggle ??= GetComponent<Toggle>();
        set => _toggle = value;
    }

    public SceneObject? OnObject { get; set; }

    public SceneObject? OffObject { get; set; }

    protected internal override void LateUpdate()
    {
        if (Toggle is not { } toggle) return;
        if (OnObject != null && OnObject!.ActiveSelf != toggle.IsOn) OnObject.SetActive(toggle.IsOn);
        if (OffObject != null && OffObject!.ActiveSelf == toggle.IsOn) OffObject.SetActive(!toggle.IsOn);
    }
}
