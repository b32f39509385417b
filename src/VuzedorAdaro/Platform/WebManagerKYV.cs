namespace VuzedorAdaro.Platform;

/// <summary>The server could not be found or reached, answered with an error status, or took too long.</summary>
public sealed class WebErrorException(Exception cause) : Exception(cause.Message, cause);

public interface IWebClient
{
    /// <summary>Downloads a short text in one blocking call.</summary>
    /// <exception cref="WebErrorException">The download failed.</exception>
    string DownloadString(Uri address);

    /// <summary>Sends a request without a body. The answer is neither awaited nor read.</summary>
    /// <exception cref="InvalidOperationException">The credentials cannot be sent safely.</exception>
    void Send(string method, Uri address, string? authorization);
}

/// <summary>The app's web client. It holds no connection, so that a run without requests never loads the network stack.</summary>
public sealed class WebManagerKYV : IWebClient
{
    private const int MostBytes = 64 * 1024;

    // The window waits for a download, so the limit covers all of it, down to the last byte.
    private static readonly TimeSpan DownloadTimeLimit = TimeSpan.FromSeconds(2);

    public string DownloadString(Uri address)
    {
        using var limit = new CancellationTokenSource(DownloadTimeLimit);
        try
        {
            // The callers ask for the text at once and read it in the same step; the time limit bounds the wait.
#pragma warning disable RS0030
            return DownloadAsync(address, limit.Token).GetAwaiter().GetResult();
#pragma warning restore RS0030
        }
        // A redirect can lead anywhere, a file or no address at all among them.
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException
                                          or UriFormatException or NotSupportedException or InvalidOperationException)
        {
            throw new WebErrorException(error);
        }
    }

    public void Send(string method, Uri address, string? authorization)
    {
        var request = new HttpRequestMessage(new HttpMethod(method), address);
        if (authorization is not null)
        {
            if (address.Scheme != Uri.UriSchemeHttps && !address.IsLoopback)
                throw new InvalidOperationException($"A key is sent only over HTTPS, so nothing was sent to {address.Host}.");

            // Checked here because the framework's own complaint would quote the key.
            if (authorization.AsSpan().ContainsAnyExceptInRange(' ', '~'))
                throw new InvalidOperationException("The key holds characters that a request cannot carry.");
            request.Headers.TryAddWithoutValidation("Authorization", authorization);
        }

        _ = SendAsync(request);
    }

    private static async Task<string> DownloadAsync(Uri address, CancellationToken limit)
    {
        using var client = NewClient(address, followsRedirects: true);
        using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, limit).ConfigureAwait(false);
        var body = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(limit).ConfigureAwait(false);
        var bytes = new byte[MostBytes];
        var length = await body.ReadAtLeastAsync(bytes, MostBytes, throwOnEndOfStream: false, limit).ConfigureAwait(false);
        using var text = new StreamReader(new MemoryStream(bytes, 0, length));
        return text.ReadToEnd();
    }

    private static async Task SendAsync(HttpRequestMessage request)
    {
        using (request)
        using (var client = NewClient(request.RequestUri!, followsRedirects: false))
        {
            Task sending = client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
            await sending.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    // A proxy would carry a plain request that is meant for this device off it.
    private static HttpClient NewClient(Uri address, bool followsRedirects) =>
        new(new SocketsHttpHandler { AllowAutoRedirect = followsRedirects, UseProxy = !address.IsLoopback });
}
