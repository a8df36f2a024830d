using System.Numerics;

namespace Tidecast.Engine;

/// <summary>A node's world placement as a <see cref="Matrix3x2"/> (row vectors: p' = p × M), for drawers and the window.</summary>
public static class NodeMatrices
{
    public static Matrix3x2 GetWorldMatrix2D(this Node node)
    {
        node.GetWorld2D(out float a, out float b, out float c, out float d, out float tx, out float ty);
        return new Matrix3x2(a, b, c, d, tx, ty);
    }
}
