namespace Velloran.Quorin.Api.Main;

// The least of the battle pass request group that the battle pass models need: the prize tracks
// in the numbering of a prize receipt request. The request group itself is built with the game
// API's request groups, which take this type over.
public sealed partial class BattlePassRequestGroup
{
    public enum PrizeType
    {
        Free = 0,
        Pay = 1,
    }
}
