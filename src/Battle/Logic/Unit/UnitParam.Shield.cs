namespace Velloran.Quorin.Logic;

public sealed partial class UnitParam
{
    /// <summary>The maximum shield: the shield amount of the unit's shield buffs.</summary>
    public int MaxShield => Buffs.GetTotalShield(this);
}
