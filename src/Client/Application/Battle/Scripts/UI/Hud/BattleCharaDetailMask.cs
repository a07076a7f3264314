using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.WidgetLook;

namespace Quorin;

/// <summary>
/// The unit detail's pointer over the field: a pulsing ring round the unit and a bobbing arrow above it, placed
/// together. On a timeline's copy that names no mask and arrow of its own, it makes them over the whole layer.
/// </summary>
public sealed class BattleCharaDetailMask : Behaviour
{
    private Tween? _pulse;
    private Tween? _bob;

    public Transform? _mask { get; set; }

    public Transform? _arrow { get; set; }

    /// <summary>The ring's width and height.</summary>
    public float MaskSize { get; set; } = 120f;

    /// <summary>How far above the point the arrow stands.</summary>
    public float ArrowHeight { get; set; } = 80f;

    public void SetPosition(Vector3 position)
    {
        if (_mask != null) _mask.LocalPosition = position;
        if (_arrow != null) _arrow.LocalPosition = position;
    }

    protected override void Awake()
    {
        if (_mask != null || _arrow != null || SceneObject.RectTransform is not { } root) return;
        root.Stretch();
        var ring = Picture(SceneObject, "Mask", "battle_card_selection", Centre, Vector2.Zero, new Vector2(MaskSize));
        ring.Type = ImageType.Sliced;
        ring.RaycastTarget = false;
        _pulse = ring.Transform.TweenScale(1.08f, 0.4f).SetLoops(-1, LoopType.Yoyo);
        _mask = ring.Transform;
        var arrow = UILayout.Place("Arrow", SceneObject, Centre, Centre, Vector2.Zero, new Vector2(40f, 40f));
        var bob = UILayout.Place("Bob", arrow, Centre, Centre, new Vector2(0f, ArrowHeight), new Vector2(40f, 40f));
        Picture(bob, "Image", "battle_target_arrow", Centre, Vector2.Zero, new Vector2(32f, 32f)).RaycastTarget = false;
        _bob = bob.RectTransform!.TweenAnchoredPosition(new Vector2(0f, ArrowHeight + 12f), 0.4f).SetLoops(-1, LoopType.Yoyo);
        _arrow = arrow.Transform;
    }

    protected override void OnDestroy()
    {
        _pulse?.Kill();
        _bob?.Kill();
    }
}
