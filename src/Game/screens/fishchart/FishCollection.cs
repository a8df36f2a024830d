/// <summary>Which fish the chart shows for a map (those with a picture, in table order, at most a row's slots), and how many are caught.</summary>
public static class FishCollection
{
    public const int SlotsPerMap = 11;
    public const string NoSprite = "-1";

    /// <summary>The fish of map <paramref name="mapId"/> that take a slot, in table order, written into <paramref name="into"/>.</summary>
    public static int FishOf(GameData data, string mapId, List<FishData> into)
    {
        into.Clear();
        foreach (var fish in data.fishDataList)
        {
            if (fish.mapId != mapId || fish.sprite == NoSprite) continue;
            if (into.Count == SlotsPerMap) break;
            into.Add(fish);
        }
        return into.Count;
    }

    /// <summary>Caught and shown fish over the chart's first <paramref name="mapCount"/> maps.</summary>
    public static (int Caught, int Total) Count(GameData data, int mapCount)
    {
        var fish = new List<FishData>(SlotsPerMap);
        int caught = 0, total = 0;
        for (int m = 0; m < mapCount && m < data.mapDataList.Count; m++)
        {
            total += FishOf(data, data.mapDataList[m].id, fish);
            foreach (var f in fish)
                if (f.Unlock != 0) caught++;
        }
        return (caught, total);
    }
}
