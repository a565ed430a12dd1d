/*
 * Pairs a counter's name with its value, as one entry in GamePlayData's stored list.
 */
namespace Quarnel.Game.State.Models;

/// <summary>One stored play counter.</summary>
public sealed class SaveData
{
    public string key = "";
    public double value;

    public SaveData()
    {
    }

    public SaveData(string key, double value)
    {
        this.key = key;
        this.value = value;
    }
}
