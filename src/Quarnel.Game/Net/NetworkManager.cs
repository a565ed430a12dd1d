using System.Text.Json;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Net.Json;
using Quarnel.Game.Net.Packets.Requests;
using Quarnel.Game.Net.Packets.Responses;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Net;

/// <summary>
/// The one door to the game server: each request record is posted as JSON to the base address joined with
/// its path, the reply is parsed into the sender's response record with the HTTP status written in, and the
/// callback runs on the main thread. A failed transport gives no callback. The first reply with status 600
/// stops all traffic for the rest of the process and opens the exit popup.
/// </summary>
public sealed class NetworkManager : Component
{
    private static NetworkManager? instance;
    private static readonly object InstanceLock = new();

    private static readonly HttpRequestTransport DefaultTransport = new();

    private Action<LoginFailure>? loginSucceeded;
    private Action<LoginFailure, int>? loginFailed;

    /// <summary>The server's base address; written by the start-up sequence before the first request.</summary>
    public static string URL { get; set; } = "";

    /// <summary>The access token of the last successful sign-in; empty before the first.</summary>
    public static string Token { get; private set; } = "";

    /// <summary>The player's user id from the last successful sign-in; 0 before the first.</summary>
    public static int Uid { get; private set; }

    /// <summary>True after a successful sign-in reply, false after a refused one.</summary>
    public static bool Initialized { get; private set; }

    /// <summary>The transport requests go through; the host may replace it (tests script it).</summary>
    public static IRequestTransport Transport { get; set; } = DefaultTransport;

    public static NetworkManager Instance
    {
        get
        {
            lock (InstanceLock)
            {
                if (instance is null)
                {
                    var loop = GameLoop.Current ?? throw new InvalidOperationException("NetworkManager needs a running game loop");
                    var gameObject = new GameObject(nameof(NetworkManager));
                    instance = gameObject.AddComponent<NetworkManager>();
                    loop.Scenes.Persistent.Add(gameObject);
                    // A save posted on quit must reach the server before the process ends.
                    loop.AddExitWork(() => loop.MainThread.Outstanding > 0);
                }
                return instance;
            }
        }
    }

    /// <summary>Set by the first reply with status 600 and never cleared.</summary>
    public bool NetworkStopped { get; private set; }

    /// <summary>Requests sent from the current loop whose completion has not yet been handed to its main thread.</summary>
    internal static int InFlight => GameLoop.Current?.MainThread.Outstanding ?? 0;

    public static void SetUrl(string url) => URL = url;

    /// <summary>Hands a server time stamp to the server clock.</summary>
    public static void SetServerTime(double timeStamp) => ServerClock.SetNow(timeStamp);

    /// <summary>Stores the player's user id; the sign-in does it, the player-data hub reads it.</summary>
    internal static void SetUid(int uid) => Uid = uid;

    public void Post<TResponse>(string path, ReqPacket request, Action<TResponse?>? callback)
        where TResponse : ResPacket
    {
        if (NetworkStopped)
        {
            return;
        }

        Uri address;
        try
        {
            address = new Uri(ServerAddress.Join(URL, path), UriKind.Absolute);
        }
        catch (UriFormatException)
        {
            GameLog.Error($"request {path}: the server address \"{URL}\" is not valid");
            return;
        }
        var json = JsonSerializer.Serialize(request, request.GetType(), WireJson.Options);
        var transport = Transport;
        var mainThread = GameObject.Loop?.MainThread
            ?? throw new InvalidOperationException("NetworkManager is not in a running game loop");
        Action<Action> dispatch = mainThread.Post;
        mainThread.BeginOutstanding();
        _ = Task.Run(async () =>
        {
            try
            {
                await SendAsync(path, address, json, transport, dispatch, callback).ConfigureAwait(false);
            }
            finally
            {
                mainThread.EndOutstanding();
            }
        });
    }

    private async Task SendAsync<TResponse>(
        string path,
        Uri address,
        string json,
        IRequestTransport transport,
        Action<Action> dispatch,
        Action<TResponse?>? callback)
        where TResponse : ResPacket
    {
        TransportReply reply;
        try
        {
            reply = await transport.PostAsync(address, json, CancellationToken.None).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            GameLog.Warn($"request {path} failed: {e.Message}");
            return;
        }
        catch (Exception e)
        {
            GameLog.Error($"request {path} failed: {e.GetType().Name}: {e.Message}");
            return;
        }

        TResponse? record;
        try
        {
            record = JsonSerializer.Deserialize<TResponse>(reply.Body, WireJson.Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            GameLog.Warn($"request {path}: status {reply.Status} with a body that is not a {typeof(TResponse).Name}");
            return;
        }
        dispatch(() => Complete(path, reply.Status, record, callback));
    }

    /// <summary>Posts the sign-in with the local account's id and its per-install secret.</summary>
    public void InitializeNetwork(
        Action<LoginFailure> onSucceeded,
        Action<LoginFailure, int> onFailed,
        string platform,
        string authId,
        string authToken = "")
    {
        // The envelope always names the store platform; the argument only says which button was used.
        _ = platform;
        loginSucceeded = onSucceeded;
        loginFailed = onFailed;
        if (NetworkStopped)
        {
            return;
        }
        var request = new ReqPacketLogin { auth_id = authId, auth_token = authToken };
        Post<ResPacketLogin>("login", request, OnLoginResponse);
    }

    internal static void ResetStatics()
    {
        lock (InstanceLock)
        {
            instance = null;
        }
        URL = "";
        Token = "";
        Uid = 0;
        Initialized = false;
        Transport = DefaultTransport;
    }

    private void Complete<TResponse>(string path, int status, TResponse? record, Action<TResponse?>? callback)
        where TResponse : ResPacket
    {
        if (record is not null && status == 600)
        {
            if (!NetworkStopped)
            {
                GameLog.Warn($"request {path}: the server stopped the session (600)");
            }
            NetworkStopped = true;
            PopupManager.Open(PopupType.ExitGame);
            return;
        }
        if (record is not null)
        {
            record.status_code = status;
        }
        callback?.Invoke(record);
    }

    private void OnLoginResponse(ResPacketLogin? reply)
    {
        if (reply is null)
        {
            return;
        }
        switch (reply.status_code)
        {
            case 200 when !IsUsableSignIn(reply):
                // Signing in on it would date the new record to 1970 or send requests the server refuses.
                GameLog.Error("the sign-in reply lacks its token, user id or server time");
                Refuse(LoginFailure.None, reply.uid);
                break;
            case 200:
                Token = reply.token;
                SetUid(reply.uid);
                SetServerTime(reply.timeStamp);
                loginSucceeded?.Invoke(LoginFailure.None);
                Initialized = true;
                break;
            case 502:
                Refuse(LoginFailure.Banned, reply.uid);
                break;
            case 503:
                Refuse(LoginFailure.Delayed, reply.uid);
                break;
            case 504:
                Refuse(LoginFailure.Maintenance, reply.uid);
                break;
            default:
                GameLog.Warn($"the server refused the sign-in with status {reply.status_code}");
                Refuse(LoginFailure.None, reply.uid);
                break;
        }
    }

    private static bool IsUsableSignIn(ResPacketLogin reply) => reply.token.Length > 0 && reply.uid > 0 && reply.timeStamp > 0;

    private void Refuse(LoginFailure reason, int uid)
    {
        loginFailed?.Invoke(reason, uid);
        Initialized = false;
    }
}
