namespace Quarnel.Engine.Storage;

/// <summary>The two stores of one installation, as files in the data directory.</summary>
public sealed class LocalStorage
{
    public const string KeyValueFileName = "prefs.json";
    public const string SaveFileName = "save.json";

    public LocalStorage(IKeyValueStore keyValues, ISaveFile saveFile)
    {
        KeyValues = keyValues;
        SaveFile = saveFile;
    }

    public IKeyValueStore KeyValues { get; }

    public ISaveFile SaveFile { get; }

    /// <param name="dataDirectory">Where every local file of the game goes.</param>
    /// <param name="report">Receives a message for each store that could not be read or written.</param>
    public static LocalStorage Open(string dataDirectory, Action<string>? report = null) => new(
        new KeyValueStore(new FileStorageMedium(Path.Combine(dataDirectory, KeyValueFileName)), report),
        Storage.SaveFile.OpenInBackground(new FileStorageMedium(Path.Combine(dataDirectory, SaveFileName)), report));

    public static LocalStorage InMemory() => new(KeyValueStore.InMemory(), Storage.SaveFile.InMemory());

    /// <summary>Saves both stores (the host calls this when the application pauses or quits).</summary>
    public bool SaveAll() => KeyValues.Save() & SaveFile.Save();
}
