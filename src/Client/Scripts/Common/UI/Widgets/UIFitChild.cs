using Quorin.Engine;

namespace Quorin.UI;

/// <summary>Takes the size of the first active rectangle below it when enabled.</summary>
public sealed class UIFitChild : Behaviour
{
    protected override void OnEnable() => FitChild();

    public void FitChild()
    {
        if (Transform is not RectTransform rect) return;
        var child = SceneObject.GetComponentsInChildren<RectTransform>()
            .FirstOrDefault(r => r.SceneObject != SceneObject && r.SceneObject.ActiveInHierarchy);
        if (child != null) rect.SizeDelta = child.SizeDelta;
    }
}
