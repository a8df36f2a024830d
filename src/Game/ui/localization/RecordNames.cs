using System.Globalization;
using OviGame;

/// <summary>
/// Fish, map and boat names in the player's language. Each record's name has a text id made from its id ("3" and
/// the map id, "32" and the boat id in two digits, "4" and the fish id); a table without that id shows the record's
/// own name from the game data.
/// </summary>
public static class RecordNames
{
    /// <summary>"{0}m to unlock": the depth a locked map opens at.</summary>
    public const string UnlockDepthTextId = "2313";

    public static string TextIdOf(MapData map) => "3" + map.id;
    public static string TextIdOf(BoatData boat) => "32" + boat.id.PadLeft(2, '0');
    public static string TextIdOf(FishData fish) => "4" + fish.id;

    public static string Of(MapData map) => Lookup(TextIdOf(map), map.name);
    public static string Of(BoatData boat) => Lookup(TextIdOf(boat), boat.name);
    public static string Of(FishData fish) => Lookup(TextIdOf(fish), fish.name);

    /// <summary>What a locked map's sign says: the depth it opens at.</summary>
    public static string UnlockDepth(MapData map) =>
        TavLocalization.TryGetText(UnlockDepthTextId, out var format)
            ? string.Format(CultureInfo.InvariantCulture, format, map.startDepth)
            : map.startDepth.ToString(CultureInfo.InvariantCulture) + "m to unlock";

    static string Lookup(string textId, string tableName) =>
        TavLocalization.TryGetText(textId, out var text) ? text : tableName;
}
