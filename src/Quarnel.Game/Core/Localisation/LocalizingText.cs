using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;

namespace Quarnel.Game.Core.Localisation;

/// <summary>Puts the localised text of <see cref="key"/> into its text element when it starts.</summary>
public sealed class LocalizingText : Component
{
    public string key = "";

    protected override void Start()
    {
        var text = GetComponent<Text>();
        if (text is null)
        {
            return;
        }
        // A text without a key is marked so that it stands out on screen.
        text.Value = string.IsNullOrEmpty(key) ? "*" + text.Value + "*" : Localization.Get(key);
    }
}
