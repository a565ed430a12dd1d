using Quarnel.Engine.Content;
using Quarnel.Game.Battle.World;
using SkiaSharp;
using static Quarnel.Game.UI.Battle.Art.SkiaShapes;

namespace Quarnel.Game.UI.Battle.Art;

/// <summary>
/// The upgrade icons "upgrade_{id}": a medallion coloured by the upgrade's class (weapon, passive, ultra, bonus)
/// carrying a symbol of what it does. Ultras reuse their weapon's symbol on a gold-rimmed, glowing medallion.
/// </summary>
internal static class UpgradeIcons
{
    private const int Size = 160;

    private enum Symbol
    {
        Orb, Rocket, Bounce, Arc, Bolt, Orbit, Wings, Shield, Cannonball, Storm, Cloud, Beam, Grenade, Snowflake,
        Spiral, Rune, Rays, Scythe, Chevrons, Heart, HeartPlus, Crystal, Coin, Arrow, Sword, Hourglass, Star, Magnet, Flame,
    }

    public static void Register(ContentRegistry content)
    {
        foreach (var kind in Enum.GetValues<WeaponKind>())
        {
            if (kind is WeaponKind.None or WeaponKind.End)
            {
                continue;
            }
            var id = (int)kind;
            var (symbol, color) = Of(kind);
            content.Define("upgrade_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture), BattleUiArt.Kind, Size,
                (c, s) => Draw(c, s, id, symbol, color));
        }
    }

    private static (Symbol, SKColor) Of(WeaponKind kind) => kind switch
    {
        WeaponKind.Bullet => (Symbol.Orb, new SKColor(120, 200, 255)),
        WeaponKind.Rocket => (Symbol.Rocket, new SKColor(255, 140, 70)),
        WeaponKind.Bound => (Symbol.Bounce, new SKColor(120, 255, 200)),
        WeaponKind.Parabolic => (Symbol.Arc, new SKColor(255, 210, 90)),
        WeaponKind.Lightning => (Symbol.Bolt, new SKColor(255, 240, 110)),
        WeaponKind.Satellite => (Symbol.Orbit, new SKColor(170, 200, 255)),
        WeaponKind.Fairy or WeaponKind._deprecated_FairyB_deprecated_ or WeaponKind._deprecated_FairyC_deprecated_ => (Symbol.Wings, new SKColor(255, 180, 240)),
        WeaponKind.Shield => (Symbol.Shield, new SKColor(140, 220, 255)),
        WeaponKind.Cannon => (Symbol.Cannonball, new SKColor(200, 200, 210)),
        WeaponKind.Thunder => (Symbol.Storm, new SKColor(255, 235, 120)),
        WeaponKind.ToxicGas => (Symbol.Cloud, new SKColor(140, 240, 100)),
        WeaponKind.Laser => (Symbol.Beam, new SKColor(255, 90, 120)),
        WeaponKind.Grenade => (Symbol.Grenade, new SKColor(150, 220, 110)),
        WeaponKind.Snow => (Symbol.Snowflake, new SKColor(200, 240, 255)),
        WeaponKind.Whirlwind => (Symbol.Spiral, new SKColor(190, 255, 240)),
        WeaponKind.MagicCircle => (Symbol.Rune, new SKColor(210, 150, 255)),
        WeaponKind.RadialAttack => (Symbol.Rays, new SKColor(255, 200, 120)),
        WeaponKind.DeathSide => (Symbol.Scythe, new SKColor(220, 200, 255)),
        WeaponKind.AttackSpeed => (Symbol.Chevrons, new SKColor(255, 220, 120)),
        WeaponKind.AttackBound => (Symbol.Bounce, new SKColor(255, 255, 255)),
        WeaponKind.HpMax => (Symbol.HeartPlus, new SKColor(255, 110, 130)),
        WeaponKind.HpRecovery => (Symbol.Heart, new SKColor(130, 255, 150)),
        WeaponKind.ReduceDamageFromEnemy => (Symbol.Shield, new SKColor(255, 230, 160)),
        WeaponKind.ExpAcquisition => (Symbol.Crystal, new SKColor(120, 220, 255)),
        WeaponKind.GoldAcquisition => (Symbol.Coin, new SKColor(255, 215, 90)),
        WeaponKind.MoveSpeed => (Symbol.Arrow, new SKColor(160, 255, 220)),
        WeaponKind.DamageIncrease => (Symbol.Sword, new SKColor(255, 150, 120)),
        WeaponKind.IncreaseAttackDuration => (Symbol.Hourglass, new SKColor(255, 230, 170)),
        WeaponKind.Invincible => (Symbol.Star, new SKColor(255, 245, 150)),
        WeaponKind.MagicGattling => (Symbol.Orb, new SKColor(140, 220, 255)),
        WeaponKind.BigMagicCircle => (Symbol.Rune, new SKColor(230, 170, 255)),
        WeaponKind.BigLaser => (Symbol.Beam, new SKColor(255, 120, 150)),
        WeaponKind.ChainDeathSide => (Symbol.Scythe, new SKColor(240, 220, 255)),
        WeaponKind.MeltingPot => (Symbol.Flame, new SKColor(255, 150, 60)),
        WeaponKind.IceMeteor => (Symbol.Snowflake, new SKColor(170, 230, 255)),
        WeaponKind.Venom => (Symbol.Cloud, new SKColor(190, 120, 255)),
        WeaponKind.ThunderclapFlash => (Symbol.Storm, new SKColor(255, 255, 160)),
        WeaponKind.FairyKing => (Symbol.Wings, new SKColor(255, 220, 120)),
        WeaponKind.GuardianFairy => (Symbol.Shield, new SKColor(255, 190, 240)),
        WeaponKind.FireGrenade => (Symbol.Grenade, new SKColor(255, 120, 70)),
        WeaponKind.IceGrenade => (Symbol.Grenade, new SKColor(140, 210, 255)),
        WeaponKind.LightningGrenade => (Symbol.Grenade, new SKColor(255, 240, 100)),
        WeaponKind.Fractal => (Symbol.Rays, new SKColor(180, 255, 255)),
        WeaponKind.ExpandingUniverse => (Symbol.Orbit, new SKColor(210, 170, 255)),
        WeaponKind.MagneticField => (Symbol.Magnet, new SKColor(255, 120, 120)),
        WeaponKind.FairyA => (Symbol.Wings, new SKColor(255, 160, 200)),
        WeaponKind.FairyB => (Symbol.Wings, new SKColor(160, 220, 255)),
        WeaponKind.FairyC => (Symbol.Wings, new SKColor(190, 255, 160)),
        WeaponKind.GoldBundle => (Symbol.Coin, new SKColor(255, 215, 90)),
        WeaponKind.HpBundle => (Symbol.Heart, new SKColor(255, 110, 130)),
        _ => (Symbol.Star, SKColors.White),
    };

