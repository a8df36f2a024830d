using System.Runtime.InteropServices;

namespace Tidecast.Engine.Raylib.Tests.Window;

/// <summary>Large native blocks keep mappings of their own after one has been freed, so freeing them gives the memory back.</summary>
public sealed class LargeAllocationsTests
{
    [Fact]
    public unsafe void Large_blocks_are_mapped_apart_also_after_one_was_freed()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(LargeAllocations.Variable) != null) return;
        LargeAllocations.MapApart();
        const int size = 3 * 1024 * 1024;
        for (int i = 0; i < 3; i++)
        {
            void* block = NativeMemory.Alloc(size);
            // glibc marks a block that has a mapping of its own in the size word just before it (IS_MMAPPED).
            bool mapped = (((nuint*)block)[-1] & 2) != 0;
            NativeMemory.Free(block);
            Assert.True(mapped, $"block {i + 1} came from the heap, where it would stay resident once freed");
        }
    }
}
