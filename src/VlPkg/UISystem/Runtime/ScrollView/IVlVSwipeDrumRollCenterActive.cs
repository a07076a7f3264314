namespace VlPkg.UISystem;

/// <summary>A part of a vertical carousel's item view that hears whether its slot is the one in the middle.</summary>
public interface IVlVSwipeDrumRollCenterActive
{
    void SetCenter(bool enable);
}
