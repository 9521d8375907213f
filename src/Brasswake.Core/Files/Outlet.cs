using System.Text;

namespace Brasswake.Core.Files;

/// <summary>
/// A stream written to that may be closed, or on a full disk: what can't be written is dropped, and the failure remembered, so
/// that the program goes on with its work and its status can tell of it. Each write is tried, so that a disk that has room
/// again takes the next line.
/// </summary>
public sealed class Outlet : TextWriter
{
    private static readonly UTF8Encoding NoMark = new(encoderShouldEmitUTF8Identifier: false);

    private readonly TextWriter? stream;

    /// <param name="stream">Null for a stream that was closed before anything could be written.</param>
    public Outlet(TextWriter? stream) => this.stream = stream;

    /// <summary>Why a write failed, the first time that one did, as a sentence; null while none has, or none was tried.</summary>
    public string? Failure { get; private set; }

    public bool Failed => Failure is not null;

    public override Encoding Encoding => stream?.Encoding ?? Encoding.UTF8;

    public override IFormatProvider FormatProvider => stream?.FormatProvider ?? base.FormatProvider;

    /// <summary>
    /// One of the standard streams, by its descriptor, on Linux and macOS; elsewhere the console's. Only a stream that the
    /// program was given is written to: with it closed, its number may belong to a file that the runtime opened for itself.
    /// Unlike the console's own, this stream tells a pipe whose reader has gone, so that nobody's results are made in vain.
    /// </summary>
    public static Outlet Standard(int descriptor, Func<TextWriter> console)
    {
        if (OperatingSystem.IsWindows())
        {
            return new Outlet(console());
        }

        if (!Interop.WasGiven(descriptor))
        {
            return new Outlet(null);
        }

        return new Outlet(new StreamWriter(new DescriptorStream(descriptor), NoMark) { AutoFlush = true });
    }

    public override void Write(char value) => Try(stream => stream.Write(value));

    public override void Write(string? value) => Try(stream => stream.Write(value));

    public override void Write(char[] buffer, int index, int count) => Try(stream => stream.Write(buffer, index, count));

    // A line is handed on in one piece, so that it goes to the stream in one write.
    public override void WriteLine(string? value) => Try(stream => stream.WriteLine(value));

    public override void WriteLine() => Try(stream => stream.WriteLine());

    public override void Flush() => Try(stream => stream.Flush());

    private void Try(Action<TextWriter> write)
    {
        if (stream is null)
        {
            Failure ??= "It is closed.";
            return;
        }

        try
        {
            write(stream);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Failure ??= FailureOf(error);
        }
    }

    /// <summary>The game's words for it, or the system's; a closed console comes as a refused access, the reason inside.</summary>
    private static string FailureOf(Exception error) =>
        Sentence(SystemError.Words(error) ?? (error.InnerException ?? error).Message);

    private static string Sentence(string text) => text.EndsWith('.') ? text : $"{text}.";

    /// <summary>
    /// Writes straight to a descriptor. Not a file stream, which keeps an offset of its own, and so would write over what a
    /// stream sharing the file, such as the other standard one sent to the same file, wrote there.
    /// </summary>
    private sealed class DescriptorStream(int descriptor) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer) => Interop.WriteAll(descriptor, buffer);

        public override void Flush()
        {
            // Nothing is kept back.
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
