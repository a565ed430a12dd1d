using System.Numerics;
using Quarnel.Game.Core.Singletons;
using Quarnel.Game.State;

namespace Quarnel.Game.Core.Effects;

/// <summary>A currency effect service that shows nothing: the lobby's own fly-in does.</summary>
public sealed class FXManager : SingletonComponent<FXManager>
{
    public void SpawnCurrencyFX(CurrencyType type, Vector3 start, Vector3 end) => _ = (type, start, end);
}
