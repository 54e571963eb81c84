namespace Engine;

/// <summary>A GET, or with a form a POST.</summary>
public sealed record HttpRequest(string Url, IReadOnlyList<KeyValuePair<string, string>>? Form = null)
{
    /// <summary>Covers the whole exchange, the reading of the reply included.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>In bytes. A longer reply fails, and is read no further than this.</summary>
    public int LargestReply { get; init; } = 16 << 20;
}

/// <summary>How a request ended. The status is 0 when no server answered.</summary>
public sealed record HttpResponse(int Status, string Text, string? ContentType, string? Error)
{
    public bool IsSuccess => Error is null;

    public static HttpResponse Failed(string error) => new(0, "", null, error);
}

/// <summary>Requests end in a later frame, and report a failure in the response instead of throwing.</summary>
public static class Http
{
    public static Routine<HttpResponse> GetAsync(string url, CancellationToken token = default) => SendAsync(new HttpRequest(url), token);

    public static Routine<HttpResponse> SendAsync(HttpRequest request, CancellationToken token = default)
    {
        var world = World.Current;
        var source = new RoutineSource<HttpResponse>(token);
        world.Host.Http.Send(request, response => world.Post(() => source.Complete(response)));
        return source.Routine;
    }
}
