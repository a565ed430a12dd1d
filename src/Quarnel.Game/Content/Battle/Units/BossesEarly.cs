/*
 * Paints the first six bosses straight onto the canvas it is given, with all movement taken from
 * the Gait, so the same gait gives the same picture. Each boss lays its ground shadow first and
 * then works from back to front, which makes the order of the calls the depth order: moving a
 * block changes what covers what. Y grows downwards, so subtracting raises a part. The walkers
 * lift their upper body by translating the canvas between Save and Restore, while the floating
 * ones add a bobbing offset to their coordinates. Crown, Wing and Sprout are shared pieces placed
 * by their arguments.
 */
using Quarnel.Game.Content.Battle.Painting;
using SkiaSharp;
using static Quarnel.Game.Content.Battle.Painting.Tone;

namespace Quarnel.Game.Content.Battle.Units;

/// <summary>Bosses 101 to 106: the jelly king, the bat matriarch, the bone warden, the spore mother, the mountain heart, the pale lantern.</summary>
internal static class BossesEarly
{
    private static readonly SKColor Gold = Rgb(0xFFC93A);

    /// <summary>
    /// The whole figure hangs on three values, bottom, w and h, so the face, the gem and the crown
    /// follow the jelly as it squashes and hops.
    /// </summary>
    public static void JellyKing(SKCanvas c, Gait g)
    {
        var jelly = Rgb(0x47B6F2);
        // Width gains what height loses, which makes the jelly seem to keep its volume. A Wave of
        // 1 gives w = 43.5 and h = 23.5. The outline is 2h tall, so h has to stay positive or the
        // shape turns over.
        var squash = g.Wave * 3.5f;
        var w = 40 + squash;
        var h = 27 - squash;
        var bottom = 88 - (g.Lift * 2);
        Toon.Shadow(c, 50, 90, 38 + squash, 7, 0.42f);
        using (var blob = Shapes.Blob(50 - w, bottom, 50 - (w * 0.86f), bottom - (h * 1.2f), 48, bottom - (h * 2f),
            50 + (w * 0.86f), bottom - (h * 1.25f), 50 + w, bottom, 50, bottom + 2))
        {
            Toon.Body(c, blob, jelly, 3f, 0.28f, 0.2f);
        }
        // A gem floats inside the jelly.
        Toon.Glow(c, 38, bottom - 16, 10, Rgb(0xFF6AD0), 0.8f);
        // Drawn after the body, since the body's fill would otherwise cover it. It is tied to
        // bottom alone, so it hops with the king but does not shift with the squash.
        using (var core = Shapes.Star(38, bottom - 16, 6, 3.5f, 4))
        {
            Toon.Flat(c, core, Rgb(0xFF6AD0), 1.4f);
        }
        Toon.Shine(c, 34, bottom - (h * 1.5f), 11, 5, 0.85f);
        // Measured in h so that the face sinks as the jelly flattens: with bottom 88 and h 27 the
        // eyes sit at 58.3. The right eye is smaller, which turns the face to the right.
        var eyeY = bottom - (h * 1.1f);
        Toon.Eye(c, 60, eyeY, 6.5f, Rgb(0x173A6A), 0.7f, 0f);
        Toon.Eye(c, 75, eyeY, 5.6f, Rgb(0x173A6A), 0.7f, 0f);
        using (var brow = Toon.Stroke(InkOf(jelly), 2.2f))
        {
            // The inner ends lie lower than the outer ones (7 above the eye line against 10 and
            // 9), which gives the frown.
            c.DrawLine(54, eyeY - 10, 64, eyeY - 7, brow);
            c.DrawLine(71, eyeY - 7, 80, eyeY - 9, brow);
        }
        using (var mouth = Shapes.Blob(62, eyeY + 8, 74, eyeY + 8, 70, eyeY + 13, 65, eyeY + 13))
        {
            Toon.Flat(c, mouth, Rgb(0x1A2A5A), 1.4f);
        }
        // The jelly's top point is at bottom - 2h; adding 3 sinks the crown's base a little into
        // it, so no gap opens between them. At bottom 88 and h 27 the base is at y 37.
        Crown(c, 50, bottom - (h * 2f) + 3, 1.15f);
    }

