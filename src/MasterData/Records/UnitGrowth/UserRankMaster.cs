/*
 * Holds one user rank as an immutable record: the constructor copies its arguments into get-only
 * properties, and the class computes and checks nothing. UserRankMasterFormatter, named in the
 * attribute, is what MessagePack uses to read and write it.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One user rank of the player with the stat bonuses it grants in battle.</summary>
[MessagePackFormatter(typeof(UserRankMasterFormatter))]
public sealed class UserRankMaster : IUserRankMaster
{
    /// <summary>
    /// The seven parameters are ints, so two swapped arguments still compile; keep callers in this
    /// order when adding a field.
    /// </summary>
    public UserRankMaster(
        int userRankId,
        int rank,
        int exp,
        int nextRankExp,
        int hpBonus,
        int attackBonus,
        int speedBonus)
    {
        UserRankId = userRankId;
        Rank = rank;
        Exp = exp;
        NextRankExp = nextRankExp;
        HpBonus = hpBonus;
        AttackBonus = attackBonus;
        SpeedBonus = speedBonus;
    }

    public int UserRankId { get; }

    public int Rank { get; }

    public int Exp { get; }

    public int NextRankExp { get; }

    public int HpBonus { get; }

    public int AttackBonus { get; }

    public int SpeedBonus { get; }
}
