namespace Velloran.Quorin.Logic.Packet;

/// <summary>A record without fields and without an encoded form; the rules neither make nor read one.</summary>
public sealed class Packet_TurnStartRequest;
