using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Glimmerhold.Platform.Services;

/// <summary>
/// Fetches a page of text over HTTP or HTTPS with a GET. The request runs off the main thread;
/// the result, text or failure, is handed to the main loop with <see cref="Engine.Post"/>.
/// Nothing is thrown into the game: every failure, including a bad address, is a result.
/// </summary>
public sealed class TextFetch : ITextSource
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    /// <summary>The largest page taken; a bigger answer is a failure, not a cut text.</summary>
    public const int MaxPageBytes = 1024 * 1024;

    // One client for the whole game: it keeps its connections for the next fetch.
    static readonly HttpClient client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 5,
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        // Each fetch has its own time-out (below); the client's own would only get in the way.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxPageBytes,
    };

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly Engine engine;

    /// <param name="engine">The loop the results are handed to.</param>
    /// <param name="address">An absolute http:// or https:// address; anything else fails every fetch.</param>
    /// <param name="timeout">How long a fetch may take, answer included (5 s when not given or not positive).</param>
    public TextFetch(Engine engine, string address, TimeSpan? timeout = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        this.engine = engine;
        Address = address ?? "";
        Timeout = timeout is { } t && t > TimeSpan.Zero ? t : DefaultTimeout;
    }

    public string Address { get; }

    public TimeSpan Timeout { get; }

    public void Fetch(Action<TextFetchResult> done)
    {
        if (!TryParseAddress(Address, out var uri, out var why))
        {
            Finish(TextFetchResult.Failed(TextFetchFailure.BadAddress, why), Address, done);
            return;
        }
        // Off the main thread from the first step: even resolving a proxy must not hold up a frame.
        _ = Task.Run(async () => Finish(await Get(uri), uri.GetLeftPart(UriPartial.Path), done));
    }

    /// <summary>True for an absolute http or https address; otherwise false with the reason.</summary>
    public static bool TryParseAddress(string address, out Uri uri, out string why)
    {
        uri = null!;
        why = "";
        if (string.IsNullOrWhiteSpace(address)) { why = "no address set"; return false; }
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed)) { why = "not an absolute address"; return false; }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            why = $"the {parsed.Scheme} scheme is not fetched (only http and https)";
            return false;
        }
        uri = parsed;
        return true;
    }

    async Task<TextFetchResult> Get(Uri uri)
    {
        using var cts = new CancellationTokenSource(Timeout);
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseContentRead, cts.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return TextFetchResult.Failed(TextFetchFailure.HttpStatus, $"HTTP {status} {response.ReasonPhrase}".TrimEnd(), status);
            var bytes = await response.Content.ReadAsByteArrayAsync(cts.Token).ConfigureAwait(false);
            return Decode(bytes, response.Content.Headers.ContentType) is { } text
                ? TextFetchResult.Success(text, status)
                : TextFetchResult.Failed(TextFetchFailure.BadResponse, "the answer is not text in its declared encoding", status);
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            return TextFetchResult.Failed(TextFetchFailure.TimedOut, $"no answer within {Timeout.TotalSeconds:0.###} s");
        }
        catch (HttpRequestException e) when (e.HttpRequestError is HttpRequestError.ConfigurationLimitExceeded or HttpRequestError.InvalidResponse)
        {
            return TextFetchResult.Failed(TextFetchFailure.BadResponse, e.Message);
        }
        catch (HttpRequestException e) when (e.Message.Contains("buffer", StringComparison.OrdinalIgnoreCase))
        {
            // An answer over MaxPageBytes ends the buffering with a plain request error.
            return TextFetchResult.Failed(TextFetchFailure.BadResponse, $"the answer is larger than {MaxPageBytes} bytes");
        }
        catch (Exception e)
        {
            // Connection refused or reset, name not found, TLS failures: all "could not reach".
            return TextFetchResult.Failed(TextFetchFailure.Unreachable, (e.InnerException ?? e).Message);
        }
    }

    /// <summary>The page as text: its declared charset, else UTF-8; null when the bytes do not decode.</summary>
    static string? Decode(byte[] bytes, MediaTypeHeaderValue? type)
    {
        Encoding encoding = StrictUtf8;
        var charset = type?.CharSet?.Trim('"', ' ');
        if (!string.IsNullOrEmpty(charset) && !charset.Equals("utf-8", StringComparison.OrdinalIgnoreCase))
        {
            try { encoding = Encoding.GetEncoding(charset, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback); }
            catch (ArgumentException) { encoding = StrictUtf8; }
        }
        try
        {
            var text = encoding.GetString(bytes);
            // A byte-order mark is not part of the page.
            return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    void Finish(TextFetchResult result, string where, Action<TextFetchResult> done)
    {
        if (!result.Succeeded) Log.Warn($"text fetch from {where} failed: {result.Detail}");
        engine.Post(() => done?.Invoke(result));
    }
}
