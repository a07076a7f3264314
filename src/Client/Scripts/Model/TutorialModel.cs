using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The server's last tutorial answer: the player's progress, the guides read and the arena unlock.</summary>
public sealed class TutorialModel
{
    private TutorialResponse? _respoinse;

    public TutorialRequest.STATUS TutorialStatus => (TutorialRequest.STATUS)(_respoinse?.TutorialStatus ?? 0);

    public TutorialRequest.GuideBit GuideBit => (TutorialRequest.GuideBit)(_respoinse?.TutorialGuideBit ?? 0);

    public TreasureChestResponse? TreasureChestRes => _respoinse?.TreasureChestRes;

    public int ChangeTrophyCount => _respoinse?.ChangeTrophyCount ?? 0;

    public bool IsArenaUnlock => (_respoinse?.IsArenaUnlock ?? 0) > 0;

    /// <summary>Holds the answer and takes the units it carries into the player's unit list; an absent answer is logged and the held one stays.</summary>
    public void UpdateData(TutorialResponse? response)
    {
        if (response == null)
        {
            Debug.LogError("TutorialResponseがnullです");
            return;
        }
        _respoinse = response;
        if (response.UnitList is { } units) UserDataManager.Ins.UnitList.UpdateData(units);
    }

    /// <summary>True when any bit of the guide is set among the guides read.</summary>
    public bool IsOpendGuide(TutorialRequest.GuideBit guide) => (GuideBit & guide) != 0;
}
