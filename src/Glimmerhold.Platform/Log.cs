using System.Text;
using Glimmerhold.Platform.Text;

namespace Glimmerhold.Platform;

/// <summary>
/// The engine log: every line goes to a log file, never to the screen; stderr carries only the
/// warnings and errors, so a player who starts the game from a terminal sees a clean one (while no
/// file is open, as for the room server run alone, every line goes to stderr instead). The file
/// is appended to, so the log of a crash is still there after the restart, and rolled over to
/// <c>.1</c> when it grows past <see cref="RollOverBytes"/>. A write that fails (a full disk)
/// stops the file, with one line on stderr; logging never throws.
/// </summary>
public static class Log
{
    /// <summary>A log file bigger than this is moved to "&lt;name&gt;.1" and started afresh.</summary>
    public const long RollOverBytes = 4L * 1024 * 1024;

    /// <summary>Longest message written; a longer one is cut and says how long it was.</summary>
    public const int MaxMessageChars = 4000;

    static StreamWriter? file;
    static string? filePath;
    static long fileBytes;
    static readonly object gate = new();

    /// <summary>Extra listeners (tests read the lines here). Called on the writing thread.</summary>
    public static event Action<string>? Line;

    public static bool ToStderr { get; set; } = true;

    /// <summary>Progress lines go to stderr as well as to the file (for tools that time the game's lines).</summary>
    public static bool ProgressToStderr { get; set; }

    /// <summary>True while lines go to a file.</summary>
    public static bool FileOpen
    {
        get { lock (gate) return file != null; }
    }

    public static void OpenFile(string path)
    {
        lock (gate)
        {
            CloseFile();
            try
            {
                var full = Path.GetFullPath(path);
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                if (File.Exists(full) && new FileInfo(full).Length >= RollOverBytes) File.Move(full, full + ".1", overwrite: true);
                file = new StreamWriter(new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
                filePath = full;
                fileBytes = file.BaseStream.Length;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                CloseFile();
                StderrLine($"log file unavailable: {e.Message}");
            }
        }
    }

    public static void Info(string message) => Write(message, progress: true);

    public static void Warn(string message) => Write("warning: " + message, progress: false);

    public static void Error(string message) => Write("error: " + message, progress: false);

    /// <summary>
    /// A value from outside (a stored setting, a record) as it goes into a log line: quoted, its
    /// control and hidden characters escaped and cut to <paramref name="max"/> characters, so a huge
    /// value makes no huge line, a newline in it cannot forge a line of its own and a direction
    /// override cannot make the line read otherwise.
    /// </summary>
    public static string Quote(string? value, int max = 80)
    {
        if (value is null) return "null";
        var b = new StringBuilder(Math.Min(value.Length, max) + 8).Append('"');
        int shown = 0;
        foreach (var ch in value)
        {
            if (shown >= max) break;
            switch (ch)
            {
                case '\n': b.Append("\\n"); break;
                case '\r': b.Append("\\r"); break;
                case '\t': b.Append("\\t"); break;
                case '"': b.Append("\\\""); break;
                case '\\': b.Append("\\\\"); break;
                default:
                    if (HiddenCharacters.Is(ch)) b.Append("\\u").Append(((int)ch).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
                    else b.Append(ch);
                    break;
            }
            shown++;
        }
        b.Append('"');
        if (value.Length > max) b.Append($"… ({value.Length.ToString(System.Globalization.CultureInfo.InvariantCulture)} chars)");
        return b.ToString();
    }

    /// <summary>
    /// One entry as written: cut to <see cref="MaxMessageChars"/>, and every line after the first
    /// indented (an exception's stack), so no text inside a message can pass for an entry.
    /// </summary>
    internal static string Entry(string message)
    {
        message = Visible(message);
        if (message.Length > MaxMessageChars)
            message = message[..MaxMessageChars] + $"… ({message.Length.ToString(System.Globalization.CultureInfo.InvariantCulture)} chars)";
        if (message.AsSpan().IndexOfAny('\n', '\r') < 0) return message;
        var lines = message.Replace("\r\n", "\n").Split('\n', '\r');
        var b = new StringBuilder(message.Length + lines.Length * 4).Append(lines[0]);
        for (int i = 1; i < lines.Length; i++) b.Append('\n').Append("    ").Append(lines[i]);
        return b.ToString();
    }

    /// <summary>
    /// The message with its hidden characters but the line breaks and tabs written as \uXXXX:
    /// a direction override in a peer's name would make the rest of its line read otherwise.
    /// </summary>
    static string Visible(string message)
    {
        int i = 0;
        while (i < message.Length && !Escaped(message[i])) i++;
        if (i == message.Length) return message;
        var b = new StringBuilder(message.Length + 16).Append(message, 0, i);
        for (; i < message.Length; i++)
        {
            char ch = message[i];
            if (Escaped(ch)) b.Append("\\u").Append(((int)ch).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
            else b.Append(ch);
        }
        return b.ToString();
    }

    static bool Escaped(char ch) => ch is not ('\n' or '\r' or '\t') && HiddenCharacters.Is(ch);

    static void Write(string message, bool progress)
    {
        message = Entry(message);
        // HTTP and room threads may log too, so the sinks are serialised here.
        lock (gate)
        {
            if (ToStderr && (!progress || file == null || ProgressToStderr)) StderrLine(message);
            if (file != null) FileLine(message);
        }
        Line?.Invoke(message);
    }

    static void FileLine(string message)
    {
        try
        {
            if (fileBytes >= RollOverBytes && filePath != null)
            {
                file!.Dispose();
                file = null;
                File.Move(filePath, filePath + ".1", overwrite: true);
                file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
                fileBytes = 0;
            }
            file!.WriteLine(message);
            fileBytes += Encoding.UTF8.GetByteCount(message) + 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A full disk must not turn the error handler's own log line into a crash: the file
            // stops here and the game goes on.
            var path = filePath;
            CloseFile();
            StderrLine($"log file {path} stopped: {e.Message}");
        }
    }

    static void StderrLine(string message)
    {
        try { Console.Error.WriteLine(message); }
        catch (IOException) { }
    }

    static void CloseFile()
    {
        try { file?.Dispose(); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { }
        file = null;
        filePath = null;
        fileBytes = 0;
    }

    public static void Close()
    {
        lock (gate) CloseFile();
    }
}
