/*
 * Raises one skill card by building an UpdateCardRequest from a Parameter. CreateLevelUpParameter
 * fills that Parameter from the card, and AddRequests copies it into the request.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The level-up of one skill card.</summary>
public sealed class CardUpdateRequestGroup : GameApiRequestGroup<CardUpdateRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new CardUpdateRequestGroup();

    /// <summary>The level-up of the card by one level.</summary>
    public static Parameter CreateLevelUpParameter(SkillCardModel card)
    {
        ArgumentNullException.ThrowIfNull(card);
        // The step is worked out from card.Level at this moment, not when the request is sent.
        // Build a new Parameter after each level-up, since a kept one still carries the step for
        // the old level.
        return new Parameter
        {
            RequestBf = (int)UpdateCardRequest.RequestFlg.LevelUp,
            UserSkillCardId = card.UserSkillCardId,
            LevelUpParam = UnitUpdateRequestGroup.LevelStep(card.Level),
        };
    }

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new UpdateCardRequest { RequestBf = param.RequestBf, UserSkillCardId = param.UserSkillCardId, LvUpParam = param.LevelUpParam });

    public sealed class Parameter
    {
        public int RequestBf;
        public long UserSkillCardId;
        public LevelUpParam? LevelUpParam;
    }
}
