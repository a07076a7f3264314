namespace VlPkg.UISystem;

/// <summary>A part of a drum-roll item view that shows whether the item is the selection.</summary>
public interface IVlDrumRollCenterActive
{
    void SetCenter(bool enable);
}
