using Glimmerhold.Platform;
using Glimmerhold.Tests.Platform.Storage;

namespace Glimmerhold.Tests.core;

/// <summary>
/// A player who starts the game from a terminal sees only its warnings and errors there; the
/// game's progress lines, its own chatter among them, are all in its log file.
/// </summary>
public class TerminalLogTests
{
    static string log_text(TempDataDir dir) => File.ReadAllText(Path.Combine(dir.Path, "glimmerhold.log"));

    [Fact]
    public void a_run_keeps_its_progress_lines_in_the_log_file_and_off_the_terminal()
    {
        using var dir = new TempDataDir();
        var old = Console.Out;
        Console.SetOut(TextWriter.Null);
        string[] terminal;
        try
        {
            using var stderr = new StderrCapture();
            Assert.Equal(0, Program.Main(["--headless", "--seconds", "8", "--data-dir", dir.Path]));
            terminal = stderr.Lines;
        }
        finally { Console.SetOut(old); }
        string log = log_text(dir);
        foreach (var line in new[] { "Glimmerhold starting", "scene play loaded", "systemLanguage = ", "artifact_slot_1_string = " })
        {
            Assert.Contains(line, log);
            Assert.DoesNotContain(terminal, l => l.Contains(line, StringComparison.Ordinal));
        }
        Assert.All(terminal, l => Assert.Matches("^(warning|error): |^    ", l));
    }

    [Fact]
    public void warnings_and_errors_reach_both_and_every_line_reaches_the_terminal_when_asked_or_when_no_file_is_open()
    {
        using var dir = new TempDataDir();
        using var stderr = new StderrCapture();
        Log.OpenFile(Path.Combine(dir.Path, "glimmerhold.log"));
        try
        {
            Log.Info("progress one");
            Log.Warn("a warning");
            Log.Error("an error");
            Log.ProgressToStderr = true;
            Log.Info("progress asked for");
        }
        finally
        {
            Log.ProgressToStderr = false;
            Log.Close();
        }
        Log.Info("progress with no file");
        Assert.Equal(["warning: a warning", "error: an error", "progress asked for", "progress with no file"], stderr.Lines.Where(l => !l.StartsWith("    ", StringComparison.Ordinal)));
        Assert.Equal(["progress one", "warning: a warning", "error: an error", "progress asked for"], File.ReadAllLines(Path.Combine(dir.Path, "glimmerhold.log")));
    }
}
