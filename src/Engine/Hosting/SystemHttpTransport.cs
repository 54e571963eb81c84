#pragma warning disable RS0030 // Requests are the one thing that runs off the main thread.

using System.Text;

namespace Engine;

/// <summary>Carries requests out. It never throws, and calls back exactly once, on any thread.</summary>
public interface IHttpTransport
{
    void Send(HttpRequest request, Action<HttpResponse> finished);
}

/// <summary>Real HTTP.</summary>
public sealed class SystemHttpTransport : IHttpTransport
{
    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    public void Send(HttpRequest request, Action<HttpResponse> finished) => Task.Run(async () => finished(await SendAsync(request)));

    private static async Task<HttpResponse> SendAsync(HttpRequest request)
    {
        try
        {
            using var timeout = new CancellationTokenSource(request.Timeout);
            using var message = new HttpRequestMessage(request.Form is null ? HttpMethod.Get : HttpMethod.Post, request.Url);
            message.Content = request.Form is null ? null : new FormUrlEncodedContent(request.Form);
            using var reply = await Client.Value.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            if (await ReadAsync(reply.Content, request.LargestReply, timeout.Token) is not { } text)
                return HttpResponse.Failed($"The reply is longer than {request.LargestReply} bytes");
            var error = reply.IsSuccessStatusCode ? null : $"HTTP {(int)reply.StatusCode} {reply.ReasonPhrase}";
            return new HttpResponse((int)reply.StatusCode, text, reply.Content.Headers.ContentType?.ToString(), error);
        }
        catch (Exception exception)
        {
            return HttpResponse.Failed(exception is OperationCanceledException ? "Request timeout" : exception.Message);
        }
    }

    /// <summary>None for a body longer than the limit, of which no more than the limit is read.</summary>
    private static async Task<string?> ReadAsync(HttpContent content, int limit, CancellationToken token)
    {
        if (content.Headers.ContentLength > limit)
            return null;

        await using var body = await content.ReadAsStreamAsync(token);
        using var kept = new MemoryStream();
        var buffer = new byte[81920];
        for (int read; (read = await body.ReadAsync(buffer, token)) > 0;)
        {
            if (kept.Length + read > limit)
                return null;
            kept.Write(buffer, 0, read);
        }

        // As the client's own reading would: the character set that the reply names, else UTF-8 with any mark taken off.
        var charset = content.Headers.ContentType?.CharSet?.Trim('"');
        var encoding = charset is null ? Encoding.UTF8 : Encoding.GetEncoding(charset);
        return encoding.GetString(kept.GetBuffer(), 0, (int)kept.Length).TrimStart('\uFEFF');
    }
}
