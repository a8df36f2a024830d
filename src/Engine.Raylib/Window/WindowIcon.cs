using Raylib_cs;
using RlImage = Raylib_cs.Image;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib;

/// <summary>The window's icon, given at several sizes so the window manager picks the one it draws best.</summary>
public static class WindowIcon
{
    /// <summary>The sizes desktops ask for: title bars, task bars, switchers and docks.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Sets the icon of the open window; the pixels are copied, so the images may go afterwards.</summary>
    public static unsafe void Set(IReadOnlyList<RgbaImage> images)
    {
        if (images.Count == 0) return;
        var handles = new System.Runtime.InteropServices.GCHandle[images.Count];
        var native = new RlImage[images.Count];
        try
        {
            for (int i = 0; i < images.Count; i++)
            {
                handles[i] = System.Runtime.InteropServices.GCHandle.Alloc(images[i].Pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
                native[i] = new RlImage
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = images[i].Width,
                    Height = images[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            fixed (RlImage* first = native) RL.SetWindowIcons(first, native.Length);
        }
        finally
        {
            foreach (var h in handles)
                if (h.IsAllocated) h.Free();
        }
    }
}
