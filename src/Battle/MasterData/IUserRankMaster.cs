namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "user_rank_m".</summary>
public interface IUserRankMaster
{
    int UserRankId { get; }
    int Rank { get; }
    int Exp { get; }
    int NextRankExp { get; }
    int HpBonus { get; }
    int AttackBonus { get; }
    int SpeedBonus { get; }
}
