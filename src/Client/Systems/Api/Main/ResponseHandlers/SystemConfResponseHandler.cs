using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The server-delivered settings, by kind in a fixed order (a key unknown to its kind is ignored),
/// then the server clock set to the server time they carry, or to the one held.
/// </summary>
public sealed class SystemConfResponseHandler : ResponseHandler<SystemConfResponse>
{
    protected override void Apply(SystemConfResponse response, ApiRequest request)
    {
        // An entry without key or value sets nothing: it names no setting, or gives it nothing to hold.
        foreach (var entry in response.ConfInt ?? [])
        {
            if (entry?.Key is { } key) SystemSettings.UpdateDataInt(key, entry.Value);
        }
        foreach (var entry in response.ConfIntArray ?? [])
        {
            if (entry is { Key: { } key, Value: { } value }) SystemSettings.UpdateDataIntArray(key, value);
        }
        foreach (var entry in response.ConfString ?? [])
        {
            if (entry is { Key: { } key, Value: { } value }) SystemSettings.UpdateDataString(key, value);
        }
        foreach (var entry in response.ConfStringArray ?? [])
        {
            if (entry is { Key: { } key, Value: { } value }) SystemSettings.UpdateDataStringArray(key, [.. value.Select(text => text ?? "")]);
        }
        SystemSettings.SetStandardTime(SystemSettings.ServerTime);
    }
}
