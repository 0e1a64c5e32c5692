using System.Text.Json.Nodes;

namespace ZigzagKick.Game.Platform;

/// <summary>The client of the game's own server (profile, friends, gifts, tournament).</summary>
public interface IGameServer
{
    /// <summary>Sends one request; the reply carries the server's answer or why there is none.</summary>
    Task<ServerReply> Send(string path, JsonObject? body = null);
}

/// <summary>A server's answer (<see cref="Body"/>), or the reason there is none (<see cref="Failure"/>).</summary>
public sealed record ServerReply(JsonNode? Body, string? Failure)
{
    public static ServerReply NoNetwork { get; } = new(null, "no network");

    public bool Succeeded => Failure is null;
}

/// <summary>No server to reach: every call fails at once as "no network".</summary>
public sealed class OfflineGameServer : IGameServer
{
    public Task<ServerReply> Send(string path, JsonObject? body = null) => Task.FromResult(ServerReply.NoNetwork);
}
