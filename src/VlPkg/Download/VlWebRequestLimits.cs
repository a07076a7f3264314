namespace VlPkg.Download;

/// <summary>The time-outs, retry counts and buffer size every transfer shares (<see cref="VlWebRequestBase.SetSetting"/>).</summary>
internal sealed record VlWebRequestLimits(
    float TimeoutSec = 15, float UwrTimeoutSec = 0, float PostProcessTimeoutSec = 30, int RetryCount = 3, int HashCheckCount = 2, int BufferSize = 4096);
