/*
 * One shop table row: an offer's two keys, its price as a type and amount, and five numbered
 * reward type and value pairs held in flat columns.
 */
namespace Quarnel.Game.Net.Spec.Rows;

public sealed class SpecShopRow : SpecRow
{
    public string key = "";
    public string key_2 = "";
    public int live;
    public int tag_value;
    public int bonus_value;
    public string price_type = "";
    public float price_value;
    public string reward_type_1 = "";
    public int reward_value_1;
    public string reward_type_2 = "";
    public int reward_value_2;
    public string reward_type_3 = "";
    public int reward_value_3;
    public string reward_type_4 = "";
    public int reward_value_4;
    public string reward_type_5 = "";
    public int reward_value_5;
}
