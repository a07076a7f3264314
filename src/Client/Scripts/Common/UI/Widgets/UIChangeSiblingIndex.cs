using Quorin.Engine;

namespace Quorin;

/// <summary>Brings its object to the top of its siblings and back to where it started.</summary>
public sealed class UIChangeSiblingIndex : Behaviour
{
    private int _defaultIndex = -1;

    protected override void Awake() => _defaultIndex = Transform.GetSiblingIndex();

    public void SetLast() => Transform.SetAsLastSibling();

    public void Return() => Transform.SetSiblingIndex(_defaultIndex);
}
