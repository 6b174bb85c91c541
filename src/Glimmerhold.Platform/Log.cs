namespace Glimmerhold.Platform;

/// <summary>The engine log: progress lines go to stderr and to a log file, never to the screen.</summary>
public static class Log
{
    static StreamWriter? file;
    static readonly object gate = new();

    /// <summary>Extra listeners (tests read the lines here). Called on the writing thread.</summary>
    public static event Action<string>? Line;

    public static bool ToStderr { get; set; } = true;

    public static void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = new StreamWriter(path, append: false) { AutoFlush = true };
            }
            catch (Exception e)
            {
                file = null;
                Console.Error.WriteLine($"log file unavailable: {e.Message}");
            }
        }
    }

    public static void Info(string message) => Write(message);

    public static void Warn(string message) => Write("warning: " + message);

    public static void Error(string message) => Write("error: " + message);

    static void Write(string message)
    {
        // HTTP and room threads may log too, so the sinks are serialised here.
        lock (gate)
        {
            if (ToStderr) Console.Error.WriteLine(message);
            file?.WriteLine(message);
        }
        Line?.Invoke(message);
    }

    public static void Close()
    {
        lock (gate) { file?.Dispose(); file = null; }
    }
}
