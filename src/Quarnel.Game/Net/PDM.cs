using Quarnel.Engine.Objects;

namespace Quarnel.Game.Net;

/// <summary>The persistent host of the player-data hub's timed routines.</summary>
public sealed class PDM : Component
{
    protected override void Awake() => GameObject.SurviveSceneLoads();
}
