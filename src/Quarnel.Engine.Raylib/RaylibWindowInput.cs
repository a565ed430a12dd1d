using System.Numerics;
using Raylib_cs;

namespace Quarnel.Engine.RaylibBackend;

/// <summary>The open Raylib window's input.</summary>
internal sealed class RaylibWindowInput : IWindowInput
{
    public Vector2 MousePosition => Raylib.GetMousePosition();

    public bool IsMouseDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public float WheelMove => Raylib.GetMouseWheelMove();

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public KeyboardKey NextPressedKey() => (KeyboardKey)Raylib.GetKeyPressed();
}
