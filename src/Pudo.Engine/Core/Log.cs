namespace Pudo.Engine;

public enum LogLevel { Debug, Info, Notice, Warning, Error }

/// <summary>One line the game or the engine logged.</summary>
public readonly record struct LogLine(LogLevel Level, string Text, long Frame);

/// <summary>
/// The host's log. Errors and warnings are counted for the run report; notices
/// (once-only platform notes, "X is nothing.") are shown but count as neither.
/// </summary>
public sealed class Log
{
    private readonly HashSet<string> onceKeys = new();
    private readonly GameHost? host;

    public Log(GameHost? host = null) { this.host = host; }

    public int Errors { get; private set; }
    public int Warnings { get; private set; }
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Notice;

    /// <summary>Tests and tools can watch every line.</summary>
    public event Action<LogLine>? Written;

    /// <summary>Kept lines (a bounded tail) so tests and tools can read what happened.</summary>
    public List<LogLine> Recent { get; } = new();
    public int RecentLimit { get; set; } = 500;

    public void Debug(string text) => Write(LogLevel.Debug, text);
    public void Info(string text) => Write(LogLevel.Info, text);
    public void Notice(string text) => Write(LogLevel.Notice, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes a line only the first time this key is seen in the run.</summary>
    public void Once(string key, LogLevel level, string text)
    {
        if (onceKeys.Add(key)) Write(level, text);
    }

    public void Exception(Exception ex, string where)
        => Write(LogLevel.Error, where + ": " + ex.GetType().Name + ": " + ex.Message + Environment.NewLine + ex.StackTrace);

    public void Write(LogLevel level, string text)
    {
        if (level == LogLevel.Error) Errors++;
        else if (level == LogLevel.Warning) Warnings++;
        var line = new LogLine(level, text, host?.Time.FrameCount ?? 0);
        if (level >= LogLevel.Notice)
        {
            if (Recent.Count >= RecentLimit) Recent.RemoveAt(0);
            Recent.Add(line);
        }
        if (level >= ConsoleLevel)
        {
            var w = Console.Error;
            w.WriteLine("[" + LevelTag(level) + "] " + text);
        }
        Written?.Invoke(line);
    }

    private static string LevelTag(LogLevel l) => l switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Notice => "note",
        LogLevel.Warning => "warn",
        _ => "error",
    };
}

/// <summary>Static access to the current host's log, as the game code calls it.</summary>
public static class Debug
{
    private static Log? Current => GameHost.CurrentOrNull?.Log;
    public static void Log(string text) => Current?.Info(text);
    public static void LogWarning(string text) => Current?.Warning(text);
    public static void LogError(string text) => Current?.Error(text);
    public static void LogNotice(string text) => Current?.Notice(text);
    public static void LogException(Exception ex) => Current?.Exception(ex, "exception");
}
