namespace Tidecast.Engine;

/// <summary>An outline: its paint, its width in art units (centred on the path), its corners and its ends.</summary>
public sealed record StrokeStyle(Fill Paint, float Width, LineJoin Join = LineJoin.Round, LineCap Cap = LineCap.Round, float MiterLimit = 4f);
