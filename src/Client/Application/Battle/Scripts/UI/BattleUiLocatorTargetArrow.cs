using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin;

namespace Quorin;

/// <summary>
/// The bobbing arrow over one field cell that may be chosen: it stands 50 units over the cell as the
/// battle camera shows it, re-placed every frame while shown, tinted by the kind of target.
/// </summary>
public sealed class BattleUiLocatorTargetArrow : Behaviour
{
    public const float HeightOverCell = 50f;
    public const float BobHeight = 10f;
    public const float BobSeconds = 0.5f;

    public static readonly Color MultiTargetColor = new(0.65882355f, 0.42352942f, 1f, 1f);
    public static readonly Color SoloTargetColor = new(0.4f, 0.9254902f, 1f, 1f);

    private Tween? _tween;
    private Locator? _locator;

    public Label? _text { get; set; }

    public Image? _image { get; set; }

    /// <summary>The bobbing graphic; set in the template.</summary>
    public RectTransform? _animationRect { get; set; }

    public Locator? Locator => _locator;

    /// <summary>Binds the arrow to the cell, places it, hides it and starts its endless bob.</summary>
    public void SetPosition(Locator locator)
    {
        _locator = locator;
        Place();
        Hide();
        _tween?.Kill();
        if (_animationRect == null) return;
        var rect = _animationRect!;
        _tween = rect.TweenAnchoredPosition(rect.AnchoredPosition + new Vector2(0f, BobHeight), BobSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public void Show(Locator.PanelState panelState)
    {
        var color = panelState == Locator.PanelState.MultiTargetable ? MultiTargetColor : SoloTargetColor;
        if (_text != null) _text!.Color = color;
        if (_image != null) _image!.Color = color;
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void LateUpdate() => Place();

    protected override void OnDestroy() => _tween?.Kill();

    /// <summary>The cell's world position through the battle camera, into the parent's space through the HUD's camera, lifted 50 units.</summary>
    private void Place()
    {
        if (_locator == null || Transform.Parent is not { } parent || BattleManager.Instance?.CameraCtrl is not { } camera) return;
        var screen = camera.WorldToScreenPoint(_locator!.Transform.Position);
        var local = UIGeometry.ScreenToLocal(parent, screen);
        Transform.LocalPosition = new Vector3(local.X, local.Y + HeightOverCell, 0f);
    }
}
