using Quarnel.Game.Core.Events;

namespace Quarnel.Game.UI.Battle.Hud;

/// <summary>The warning of a new enemy wave.</summary>
public sealed class WarningUI : WarningBanner
{
    protected override GameEvent Event => GameEvent.WARNING_ENEMY;

    protected override string SpeechKey => "speech_on_warning_{0}";
}
