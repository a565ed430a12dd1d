/*
 * Holds the engine's name as a constant, inlined into callers at compile time.
 */
namespace Quarnel.Engine;

public static class EngineInfo
{
    public const string Name = "Quarnel.Engine";
}