    /// <summary>A gold crown with three points and gems, its base centred at (x, y).</summary>
    public static void Crown(SKCanvas c, float x, float y, float s)
    {
        // The points below are local, with the base on y = 0 and the tips at negative y; at a
        // scale of 1.15 the middle tip stands 23 units above the base. Restore has to match this
        // Save, or whatever the caller draws next would be moved and scaled.
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        using (var crown = Shapes.Poly(-14, 0, -16, -16, -8, -8, 0, -20, 8, -8, 16, -16, 14, 0))
        {
            Toon.Body(c, crown, Gold, 2.2f, 0.25f, 0.5f);
        }
        using (var gem = Toon.Fill(Rgb(0xE8304A)))
        {
            c.DrawCircle(0, -6, 2.6f, gem);
        }
        using (var gem = Toon.Fill(Rgb(0x3AC8FF)))
        {
            c.DrawCircle(-8, -4, 1.8f, gem);
            c.DrawCircle(8, -4, 1.8f, gem);
        }
        c.Restore();
    }

    /// <summary>
    /// She hovers: y is the middle line of the body and the parts are offsets from it, while the
    /// shadow stays on the ground at 91.
    /// </summary>
    public static void NightMatriarch(SKCanvas c, Gait g)
    {
        var fur = Rgb(0x3E2758);
        var wing = Rgb(0x9A1E3E);
        var y = 46 + (g.Wave * 3);
        Toon.Shadow(c, 50, 91, 26, 6, 0.35f);
        // The wings beat by frame parity and not by Wave: even frames raise them, odd frames drop
        // them by half as much. With y at 46 the tip height used in Wing is 24 on an even frame
        // and 57 on an odd one.
        var up = g.Frame % 2 == 0 ? 1f : -0.5f;
        // Both wings come before the body so that it hides their roots; the left one is darkened
        // to look farther away.
        Wing(c, 48, y, -1, up, Darken(wing, 0.2f));
        Wing(c, 52, y, 1, up, wing);
        using (var ear = Shapes.Poly(36, y - 14, 32, y - 40, 46, y - 20))
        {
            Toon.Body(c, ear, fur, 2.4f, 0.2f, 0f);
        }
        using (var ear = Shapes.Poly(56, y - 20, 66, y - 42, 68, y - 14))
        {
            Toon.Body(c, ear, fur, 2.4f, 0.2f, 0f);
        }
        using (var body = Shapes.Blob(32, y, 40, y - 22, 52, y - 26, 66, y - 20, 72, y, 64, y + 24, 50, y + 30, 36, y + 22))
        {
            Toon.Body(c, body, fur);
        }
        using (var mantle = Shapes.Blob(36, y + 8, 50, y + 2, 66, y + 8, 62, y + 20, 50, y + 26, 38, y + 20))
        {
            Toon.Body(c, mantle, Rgb(0xE8DCEF), 2f, 0.2f, 0.2f);
        }
        Toon.Eye(c, 55, y - 8, 5.4f, Rgb(0xFF2A3A), 0.7f, 0.1f);
        Toon.Eye(c, 67, y - 8, 4.6f, Rgb(0xFF2A3A), 0.7f, 0.1f);
        using (var fang = Shapes.Poly(60, y + 2, 62, y + 8, 64, y + 2))
        {
            Toon.Flat(c, fang, SKColors.White, 1.2f);
        }
        // Has to follow the ears and the body, because its lower edge lies across the top of the
        // head.
        using (var tiara = Shapes.Poly(44, y - 19, 48, y - 30, 52, y - 22, 57, y - 33, 61, y - 22, 66, y - 28, 66, y - 18, 56, y - 16))
        {
            Toon.Body(c, tiara, Gold, 2f, 0.25f, 0.5f);
        }
        using var jewel = Toon.Fill(Rgb(0xB02AFF));
        c.DrawCircle(57, y - 22, 2.2f, jewel);
    }

