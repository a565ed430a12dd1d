/*
 * Registers one factory per row of a look table, each building a number object from the same parts
 * with its own tint and height. A FastDamageText and a sorting group sit on the top object, and
 * the digit sprites hang below a Root child. The names must match FastDamageText.TemplateNames,
 * because Show spawns by name and only bounds the names it finds there.
 */
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.UI.Battle.DamageNumbers;

/// <summary>The five damage-number templates of the pool "world": one look each for hits, criticals, instant kills, hero damage and heals.</summary>
public static class DamageNumberTemplates
{
    /// <summary>
    /// A sign takes a slot too, and text past the last slot is cut: "123456789" would show as
    /// "12345678".
    /// </summary>
    public const int Slots = 8;

    private static readonly (string Name, Color Tint, float Height)[] Looks =
    [
        ("FastDamageText", new Color(1f, 1f, 1f), 0.28f),
        ("FastCriticalDamageText", new Color(1f, 0.78f, 0.18f), 0.4f),
        ("FastImmediateKillDamageText", new Color(0.95f, 0.3f, 1f), 0.44f),
        ("FastHeroDamageText", new Color(1f, 0.3f, 0.28f), 0.32f),
        ("FastHealDamageText", new Color(0.4f, 1f, 0.45f), 0.32f),
    ];

    public static void Register(TemplateRegistry templates)
    {
        foreach (var (name, tint, height) in Looks)
        {
            BattleTemplates.Ensure(templates, name, () => Build(name, tint, height));
        }
    }

    private static GameObject Build(string name, Color tint, float height)
    {
        var go = new GameObject(name);
        var group = go.AddComponent<SortingGroup>();
        group.SortingLayer = BattleSortingLayer.UiFx;
        var root = new GameObject("Root");
        root.Transform.SetParent(go.Transform, worldPositionStays: false);
        var text = go.AddComponent<FastDamageText>();
        text.group = group;
        // The animation moves and scales this child, so the top object keeps the position the
        // caller gave it.
        text.root = root.Transform;
        text.tint = tint;
        text.digitHeight = height;
        // Negative, so digits overlap by 12% of their height: a height of 0.4 gives -0.048.
        text.spacing = -height * 0.12f;
        text.spriteRenderers = new SpriteRenderer[Slots];
        for (var i = 0; i < Slots; i++)
        {
            var digit = new GameObject("Digit");
            digit.Transform.SetParent(root.Transform, worldPositionStays: false);
            var renderer = digit.AddComponent<SpriteRenderer>();
            // Stays hidden until a spawned text is long enough to reach this slot.
            renderer.Enabled = false;
            text.spriteRenderers[i] = renderer;
        }
        return go;
    }
}
