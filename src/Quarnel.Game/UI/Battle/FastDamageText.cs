using Quarnel.Engine.Objects;

namespace Quarnel.Game.UI.Battle;

/// <summary>
/// A short floating number above a unit. Callers take one of the templates "FastDamageText",
/// "FastCriticalDamageText", "FastImmediateKillDamageText", "FastHeroDamageText" or "FastHealDamageText" from the
/// pool "world", place it and call <see cref="SpawnText"/>.
/// </summary>
public sealed class FastDamageText : Component
{
    public static readonly string[] TemplateNames =
        ["FastDamageText", "FastCriticalDamageText", "FastImmediateKillDamageText", "FastHeroDamageText", "FastHealDamageText"];

    public string text = "";

    public void SpawnText(string value)
    {
        text = value;
        GameObject.SetActive(false);
    }
}
