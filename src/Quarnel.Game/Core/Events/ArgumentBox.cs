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

        // Sends come from the main thread; the lock only keeps parallel loops in tests apart.
        lock (Gate)
        {
            var comparer = EqualityComparer<T>.Default;
            for (var i = 0; i < count; i++)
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
                Boxes[count++] = box;
            }

            return box;
        }
    }
}
