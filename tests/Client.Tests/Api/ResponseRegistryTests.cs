/*
 * Checks the table of answer types in ApiResponseHandler against the answer union and the game's
 * handlers, and how the registry picks a handler for an element. Nothing is sent: the tests build
 * registries from small dictionaries of recording handlers and pass elements in directly. The
 * trace shows which handler ran, and the returned value is the handler's wait context or null.
 */
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Quorin.Client.Tests.Api;

public sealed class ResponseRegistryTests
{
    private readonly List<string> _trace = [];

    [Fact]
    public void TheRegistryHasFiftyOneAnswerTypesAllInTheAnswerUnionButTheNestedSeasonAnswer()
    {
        var types = ApiResponseHandler.AnswerTypes;
        var unionCases = new ResponseUnionFormatter().Cases.Select(c => c.RecordType).ToHashSet();

        Assert.Equal(51, types.Count);
        // The same number after Distinct proves that no type is listed twice. Adding an answer
        // type means changing both counts.
        Assert.Equal(51, types.Distinct().Count());
        Assert.Equal([typeof(LoginResponse), typeof(LoginBonusResponse), typeof(HomeResponse)], types.Take(3));
        Assert.Equal(typeof(InviteResponse), types[^1]);
        // SeasonResponse is the one table entry that is not a union case, so 50 of the 103 union
        // cases are in the table and 53 are not.
        Assert.Equal([typeof(SeasonResponse)], types.Where(t => !unionCases.Contains(t)));
        Assert.Equal(103, unionCases.Count);
    }

    /// <summary>
    /// Both sides are sorted by simple name, so a missing and a surplus handler each fail the test,
    /// whatever order they are created in.
    /// </summary>
    [Fact]
    public void TheGameHasAHandlerForEachAnswerType() =>
        Assert.Equal(ApiResponseHandler.AnswerTypes.Select(t => t.Name).Order(), GameResponseHandlers.Create().Keys.Select(t => t.Name).Order());

    [Fact]
    public void ANullElementOrAnElementWithoutHandlerDoesNothing()
    {
        var registry = new ApiResponseHandler(new Dictionary<Type, IApiHandler> { [typeof(ItemResponse)] = new RecordingHandler(_trace, "item") });

        // Three ways to find no handler: no element, a table type that was given none, and a type
        // outside the table. Handling lets the last one pass, whereas registering a handler for it
        // throws.
        Assert.Null(registry.HandleResponse(null, new ApiRequest()));
        Assert.Null(registry.HandleResponse(new TeamResponse(), new ApiRequest()));
        Assert.Null(registry.HandleResponse(new ProtoUserItemData(), new ApiRequest()));
        Assert.Empty(_trace);
    }

    [Fact]
    public void TheSameHandlerServesEveryElementOfItsTypeAndAnswersItsWaitContext()
    {
        var context = new ScriptedContext("list", _trace, 1);
        var registry = new ApiResponseHandler(new Dictionary<Type, IApiHandler> { [typeof(AssetResponse)] = new RecordingHandler(_trace, "asset", () => context) });

        // The registry must return the very object the handler supplied, since Same compares
        // references.
        Assert.Same(context, registry.HandleResponse(new AssetResponse(), new ApiRequest()));
        Assert.Same(context, registry.HandleResponse(new AssetResponse(), new ApiRequest()));
        Assert.Equal(["asset AssetResponse", "asset AssetResponse"], _trace);
    }

    [Fact]
    public void AHandlerForATypeOutsideTheTableIsRefused() =>
        Assert.Throws<ArgumentException>(() => new ApiResponseHandler(new Dictionary<Type, IApiHandler> { [typeof(ProtoUserItemData)] = new RecordingHandler(_trace, "x") }));

    [Fact]
    public void TheRequestOfATypeIsTheFirstOfExactlyThatType()
    {
        var first = new ItemRequest { RequestBf = 1 };
        // The null and the HomeRequest are skipped, and two ItemRequests with different values
        // show that the search stops at the first.
        var batch = new ApiRequest { ReqList = [null, new HomeRequest(), first, new ItemRequest { RequestBf = 2 }] };

        Assert.Same(first, ApiResponseHandler.GetRequestOfType<ItemRequest>(batch));
        Assert.Null(ApiResponseHandler.GetRequestOfType<TeamRequest>(batch));
        Assert.Null(ApiResponseHandler.GetRequestOfType<ItemRequest>(new ApiRequest()));
        Assert.Null(ApiResponseHandler.GetRequestOfType<ItemRequest>(null));
    }

    [Fact]
    public void TheSettingsMakeTheRegistryOnceAndKnowNoOtherHandlerType()
    {
        var settings = new ApiSettings();

        // The second call must return the instance made by the first, not a new registry.
        Assert.Same(settings.GetResponseHandler<ApiResponseHandler>(), settings.GetResponseHandler<ApiResponseHandler>());
        Assert.Throws<KeyNotFoundException>(() => settings.GetResponseHandler<OtherRegistry>());
    }

    /// <summary>
    /// Exists only to ask the settings for a handler type they do not know, which throws instead of
    /// giving null.
    /// </summary>
    private sealed class OtherRegistry : IVlApiResponseHandler;
}
