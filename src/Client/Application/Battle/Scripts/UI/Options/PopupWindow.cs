using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>
/// The scene's window of pop-ups: it makes a pop-up's content under its scaled container, grows the container
/// in and shrinks it away, with a blocker behind it; a press on the blocker closes it once no scaling runs.
/// Closed content stays under the container.
/// </summary>
public sealed class PopupWindow : Behaviour, IPointerDownHandler
{
    public const string TemplateName = "UI/PopupWindow";

    private static readonly Ambient<PopupWindow?> InstanceSlot = new();

    private Tween? _tween;

    public SceneObject? _base { get; set; }

    public Image? _background { get; set; }

    public float _animSpeed { get; set; } = 0.1f;

    public Ease _openEase { get; set; } = Ease.OutQuad;

    public Ease _closeEase { get; set; } = Ease.InQuad;

    /// <summary>The scene's window, found on first use; none when the scene has none.</summary>
    public static PopupWindow? Instance
    {
        get
        {
            if (InstanceSlot.Value is { } held && held != null) return held;
            return InstanceSlot.Value = FindObjectOfType<PopupWindow>();
        }
    }

    /// <summary>True while the window grows in or shrinks away.</summary>
    public bool IsAnimating => _tween is { IsActive: true, IsComplete: false };

    /// <summary>Makes <paramref name="template"/>'s content under the container when one is given, and grows the window in.</summary>
    public void Open(Template? template)
    {
        if (_base == null) return;
        if (template is not null) template.Instantiate(_base.Transform).GetComponent<PopupBase>()?.Initialize();
        _base.Transform.LocalScale = Vector3.Zero;
        _tween?.Kill();
        _tween = _base.Transform.TweenScale(1f, _animSpeed).SetEase(_openEase);
        if (_background != null) _background.Enabled = true;
    }

    public void Close()
    {
        if (_base == null) return;
        _tween?.Kill();
        _tween = _base.Transform.TweenScale(0f, _animSpeed).SetEase(_closeEase).OnComplete(() =>
        {
            if (_background != null) _background.Enabled = false;
        });
    }

    /// <summary>A press on the blocker itself, not on the content, closes the window.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (_background == null || eventData.RawPointerPress != _background.SceneObject || IsAnimating) return;
        Close();
    }

    protected override void OnDestroy()
    {
        _tween?.Kill();
        if (InstanceSlot.Value == this) InstanceSlot.Value = null;
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("PopupWindow", null);
        var window = root.AddComponent<PopupWindow>();
        window._background = root.AddComponent<Image>();
        window._background.Color = new Color(0f, 0f, 0f, 0.55f);
        window._background.Enabled = false;
        window._base = UILayout.Stretched("Base", root);
        window._base.Transform.LocalScale = Vector3.Zero;
        return root;
    }
}
