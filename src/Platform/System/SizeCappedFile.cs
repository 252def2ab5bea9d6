using System.Text;

namespace Conveyville.Platform.SystemServices;

/// <summary>
/// A text file appended line by line that moves to "NAME.1" (replacing the previous one) once the next line
/// would take it past its cap, so the pair never holds much more than twice the cap. A file left without its
/// last line break (a killed run) gets one first, so the torn line stays a line of its own. Not thread-safe:
/// the owner locks.
/// </summary>
public sealed class SizeCappedFile : IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly long _cap;
    private FileStream? _stream;
    private bool _disposed;
    private long _length;
    private byte[] _buffer = new byte[1024];

    private SizeCappedFile(string path, long cap, FileStream stream)
    {
        FilePath = path;
        _cap = cap;
        _stream = stream;
    }

    /// <summary>The file written to.</summary>
    public string FilePath { get; }

    /// <summary>Where the file moves when it is full.</summary>
    public string PreviousPath => FilePath + ".1";

    /// <summary>Opens (or creates) <paramref name="path"/> for appending, with its folder; throws what the file system throws.</summary>
    public static SizeCappedFile Open(string path, long cap)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cap, 1);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var file = new SizeCappedFile(path, cap, OpenStream(path));
        file.EndTornLine();
        return file;
    }

    /// <summary>Appends <paramref name="line"/> and a line break and flushes them to the system.</summary>
    public void WriteLine(string line)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        // A stream lost in a failed move is opened again here, so the file goes on once the disk lets it.
        var stream = _stream ??= Reopen();
        var length = Utf8.GetMaxByteCount(line.Length) + 1;
        if (_buffer.Length < length) _buffer = new byte[Math.Max(length, _buffer.Length * 2)];
        var count = Utf8.GetBytes(line, _buffer);
        _buffer[count++] = (byte)'\n';
        if (_length > 0 && _length + count > _cap) stream = Rotate(stream);
        stream.Write(_buffer, 0, count);
        stream.Flush();
        _length += count;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _disposed = true;
        _stream?.Dispose();
        _stream = null;
    }

    private FileStream Reopen()
    {
        var stream = OpenStream(FilePath);
        _length = stream.Length;
        return stream;
    }

    private FileStream Rotate(FileStream full)
    {
        full.Dispose();
        _stream = null;
        var mode = FileMode.Append;
        try
        {
            File.Move(FilePath, PreviousPath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            mode = FileMode.Create; // it cannot move aside: starting it again keeps it bounded all the same
        }
        _length = 0;
        return _stream = new FileStream(FilePath, mode, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }

    private void EndTornLine()
    {
        var stream = _stream!;
        _length = stream.Length;
        if (_length == 0) return;
        using var reader = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        reader.Seek(-1, SeekOrigin.End);
        if (reader.ReadByte() == '\n') return;
        stream.WriteByte((byte)'\n');
        stream.Flush();
        _length++;
    }

    // Unbuffered: each line is one write to the system, so a write that fails (a full disk) leaves nothing
    // behind in a buffer to be written again, torn, later.
    private static FileStream OpenStream(string path) => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
}
