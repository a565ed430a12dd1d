/*
 * Registers the two joystick pictures through Sheet.One and paints them in its 100-unit box. Units
 * is left at 1, so base and knob are each one world unit across although they have 512 and 200
 * pixels. Base varies just the opacity of white, while Knob uses opaque pale greys.
 */
using Quarnel.Engine.Content;
using Quarnel.Game.Content.Battle.Painting;
using SkiaSharp;

namespace Quarnel.Game.Content.Battle.Field;

/// <summary>The movement joystick: a ring base with direction marks and a glossy knob, white for the canvas to tint.</summary>
internal static class JoystickArt
{
    public static void Register(ContentRegistry content)
    {
        Sheet.One(content, BattleSprites.JoystickBase, BattleKinds.Joystick, 512, Base);
        Sheet.One(content, BattleSprites.JoystickKnob, BattleKinds.Joystick, 200, Knob);
    }

    private static void Base(SKCanvas c)
    {
        using (var p = Toon.Fill(SKColors.White))
        using (p.Shader = SKShader.CreateRadialGradient(new SKPoint(50, 50), 49,
            [SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(160)], [0f, 0.8f, 1f], SKShaderTileMode.Clamp))
        {
            c.DrawCircle(50, 50, 49, p);
        }
        using (var rim = Toon.Stroke(SKColors.White, 2.4f))
        {
            c.DrawCircle(50, 50, 47, rim);
        }
        using (var inner = Toon.Stroke(SKColors.White.WithAlpha(150), 1f))
        {
            c.DrawCircle(50, 50, 36, inner);
        }
        using var arrow = Toon.Fill(SKColors.White);
        // The triangle points up, between the inner circle at y 14 and the rim at y 3. Turning it
        // by 0, 90, 180 and 270 degrees about the centre marks up, right, down and left.
        for (var i = 0; i < 4; i++)
        {
            using var tip = Shapes.Poly(50, 6, 55, 13, 45, 13);
            using var mark = Shapes.Turned(tip, i * 90f, 50, 50);
            c.DrawPath(mark, arrow);
        }
    }

    private static void Knob(SKCanvas c)
    {
        // The gradient's centre is shifted to (42, 38) to light the upper left. Its radius of 60
        // nearly reaches the disc's far edge, 14.4 + 46 = 60.4 away.
        using (var p = Toon.Fill(SKColors.White))
        using (p.Shader = SKShader.CreateRadialGradient(new SKPoint(42, 38), 60,
            [SKColors.White, new SKColor(230, 236, 245), new SKColor(190, 200, 215)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp))
        {
            c.DrawCircle(50, 50, 46, p);
        }
        using (var rim = Toon.Stroke(new SKColor(170, 180, 200), 3f))
        {
            c.DrawCircle(50, 50, 45, rim);
        }
        Toon.Shine(c, 38, 32, 14, 8, 0.9f);
    }
}
