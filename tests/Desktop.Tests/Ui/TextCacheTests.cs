/*
 * Checks that TextCache hands out one UTF-8 copy for each text and clears old ones at its limit.
 */
using System.Runtime.InteropServices;
using Showcase.Desktop.Ui;

namespace Showcase.Desktop.Tests.Ui;

public class TextCacheTests
{
    [Fact]
    public unsafe void The_same_text_is_one_native_copy_and_unused_text_is_dropped_when_full()
    {
        using var cache = new TextCache(limit: 2);
        sbyte* coins = cache.Get("Coins: 5");
        // The new string is another object with equal content, so the match must go by content.
        Assert.True(coins == cache.Get(new string("Coins: 5".AsSpan())), "an equal string must reuse the buffer");
        Assert.Equal("Coins: 5", Marshal.PtrToStringUTF8((nint)coins));
        Assert.Equal("Größe", Marshal.PtrToStringUTF8((nint)cache.Get("Größe")));

        // Both texts now belong to a past frame, so a third one at the limit of 2 pushes both out.
        cache.NextFrame();
        cache.Get("Coins: 6");
        Assert.Equal(1, cache.Count);
    }
}
