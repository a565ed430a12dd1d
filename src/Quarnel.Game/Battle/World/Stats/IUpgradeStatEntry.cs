namespace Quarnel.Game.Battle.World.Stats;

/// <summary>What the world system reads of a chosen in-battle upgrade.</summary>
public interface IUpgradeStatEntry
{
    /// <summary>Only passive upgrades add statistics; weapons read their numbers themselves.</summary>
    bool IsPassive { get; }

    string[] StatKeys { get; }

    float GetValue(string key);
}
