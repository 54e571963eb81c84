using Orvelle.Helpers;
using Form = System.Collections.Generic.IReadOnlyList<System.Collections.Generic.KeyValuePair<string, string>>;

namespace Orvelle;

/// <summary>A GET, or the POST of a form, whose outcome reaches a callback in a later frame.</summary>
public static class WWWLoader
{
    /// <param name="link">An empty one fails without any request.</param>
    /// <param name="breakTime">The time-out, cut to whole seconds.</param>
    public static void Load(string link, float breakTime, Action<WWWLoaderResult>? callback, Form? postData = null) =>
        RoutineHost.Run(async token =>
        {
            var response = link == ""
                ? await FailLater(token)
                : await Http.SendAsync(new HttpRequest(link, postData) { Timeout = TimeSpan.FromSeconds((int)breakTime) }, token);
            callback?.Invoke(response.Error is { } error
                ? new(WWWLoaderResultStatus.Fail, error)
                : new(WWWLoaderResultStatus.Success, response.Text));
        });

    private static async Routine<HttpResponse> FailLater(CancellationToken token)
    {
        await Wait.Frame(token);
        return HttpResponse.Failed("No address is configured");
    }
}

/// <summary>The body of the reply, or on failure what went wrong.</summary>
public readonly record struct WWWLoaderResult(WWWLoaderResultStatus Status, string Result);

public enum WWWLoaderResultStatus
{
    Success,
    Fail,
}
