namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The polled chat log's group: its calls show no loading overlay, pass the day-change check in
/// dry mode and give their failures to the game chat first.
/// </summary>
public interface IChatLogPollGroup;
