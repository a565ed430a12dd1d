/*
 * One localizing table row, which SpecDataManager passes to Localization under its key.
 */
namespace Quarnel.Game.Net.Spec.Rows;

public sealed class LocalizingSpec : SpecRow
{
    public string key = "";
    public string en = "";
    public string kr = "";
}
