using Quarnel.Engine.Objects;

namespace Quarnel.Engine.UI.Layout;

/// <summary>
/// Counts changes that can move what a layout pass computes (rectangles under layout groups, sizes,
/// preferred sizes, layout settings, what is active), so a canvas lays out only after one. Writes
/// made by a layout pass itself do not count. Shared by every loop: a change in one only costs the
/// others a pass they did not need.
/// </summary>
internal static class LayoutVersion
{
    private static int version;

    [ThreadStatic]
    private static bool laying;

    /// <summary>Changes so far, with hierarchy changes (parents, sibling order) counted in.</summary>
    public static long Current => (long)Volatile.Read(ref version) << 32 | (uint)Transform.HierarchyVersion;

    public static void Changed()
    {
        if (!laying)
        {
            Interlocked.Increment(ref version);
        }
    }

    /// <summary>A change at <paramref name="node"/> that matters only if a layout component reads it.</summary>
    public static void ChangedAt(GameObject? node)
    {
        if (node != null && !laying && ReadByLayout(node))
        {
            Interlocked.Increment(ref version);
        }
    }

    /// <summary>Runs a layout pass; its own writes are not changes.</summary>
    public static void Run(RectTransform root)
    {
        bool was = laying;
        laying = true;
        try
        {
            LayoutEngine.Run(root);
        }
        finally
        {
            laying = was;
        }
    }

    /// <summary>The node sizes itself, is sized by its own settings, or is arranged by its parent.</summary>
    private static bool ReadByLayout(GameObject node) =>
        node.TryGetComponent<ContentSizeFitter>(out _)
        || node.TryGetComponent<LayoutElement>(out _)
        || node.TryGetComponent<LayoutGroup>(out _)
        || node.Transform.Parent?.GameObject.TryGetComponent<LayoutGroup>(out _) == true;
}
