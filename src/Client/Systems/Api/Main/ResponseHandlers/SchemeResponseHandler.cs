using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The result of a deep-link serial code, which the home screen turns into a message.</summary>
public sealed class SchemeResponseHandler : ResponseHandler<SchemeResponse>
{
    protected override void Apply(SchemeResponse response, ApiRequest request) => HomeArenaViewController.SchemeApiResultCode = response.Message ?? "";
}
