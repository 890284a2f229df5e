using System.Text;

namespace LapMerge.Engine.Logging;

/// <summary>
/// Appends lines to a log file that stays bounded: past <see cref="MaxBytes"/> the file becomes the
/// previous log (<c>.1</c>, replacing the one before) and a new file starts. A file that cannot be
/// written is given up on quietly. Any thread may write.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>A few megabytes: weeks of a normal game's lines, and a player can still send it.</summary>
    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    public const string PreviousSuffix = ".1";

    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Lock _gate = new();
    private StreamWriter? _writer;
    private long _length;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        Path = path;
        MaxBytes = maxBytes;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path) ?? ".");
            Open();
            if (_length >= maxBytes)
                RollOver();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writer?.Dispose();
            _writer = null;
            Console.Error.WriteLine($"[Warning] cannot write log file {path}: {e.Message}");
        }
    }

    public string Path { get; }

    public long MaxBytes { get; }

    public void Write(in LogEntry entry)
    {
        lock (_gate)
        {
            if (_writer is null)
                return;
            try
            {
                string line = $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {entry}{Environment.NewLine}";
                long bytes = s_utf8.GetByteCount(line);
                if (_length > 0 && _length + bytes > MaxBytes)
                    RollOver();
                _writer?.Write(line);
                _length += bytes;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _writer?.Dispose();
                _writer = null;
            }
        }
    }

    private void Open()
    {
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _length = stream.Length;
        _writer = new StreamWriter(stream, s_utf8) { AutoFlush = true };
    }

    private void RollOver()
    {
        _writer?.Dispose();
        _writer = null;
        File.Move(Path, Path + PreviousSuffix, overwrite: true);
        Open();
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
