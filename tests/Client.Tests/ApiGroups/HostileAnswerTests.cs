using Quorin.Schema.Tests;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Quorin.Client.Tests.ApiGroups;

/// <summary>
/// Every answer the game applies, as a server that sends <see cref="HostileValues"/> would: nulls
/// where lists belong, numbers at their extremes, enumeration values the game does not know. Each is
/// applied, to a batch that holds a request of every kind, without throwing.
/// </summary>
public sealed class HostileAnswerTests
{
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        // The season answer is a part of others, sent inside them.
        foreach (var type in ApiResponseHandler.AnswerTypes.Where(t => typeof(IResponse).IsAssignableFrom(t)))
        {
            foreach (var fill in Enum.GetNames<HostileFill>()) cases.Add(type.Name, fill);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_answer_with_hostile_values_is_applied_without_throwing(string answerType, string fill)
    {
        var kind = Enum.Parse<HostileFill>(fill);
        var type = ApiResponseHandler.AnswerTypes.Single(t => t.Name == answerType);
        // The batch is the client's own, so every request of it is there, plain; a championship team
        // request names one of the deck types the game asks for.
        var requests = new RequestUnionFormatter().Cases.Select(c => (IRequest?)Activator.CreateInstance(c.RecordType)).ToArray();
        requests.OfType<ChampionshipTeamRequest>().Single().ChampionshipDeckType = (int)ChampionshipDeckType.Extra;
        using var scope = new ApiGroupScope();

        scope.Apply(ApiGroupScope.Batch(requests), (IResponse)HostileValues.Filled(type, kind)!);
    }
}
