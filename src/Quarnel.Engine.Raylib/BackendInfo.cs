/*
 * Gives the backend's name as a compile-time constant, without touching Raylib.
 */
namespace Quarnel.Engine.RaylibBackend;

public static class BackendInfo
{
    public const string Name = "Quarnel.Engine.Raylib";
}
