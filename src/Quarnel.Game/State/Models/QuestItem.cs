namespace Quarnel.Game.State.Models;

/// <summary>An empty record kept for the record's shape; it carries nothing.</summary>
public sealed class QuestItem;
