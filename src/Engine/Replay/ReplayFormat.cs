namespace Tidecast.Engine;

/// <summary>
/// The replay file: a header (the build, the seed, the launch options, the save folder's files at the start), then
/// records, each a tag byte and its fields, to the end of the file. Numbers are unsigned LEB128 variable-length
/// integers unless said otherwise; floats are 4 little-endian bytes; a text is its UTF-8 length and bytes.
/// </summary>
static class ReplayFormat
{
    public static ReadOnlySpan<byte> Magic => "TIDECAST REPLAY\n"u8;
    public const int Version = 1;

    /// <summary>n: that many more frames of the current shape with no change of input.</summary>
    public const byte Frames = 1;
    /// <summary>One frame, after the input records that changed for it.</summary>
    public const byte Frame = 2;
    /// <summary>Steps per frame and the float step time of the frames that follow.</summary>
    public const byte Shape = 3;
    /// <summary>A byte (down or not), then the float x and y of the pointer in game-area pixels.</summary>
    public const byte Pointer = 4;
    /// <summary>The mask of the keys pressed since the last frame.</summary>
    public const byte Keys = 5;
    /// <summary>The mask of the keys held, when it changed.</summary>
    public const byte Held = 6;
    /// <summary>The float wheel movement since the last frame.</summary>
    public const byte Scroll = 7;
    /// <summary>The game area's width and height in pixels, when they changed.</summary>
    public const byte Screen = 8;
    /// <summary>A byte: the window lost (1) or regained (0) the focus, between two frames.</summary>
    public const byte Pause = 9;
    /// <summary>Channel, occurrence, the look it was taken at, a byte (succeeded), the text: an answer from outside.</summary>
    public const byte Answer = 10;
    /// <summary>Channel, occurrence, a byte (has a value), the value: a reading of the environment.</summary>
    public const byte Reading = 11;
    /// <summary>The save folder's files as the session left them; nothing follows.</summary>
    public const byte End = 12;
}
