/// <summary>
/// Every clip the game plays, synthesized at load: the tones by the names the game asks for, and the music.
/// Each clip is built on its own from its own seeds, so the clips come out the same every time and can be built
/// side by side.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// How many golden fish start the golden round unless the caller passes the tables' value: one rising chime
    /// ("get_gold1", "get_gold2"…) is made per count up to it.
    /// </summary>
    public const int DefaultGoldenCount = 5;

    /// <summary>
    /// Every clip. <paramref name="progress"/>, when given, hears the share made so far (0 to 1) from the worker
    /// threads as each clip is done; the music counts as much as all the tones together (it takes about as long).
    /// </summary>
    public static SoundClipSet Build(int goldenCount = DefaultGoldenCount, Action<float>? progress = null)
    {
        var makers = ToneMakers(goldenCount);
        int total = 2 * makers.Count, done = 0;
        void Made(int weight) => progress?.Invoke(Interlocked.Add(ref done, weight) / (float)total);
        List<AudioClip>? tones = null;
        AudioClip? music = null;
        Parallel.Invoke(() => tones = Make(makers, () => Made(1)), () => { music = BackgroundTune.Build(); Made(makers.Count); });
        return new SoundClipSet(tones!, [music!]);
    }

    /// <summary>
    /// The tones. The count chimes run from 1 to <paramref name="goldenCount"/>; "get_gold6" is always the golden
    /// round's sparkle, so a count of six or more uses that clip for the sixth fish instead of a chime.
    /// </summary>
    public static List<AudioClip> BuildTones(int goldenCount = DefaultGoldenCount) => Make(ToneMakers(goldenCount), null);

    static List<AudioClip> Make(List<Func<AudioClip>> makers, Action? made)
    {
        var clips = new AudioClip[makers.Count];
        Parallel.For(0, makers.Count, i =>
        {
            clips[i] = makers[i]();
            made?.Invoke();
        });
        return new List<AudioClip>(clips);
    }

    static List<Func<AudioClip>> ToneMakers(int goldenCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(goldenCount);
        var makers = new List<Func<AudioClip>>
        {
            CoinSounds.OneCoin,
            CoinSounds.CoinAdding,
            CoinSounds.GetCash,
            CoinSounds.DollarCheer,
            CelebrationSounds.Cheer,
            CelebrationSounds.UiShow,
            CelebrationSounds.LevelUp,
            UiSounds.UiIn,
            UiSounds.WheelDing,
            BossSounds.Alert,
            BossSounds.BossAppear,
            BossSounds.BossHurt,
            WaterSounds.GetNormal,
            WaterSounds.Bubble,
            WaterSounds.Bubbling,
            WaterSounds.InWater,
            WaterSounds.Splash,
            TackleSounds.Reel,
            TackleSounds.Wipe,
            GoldenSounds.GoldenRound,
        };
        for (int count = 1; count <= goldenCount; count++)
        {
            if (GoldenSounds.CountPrefix + count == GoldenSounds.GoldenRoundName) continue;
            int c = count;
            makers.Add(() => GoldenSounds.Count(c));
        }
        return makers;
    }
}
