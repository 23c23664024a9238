using Tankfront.Engine.Sdk;

namespace Tankfront.Engine.Net;

/// <summary>
/// The one HTTP client of the process. It has no timeout of its own: every request gives one,
/// and a request that runs past it ends in a <see cref="TimeoutException"/>.
/// </summary>
public static class HttpService
{
    static readonly Lazy<HttpClient> client = new(() => new HttpClient(new SocketsHttpHandler
    {
        // Long-lived clients must still notice DNS changes.
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AllowAutoRedirect = true,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    });

    public static HttpClient Client => client.Value;

    /// <summary>The address whose "date" header gives network time (settings.json "timeHost").</summary>
    public static string TimeHost => SdkSettings.Current.timeHost;

    /// <summary>Timeout of a request that does not give its own (settings.json "httpTimeoutSeconds").</summary>
    public static TimeSpan DefaultTimeout => TimeSpan.FromSeconds(SdkSettings.Current.httpTimeoutSeconds);

    /// <summary>Sends <paramref name="request"/>; the response is returned once its headers have arrived.</summary>
    public static async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, TimeSpan timeout, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (timeout <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(timeout), "a request needs a positive timeout");
        using var cts = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        cts.CancelAfter(timeout);
        try
        {
            return await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            throw new TimeoutException($"{request.Method} {request.RequestUri} got no answer within {timeout.TotalSeconds:0.###} s");
        }
    }

    public static Task<HttpResponseMessage> GetAsync(string url, TimeSpan timeout, CancellationToken cancellation = default) =>
        SendAsync(new HttpRequestMessage(HttpMethod.Get, url), timeout, cancellation);

    public static Task<HttpResponseMessage> HeadAsync(string url, TimeSpan timeout, CancellationToken cancellation = default) =>
        SendAsync(new HttpRequestMessage(HttpMethod.Head, url), timeout, cancellation);
}
