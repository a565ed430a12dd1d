using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Singletons;

namespace Quarnel.Game.Net.Spec;

/// <summary>
/// The specification data service: fetches the specification at start-up, keeps an encrypted copy in the
/// save file, applies it and answers the typed option lookups.
/// </summary>
public sealed partial class SpecDataManager : SingletonComponent<SpecDataManager>
{
    /// <summary>The applied specification; none until the first apply.</summary>
    public static SpecTables? Spec { get; private set; }

    /// <summary>Makes <paramref name="spec"/> the applied specification and feeds its texts to the localisation.</summary>
    internal static void ApplySpec(SpecTables spec)
    {
        Spec = spec;
        FeedLocalization(spec);
    }

    private static void FeedLocalization(SpecTables spec)
    {
        foreach (var row in spec.localizing ?? [])
        {
            Localization.AddRow(row.key, row);
        }
    }

    internal static void ResetStatics()
    {
        Spec = null;
        intOptions = new Dictionary<string, int>(StringComparer.Ordinal);
        floatOptions = new Dictionary<string, float>(StringComparer.Ordinal);
        stringOptions = new Dictionary<string, string>(StringComparer.Ordinal);
    }
}
