/// <summary>
/// One boss per map, named "boss_" + the map id: the hammerhead of Hawaii, the giant squid of Japan, the great white
/// of Sydney, the giant moray of Egypt, the Greenland shark of Iceland and the kraken of the magic sea. Each is about
/// 2.3 units long, drawn facing left, with its origin at its middle and a "mouth" bone where the line ends.
/// </summary>
static class BossCatalogue
{
    public static readonly string[] Maps = ["100", "101", "102", "103", "104", "105"];

    static readonly BossMotion.Style Shark = new(Period: 1.4f, Wag: 11, JawOpen: 28);
    static readonly BossMotion.Style Slow = new(Period: 1.9f, Wag: 8, JawOpen: 22);
    static readonly BossMotion.Style Eel = new(Period: 1.5f, Wag: 9, JawOpen: 32);
    static readonly BossMotion.Style Arms = new(Period: 1.6f, Wag: 6, JawOpen: 24, Arms: 11);

    public static string Name(string mapId) => "boss_" + mapId;

    static (BossRig Rig, BossMotion.Style Style) Make(string mapId) => mapId switch
    {
        "100" => (BossSharkArt.Rig(BossSharkArt.Hammerhead), Shark),
        "101" => (BossCephalopodArt.Squid(), Arms),
        "102" => (BossSharkArt.Rig(BossSharkArt.GreatWhite), Shark),
        "103" => (BossMorayArt.Rig(), Eel),
        "104" => (BossSharkArt.Rig(BossSharkArt.Greenland), Slow),
        "105" => (BossCephalopodArt.Kraken(), Arms),
        _ => throw new ArgumentOutOfRangeException(nameof(mapId), mapId, "no boss for this map"),
    };

    public static SkeletonData Skeleton(string mapId)
    {
        var (rig, style) = Make(mapId);
        var data = rig.Skeleton();
        BossMotion.Add(data, style);
        return data;
    }

    public static Sprite Still(string mapId) => Make(mapId).Rig.Still(Name(mapId));
}