    /// <summary>
    /// One outline serves both wings: side is -1 or 1 and multiplies each x offset, which mirrors
    /// the shape about the shoulder at x. The up value moves the tip by 22 units but two points of
    /// the lower edge by only 4, so the wing bends at the beat instead of sliding as a whole.
    /// </summary>
    private static void Wing(SKCanvas c, float x, float y, int side, float up, SKColor color)
    {
        var tipY = y - (22 * up);
        // Runs from the shoulder along the top edge to the tip, then back through the notches of
        // the lower edge. The order of the points matters, as swapping two would make the outline
        // cross itself.
        using var wing = Shapes.Poly(x, y - 8, x + (side * 22), tipY - 10, x + (side * 42), tipY - 2, x + (side * 39), y + 8 - (up * 4),
            x + (side * 34), y + 2, x + (side * 28), y + 14 - (up * 4), x + (side * 18), y + 8, x + (side * 10), y + 16, x, y + 10);
        Toon.Body(c, wing, color, 2.6f, 0.25f, 0.15f);
        using var bone = Toon.Stroke(Lighten(color, 0.3f), 1.6f);
        // Ends 2 units short of the wing's outer corner and uses the same tipY, so the bone stays
        // on the membrane in both poses.
        c.DrawLine(x + (side * 4), y - 2, x + (side * 40), tipY - 2, bone);
        c.DrawLine(x + (side * 20), tipY - 6, x + (side * 30), y + 8, bone);
    }

    /// <summary>
    /// The upper body bobs while the feet and the hem of the cape stay on the ground.
    /// </summary>
    public static void BoneWarden(SKCanvas c, Gait g)
    {
        var bone = Rgb(0xEDE4CC);
        var iron = Rgb(0x5A6378);
        // Cape and legs are drawn before the canvas is shifted, so their upper ends subtract lift
        // themselves to stay joined to the chest; their lower ends leave it out.
        var lift = g.Lift * 2f;
        Toon.Shadow(c, 50, 91, 30, 7, 0.42f);
        // Tattered cape.
        using (var cape = Shapes.Poly(32, 36 - lift, 66, 36 - lift, 70, 86, 62, 80, 56, 88, 48, 80, 40, 88, 34, 80, 26, 86))
        {
            Toon.Body(c, cape, Rgb(0x3A2E4A), 2.6f, 0.2f, 0f);
        }
        // The feet move apart and together by opposite signs: a Swing of 1 puts them at x 32 and
        // 68, a Swing of -1 at 44 and 56. The darker leg is the far one and is drawn first.
        Toon.Limb(c, 42, 70 - lift, 38 - (g.Swing * 6), 87, Darken(bone, 0.15f), 6f);
        Toon.Limb(c, 58, 70 - lift, 62 + (g.Swing * 6), 87, bone, 6f);
        // From here to Restore the parts use resting coordinates and rise together by lift. A part
        // added after Restore would not bob with them.
        c.Save();
        c.Translate(0, -lift);
        using (var chest = Shapes.Blob(34, 44, 50, 38, 66, 44, 64, 64, 50, 70, 36, 64))
        {
            Toon.Body(c, chest, iron);
        }
        // Steps of 6 with bars 3 high leave 3 units of iron between the ribs: they cover y 47 to
        // 50, 53 to 56 and 59 to 62.
        for (var i = 0; i < 3; i++)
        {
            using var rib = Shapes.Round(40, 47 + (i * 6), 60, 50 + (i * 6), 1.6f);
            Toon.Flat(c, rib, bone, 1.6f);
        }
        // A great axe.
        Toon.Limb(c, 70, 86, 76, 16, Rgb(0x6A4A34), 4f);
        using (var axe = Shapes.Blob(76, 14, 92, 8, 98, 22, 94, 36, 78, 30))
        {
            Toon.Body(c, axe, Rgb(0xC8D2E0), 2.4f, 0.3f, 0.5f);
        }
        using (var skull = Shapes.Blob(38, 26, 44, 12, 58, 10, 68, 18, 68, 32, 60, 40, 44, 40))
        {
            Toon.Body(c, skull, bone);
        }
        using (var helm = Shapes.Blob(36, 22, 42, 8, 56, 4, 70, 12, 70, 22, 54, 18))
        {
            Toon.Body(c, helm, iron);
        }
        using (var horn = Shapes.Curve(40, 12, 30, 6, 26, -4))
        {
            Toon.Limb(c, horn, bone, 5f);
        }
        using (var horn = Shapes.Curve(64, 8, 72, 0, 80, -2))
        {
            Toon.Limb(c, horn, bone, 5f);
        }
        // The dark sockets share their centres with the glowing eyes that follow. Being larger, 5
        // against 2.2 on the left, they leave a dark ring around each light.
        using (var socket = Toon.Fill(Rgb(0x1A1428)))
        {
            c.DrawOval(55, 27, 5, 5, socket);
            c.DrawOval(65, 27, 3.6f, 4.5f, socket);
        }
        Toon.GlowEye(c, 55, 27, 2.2f, Rgb(0x5AD8FF));
        Toon.GlowEye(c, 65, 27, 1.8f, Rgb(0x5AD8FF));
        // Comes late so that it closes over the axe shaft. The shaft runs from (70, 86) to (76,
        // 16) and passes x 72.4 at the hand's height of 58, so moving one means moving the other.
        using (var hand = Shapes.Circle(72, 58, 4.5f))
        {
            Toon.Body(c, hand, bone, 2f, 0.2f, 0f);
        }
        c.Restore();
    }

