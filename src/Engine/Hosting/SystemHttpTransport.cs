#pragma warning disable RS0030 // Requests are the one thing that runs off the main thread.

namespace Engine;

/// <summary>Carries requests out. It never throws, and calls back exactly once, on any thread.</summary>
public interface IHttpTransport
{
    void Send(HttpRequest request, Action<HttpResponse> finished);
}

/// <summary>Real HTTP.</summary>
public sealed class SystemHttpTransport : IHttpTransport
{
    private const int LargestReply = 16 << 20;

    private static readonly Lazy<HttpClient> Client =
        new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LargestReply });

    public void Send(HttpRequest request, Action<HttpResponse> finished) => Task.Run(async () => finished(await SendAsync(request)));

    private static async Task<HttpResponse> SendAsync(HttpRequest request)
    {
        try
        {
            using var timeout = new CancellationTokenSource(request.Timeout);
            using var message = new HttpRequestMessage(request.Form is null ? HttpMethod.Get : HttpMethod.Post, request.Url);
            message.Content = request.Form is null ? null : new FormUrlEncodedContent(request.Form);
            using var reply = await Client.Value.SendAsync(message, timeout.Token);
            var text = await reply.Content.ReadAsStringAsync(timeout.Token);
            var error = reply.IsSuccessStatusCode ? null : $"HTTP {(int)reply.StatusCode} {reply.ReasonPhrase}";
            return new HttpResponse((int)reply.StatusCode, text, reply.Content.Headers.ContentType?.ToString(), error);
        }
        catch (Exception exception)
        {
            return HttpResponse.Failed(exception is OperationCanceledException ? "Request timeout" : exception.Message);
        }
    }
}
