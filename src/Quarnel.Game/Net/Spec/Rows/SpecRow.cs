using System.Text.Json.Serialization;

namespace Quarnel.Game.Net.Spec.Rows;

/// <summary>Base of every specification row that carries an id.</summary>
public class SpecRow
{
    [JsonPropertyOrder(-1)]
    public int id;
}
