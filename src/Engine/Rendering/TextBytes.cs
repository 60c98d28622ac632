using System.Runtime.CompilerServices;
using System.Text;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// The zero-terminated UTF-8 bytes raylib draws, kept per label and made again only when its text
/// changes, so drawing the UI allocates nothing frame after frame; with them the label's last fitted
/// size, so the text is measured only when it, its font, size or box changes.
/// </summary>
internal sealed partial class TextBytes
{
    private static readonly ConditionalWeakTable<Text, TextBytes> cache = new();

    private string? source;

    public byte[] Bytes { get; private set; } = [0];

    public static TextBytes For(Text label)
    {
        if (!cache.TryGetValue(label, out var entry))
        {
            entry = new TextBytes();
            cache.Add(label, entry);
        }
        entry.Refresh(label.text);
        return entry;
    }

    private void Refresh(string text)
    {
        if (ReferenceEquals(text, source)) return;
        source = text;
        fit = default;
        block.Asked = default;
        int length = Encoding.UTF8.GetByteCount(text);
        if (Bytes.Length < length + 1) Bytes = new byte[length + 1];
        Encoding.UTF8.GetBytes(text, Bytes);
        Bytes[length] = 0;
    }
}
