/// <summary>
/// Where the shore's props stand on each map, in the land's own units (the waterline at y = 0, the boat's seat near
/// x = -0.64): the dog, the gift box, and what they stand on when the shore has no near ground of its own. Hawaii's
/// dog sits on the hut's porch; elsewhere both stand on a jetty in the shallows, drawn at the boat's scale, so they
/// read as near; the magic sea's jetty is a floating rock.
/// </summary>
public readonly record struct ShoreProps(string? Perch, float PerchX, float PerchY, Vector2 Dog, Vector2 Box)
{
    static readonly ShoreProps Hut = new(null, 0, 0, new Vector2(0.62f, 0.3f), new Vector2(1.45f, 0.32f));
    // Between the boat's bow and the depth sign on the right edge.
    static readonly ShoreProps Jetty = new("shore_jetty", 0.62f, 0.16f, new Vector2(0.43f, 0.16f), new Vector2(0.86f, 0.16f));
    static readonly ShoreProps Float = Jetty with { Perch = "shore_float", PerchY = 0.14f, Dog = new Vector2(0.43f, 0.14f), Box = new Vector2(0.86f, 0.14f) };

    /// <summary>The props of a map by its table name ("HAWAII"…); a name the game has no shore for keeps Hawaii's.</summary>
    public static ShoreProps For(string mapName) => mapName switch
    {
        "JAPAN" or "SYDNEY" or "EGYPT" or "ICELAND" => Jetty,
        "MAGICLAND" => Float,
        _ => Hut,
    };
}
