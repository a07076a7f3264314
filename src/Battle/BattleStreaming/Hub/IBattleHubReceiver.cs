namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>What the battle server pushes to a member on its hub call.</summary>
public interface IBattleHubReceiver
{
    void OnJoin(UserProfile user);

    void OnResponce(IBattleResponce res);

    void OnErrorResponce(BattleErrorResponce res);

    void OnBattleResultResponce(BattleResultResponce res);
}
