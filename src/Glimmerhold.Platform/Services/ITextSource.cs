namespace Glimmerhold.Platform.Services;

/// <summary>
/// Somewhere a page of text comes from: the web (<see cref="TextFetch"/>) or a source the game
/// builds in for when no address is set. The result always arrives later on the main thread.
/// </summary>
public interface ITextSource
{
    /// <summary>Starts one fetch; <paramref name="done"/> runs on the main loop with the text or the reason it failed.</summary>
    void Fetch(Action<TextFetchResult> done);
}

/// <summary>Why a fetch brought no text.</summary>
public enum TextFetchFailure
{
    None,
    /// <summary>The address is empty, not absolute, or not http/https.</summary>
    BadAddress,
    /// <summary>No complete answer within the time-out.</summary>
    TimedOut,
    /// <summary>The server answered with a status outside 200-299.</summary>
    HttpStatus,
    /// <summary>The server could not be reached: name not found, connection refused or dropped.</summary>
    Unreachable,
    /// <summary>The answer could not be used: too large or not text.</summary>
    BadResponse,
}

/// <summary>What one fetch brought: the page's text, or the reason there is none (then Text is "").</summary>
/// <param name="Text">The page's text ("" on failure).</param>
/// <param name="Failure">None when the fetch succeeded.</param>
/// <param name="StatusCode">The HTTP status of the answer, 0 when there was none.</param>
/// <param name="Detail">A short description of the failure for the log ("" on success).</param>
public sealed record TextFetchResult(string Text, TextFetchFailure Failure, int StatusCode, string Detail)
{
    public bool Succeeded => Failure == TextFetchFailure.None;

    public static TextFetchResult Success(string text, int statusCode = 200) => new(text, TextFetchFailure.None, statusCode, "");

    public static TextFetchResult Failed(TextFetchFailure failure, string detail, int statusCode = 0) => new("", failure, statusCode, detail);
}
