using System.Text;

namespace Hearthwall.Engine.Preferences;

/// <summary>
/// Texts in UTF-8, each written over the last in one buffer: SQLite copies a text as it is bound, and a save binds
/// tens of thousands.
/// </summary>
internal sealed class Utf8Text
{
    private byte[] buffer = new byte[256];

    public ReadOnlySpan<byte> Of(string text)
    {
        var most = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (most > buffer.Length)
        {
            buffer = new byte[Math.Max(most, buffer.Length * 2)];
        }

        return buffer.AsSpan(0, Encoding.UTF8.GetBytes(text, buffer));
    }
}
