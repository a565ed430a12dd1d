using Microsoft.Extensions.Options;
using Quarnel.Server.Accounts;
using Quarnel.Server.Hosting;
using Quarnel.Server.Http;
using Quarnel.Server.Players;
using Quarnel.Server.Posts;
using Quarnel.Server.Protocol;
using Quarnel.Server.Spec;

namespace Quarnel.Server.Endpoints;

/// <summary>The game's requests, each a POST of a JSON record to the base path joined with the request path.</summary>
internal static class ProtocolEndpoints
{
    public const string BasePath = "/quar-nel";

    private static readonly ProtocolJsonContext Json = ProtocolJson.Context;

    public static void Map(IEndpointRouteBuilder routes)
    {
        var group = routes.MapGroup(BasePath);
        group.MapPost("login", Login);
        group.MapPost("resume", Resume);
        group.MapPost("spec/getSpecVersion", SpecVersion);
        group.MapPost("spec/getSpecToken", SpecToken);
        group.MapPost("spec/getSpec", SpecFull);
        group.MapPost("data/getUserData", GetUserData);
        group.MapPost("data/setUserData", SetUserData);
        group.MapPost("data/setBlackUser", SetBlackUser);
        group.MapPost("post/get", PostList);
        group.MapPost("post/check", PostCheck);
        group.MapPost("post/claim", PostClaim);
    }

    private static async Task<IResult> Login(HttpContext context, RequestBodyReader reader, AccountService accounts, TimeProvider clock)
    {
        var request = await reader.ReadAsync(context, Json.LoginRequest);
        if (request.AuthId.Length == 0 || request.AuthToken.Length == 0)
        {
            throw new ProtocolErrorException(StatusCodes.Status400BadRequest, "malformed_body", "auth_id and auth_token must not be empty");
        }

        FieldLimits.Check("auth_id", request.AuthId, FieldLimits.AuthId);
        FieldLimits.Check("auth_token", request.AuthToken, FieldLimits.AuthToken);

        var result = await accounts.LoginAsync(request.AuthId, request.AuthToken, context.RequestAborted);
        return result.Outcome switch
        {
            LoginOutcome.SignedIn => Results.Json(
                new LoginResponse { TimeStamp = NowMs(clock), Token = result.Token!, Uid = result.Uid }, Json.LoginResponse),
            LoginOutcome.WrongSecret => Error(StatusCodes.Status401Unauthorized, "auth_failed", null),
            LoginOutcome.Banned => Error(ProtocolStatus.Banned, "banned", result.Uid),
            LoginOutcome.Delayed => Error(ProtocolStatus.Delayed, "delayed", result.Uid),
            _ => Error(ProtocolStatus.Maintenance, "maintenance", result.Uid),
        };
    }

    private static async Task<IResult> Resume(HttpContext context, RequestBodyReader reader, TimeProvider clock)
    {
        await reader.ReadAsync(context, Json.EnvelopeRequest);
        return Results.Json(new ServerTimeResponse { TimeStamp = NowMs(clock) }, Json.ServerTimeResponse);
    }

    private static async Task<IResult> SpecVersion(HttpContext context, RequestBodyReader reader, SpecCatalog spec)
    {
        var request = await reader.ReadAsync(context, Json.SpecVersionRequest);
        var current = request.Length > 0 && string.Equals(request.Id, spec.SpecId, StringComparison.Ordinal);
        return Results.Json(
            new SpecVersionResponse { VersionState = (int)(current ? SpecVersionState.Latest : SpecVersionState.Old), TargetSpecVersion = spec.Version },
            Json.SpecVersionResponse);
    }

