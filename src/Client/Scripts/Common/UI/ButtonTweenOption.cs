using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Tweening;

namespace Quorin.UI;

/// <summary>Makes its object shrink briefly when clicked; a click during the shrink starts it again from full size.</summary>
public sealed class ButtonTweenOption : Behaviour, IPointerClickHandler
{
    public const float Duration = 0.1f;

    private Tweener<Vector3>? tweener;

    public float buttonPushCScale { get; set; } = 0.9f;

    public void OnPointerClick(PointerEventData eventData) => ButtonAnimation(Vector3.One * buttonPushCScale);

    public void ButtonAnimation(Vector3 vec)
    {
        if (tweener is { IsActive: true })
        {
            tweener.Kill();
            Transform.LocalScale = Vector3.One;
        }
        tweener = Transform.TweenScale(vec, Duration).OnComplete(() => Transform.LocalScale = Vector3.One);
    }
}
