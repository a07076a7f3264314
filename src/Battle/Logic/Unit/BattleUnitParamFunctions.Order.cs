namespace Velloran.Quorin.Logic;

public static partial class BattleUnitParamFunctions
{
    /// <summary>Action order of two units: the higher gauge first, on equal gauges the lower unique id.</summary>
    public static int CmpATB(UnitParam a, UnitParam b)
    {
        var byGauge = b.CurrentATB.CompareTo(a.CurrentATB);
        return byGauge != 0 ? byGauge : a.UniqueId!.Cmp(b.UniqueId);
    }
}
