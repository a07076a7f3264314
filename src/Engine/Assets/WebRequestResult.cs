namespace Quorin.Engine.Assets;

/// <summary>What a failed bundle request came to: its address, the HTTP status it was answered with (0 when no answer came) and why it failed.</summary>
public sealed record WebRequestResult(string Url, int ResponseCode, string Error);
