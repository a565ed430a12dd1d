namespace Quarnel.Engine.Core;

/// <summary>
/// Sorting that keeps the list order of equal elements (List.Sort does not). Insertion sort for short
/// runs, merge sort with a reused buffer beyond, so sorting allocates nothing once the buffer has grown.
/// </summary>
public static class StableSort
{
    private const int InsertionLimit = 24;

    public static void Sort<T>(List<T> list, Comparison<T> comparison)
    {
        ArgumentNullException.ThrowIfNull(list);
        Sort(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list), comparison);
    }

    public static void Sort<T>(List<T> list, IComparer<T> comparer)
    {
        ArgumentNullException.ThrowIfNull(comparer);
        Sort(list, comparer.Compare);
    }

    public static void Sort<T>(Span<T> items, Comparison<T> comparison)
    {
        ArgumentNullException.ThrowIfNull(comparison);
        if (items.Length <= InsertionLimit)
        {
            InsertionSort(items, comparison);
            return;
        }

        var buffer = Buffer<T>.Rent(items.Length);
        try
        {
            MergeSort(items, buffer.AsSpan(0, items.Length), comparison);
        }
        finally
        {
            Buffer<T>.Return(buffer, items.Length);
        }
    }

    private static void InsertionSort<T>(Span<T> items, Comparison<T> comparison)
    {
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && comparison(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }

    private static void MergeSort<T>(Span<T> items, Span<T> scratch, Comparison<T> comparison)
    {
        if (items.Length <= InsertionLimit)
        {
            InsertionSort(items, comparison);
            return;
        }

        var mid = items.Length / 2;
        MergeSort(items[..mid], scratch[..mid], comparison);
        MergeSort(items[mid..], scratch[mid..], comparison);
        if (comparison(items[mid - 1], items[mid]) <= 0)
        {
            return;
        }

        items.CopyTo(scratch);
        int left = 0, right = mid, k = 0;
        while (left < mid && right < items.Length)
        {
            // Taking from the left on ties is what keeps the sort stable.
            items[k++] = comparison(scratch[right], scratch[left]) < 0 ? scratch[right++] : scratch[left++];
        }

        while (left < mid)
        {
            items[k++] = scratch[left++];
        }

        while (right < items.Length)
        {
            items[k++] = scratch[right++];
        }
    }

    private static class Buffer<T>
    {
        [ThreadStatic]
        private static T[]? shared;

        // Taken out while in use, so a comparison that sorts again gets a buffer of its own.
        public static T[] Rent(int length)
        {
            var buffer = shared;
            shared = null;
            return buffer != null && buffer.Length >= length ? buffer : new T[Math.Max(length, (buffer?.Length ?? 0) * 2)];
        }

        public static void Return(T[] buffer, int used)
        {
            Array.Clear(buffer, 0, used);
            shared = buffer;
        }
    }
}
