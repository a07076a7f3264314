using Grpc.Core;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.Api.Http;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.Startup;

/// <summary>
/// The login and game servers of the title road as a script over the loopback servers: tokens are
/// issued, and the pre-start configuration, the login and the product list are answered from the
/// player the test describes; a step can be made to fail with a status.
/// </summary>
public sealed class ScriptedGame
{
    public const long UserId = 4242;
    public const string UserCode = "QRN-4242";

    public ScriptedGame(LoopbackApiServer api, LoopbackHttpServer login)
    {
        api.Reset();
        login.Reset();
        api.Answer = Answer;
        login.Answer = TokenAnswer;
    }

    public int TutorialStatus { get; set; } = (int)TutorialRequest.STATUS.Finish;

    public int PenaltyLevel { get; set; }

    public int IsValid { get; set; } = 1;

    public int AgreementVer { get; set; } = 1;

    /// <summary>From the n-th token request on, the answer holds these fields in place of a token (none: always a token).</summary>
    public (int From, string Fields)? TokenStatusFrom { get; set; }

    /// <summary>The status and detail every login ends with, when set.</summary>
    public (int Status, string Detail)? LoginFailure { get; set; }

    /// <summary>The status every asset request ends with, when set.</summary>
    public int? AssetFailure { get; set; }

    /// <summary>Runs when the product list is asked for, before it is answered.</summary>
    public Action? OnProducts { get; set; }

    public List<string> Calls { get; } = [];

    /// <summary>The store's queries of its products, which the login server's host answers with none.</summary>
    public int StoreProductQueries { get; private set; }

    public int TokenRequests { get; private set; }

    private Task<HttpAnswer> TokenAnswer(ReceivedHttp request)
    {
        lock (Calls)
        {
            if (request.Path == Quorin.Engine.Store.LoopbackStore.ProductsPath)
            {
                StoreProductQueries++;
                return Task.FromResult(HttpAnswer.Ok("""{"products":[]}"""));
            }
            TokenRequests++;
            Calls.Add("token");
            if (TokenStatusFrom is var (from, fields) && TokenRequests >= from) return Task.FromResult(HttpAnswer.Ok("{" + fields + "}"));
        }
        var expire = DateTimeOffset.UtcNow.AddDays(1).ToUnixTimeSeconds();
        return Task.FromResult(HttpAnswer.Ok($$"""{"token":"tok-{{TokenRequests}}","expire":"{{expire}}","path":"dev","status":"1","message":"","auth":"false","userCode":"{{UserCode}}"}"""));
    }

    private Task<ApiResponse> Answer(ApiRequest request)
    {
        var answers = new List<IResponse>();
        foreach (var element in request.ReqList ?? [])
        {
            lock (Calls) Calls.Add(element?.GetType().Name ?? "none");
            switch (element)
            {
                case PreSystemConfRequest:
                    answers.Add(new PreSystemConfResponse { IsReview = false });
                    break;
                case LoginRequest when LoginFailure is var (status, detail):
                    throw new RpcException(new Status((StatusCode)status, detail));
                case LoginRequest:
                    answers.Add(Login());
                    break;
                case AssetRequest when AssetFailure is { } status:
                    throw new RpcException(new Status((StatusCode)status, ""));
                case ShopRequest:
                    OnProducts?.Invoke();
                    answers.Add(new ShopResponse());
                    break;
            }
        }
        return Task.FromResult(new ApiResponse { ResList = [.. answers] });
    }

    private LoginResponse Login() => new()
    {
        UserStatus = new ProtoUserStatus { UserId = UserId, UserCode = UserCode, Name = "Player", PenaltyLevel = PenaltyLevel },
        AgreementVer = AgreementVer,
        // The server's clock, as a server sends it: the game's clock follows it.
        SystemConfRes = new SystemConfResponse
        {
            ConfInt = [new ProtoSystemConfInt { Key = "IsValid", Value = IsValid }, new ProtoSystemConfInt { Key = "ServerTime", Value = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds() }],
        },
        TutorialRes = new TutorialResponse { TutorialStatus = TutorialStatus, IsArenaUnlock = 1 },
    };
}
