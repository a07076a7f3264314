using Quorin.Engine;
using Quorin.Engine.UI;

namespace VlPkg.UISystem;

/// <summary>The ready-made drum-roll highlight: tints the image on its object orange while its item is the selection.</summary>
public sealed class VlDrumRollCenterActive : Behaviour, IVlDrumRollCenterActive
{
    public static readonly Color CenterColor = new(1f, 128f / 255f, 0f, 1f);

    private Image? m_sprite;

    public void SetCenter(bool enable)
    {
        if (m_sprite != null) m_sprite.Color = enable ? CenterColor : Color.White;
    }

    protected override void Awake() => m_sprite = GetComponent<Image>();
}
