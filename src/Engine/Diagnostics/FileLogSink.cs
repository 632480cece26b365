using System.Globalization;
using System.Text;

namespace Engine.Diagnostics;

/// <summary>
/// Appends every entry, time-stamped and as plain text (rich-text tags taken out of the message), to "logs.txt" in a folder given by a look-up (the data folder by default).
/// The file is opened on the first entry, flushed after each one, and re-opened in the new folder whenever the
/// look-up answers a different folder. Other processes may read, copy or delete the file while it is open.
/// A folder that cannot be written is reported once on standard error and skipped until the folder changes.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "logs.txt";

    private readonly Func<string> _folder;
    private readonly Lock _gate = new();
    private StreamWriter? _writer;
    private string? _openFolder;
    private bool _failed;

    public FileLogSink(Func<string> folder) => _folder = folder ?? throw new ArgumentNullException(nameof(folder));

    /// <summary>The full path of the file currently open, or null.</summary>
    public string? CurrentPath
    {
        get
        {
            lock (_gate) return _openFolder is null || _failed ? null : Path.Combine(_openFolder, FileName);
        }
    }

    public void Write(LogEntry entry)
    {
        var line = new StringBuilder(entry.Message.Length + entry.StackTrace.Length + 40);
        line.Append(entry.Timestamp.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)).Append(' ');
        entry.AppendTo(line, plain: true);
        string text = line.ToString();

        string folder;
        try
        {
            folder = _folder();
        }
        catch (Exception)
        {
            return;
        }

        lock (_gate)
        {
            if (folder != _openFolder) Open(folder);
            if (_writer is null) return;
            try
            {
                _writer.WriteLine(text);
            }
            catch (IOException exception)
            {
                Fail(folder, exception);
            }
        }
    }

    /// <summary>Closes the file; the next entry opens it again.</summary>
    public void Close()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
            _openFolder = null;
            _failed = false;
        }
    }

    public void Dispose() => Close();

    private void Open(string folder)
    {
        _writer?.Dispose();
        _writer = null;
        _openFolder = folder;
        _failed = false;
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(Path.Combine(folder, FileName), FileMode.Append, FileAccess.Write,
                FileShare.ReadWrite | FileShare.Delete);
            _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Fail(folder, exception);
        }
    }

    private void Fail(string folder, Exception exception)
    {
        _writer?.Dispose();
        _writer = null;
        _failed = true;
        Console.Error.WriteLine($"Cannot write {FileName} in \"{folder}\": {exception.Message}");
    }
}
