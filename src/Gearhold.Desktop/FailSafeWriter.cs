using System.Text;
using Gearhold.Platform;

namespace Gearhold.Desktop;

/// <summary>
/// An output file that a disk refusing it (full, gone, /dev/full) cannot stop: the first refusal is told
/// in one line, what follows is dropped, and the game plays on. <see cref="Failed"/> says whether
/// anything was lost, for the exit code.
/// </summary>
public sealed class FailSafeWriter : TextWriter
{
    private readonly TextWriter inner;
    private readonly string what;
    private readonly Action<string> tell;

    /// <param name="what">What the file is for and where it is, to begin the line that tells of a refusal ("the dumps to out.jsonl").</param>
    public FailSafeWriter(TextWriter inner, string what, Action<string> tell)
    {
        this.inner = inner;
        this.what = what;
        this.tell = tell;
    }

    /// <summary>True once a write was refused: the file lacks what came after.</summary>
    public bool Failed { get; private set; }

    public override Encoding Encoding => inner.Encoding;

    public override void Write(char value) => Guard(() => inner.Write(value));

    public override void Write(string? value) => Guard(() => inner.Write(value));

    public override void Write(char[] buffer, int index, int count) => Guard(() => inner.Write(buffer, index, count));

    public override void Write(ReadOnlySpan<char> buffer)
    {
        if (Failed)
        {
            return;
        }
        try
        {
            inner.Write(buffer);
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            Refused(e);
        }
    }

    public override void Flush() => Guard(inner.Flush);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Guard(inner.Flush);
            try
            {
                inner.Dispose();
            }
            catch (Exception e) when (FileErrors.Is(e))
            {
                // What could not be flushed was told above; the file is closed either way.
            }
        }
        base.Dispose(disposing);
    }

    private void Guard(Action write)
    {
        if (Failed)
        {
            return;
        }
        try
        {
            write();
        }
        catch (Exception e) when (FileErrors.Is(e))
        {
            Refused(e);
        }
    }

    private void Refused(Exception e)
    {
        Failed = true;
        tell($"{what} cannot be written: {e.Message}; the rest is lost, the game plays on");
    }
}
