namespace Quarnel.Game.Net;

/// <summary>A completed HTTP exchange: its status and its body text.</summary>
public readonly record struct TransportReply(int Status, string Body);
