using Raylib_cs;

namespace Tidecast.Engine.Raylib;

/// <summary>One GPU texture of the atlas: a shared page with a packer, or a single large picture.</summary>
internal sealed class AtlasTexture
{
    public AtlasTexture(Texture2D texture, SkylinePacker? packer)
    {
        Texture = texture;
        Packer = packer;
    }

    public Texture2D Texture;
    public SkylinePacker? Packer { get; }
    public bool MipmapsDirty { get; set; }
    public int RefreshedInFrame { get; set; } = -1;
    /// <summary>Texture coordinates of a solid white texel, for untextured shapes drawn in the same batch.</summary>
    public float WhiteU { get; set; } = -1;
    public float WhiteV { get; set; } = -1;
    public bool HasWhite => WhiteU >= 0;
}
