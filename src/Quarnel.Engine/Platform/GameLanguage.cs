namespace Quarnel.Engine.Platform;

/// <summary>The system languages the game tells apart, with the codes it stores and compares.</summary>
public enum GameLanguage
{
    English = 10,
    Korean = 23,
}
