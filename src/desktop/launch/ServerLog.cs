using System.Text;

namespace Korvena.Desktop;

/// <summary>
/// The server's output, which in the background is its log in the data folder. On a full disk a line that does not fit is dropped
/// instead of failing whatever said it: the server goes on, and its refusals and health check tell clients what the line would have.
/// </summary>
sealed class ServerLog(TextWriter inner) : TextWriter
{
    public override Encoding Encoding => inner.Encoding;

    public override void Write(char value) => Keep(() => inner.Write(value));

    public override void Write(char[] buffer, int index, int count) => Keep(() => inner.Write(buffer, index, count));

    public override void Write(string? value) => Keep(() => inner.Write(value));

    public override void WriteLine(string? value) => Keep(() => inner.WriteLine(value));

    public override void Flush() => Keep(inner.Flush);

    static void Keep(Action write)
    {
        try
        {
            write();
        }
        catch (IOException failure) when (DiskFull.Caused(failure))
        {
            // Nowhere is left to say it: the log is on the disk that is full.
        }
    }
}