    private static void Draw(SKCanvas c, float s, int id, Symbol symbol, SKColor color)
    {
        var ultra = id is >= 1001 and <= 9999;
        var passive = id is >= 101 and <= 999;
        var bonus = id > 10000;
        var (top, bottom) = ultra ? (new SKColor(150, 60, 190), new SKColor(60, 16, 90))
            : passive ? (new SKColor(50, 150, 90), new SKColor(16, 70, 40))
            : bonus ? (new SKColor(190, 130, 40), new SKColor(110, 60, 10))
            : (new SKColor(50, 90, 180), new SKColor(18, 34, 90));
        var rim = ultra ? new SKColor(255, 220, 110) : new SKColor(16, 14, 30);
        if (ultra)
        {
            using var glow = Fill(SKColors.White);
            using (glow.Shader = SKShader.CreateRadialGradient(new SKPoint(s / 2, s / 2), s / 2,
                [new SKColor(255, 230, 150, 200), new SKColor(255, 200, 80, 0)], SKShaderTileMode.Clamp))
            {
                c.DrawCircle(s / 2, s / 2, s / 2, glow);
            }
        }
        var box = new SKRect(s * 0.1f, s * 0.1f, s * 0.9f, s * 0.9f);
        Panel(c, box, s * 0.2f, top, bottom, rim, ultra ? 7 : 5);
        c.Save();
        c.Translate(s / 2, s / 2);
        c.Scale(s / 100f);
        DrawSymbol(c, symbol, color);
        c.Restore();
    }

