using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;

namespace Quarnel.Game.Core.Localisation;

/// <summary>Puts the localised text of <see cref="key"/> into its text element when it starts.</summary>
public sealed class LocalizingText : Component
{
    public string key = "";

    /// <summary>Shown while the texts have not arrived with the specification (a popup before it loads).</summary>
    public string? fallbackEnglish;
    public string? fallbackKorean;

    protected override void Start()
    {
        var text = GetComponent<Text>();
        if (text is null)
        {
            return;
        }
        // A text without a key is marked so that it stands out on screen.
        if (string.IsNullOrEmpty(key))
        {
            text.Value = "*" + text.Value + "*";
        }
        else if (!Localization.Has(key) && fallbackEnglish is not null)
        {
            text.Value = Localization.IsKorean && fallbackKorean is not null ? fallbackKorean : fallbackEnglish;
        }
        else
        {
            text.Value = Localization.Get(key);
        }
    }
}
