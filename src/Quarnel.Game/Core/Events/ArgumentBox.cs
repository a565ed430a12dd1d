namespace Quarnel.Game.Core.Events;

/// <summary>
/// Boxes event arguments for the bus's argument arrays. A boxed value cannot change, so each enum value is
/// boxed once and shared by every send; references pass as they are; other value types box as usual.
/// </summary>
internal static class ArgumentBox<T>
{
    // Enough for every value of the bus's enums; past it values box as usual rather than grow the cache.
    private const int MaxCached = 64;

    private static readonly Lock Gate = new();
    private static readonly T[] Values = typeof(T).IsEnum ? new T[MaxCached] : [];
    private static readonly object?[] Boxes = new object?[Values.Length];
    private static int count;

    public static object? Box(T value)
    {
        if (!typeof(T).IsValueType || !typeof(T).IsEnum)
        {
            return value;
        }

        // Entries are written before the count that publishes them, so reads need no lock; the lock only keeps
        // two loops in parallel tests from adding at once.
        var comparer = EqualityComparer<T>.Default;
        var known = Volatile.Read(ref count);
        for (var i = 0; i < known; i++)
        {
            if (comparer.Equals(Values[i], value))
            {
                return Boxes[i];
            }
        }

        lock (Gate)
        {
            for (var i = known; i < count; i++)
            {
                if (comparer.Equals(Values[i], value))
                {
                    return Boxes[i];
                }
            }

            object box = value!;
            if (count < MaxCached)
            {
                Values[count] = value;
                Boxes[count] = box;
                Volatile.Write(ref count, count + 1);
            }

            return box;
        }
    }
}
