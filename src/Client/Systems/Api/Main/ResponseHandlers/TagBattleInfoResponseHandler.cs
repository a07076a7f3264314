/*
 * Passes tag-battle information to the player's store through the base class's Parse, and leaves
 * the held data alone when the answer has none.
 */
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The tag-battle information, when the answer carries it.</summary>
public sealed class TagBattleInfoResponseHandler : ResponseHandler<TagBattleInfoResponse>
{
    protected override void Apply(TagBattleInfoResponse response, ApiRequest request)
    {
        if (response.TagBattleInfo is { } info) UserDataManager.Ins.TagBattleInfo.UpdateProtoGetTagBattleInfo(info);
    }
}
