/*
 * Stores the part of a festival answer that was asked for in the festival manager, leaving the
 * other two parts as they were. The request decides which part that is, not which fields of the
 * answer are filled.
 */
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The festival event, by the flags of the batch's first request when that is a festival request.</summary>
public sealed class FesEventResponseHandler : ResponseHandler<FesEventResponse>
{
    protected override void Apply(FesEventResponse response, ApiRequest request)
    {
        if (request.ReqList is not [FesEventRequest asked, ..]) return;
        var festival = FesEventManager.Ins;
        // The flags are compared as one whole value, not bit by bit, so a value other than exactly
        // these three stores nothing.
        switch ((FesEventRequest.RequestFlg)asked.RequestBf)
        {
            case FesEventRequest.RequestFlg.GetFesEventTop:
                // Assigned without a null check, so an answer lacking this part clears the held
                // one.
                festival.FesEventTop = response.FesEventTop;
                break;
            case FesEventRequest.RequestFlg.GetFesEventRanking:
                festival.FesEventRanking = response.FesEventRanking;
                break;
            case FesEventRequest.RequestFlg.JoinFesEventFaction:
                festival.JoinFesEventFaction = response.JoinFesEventFaction;
                break;
        }
    }
}
