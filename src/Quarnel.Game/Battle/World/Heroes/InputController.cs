using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Events;

namespace Quarnel.Game.Battle.World.Heroes;

/// <summary>
/// Steers the hero: a floating joystick whose base appears where the pointer goes down and whose knob follows the
/// drag (clamped to 256 base units, dead inside 16), or the arrow and WASD keys. At most one move per frame.
/// </summary>
public sealed class InputController : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IDragHandler
{
    public const float Radius = 256f;
    public const float DeadZone = 16f;

    /// <summary>True while the tutorial shows the joystick hint; the first touch clears it.</summary>
    public static bool _tutorial;

    public Hero? _hero;
    public RectTransform? _rectTransform;
    public RectTransform? outCircle;
    public RectTransform? innerCircle;
    public bool pressed;
    public Vector2 downPosition;
    public Vector2 currentPosition;

    public void OnPointerDown(PointerEventData e)
    {
        _tutorial = false;
        pressed = true;
        downPosition = e.Position;
        currentPosition = e.Position;
        if (outCircle != null)
        {
            outCircle.CanvasPosition = e.Position;
        }
    }

    public void OnDrag(PointerEventData e) => currentPosition = e.Position;

    public void OnPointerUp(PointerEventData e) => pressed = false;

    public void OnPointerExit(PointerEventData e) => pressed = false;

    /// <summary>The knob's offset from the base's centre, in base units.</summary>
    public Vector2 KnobOffset => innerCircle?.AnchoredPosition ?? Vector2.Zero;

    protected override void Update()
    {
        if (_tutorial)
        {
            outCircle?.GameObject.SetActive(true);
            return;
        }
        outCircle?.GameObject.SetActive(pressed);
        if (innerCircle != null)
        {
            innerCircle.CanvasPosition = currentPosition;
            var offset = innerCircle.AnchoredPosition;
            if (offset.Length() > Radius)
            {
                innerCircle.AnchoredPosition = Vector2.Normalize(offset) * Radius;
            }
        }
        if (_hero == null)
        {
            return;
        }
        if (pressed && KnobOffset.Length() > DeadZone)
        {
            _hero.Move(BattleVector.Normalized(KnobOffset));
            return;
        }
        var keys = new Vector2(Loop.Input.Horizontal, Loop.Input.Vertical);
        if (!pressed && keys != Vector2.Zero)
        {
            _hero.Move(BattleVector.Normalized(keys));
        }
    }

    internal static void ResetStatics() => _tutorial = false;
}