    /// <summary>
    /// Only the cap and its spots move; the stem, the face and the two sprouts keep their places in
    /// all frames.
    /// </summary>
    public static void MotherSpore(SKCanvas c, Gait g)
    {
        var cap = Rgb(0x8E4AD8);
        var stem = Rgb(0xF2E2CC);
        var sway = g.Wave * 2f;
        Toon.Shadow(c, 50, 91, 38, 7, 0.4f);
        Sprout(c, 16, 86, 0.7f, Rgb(0xE5483E));
        Sprout(c, 84, 88, 0.6f, Rgb(0xE5483E));
        using (var body = Shapes.Blob(34, 48, 66, 48, 72, 70, 66, 88, 34, 88, 28, 70))
        {
            Toon.Body(c, body, stem, 3f);
        }
        using (var gills = Toon.Stroke(Darken(stem, 0.2f), 1.2f))
        {
            c.DrawLine(40, 52, 38, 60, gills);
            c.DrawLine(60, 52, 62, 60, gills);
        }
        Toon.Eye(c, 56, 66, 6, Rgb(0x4A2A6A), 0.6f, 0f);
        Toon.Eye(c, 69, 66, 5.2f, Rgb(0x4A2A6A), 0.6f, 0f);
        using (var mouth = Shapes.Blob(58, 76, 70, 76, 68, 81, 60, 81))
        {
            Toon.Flat(c, mouth, Rgb(0x5A2A3A), 1.4f);
        }
        // Sway enters with opposite signs at the two rims, so the cap tilts: at sway 2 the left
        // rim is at 54, the right at 50 and the peak at 4. It is drawn over the stem's top, and
        // its lowest point, y 60, is level with the top of the larger eye (66 less 6).
        using (var dome = Shapes.Blob(4, 52 + sway, 14, 22, 50, 6 - sway, 86, 22, 96, 52 - sway, 50, 60))
        {
            Toon.Body(c, dome, cap, 3f);
        }
        // Glowing spots pulse from frame to frame.
        var pulse = 0.6f + (0.4f * g.Lift);
        // Each entry is the centre and radius of a spot. The spots take half the sway so that they
        // ride on the tilting cap, and each glow reaches 2.2 times its radius, 11 for a spot of 5.
        // Pulse is 0.6 when Lift is 0 and 1 when Lift is 1.
        foreach (var (x, y, r) in new[] { (28f, 36f, 5f), (50f, 22f, 6f), (70f, 32f, 5f), (84f, 46f, 3.5f), (16f, 48f, 3.5f), (50f, 42f, 4f) })
        {
            Toon.Glow(c, x, y + (sway * 0.5f), r * 2.2f, Rgb(0x7CFFE0), pulse);
            using var spot = Toon.Fill(Rgb(0xC8FFF2));
            c.DrawCircle(x, y + (sway * 0.5f), r, spot);
        }
    }

