using System.Text.Json;

namespace Quarnel.Server.Tests.Support;

/// <summary>A server reply: its status and its body, which must always be a JSON object.</summary>
internal sealed record Reply(int Status, JsonElement Body, string Text)
{
    public string String(string name) => Body.GetProperty(name).GetString()!;

    public int Int(string name) => Body.GetProperty(name).GetInt32();

    public bool Bool(string name) => Body.GetProperty(name).GetBoolean();

    public double Double(string name) => Body.GetProperty(name).GetDouble();

    public string Error => Body.TryGetProperty("error", out var error) ? error.GetString()! : "";
}
