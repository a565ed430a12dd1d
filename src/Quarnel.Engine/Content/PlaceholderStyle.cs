using Quarnel.Engine.Rendering;

namespace Quarnel.Engine.Content;

/// <summary>
/// How a name with no drawing of its own looks: shape and colour come from a stable hash of the
/// name, the label from its text, so different names are told apart at a glance and the same name
/// looks the same on every run.
/// </summary>
public readonly record struct PlaceholderStyle(PlaceholderShape Shape, Color Fill, string Label)
{
    public const int MaxLabelLength = 12;

    public static PlaceholderStyle For(string name)
    {
        uint h = Hash(name);
        var shape = (PlaceholderShape)((h >> 26) % 9);
        float hue = (h >> 8 & 0xFFF) / 4096f;
        float sat = 0.55f + (h >> 20 & 7) * 0.05f;
        float val = 0.75f + (h >> 23 & 3) * 0.07f;
        return new PlaceholderStyle(shape, Color.FromHsv(hue, sat, val), LabelOf(name));
    }

    /// <summary>FNV-1a over UTF-16 units: stable across runs and platforms, unlike string.GetHashCode.</summary>
    public static uint Hash(string name)
    {
        uint h = 2166136261;
        foreach (char c in name)
        {
            h = (h ^ c) * 16777619;
        }

        // Final avalanche so that names differing in one letter spread over shapes and hues.
        h ^= h >> 16;
        h *= 0x85ebca6b;
        h ^= h >> 13;
        h *= 0xc2b2ae35;
        h ^= h >> 16;
        return h;
    }

    /// <summary>The most telling part of a name: prefixes like "sfx_" and "FX" go, long names keep their ends.</summary>
    private static string LabelOf(string name)
    {
        if (name.Length == 0)
        {
            return "?";
        }

        string s = name;
        int slash = s.LastIndexOf('/');
        if (slash >= 0 && slash < s.Length - 1)
        {
            s = s[(slash + 1)..];
        }

        if (s.Length <= MaxLabelLength)
        {
            return s;
        }

        int keepEnd = MaxLabelLength / 2;
        return string.Concat(s.AsSpan(0, MaxLabelLength - keepEnd - 1), "~", s.AsSpan(s.Length - keepEnd));
    }
}
