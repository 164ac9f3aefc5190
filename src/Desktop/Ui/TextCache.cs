using System.Runtime.InteropServices;
using System.Text;

namespace Showcase.Desktop.Ui;

/// <summary>
/// Native UTF-8 copies of the strings drawn on screen. Raylib-cs makes a native buffer for
/// every string it is handed; drawing the same label every frame through this cache makes it
/// once. Strings that stop being drawn are dropped when the cache outgrows its limit.
/// </summary>
public sealed unsafe class TextCache : IDisposable
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly List<string> stale = [];
    private readonly int limit;
    private long frame;

    public TextCache(int limit = 512) => this.limit = limit;

    public int Count => entries.Count;

    /// <summary>The native, zero-terminated copy of <paramref name="text"/>, valid until the cache drops it.</summary>
    public sbyte* Get(string text)
    {
        if (entries.TryGetValue(text, out var entry))
        {
            entry.LastUsed = frame;
            return entry.Bytes;
        }

        if (entries.Count >= limit)
            DropUnused();
        int size = Encoding.UTF8.GetByteCount(text);
        var bytes = (byte*)NativeMemory.Alloc((nuint)size + 1);
        Encoding.UTF8.GetBytes(text, new Span<byte>(bytes, size));
        bytes[size] = 0;
        entries[text] = new Entry { Bytes = (sbyte*)bytes, LastUsed = frame };
        return (sbyte*)bytes;
    }

    /// <summary>Marks a frame boundary: strings not drawn since are the first to go.</summary>
    public void NextFrame() => frame++;

    public void Dispose()
    {
        foreach (var e in entries.Values)
            NativeMemory.Free(e.Bytes);
        entries.Clear();
    }

    private void DropUnused()
    {
        stale.Clear();
        foreach (var (text, e) in entries)
            if (e.LastUsed < frame)
                stale.Add(text);
        foreach (string text in stale)
        {
            NativeMemory.Free(entries[text].Bytes);
            entries.Remove(text);
        }
    }

    private sealed class Entry
    {
        public sbyte* Bytes;
        public long LastUsed;
    }
}
