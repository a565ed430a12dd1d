using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;

namespace Quarnel.Game.Core.Localisation;

/// <summary>
/// A text element that carries its own text per language (it needs no specification data): it shows the
/// item of the system language, else the English item, else what it already shows.
/// </summary>
public sealed class ReservedLocalizingText : Component
{
    public readonly List<Item> items = [];

    /// <summary>Adds the English and Korean texts.</summary>
    public ReservedLocalizingText With(string english, string korean)
    {
        items.Add(new Item(Localization.English, english));
        items.Add(new Item(Localization.Korean, korean));
        return this;
    }

    /// <summary>The text for the current system language, as <see cref="Start"/> shows it.</summary>
    public string? Resolve()
    {
        foreach (var item in items)
        {
            if (item.language == Localization.SystemLanguage)
            {
                return item.value;
            }
        }
        foreach (var item in items)
        {
            if (item.language == Localization.English)
            {
                return item.value;
            }
        }
        return null;
    }

    protected override void Start()
    {
        if (GetComponent<Text>() is { } text && Resolve() is { } value)
        {
            text.Value = value;
        }
    }

    public sealed record Item(int language, string value);
}
