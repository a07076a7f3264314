namespace Velloran.Quorin.Logic;

public partial class BattleLogicParameters
{
    private BattleLogicOrder? _order;

    /// <summary>The action order of the turn, made with the state and pointing back to it.</summary>
    public BattleLogicOrder Order => _order ??= new BattleLogicOrder(this);
}
