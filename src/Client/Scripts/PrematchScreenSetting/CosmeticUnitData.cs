using Quorin.Engine;
using Quorin;
using Quorin.Engine.UI;

namespace Velloran.Quorin.CosmeticSetting;

/// <summary>One unit slot of the pre-match preview: where the figure stands, and its frame.</summary>
public sealed class CosmeticUnitData : Behaviour
{
    public Transform? _unitRectParent { get; set; }

    public Image? _unitFrameImage { get; set; }

    public SoftMaskedUnit? _softMaskedUnit { get; set; }

    public Transform? UnitRectParent => _unitRectParent;

    public Image? UnitFrameImage => _unitFrameImage;

    public SoftMaskedUnit? SoftMaskedUnit => _softMaskedUnit;

    public void SetUnitFrameSprite(Sprite? sprite)
    {
        if (_unitFrameImage != null) _unitFrameImage.Sprite = sprite;
    }
}
