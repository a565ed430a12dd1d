namespace Quarnel.Game.Net.Spec.Rows;

/// <summary>One typed option; <c>type</c> is "int", "float" or "string" and <c>val</c> holds the text to parse.</summary>
public sealed class SpecOptionRow
{
    public string key = "";
    public string type = "";
    public string val = "";
}
