namespace Quarnel.Game.UI.Progression.Quests;

/// <summary>The quest popup's tabs; their names in lower case end the title keys.</summary>
public enum QuestTab
{
    Daily = 0,
    Weekly = 1,
    Permanant = 2,
}
