namespace Quarnel.Game.Tests.Data;

/// <summary>Collects every broken rule of one check, so a failure lists each offending row and key at once.</summary>
internal sealed class Problems
{
    private readonly List<string> found = [];

    public void Check(bool holds, string problem)
    {
        if (!holds)
        {
            found.Add(problem);
        }
    }

    /// <summary>Runs a lookup that throws on a missing key and records the failure instead.</summary>
    public T? Try<T>(Func<T> lookup, string what)
    {
        try
        {
            return lookup();
        }
        catch (Exception e) when (e is KeyNotFoundException or FormatException or InvalidOperationException)
        {
            found.Add($"{what}: {e.Message}");
            return default;
        }
    }

    public void AssertNone() => Assert.True(found.Count == 0, $"{found.Count} problem(s):\n" + string.Join("\n", found));
}