    /// <summary>Draws a symbol centred on the origin in a 100-unit box.</summary>
    private static void DrawSymbol(SKCanvas c, Symbol symbol, SKColor color)
    {
        using var fill = Fill(color);
        using var line = Stroke(color, 7);
        line.StrokeCap = SKStrokeCap.Round;
        using var ink = Stroke(new SKColor(16, 14, 30, 220), 4);
        switch (symbol)
        {
            case Symbol.Orb:
                using (var glow = Fill(color.WithAlpha(90)))
                {
                    c.DrawCircle(6, -6, 26, glow);
                }
                c.DrawCircle(6, -6, 16, fill);
                line.StrokeWidth = 6;
                c.DrawLine(-8, 8, -26, 26, line);
                c.DrawLine(-2, 14, -16, 28, line);
                break;
            case Symbol.Rocket:
                using (var bodyBuilder = new SKPathBuilder())
                {
                    bodyBuilder.MoveTo(24, -24);
                    bodyBuilder.LineTo(8, 14);
                    bodyBuilder.LineTo(-14, -8);
                    bodyBuilder.Close();
                    using var body = bodyBuilder.Detach();
                    c.DrawPath(body, fill);
                    c.DrawPath(body, ink);
                }
                using (var flame = Fill(new SKColor(255, 230, 120)))
                {
                    c.DrawCircle(-14, 14, 9, flame);
                }
                break;
            case Symbol.Bounce:
                using (var pathBuilder = new SKPathBuilder())
                {
                    pathBuilder.MoveTo(-28, -20);
                    pathBuilder.LineTo(-8, 20);
                    pathBuilder.LineTo(10, -14);
                    pathBuilder.LineTo(26, 16);
                    using var path = pathBuilder.Detach();
                    c.DrawPath(path, line);
                }
                c.DrawCircle(26, 16, 9, fill);
                break;
            case Symbol.Arc:
                line.Style = SKPaintStyle.Stroke;
                c.DrawArc(new SKRect(-30, -20, 30, 40), 200, 140, false, line);
                c.DrawCircle(24, 14, 12, fill);
                c.DrawCircle(24, 14, 12, ink);
                break;
            case Symbol.Bolt:
            case Symbol.Storm:
                if (symbol == Symbol.Storm)
                {
                    using var cloud = Fill(new SKColor(220, 225, 240));
                    c.DrawCircle(-12, -18, 14, cloud);
                    c.DrawCircle(6, -22, 16, cloud);
                    c.DrawCircle(20, -14, 11, cloud);
                    c.DrawRect(new SKRect(-14, -16, 24, -4), cloud);
                }
                using (var boltBuilder = new SKPathBuilder())
                {
                    boltBuilder.MoveTo(8, -14);
                    boltBuilder.LineTo(-14, 10);
                    boltBuilder.LineTo(0, 10);
                    boltBuilder.LineTo(-8, 34);
                    boltBuilder.LineTo(18, 4);
                    boltBuilder.LineTo(4, 4);
                    boltBuilder.Close();
                    if (symbol == Symbol.Bolt)
                    {
                        c.Translate(0, -10);
                    }
                    using var bolt = boltBuilder.Detach();
                    c.DrawPath(bolt, fill);
                    c.DrawPath(bolt, ink);
                    if (symbol == Symbol.Bolt)
                    {
                        c.Translate(0, 10);
                    }
                }
                break;
            case Symbol.Orbit:
                line.StrokeWidth = 4;
                c.DrawOval(new SKRect(-32, -14, 32, 14), line);
                c.DrawCircle(0, 0, 10, fill);
                c.DrawCircle(28, -6, 7, fill);
                c.DrawCircle(-26, 8, 7, fill);
                break;
            case Symbol.Wings:
                using (var wingBuilder = new SKPathBuilder())
                {
                    wingBuilder.MoveTo(0, 4);
                    wingBuilder.CubicTo(-10, -30, -36, -26, -30, -4);
                    wingBuilder.CubicTo(-26, 10, -12, 14, 0, 4);
                    wingBuilder.MoveTo(0, 4);
                    wingBuilder.CubicTo(10, -30, 36, -26, 30, -4);
                    wingBuilder.CubicTo(26, 10, 12, 14, 0, 4);
                    using var wing = wingBuilder.Detach();
                    c.DrawPath(wing, fill);
                    c.DrawPath(wing, ink);
                }
                using (var bodyFill = Fill(new SKColor(255, 250, 230)))
                {
                    c.DrawCircle(0, -4, 7, bodyFill);
                    c.DrawOval(new SKRect(-5, 4, 5, 24), bodyFill);
                }
                break;
            case Symbol.Shield:
                using (var shieldBuilder = new SKPathBuilder())
                {
                    shieldBuilder.MoveTo(0, -30);
                    shieldBuilder.LineTo(26, -20);
                    shieldBuilder.QuadTo(26, 16, 0, 32);
                    shieldBuilder.QuadTo(-26, 16, -26, -20);
                    shieldBuilder.Close();
                    using var shield = shieldBuilder.Detach();
                    c.DrawPath(shield, fill);
                    c.DrawPath(shield, ink);
                }
                line.Color = new SKColor(255, 255, 255, 160);
                line.StrokeWidth = 5;
                c.DrawLine(0, -20, 0, 20, line);
                break;
            case Symbol.Cannonball:
                c.DrawCircle(0, 4, 24, fill);
                c.DrawCircle(0, 4, 24, ink);
                using (var shine = Fill(SKColors.White.WithAlpha(170)))
                {
                    c.DrawCircle(-8, -6, 7, shine);
                }
                break;
            case Symbol.Cloud:
                c.DrawCircle(-14, 6, 16, fill);
                c.DrawCircle(6, -6, 20, fill);
                c.DrawCircle(20, 10, 14, fill);
                c.DrawRect(new SKRect(-16, 6, 22, 22), fill);
                using (var bubbles = Fill(new SKColor(255, 255, 255, 140)))
                {
                    c.DrawCircle(4, -10, 5, bubbles);
                    c.DrawCircle(-10, 8, 4, bubbles);
                }
                break;
            case Symbol.Beam:
                using (var beamGlow = Fill(color.WithAlpha(110)))
                {
                    c.Save();
                    c.RotateDegrees(-35);
                    c.DrawRoundRect(new SKRect(-36, -10, 36, 10), 10, 10, beamGlow);
                    using var core = Fill(SKColors.White);
                    c.DrawRoundRect(new SKRect(-36, -4, 36, 4), 4, 4, core);
                    c.Restore();
                }
                break;
            case Symbol.Grenade:
                c.DrawCircle(0, 8, 22, fill);
                c.DrawCircle(0, 8, 22, ink);
                using (var cap = Fill(new SKColor(90, 90, 100)))
                {
                    c.DrawRect(new SKRect(-8, -22, 8, -12), cap);
                }
                line.Color = new SKColor(255, 230, 120);
                line.StrokeWidth = 4;
                c.DrawArc(new SKRect(4, -32, 20, -16), 180, 180, false, line);
                break;
            case Symbol.Snowflake:
                line.StrokeWidth = 6;
                for (var i = 0; i < 3; i++)
                {
                    c.Save();
                    c.RotateDegrees(i * 60);
                    c.DrawLine(0, -30, 0, 30, line);
                    c.DrawLine(0, -20, -8, -28, line);
                    c.DrawLine(0, -20, 8, -28, line);
                    c.DrawLine(0, 20, -8, 28, line);
                    c.DrawLine(0, 20, 8, 28, line);
                    c.Restore();
                }
                break;
            case Symbol.Spiral:
                line.StrokeWidth = 6;
                using (var spiralBuilder = new SKPathBuilder())
                {
                    spiralBuilder.MoveTo(0, 0);
                    for (var t = 0f; t < 12f; t += 0.3f)
                    {
                        spiralBuilder.LineTo(MathF.Cos(t) * t * 2.6f, MathF.Sin(t) * t * 2.6f);
                    }
                    using var spiral = spiralBuilder.Detach();
                    c.DrawPath(spiral, line);
                }
                break;
            case Symbol.Rune:
                line.StrokeWidth = 4;
                c.DrawCircle(0, 0, 30, line);
                c.DrawCircle(0, 0, 20, line);
                using (var star = Star(0, 0, 18, 8))
                {
                    c.DrawPath(star, fill);
                }
                break;
            case Symbol.Rays:
                line.StrokeWidth = 6;
                for (var i = 0; i < 8; i++)
                {
                    c.Save();
                    c.RotateDegrees(i * 45);
                    c.DrawLine(0, -14, 0, -32, line);
                    c.Restore();
                }
                c.DrawCircle(0, 0, 10, fill);
                break;
            case Symbol.Scythe:
                line.StrokeWidth = 6;
                c.DrawLine(-20, 30, 14, -26, line);
                using (var bladeBuilder = new SKPathBuilder())
                {
                    bladeBuilder.MoveTo(12, -26);
                    bladeBuilder.QuadTo(-14, -36, -32, -12);
                    bladeBuilder.QuadTo(-12, -22, 6, -14);
                    bladeBuilder.Close();
                    using var blade = bladeBuilder.Detach();
                    c.DrawPath(blade, fill);
                    c.DrawPath(blade, ink);
                }
                break;
            case Symbol.Chevrons:
                line.StrokeWidth = 8;
                for (var i = 0; i < 2; i++)
                {
                    var x = -14 + (i * 18);
                    c.DrawLine(x, -22, x + 16, 0, line);
                    c.DrawLine(x + 16, 0, x, 22, line);
                }
                break;
            case Symbol.Heart:
            case Symbol.HeartPlus:
                using (var heartBuilder = new SKPathBuilder())
                {
                    heartBuilder.MoveTo(0, 28);
                    heartBuilder.CubicTo(-36, 4, -30, -30, 0, -14);
                    heartBuilder.CubicTo(30, -30, 36, 4, 0, 28);
                    using var heart = heartBuilder.Detach();
                    c.DrawPath(heart, fill);
                    c.DrawPath(heart, ink);
                }
                if (symbol == Symbol.HeartPlus)
                {
                    line.Color = SKColors.White;
                    line.StrokeWidth = 6;
                    c.DrawLine(-10, 2, 10, 2, line);
                    c.DrawLine(0, -8, 0, 12, line);
                }
                break;
            case Symbol.Crystal:
                using (var gemBuilder = new SKPathBuilder())
                {
                    gemBuilder.MoveTo(0, -32);
                    gemBuilder.LineTo(18, -6);
                    gemBuilder.LineTo(0, 32);
                    gemBuilder.LineTo(-18, -6);
                    gemBuilder.Close();
                    using var gem = gemBuilder.Detach();
                    c.DrawPath(gem, fill);
                    c.DrawPath(gem, ink);
                }
                break;
            case Symbol.Coin:
                c.DrawCircle(-8, 8, 18, fill);
                c.DrawCircle(-8, 8, 18, ink);
                c.DrawCircle(10, -6, 18, fill);
                c.DrawCircle(10, -6, 18, ink);
                break;
            case Symbol.Arrow:
                line.StrokeWidth = 8;
                c.DrawLine(-26, 0, 20, 0, line);
                c.DrawLine(6, -16, 24, 0, line);
                c.DrawLine(6, 16, 24, 0, line);
                line.StrokeWidth = 4;
                c.DrawLine(-30, -14, -14, -14, line);
                c.DrawLine(-30, 14, -14, 14, line);
                break;
            case Symbol.Sword:
                c.Save();
                c.RotateDegrees(45);
                c.DrawRoundRect(new SKRect(-5, -34, 5, 14), 3, 3, fill);
                c.DrawRoundRect(new SKRect(-5, -34, 5, 14), 3, 3, ink);
                using (var hilt = Fill(new SKColor(200, 140, 60)))
                {
                    c.DrawRect(new SKRect(-16, 12, 16, 18), hilt);
                    c.DrawRect(new SKRect(-4, 18, 4, 32), hilt);
                }
                c.Restore();
                break;
            case Symbol.Hourglass:
                using (var glassBuilder = new SKPathBuilder())
                {
                    glassBuilder.MoveTo(-18, -28);
                    glassBuilder.LineTo(18, -28);
                    glassBuilder.LineTo(0, 0);
                    glassBuilder.LineTo(18, 28);
                    glassBuilder.LineTo(-18, 28);
                    glassBuilder.LineTo(0, 0);
                    glassBuilder.Close();
                    using var glass = glassBuilder.Detach();
                    c.DrawPath(glass, fill);
                    c.DrawPath(glass, ink);
                }
                break;
            case Symbol.Star:
                using (var star = Star(0, 2, 30, 13))
                {
                    c.DrawPath(star, fill);
                    c.DrawPath(star, ink);
                }
                break;
            case Symbol.Magnet:
                line.StrokeWidth = 12;
                line.StrokeCap = SKStrokeCap.Butt;
                c.DrawArc(new SKRect(-22, -16, 22, 28), 0, 180, false, line);
                c.DrawLine(-22, 6, -22, -20, line);
                c.DrawLine(22, 6, 22, -20, line);
                using (var tips = Fill(SKColors.White))
                {
                    c.DrawRect(new SKRect(-28, -28, -16, -18), tips);
                    c.DrawRect(new SKRect(16, -28, 28, -18), tips);
                }
                break;
            case Symbol.Flame:
                using (var flameBuilder = new SKPathBuilder())
                {
                    flameBuilder.MoveTo(0, -32);
                    flameBuilder.CubicTo(22, -8, 24, 10, 0, 28);
                    flameBuilder.CubicTo(-24, 10, -22, -8, 0, -32);
                    using var flame = flameBuilder.Detach();
                    c.DrawPath(flame, fill);
                    using var inner = Fill(new SKColor(255, 240, 150));
                    c.DrawOval(new SKRect(-8, 0, 8, 22), inner);
                }
                break;
        }
    }
}
