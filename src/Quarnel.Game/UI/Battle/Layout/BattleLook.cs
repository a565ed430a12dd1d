/*
 * Holds shared read-only colours, so changing one recolours each place that uses it, such as Gold
 * in the altar's frame and the damage amounts; a fourth number, where given, is the alpha.
 */
using Quarnel.Engine.Rendering;

namespace Quarnel.Game.UI.Battle.Layout;

/// <summary>The battle screens' colours.</summary>
public static class BattleLook
{
    public static readonly Color Ink = new(0.06f, 0.07f, 0.11f, 0.92f);
    public static readonly Color Gold = new(1f, 0.8f, 0.25f);
    public static readonly Color ExpFill = new(0.3f, 0.85f, 1f);
    public static readonly Color ExpShine = new(0.75f, 0.97f, 1f, 0.55f);
    public static readonly Color Danger = new(0.92f, 0.16f, 0.16f);
    public static readonly Color BossFill = new(0.9f, 0.2f, 0.28f);
    public static readonly Color Cream = new(1f, 0.96f, 0.86f);
}
