using System.Numerics;
using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>Keeps its panel inside the screen's safe area; a change of the screen's size anchors it again the next frame.</summary>
public sealed class BattleUISafeArea : Behaviour
{
    private RectTransform? _panel;
    private Rect _area;
    private Vector2 _screenSize;
    private Vector2 _anchorMin;
    private Vector2 _anchorMax;

    protected override void Start()
    {
        _panel = SceneObject.RectTransform;
        _area = Screen.SafeArea;
        Refresh();
    }

    protected override void Update()
    {
        if (Screen.Width != (int)_screenSize.X || Screen.Height != (int)_screenSize.Y) Refresh();
    }

    private void Refresh()
    {
        _screenSize = new Vector2(Screen.Width, Screen.Height);
        _area = Screen.SafeArea;
        _anchorMin = _area.Min / _screenSize;
        _anchorMax = _area.Max / _screenSize;
        if (_panel == null) return;
        _panel!.AnchorMin = _anchorMin;
        _panel.AnchorMax = _anchorMax;
    }
}
