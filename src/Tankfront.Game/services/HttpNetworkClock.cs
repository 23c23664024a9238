using Tankfront.Engine.Net;

namespace Tankfront.Services;

/// <summary>
/// Network time from an HTTP GET of the time host: its "date" header, read exactly. An error status,
/// a missing header or one that does not read as a date is a failed reading; the body is ignored.
/// </summary>
public sealed class HttpNetworkClock(string address, TimeSpan timeout) : INetworkClock
{
    public string Address => address;

    // On a worker from the start: even the request's set-up never costs the frame that asked.
    public Task<DateTime> ReadUtcAsync() => Task.Run(ReadAsync);

    async Task<DateTime> ReadAsync()
    {
        using var response = await HttpService.GetAsync(address, timeout).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
            throw new NetworkTimeException($"{address} answered {(int)response.StatusCode} {response.ReasonPhrase}");
        // The raw text: the typed header would accept forms the exact format refuses.
        if (!response.Headers.NonValidated.TryGetValues("date", out var values) || values.Count == 0)
            throw new NetworkTimeException($"{address} answered without a date header");
        string text = values.ToString();
        if (!DateHeader.TryParse(text, out var utc))
            throw new NetworkTimeException($"{address} answered a date header that is not a date: \"{Shorten(text)}\"");
        return utc;
    }

    static string Shorten(string text) => text.Length <= 60 ? text : text[..60] + "...";
}
