using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.UI.Battle.Hud;

namespace Quarnel.Game.UI.Battle;

/// <summary>
/// A short floating number above a unit, one sprite per digit. Callers take one of the templates "FastDamageText",
/// "FastCriticalDamageText", "FastImmediateKillDamageText", "FastHeroDamageText" or "FastHealDamageText" from the
/// pool "world" (best through <see cref="Show"/>, which keeps their number bounded), place it and call
/// <see cref="SpawnText"/> (or <see cref="SpawnNumber"/>, which builds no string).
/// It pops up, rises, fades and goes back to its pool by itself, on real time.
/// </summary>
public sealed class FastDamageText : Component
{
    public const int SortingWrap = 10000;
    public const float PopSeconds = 0.15f;
    public const float FadeDelay = 0.45f;
    public const float FadeSeconds = 0.3f;
    public const float Lifetime = FadeDelay + FadeSeconds;
    public const float Rise = 0.2f;

    public static readonly string[] TemplateNames =
        ["FastDamageText", "FastCriticalDamageText", "FastImmediateKillDamageText", "FastHeroDamageText", "FastHealDamageText"];

    /// <summary>Numbers of one template on screen at most; past it the oldest is moved to the new hit.</summary>
    public const int LivePerTemplate = 48;

    private static int sortingCounter;
    private static readonly FastDamageText?[][] Live = [.. TemplateNames.Select(_ => new FastDamageText?[LivePerTemplate])];
    private static readonly int[] NextLive = new int[TemplateNames.Length];

    public SortingGroup? group;
    public Transform? root;

    /// <summary>The digit slots, left to right.</summary>
    public SpriteRenderer[] spriteRenderers = [];

    /// <summary>The colour the digits are drawn in.</summary>
    public Color tint = Color.White;

    /// <summary>Height of a digit in world units.</summary>
    public float digitHeight = 0.3f;

    /// <summary>Gap between digits in world units; negative tucks them together.</summary>
    public float spacing;

    private int shownSlots;
    private float age = -1f;

    /// <summary>The sorting order the next number takes.</summary>
    public static int NextSortingOrder => sortingCounter;

    /// <summary>True from a spawn until the number has faded.</summary>
    public bool IsShowing => age >= 0f;

    public void SpawnText(string text) => Display(text.AsSpan());

    /// <summary>Shows a whole number, with a '+' before it when <paramref name="plus"/>; builds no string.</summary>
    public void SpawnNumber(long value, bool plus = false)
    {
        Span<char> text = stackalloc char[NumberChars.MaxLength];
        var length = NumberChars.Write(text, value, plus ? NumberFormat.Signed : NumberFormat.Plain);
        Display(text[..length]);
    }

    /// <summary>
    /// A number of the template at a place, from the pool "world". However many hits land, at most
    /// <see cref="LivePerTemplate"/> of a template are on screen: past that the oldest one shows the new hit,
    /// so a crowd being shredded costs a fixed set of numbers.
    /// </summary>
    public static FastDamageText Show(GameLoop loop, string template, Vector3 at)
    {
        var kind = Array.IndexOf(TemplateNames, template);
        if (kind < 0)
        {
            return loop.Pools[BattlePools.WorldPool].Spawn<FastDamageText>(template, at);
        }
        var ring = Live[kind];
        var slot = NextLive[kind];
        NextLive[kind] = (slot + 1) % LivePerTemplate;
        if (ring[slot] is { IsDestroyed: false, IsShowing: true } oldest)
        {
            oldest.Transform.Position = at;
            return oldest;
        }
        var text = loop.Pools[BattlePools.WorldPool].Spawn<FastDamageText>(template, at);
        ring[slot] = text;
        return text;
    }

    internal static void ResetStatics()
    {
        sortingCounter = 0;
        foreach (var ring in Live)
        {
            Array.Clear(ring);
        }
        Array.Clear(NextLive);
    }

    protected override void Update()
    {
        if (age < 0f)
        {
            return;
        }
        age += Time.UnscaledDeltaTime;
        Animate(age);
        if (age >= Lifetime)
        {
            age = -1f;
            // A pooled object that is only deactivated is free again.
            GameObject.SetActive(false);
        }
    }

    protected override void OnDisable() => age = -1f;

    private void Display(ReadOnlySpan<char> text)
    {
        if (sortingCounter > SortingWrap)
        {
            sortingCounter = 0;
        }
        if (group is not null)
        {
            group.SortingOrder = sortingCounter;
        }
        sortingCounter++;

        var resources = ResourceManager.Instance;
        shownSlots = Math.Min(text.Length, spriteRenderers.Length);
        var width = 0f;
        for (var i = 0; i < spriteRenderers.Length; i++)
        {
            var slot = spriteRenderers[i];
            if (i >= shownSlots)
            {
                slot.Enabled = false;
                continue;
            }
            var sprite = resources.GetNum(text[i]);
            slot.Sprite = sprite;
            slot.Transform.LocalScale = new Vector3(sprite is { WorldSize.Y: > 0f } ? digitHeight / sprite.WorldSize.Y : 1f);
            slot.Color = tint;
            slot.Enabled = true;
            width += DigitWidth(slot) + (i > 0 ? spacing : 0f);
        }

        // Centred over the unit.
        var x = -width * 0.5f;
        for (var i = 0; i < shownSlots; i++)
        {
            var slot = spriteRenderers[i];
            var w = DigitWidth(slot);
            slot.Transform.LocalPosition = new Vector3(x + (w * 0.5f), 0f, 0f);
            x += w + spacing;
        }

        age = 0f;
        Animate(0f);
    }

    private void Animate(float t)
    {
        if (root is not null)
        {
            var pop = Math.Min(1f, t / PopSeconds);
            root.LocalPosition = new Vector3(0f, Rise * Easing.Evaluate(Ease.OutCirc, pop), 0f);
            root.LocalScale = new Vector3(Easing.Evaluate(Ease.OutBack, pop));
        }
        var alpha = t <= FadeDelay ? 1f : Math.Max(0f, 1f - ((t - FadeDelay) / FadeSeconds));
        for (var i = 0; i < shownSlots; i++)
        {
            spriteRenderers[i].Color = tint.WithAlpha(tint.A * alpha);
        }
    }

    private static float DigitWidth(SpriteRenderer slot) =>
        slot.Sprite is { } sprite ? sprite.WorldSize.X * MathF.Abs(slot.Transform.LocalScale.X) : 0.1f;
}