    private static async Task<IResult> SpecToken(HttpContext context, RequestBodyReader reader, SpecCatalog spec, IOptionsMonitor<ServerSettings> settings)
    {
        var request = await reader.ReadAsync(context, Json.SpecRequest);
        // A key for another version would not open the client's cache; refusing sends it back to the version check.
        if (request.TargetSpecVersion != spec.Version)
        {
            throw new ProtocolErrorException(StatusCodes.Status409Conflict, "spec_changed", "the specification changed; ask for its version again");
        }

        return Results.Json(
            new SpecKeyResponse { SpecId = spec.SpecId, EncryptionKey = spec.EncryptionKey, NeedUpdate = NeedsUpdate(request, settings) },
            Json.SpecKeyResponse);
    }

    private static async Task<IResult> SpecFull(HttpContext context, RequestBodyReader reader, SpecCatalog spec, IOptionsMonitor<ServerSettings> settings)
    {
        // The whole current record goes out whatever version was asked for: it carries its own id and key.
        var request = await reader.ReadAsync(context, Json.SpecRequest);
        return Results.Bytes(spec.FullReply(NeedsUpdate(request, settings)), "application/json");
    }

    private static async Task<IResult> GetUserData(HttpContext context, RequestBodyReader reader, UserAuthenticator users, UserRecordService records)
    {
        var uid = users.Authenticate(await reader.ReadAsync(context, Json.UserRequest));
        var record = records.Get(uid);
        return record is null
            ? Results.Json(EmptyResponse.Instance, Json.EmptyResponse, statusCode: ProtocolStatus.NoRecord)
            : Results.Json(new UserDataResponse { Data = record }, Json.UserDataResponse);
    }

    private static async Task<IResult> SetUserData(HttpContext context, RequestBodyReader reader, UserAuthenticator users, UserRecordService records)
    {
        var request = await reader.ReadAsync(context, Json.SetUserDataRequest);
        var uid = users.Authenticate(request);
        await records.SaveAsync(uid, request.Data, context.RequestAborted);
        return Results.Json(EmptyResponse.Instance, Json.EmptyResponse);
    }

    private static async Task<IResult> SetBlackUser(HttpContext context, RequestBodyReader reader, UserAuthenticator users, BlackUserReports reports)
    {
        var request = await reader.ReadAsync(context, Json.BlackUserRequest);
        FieldLimits.Check("reason", request.Reason, FieldLimits.Reason);
        var uid = users.Authenticate(request);
        await reports.RecordAsync(uid, request.Reason, context.RequestAborted);
        return Results.Json(EmptyResponse.Instance, Json.EmptyResponse);
    }

    private static async Task<IResult> PostList(HttpContext context, RequestBodyReader reader, UserAuthenticator users, PostService posts)
    {
        var uid = users.Authenticate(await reader.ReadAsync(context, Json.UserRequest));
        return Results.Json(new PostListResponse { Data = await posts.ListAsync(uid, context.RequestAborted) }, Json.PostListResponse);
    }

    private static async Task<IResult> PostCheck(HttpContext context, RequestBodyReader reader, UserAuthenticator users, PostService posts)
    {
        var uid = users.Authenticate(await reader.ReadAsync(context, Json.UserRequest));
        return Results.Json(new PostExistResponse { Exist = await posts.AnyAsync(uid, context.RequestAborted) }, Json.PostExistResponse);
    }

    private static async Task<IResult> PostClaim(HttpContext context, RequestBodyReader reader, UserAuthenticator users, PostService posts)
    {
        var request = await reader.ReadAsync(context, Json.PostClaimRequest);
        var uid = users.Authenticate(request);
        return Results.Json(new PostClaimResponse { Data = await posts.ClaimAsync(uid, request.Pid, context.RequestAborted) }, Json.PostClaimResponse);
    }

    private static bool NeedsUpdate(EnvelopeRequest request, IOptionsMonitor<ServerSettings> settings) =>
        request.Version < settings.CurrentValue.MinClientVersion;

    private static IResult Error(int status, string error, int? uid) =>
        Results.Json(new ErrorResponse { Error = error, Uid = uid }, Json.ErrorResponse, statusCode: status);

    private static double NowMs(TimeProvider clock) => clock.GetUtcNow().ToUnixTimeMilliseconds();
}
