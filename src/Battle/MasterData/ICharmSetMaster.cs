/*
 * Exposes one charm set through getters only: nullable names, a joker flag and three separate
 * passive ids.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "charm_set_m".</summary>
public interface ICharmSetMaster
{
    int CharmSetId { get; }
    string? NameJp { get; }
    string? NameEn { get; }
    string? NameKey { get; }
    bool IsSetPassiveJoker { get; }
    int OneSetPassiveId { get; }
    int TwoSetPassiveId { get; }
    int ThreeSetPassiveId { get; }
}