    /// <summary>
    /// Drawn in local units with the foot of the stem at (x, y), so s changes the size without
    /// lifting it off the ground. At 0.7 the cap's top, 24 units up, ends 16.8 above the foot.
    /// </summary>
    private static void Sprout(SKCanvas c, float x, float y, float s, SKColor cap)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        using (var stem = Shapes.Round(-4, -14, 4, 0, 3))
        {
            Toon.Body(c, stem, Rgb(0xF2E2CC), 2f, 0.2f, 0f);
        }
        using (var top = Shapes.Blob(-12, -12, 0, -24, 12, -12, 0, -10))
        {
            Toon.Body(c, top, cap, 2f, 0.2f, 0.3f);
        }
        c.Restore();
    }

    /// <summary>
    /// The legs slide on the ground while the rest of the golem heaves upwards; the far arm goes in
    /// before the body and the near arm after all else, which places the body between them.
    /// </summary>
    public static void MountainHeart(SKCanvas c, Gait g)
    {
        var stone = Rgb(0x7E7A74);
        var lift = g.Lift * 1.5f;
        Toon.Shadow(c, 50, 91, 40, 7.5f, 0.45f);
        // The legs move in opposite directions: at a Swing of 1 they cover x 24 to 40 and 60 to
        // 76. Their tops at y 72 lie behind the body, whose base is at 80, so a lift of 1.5 opens
        // no gap.
        using (var leg = Shapes.Round(28 - (g.Swing * 4), 72, 44 - (g.Swing * 4), 90, 5))
        {
            Toon.Body(c, leg, Darken(stone, 0.2f), 3f, 0.2f, 0f);
        }
        using (var leg = Shapes.Round(56 + (g.Swing * 4), 72, 72 + (g.Swing * 4), 90, 5))
        {
            Toon.Body(c, leg, Darken(stone, 0.05f), 3f, 0.2f, 0f);
        }
        c.Save();
        c.Translate(0, -lift);
        using (var arm = Shapes.Blob(6, 50, 18, 38, 28, 46, 26, 74, 10, 76))
        {
            Toon.Body(c, arm, Darken(stone, 0.15f), 3f);
        }
        using (var body = Shapes.Blob(22, 34, 36, 16, 64, 14, 80, 30, 82, 58, 72, 80, 28, 80, 18, 58))
        {
            Toon.Body(c, body, stone, 3f);
        }
        using (var moss = Shapes.Blob(30, 26, 42, 14, 64, 14, 76, 26, 64, 24, 52, 28, 40, 24))
        {
            Toon.Flat(c, moss, Rgb(0x5EA846), 2f);
        }
        // The molten heart and the glowing cracks that run from it.
        Toon.Glow(c, 50, 54, 22, Rgb(0xFF7A1A));
        // The three cracks start at (50, 54), the centre of the heart. The star is drawn after
        // them and hides the place where they meet.
        using (var crack = Toon.Stroke(Rgb(0xFFB040), 2.2f))
        {
            c.DrawLine(50, 54, 34, 44, crack);
            c.DrawLine(50, 54, 66, 66, crack);
            c.DrawLine(50, 54, 40, 72, crack);
        }
        using (var heart = Shapes.Star(50, 54, 10, 5.5f, 6))
        {
            Toon.Body(c, heart, Rgb(0xFF9A2A), 2.2f, 0.15f, 0.6f);
        }
        Toon.GlowEye(c, 56, 30, 3, Rgb(0xFFD040));
        Toon.GlowEye(c, 68, 30, 2.6f, Rgb(0xFFD040));
        using (var crystal = Shapes.Poly(70, 18, 74, 4, 78, 20))
        {
            Toon.Body(c, crystal, Rgb(0x7CE8FF), 2f, 0.3f, 0.5f);
        }
        using (var crystal = Shapes.Poly(30, 22, 28, 8, 36, 18))
        {
            Toon.Body(c, crystal, Rgb(0x7CE8FF), 2f, 0.3f, 0.5f);
        }
        // Full stone colour against the darkened far arm is what tells the two apart in depth.
        using (var arm = Shapes.Blob(72, 48, 86, 40, 96, 52, 94, 76, 78, 78))
        {
            Toon.Body(c, arm, stone, 3f);
        }
        c.Restore();
    }

    /// <summary>
    /// The ghost floats on y, and the lantern takes that same offset and adds a sideways swing of
    /// its own.
    /// </summary>
    public static void PaleLantern(SKCanvas c, Gait g)
    {
        var cloak = Rgb(0xB8D4F0);
        var y = g.Wave * 3f;
        Toon.Shadow(c, 50, 91, 24, 6, 0.3f);
        Toon.Glow(c, 50, 50 + y, 48, Rgb(0x8FD8FF), 0.3f);
        // The sign flips with the frame's parity and neighbouring hem points use it in opposite
        // ways, so the tatters ripple. With y at 0, the five points that use r go from 79, 67, 85,
        // 69, 87 to 73, 73, 79, 75, 81.
        var r = g.Frame % 2 == 0 ? 3f : -3f;
        using (var body = Shapes.Blob(26, 44 + y, 30, 16 + y, 50, 4 + y, 70, 16 + y, 74, 44 + y, 72, 76 + y + r, 62, 70 + y - r,
            54, 82 + y + r, 46, 72 + y - r, 36, 84 + y + r, 24, 74 + y))
        {
            Toon.Body(c, body, cloak, 3f, 0.25f, 0.35f);
        }
        using (var hood = Shapes.Ellipse(54, 28 + y, 14, 13))
        {
            Toon.Flat(c, hood, Rgb(0x1E2440), 0f);
        }
        Toon.GlowEye(c, 51, 27 + y, 2.6f, Rgb(0x6AF0FF));
        Toon.GlowEye(c, 60, 27 + y, 2.2f, Rgb(0x6AF0FF));
        // The lantern swings on its chain.
        var lx = 80 + (g.Swing * 2);
        // The pair lx, ly is the lantern's centre, and the glow, cage, flame and cap are offsets
        // from it. The chain's upper end follows only the body, so the chain slants as the lantern
        // swings.
        var ly = 56 + y;
        using (var chain = Toon.Stroke(Rgb(0x5A5A6A), 1.6f))
        {
            c.DrawLine(70, 46 + y, lx, ly - 12, chain);
        }
        Toon.Glow(c, lx, ly, 20, Rgb(0x6AF0FF));
        using (var cage = Shapes.Round(lx - 7, ly - 10, lx + 7, ly + 10, 3))
        {
            Toon.Outline(c, cage, Rgb(0x8A8A9A), 2.6f);
        }
        using (var flame = Shapes.Blob(lx, ly - 7, lx + 4, ly + 2, lx, ly + 6, lx - 4, ly + 2))
        {
            Toon.Flat(c, flame, Rgb(0xB8FFFF), 0f);
        }
        // Spans ly - 15 to ly - 10 and is drawn last, which covers the end of the chain at ly - 12
        // and the top edge of the cage.
        using var cap = Shapes.Poly(lx - 8, ly - 10, lx, ly - 15, lx + 8, ly - 10);
        Toon.Flat(c, cap, Rgb(0x6A6A7A), 1.6f);
    }
}
