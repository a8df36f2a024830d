namespace Tidecast.Sim;

/// <summary>
/// What every player of the process shares: the game's sounds, synthesized once (the players hear nothing: a silent
/// audio backend plays them, which keeps nothing in the clips), and the milestones the tables hold, in order.
/// </summary>
public sealed class GameContent
{
    GameContent(SoundClipSet clips, List<string> milestones, List<string> mapNames, int speciesTotal, long profitPerMinute)
    {
        ProfitPerMinute = profitPerMinute;
        Clips = clips;
        Milestones = milestones;
        MapNames = mapNames;
        SpeciesTotal = speciesTotal;
    }

    public SoundClipSet Clips { get; }
    public IReadOnlyList<string> Milestones { get; }
    public IReadOnlyList<string> MapNames { get; }

    /// <summary>The species of the collection (the dollar fish has no place in it).</summary>
    public int SpeciesTotal { get; }

    /// <summary>What the profit bag gathers in a minute: its coins per period, a period every so many seconds.</summary>
    public long ProfitPerMinute { get; }

    public static GameContent Load()
    {
        // The tables are read as a first launch reads them, on a folder of its own that is thrown away.
        string folder = Path.Combine(Path.GetTempPath(), "tidecast-sim-tables-" + Guid.NewGuid().ToString("N"));
        try
        {
            return Load(folder);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    static GameContent Load(string folder)
    {
        var host = new HeadlessHost(data: new PersistentData(folder));
        host.Runtime.MakeCurrent();
        GameResources.RegisterData(host.Runtime.Resources);
        var data = GameData.Instance;
        data.Init();
        // The first map and the first boat are the player's from the start.
        var milestones = new List<string> { RunRecorder.FirstUpgrade };
        milestones.AddRange(data.mapDataList.Skip(1).Select(m => RunRecorder.MapMilestone(m.name)));
        milestones.AddRange(data.boatDataList.Skip(1).Select(b => RunRecorder.BoatMilestone(b.name)));
        milestones.Add(RunRecorder.FirstBoss);
        milestones.Add(RunRecorder.Collection);
        var gcd = data.globalConstDataList[0];
        return new GameContent(SoundLibrary.Build(gcd.catchedGoldFish), milestones,
            data.mapDataList.Select(m => m.name).ToList(), data.fishDataList.Count(f => f.sprite != "-1"), 60L * gcd.profitCoin);
    }
}
