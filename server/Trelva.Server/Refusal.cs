namespace Trelva.Server;

/// <summary>Answers a bad or hostile request with a 4xx and one line in the log; nothing is changed.</summary>
public sealed class Refusal(ILogger<Refusal> log)
{
    public IResult Refuse(HttpContext context, int status, string why, string body = "")
    {
        log.LogWarning("refused {Method} {Path} from {Address} with {Status}: {Reason}",
            context.Request.Method, context.Request.Path.Value, context.Connection.RemoteIpAddress, status, why);
        return Results.Text(body, "text/plain", statusCode: status);
    }

    /// <summary>False (with the reason) when the query holds another key than those allowed, or one twice.</summary>
    public static bool HasOnly(HttpContext context, string[] allowed, out string why)
    {
        why = "";
        foreach (var pair in context.Request.Query)
        {
            if (Array.IndexOf(allowed, pair.Key) < 0)
            {
                why = "unknown query field";
                return false;
            }

            if (pair.Value.Count != 1)
            {
                why = $"\"{pair.Key}\" given {pair.Value.Count} times";
                return false;
            }
        }

        return true;
    }
}
