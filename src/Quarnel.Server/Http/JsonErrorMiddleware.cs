using Quarnel.Server.Protocol;

namespace Quarnel.Server.Http;

/// <summary>
/// Gives every reply a JSON object body: refused requests, unknown paths, wrong methods and failures alike,
/// because the client only reacts to replies whose body parses.
/// </summary>
internal sealed partial class JsonErrorMiddleware(RequestDelegate next, ILogger<JsonErrorMiddleware> logger)
{
    public async Task InvokeAsync(HttpContext context)
    {
        try
        {
            await next(context);
        }
        catch (ProtocolErrorException e)
        {
            await WriteAsync(context, e.Status, new ErrorResponse { Error = e.Error, Message = e.Detail });
            return;
        }
        catch (BadHttpRequestException e)
        {
            // A body that broke off, stalled or was badly framed is the sender's fault, however many come:
            // one short line, no trace.
            LogBadRequest(logger, context.Request.Path, e.StatusCode, e.Message);
            var body = e.StatusCode == StatusCodes.Status408RequestTimeout
                ? new ErrorResponse { Error = "body_timeout", Message = "the body arrived too slowly" }
                : new ErrorResponse { Error = "bad_request", Message = "the body was cut short or badly framed" };
            await WriteAsync(context, e.StatusCode, body);
            return;
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            return;
        }
        catch (Exception e)
        {
            LogFailure(logger, context.Request.Path, e);
            await WriteAsync(context, StatusCodes.Status500InternalServerError, new ErrorResponse { Error = "server_error" });
            return;
        }

        if (context.Response is { HasStarted: false, StatusCode: >= 400 } && context.Response.ContentLength is null or 0)
        {
            var error = context.Response.StatusCode switch
            {
                StatusCodes.Status404NotFound => "unknown_path",
                StatusCodes.Status405MethodNotAllowed => "method_not_allowed",
                _ => "request_refused",
            };
            await WriteAsync(context, context.Response.StatusCode, new ErrorResponse { Error = error });
        }
    }

    private static async Task WriteAsync(HttpContext context, int status, ErrorResponse body)
    {
        if (context.Response.HasStarted)
        {
            return;
        }

        context.Response.Clear();
        context.Response.StatusCode = status;
        await context.Response.WriteAsJsonAsync(body, ProtocolJson.Context.ErrorResponse);
    }

    [LoggerMessage(Level = LogLevel.Debug, Message = "Bad request to {Path}: {Status} {Reason}")]
    private static partial void LogBadRequest(ILogger logger, PathString path, int status, string reason);

    [LoggerMessage(Level = LogLevel.Error, Message = "Request to {Path} failed")]
    private static partial void LogFailure(ILogger logger, PathString path, Exception exception);
}
