/*
 * Loads the specification through a chain of server replies and keeps an encrypted copy in the
 * save file. RequestSpecFromServer reports the cached copy, and OnSpecVersion then fetches either
 * the key to that copy or the full record. Both routes end in Complete, while a refused or
 * incomplete reply ends in Fail, which sets LoadError. An unreadable cache falls back to the full
 * download.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Quarnel.Engine.Platform;
using Quarnel.Engine.Storage;
using Quarnel.Game.Core;
using Quarnel.Game.Net.Api;
using Quarnel.Game.Net.Packets.Responses;

namespace Quarnel.Game.Net.Spec;

public sealed partial class SpecDataManager
{
    public const string LocalSpecDataKey = "localSpecData";
    public const string LocalSpecIdKey = "localSpecId";

    /// <summary>
    /// Set by the version reply and sent with both later requests, so the version check has to come
    /// first.
    /// </summary>
    private int targetSpecVersion;
    private ISaveFile? cache;

    /// <summary>The save file that holds the encrypted cache: the device's.</summary>
    public ISaveFile Cache
    {
        // Chosen on the first read and then kept. Without a game loop the cache lives only in
        // memory.
        get => cache ??= GameObject?.Loop is { } loop ? SystemServices.For(loop).SaveFile : SaveFile.InMemory();
        set => cache = value;
    }

    /// <summary>False until a specification has been applied, then true.</summary>
    public bool SpecLoaded { get; private set; }

    /// <summary>The server demands a newer client (from the reply that completed the load).</summary>
    public bool UpdateNeed { get; private set; }

    /// <summary>What went wrong with the last load, for the start-up's error prompt; null while all is well.</summary>
    public string? LoadError { get; private set; }

    /// <summary>Starts the load: asks the server whether the cached specification (if any) is current.</summary>
    public void RequestSpecFromServer()
    {
        LoadError = null;
        // Both entries are needed, since the server is told the id and the length together; with
        // either one absent, an empty id and length 0 are sent.
        if (Cache.HasKey(LocalSpecDataKey) && Cache.HasKey(LocalSpecIdKey))
        {
            var data = Cache.GetString(LocalSpecDataKey);
            // The length is that of the encrypted text as stored, not of the JSON inside it.
            SpecVersionApi.Send(OnSpecVersion, Cache.GetString(LocalSpecIdKey), data.Length);
        }
        else
        {
            SpecVersionApi.Send(OnSpecVersion, "", 0);
        }
    }

    private void OnSpecVersion(SpecVersionResponse? reply)
    {
        if (reply is null || reply.status_code != 200)
        {
            Fail($"the specification version check was answered {Describe(reply)}");
            return;
        }
        targetSpecVersion = reply.target_spec_version;
        switch (reply.version_state)
        {
            case SpecVersionState.Latest:
                // The save file holds the data and the id but not the key, so even a current cache
                // needs this request before it can be read.
                SpecTokenApi.Send(OnSpecToken, targetSpecVersion);
                break;
            case SpecVersionState.Old:
                SpecFullApi.Send(OnSpecFull, targetSpecVersion);
                break;
            // Error, Invalid and any value outside the enum end the load here.
            default:
                Fail($"the server rated the specification {reply.version_state}");
                break;
        }
    }

    private void OnSpecToken(SpecResponse? reply)
    {
        if (reply is null || reply.status_code != 200)
        {
            Fail($"the specification key request was answered {Describe(reply)}");
            return;
        }
        LoadLocalSpec(reply.encryption_key, reply.need_update);
    }

    private void LoadLocalSpec(string key, bool needUpdate)
    {
        SpecTables spec;
        try
        {
            var plain = SpecCipher.Decrypt(Cache.GetString(LocalSpecDataKey), key);
            spec = SpecTables.Parse(plain);
            var missing = spec.MissingTables();
            if (missing.Count > 0)
            {
                // Thrown inside the try so that an incomplete cache is dropped and downloaded
                // again just like an undecipherable one.
                throw new JsonException("tables missing: " + string.Join(", ", missing));
            }
        }
        catch (Exception e) when (e is CryptographicException or FormatException or JsonException or ArgumentException)
        {
            // A cache we cannot read would fail the same way on every start: drop it and download again.
            GameLog.Warn($"the cached specification is unreadable ({e.GetType().Name}); downloading it again");
            Cache.DeleteKey(LocalSpecDataKey);
            Cache.DeleteKey(LocalSpecIdKey);
            Cache.Save();
            // OnSpecFull does not return to the cached copy, so this fallback cannot loop.
            SpecFullApi.Send(OnSpecFull, targetSpecVersion);
            return;
        }
        Complete(spec, needUpdate);
    }

    private void OnSpecFull(SpecResponse? reply)
    {
        if (reply is null || reply.status_code != 200)
        {
            Fail($"the specification download was answered {Describe(reply)}");
            return;
        }
        // A reply without data counts as lacking all the tables.
        var missing = reply.data?.MissingTables() ?? SpecTables.TableNames;
        if (missing.Count > 0)
        {
            Fail("the downloaded specification lacks tables: " + string.Join(", ", missing));
            return;
        }
        // Saved before it is applied, while the record is still whole: readers of the applied
        // specification null out the tables they have used, and a later ToJson would store those
        // as missing.
        SaveLocalSpec(reply);
        Complete(reply.data!, reply.need_update);
    }

    private void SaveLocalSpec(SpecResponse reply)
    {
        Cache.SetString(LocalSpecDataKey, SpecCipher.Encrypt(reply.data!.ToJson(), reply.encryption_key));
        Cache.SetString(LocalSpecIdKey, reply.spec_id);
        // A failed write is only a warning, because the record in memory is still good for this
        // run.
        if (!Cache.Save())
        {
            GameLog.Warn("the specification cache could not be written; it will be downloaded again next start");
        }
    }

    private void Complete(SpecTables spec, bool needUpdate)
    {
        // Applied before SpecLoaded turns true, so whoever sees the flag also finds Spec set.
        ApplySpec(spec);
        UpdateNeed = needUpdate;
        SpecLoaded = true;
    }

    /// <summary>
    /// Leaves SpecLoaded and any applied specification as they were; only the error text changes.
    /// </summary>
    private void Fail(string reason)
    {
        LoadError = reason;
        GameLog.Warn(reason);
    }

    private static string Describe(ResPacket? reply) => reply is null ? "with no record" : $"with status {reply.status_code}";
}
