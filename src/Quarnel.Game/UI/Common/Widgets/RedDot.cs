using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Tweens;

namespace Quarnel.Game.UI.Common.Widgets;

/// <summary>
/// The red badge that says something can be claimed or improved, and the class-wide table of badge keys behind
/// it. Leaf keys ("lobby/quest/daily") hold a flag; a directory key ("lobby/quest/", "lobby/") is lit while any
/// key containing it is lit. A badge shows one key and registers itself when it is created.
/// </summary>
public sealed class RedDot : Component
{
    private const float PulseScale = 1.18f;
    private const float PulseSeconds = 0.45f;

    private static readonly Dictionary<string, bool> redDotValues = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, RedDot> redDotViews = new(StringComparer.Ordinal);

    /// <summary>The key this badge shows, leaf or directory.</summary>
    public string key = "";

    /// <summary>The badge object shown and hidden; this object when unset.</summary>
    public GameObject? badge;

    /// <summary>Whether the badge pulses while shown.</summary>
    public bool _animation = true;

    static RedDot() => Engine.Hosting.HostStatics.Register(static () =>
    {
        redDotValues.Clear();
        redDotViews.Clear();
    });

    private GameObject Badge => badge ?? GameObject;

    /// <summary>A key ending in "/": lit while any key containing it is lit.</summary>
    public static bool isDirectory(string key) => key.Length > 0 && key[^1] == '/';

    /// <summary>A non-empty key not ending in "/": holds its own flag.</summary>
    public static bool isRoot(string key) => key.Length > 0 && key[^1] != '/';

    /// <summary>Sets a leaf key; a change refreshes the badges of the key and of every directory above it.</summary>
    public static void SetValue(string key, bool value)
    {
        if (!isRoot(key) || (redDotValues.TryGetValue(key, out var old) && old == value))
        {
            return;
        }
        redDotValues[key] = value;
        OnValueChanged(key);
    }

    public static bool GetValue(string key)
    {
        if (redDotValues.TryGetValue(key, out var value))
        {
            return value;
        }
        if (!isDirectory(key))
        {
            return false;
        }
        foreach (var (stored, lit) in redDotValues)
        {
            if (lit && stored.Contains(key, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Refreshes the badge of the key and those of its parents up to the top.</summary>
    public static void OnValueChanged(string key)
    {
        while (key.Length > 0)
        {
            if (redDotViews.TryGetValue(key, out var view))
            {
                if (view.IsDestroyed)
                {
                    redDotViews.Remove(key);
                }
                else
                {
                    view.Refresh();
                }
            }
            key = Parent(key);
        }
    }

    /// <summary>The table is kept for the whole run.</summary>
    public static void Clear()
    {
    }

    /// <summary>"a/b/c" → "a/b/"; "a/b/" → "a/"; "a/" or "a" → "".</summary>
    internal static string Parent(string key)
    {
        var trimmed = isDirectory(key) ? key[..^1] : key;
        var slash = trimmed.LastIndexOf('/');
        return slash < 0 ? "" : trimmed[..(slash + 1)];
    }

    /// <summary>Shows the badge exactly while its key is lit; a badge that appears starts its pulse again.</summary>
    public void Refresh()
    {
        var lit = GetValue(key);
        var b = Badge;
        if (lit == b.ActiveSelf)
        {
            return;
        }
        b.SetActive(lit);
        var t = b.Transform;
        t.KillTweens();
        t.LocalScale = Vector3.One;
        if (lit && _animation)
        {
            t.ScaleTo(PulseScale, PulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        }
    }

    protected override void Awake()
    {
        if (key.Length == 0)
        {
            return;
        }
        redDotViews[key] = this;
        // A badge starts hidden, so a lit key shows it (and starts its pulse) here.
        Badge.SetActive(false);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (key.Length > 0 && redDotViews.TryGetValue(key, out var view) && ReferenceEquals(view, this))
        {
            redDotViews.Remove(key);
        }
    }
}
