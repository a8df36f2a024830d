/*
 * Records sessions of a scripted game with SessionRecorder, loads them as a ReplayFile and drives
 * a second game with ReplayPlayer. The proof of a faithful replay is the save folder: the game
 * writes its whole state to state.json, and the files it leaves are compared with those stored
 * when the recording finished. Order matters on both sides: the start files are in place first,
 * then the host, then the recorder or player, and the game last. Further tests cover damaged
 * files, the recorder's cost, trimming old replays, and a disk that fails.
 */
using System.Globalization;

namespace Tidecast.Engine.Tests.Replay;

/// <summary>
/// A small game played, recorded and played again into a fresh folder: taps, a held key, a wheel, focus changes, a
/// slow answer from outside and a reading, at frame rates from 7 to 144 a second.
/// </summary>
public sealed class SessionReplayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has a temporary folder of its own, deleted
    /// with all it holds in Dispose.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("tidecast-replay").FullName;

    public void Dispose() => Directory.Delete(root, true);

    static readonly Func<string, bool> Everything = _ => true;

    /// <summary>Counts taps and steering, draws luck on each tap, takes an outside answer and a reading; saves what it knows.</summary>
    sealed class TapGame : Behaviour
    {
        /// <summary>
        /// Static because they count over both the recorded and the replayed game. Tests compare
        /// them with values taken just before the replay, never with fixed totals.
        /// </summary>
        public static int LiveQuestions, WorkRuns;
        /// <summary>How long the game's own work on another thread takes this time.</summary>
        public static int WorkMilliseconds = 20;
        /// <summary>
        /// WorkSeenAt stays at -1 until the work has been seen done.
        /// </summary>
        public int Taps, Luck, Pauses, ScreenWidthSeen, WorkSeenAt = -1;
        public float Steered, Scrolled;
        public string Answer = "", Setting = "";
        OutsideCall? call, work;

        /// <summary>
        /// Uses three kinds of outside input. Ask gets a delegate, which a replay need not call;
        /// Read gives its value at once; Await is handed a task the game has already started, so
        /// that work really runs again in a replay and only the moment it is seen done has to be
        /// repeated.
        /// </summary>
        protected internal override void Start()
        {
            call = Runtime.Outside.Ask("question", () =>
            {
                LiveQuestions++;
                // Answered on another thread after a while: when it is seen is thread timing.
                return Task.Delay(40).ContinueWith(_ => OutsideAnswer.Of("forty-two"));
            });
            Setting = Runtime.Outside.Read("setting", () => "live " + Environment.ProcessId) ?? "";
            // Copied now, since the task starts later on another thread and the static may have
            // been changed by then.
            int ms = WorkMilliseconds;
            work = Runtime.Outside.Await("work", Task.Run(() =>
            {
                Interlocked.Increment(ref WorkRuns);
                Thread.Sleep(ms);
            }));
            Save();
        }

        protected internal override void Update()
        {
            if (call is { IsDone: true })
            {
                // The frame number becomes part of the saved text, so an answer delivered even one
                // step early or late in a replay shows up as a different file. Clearing the call
                // makes this run once.
                Answer = call.Answer.Text + " at " + Runtime.Clock.FrameCount;
                call = null;
                Save();
            }
            if (work is { IsDone: true })
            {
                WorkSeenAt = Runtime.Clock.FrameCount;
                work = null;
                Save();
            }
            ScreenWidthSeen = Runtime.ScreenWidth;
            var input = Runtime.Input;
            if (input.Phase == PointerPhase.Began)
            {
                Taps++;
                // One draw for each tap ties Luck to both the seed and the number of taps: a lost
                // tap changes the sum.
                Luck += Runtime.Random.Range(0, 1000);
                Save();
            }
            // Adds up step lengths, so a replay that cut its frames differently would steer
            // another distance.
            if (input.IsHeld(Key.Right)) Steered += Runtime.Clock.DeltaTime;
            Scrolled += input.ScrollDelta;
            if (input.WasPressed(Key.Space)) Save();
        }

        protected internal override void OnApplicationPause(bool paused)
        {
            if (!paused) return;
            Pauses++;
            Save();
        }

        /// <summary>
        /// Rewrites the entire state each time, so the file shows the game as of the last save. The
        /// invariant culture keeps a point as the decimal sign whatever the machine's language; a
        /// comma would break the JSON.
        /// </summary>
        void Save() => AtomicFile.WriteAllText(Runtime.Data!.Resolve("state.json"), string.Create(CultureInfo.InvariantCulture,
            $$"""{"taps":{{Taps}},"luck":{{Luck}},"steered":{{Steered:0.000}},"scrolled":{{Scrolled}},"pauses":{{Pauses}},"work":{{WorkSeenAt}},"answer":"{{Answer}}","setting":"{{Setting}}"}"""));
    }

    string Folder(string name) => Directory.CreateDirectory(Path.Combine(root, name)).FullName;

    /// <summary>Plays a scripted session on a fresh folder and records it; returns the replay's path.</summary>
    string RecordSession()
    {
        var folder = Folder("played");
        // The field is static and another test leaves it at 300, so it is set again for each
        // recording.
        TapGame.WorkMilliseconds = 20;
        File.WriteAllText(Path.Combine(folder, "start.txt"), "a file the session starts with");
        var host = new HeadlessHost(seed: 77, data: new PersistentData(folder));
        var path = Path.Combine(root, "session" + ReplayFolder.Extension);
        // The snapshot is taken before the game has saved anything, so the start files hold
        // start.txt but no state.json. The seed must be the host's own, as the replay builds its
        // host from the header.
        var header = new ReplayHeader("test build", 77, 1080, 1920, new Dictionary<string, string> { ["moment"] = "none" },
            SaveFolderSnapshot.Take(folder, Everything));
        var recorder = new SessionRecorder(host.Runtime, path, header);
        var game = new SceneObject("game").AddComponent<TapGame>();
        // These six frames are cut into 1, 6, 1, 3, 9 and 2 steps, so the clock's FrameCount runs
        // well ahead of the 240 host frames.
        float[] frames = [1f / 60, 0.1f, 1f / 144, 0.05f, 1f / 7, 1f / 30];
        var input = host.Input;
        for (int f = 0; f < 240; f++)
        {
            // Each tap is a press, a move and a release within twenty frames, which makes 12 taps
            // in 240 frames.
            if (f % 20 == 3) input.Report(true, new Vector2(100 + f, 200));
            if (f % 20 == 4) input.Report(true, new Vector2(140 + f, 230));
            if (f % 20 == 6) input.Report(false, new Vector2(140 + f, 230));
            if (f is >= 30 and < 50) input.ReportKeyHeld(Key.Right);
            if (f == 55) input.ReportScroll(1.5f);
            if (f == 60) input.ReportKey(Key.Space);
            if (f == 70) host.Runtime.SetPaused(true);
            if (f == 71) host.Runtime.SetPaused(false);
            // The answer needs about 40 ms of real time, while frames run as fast as the machine
            // allows. The 1 ms sleeps below normally let it arrive mid-session; this longer one
            // catches a late answer.
            if (f == 90 && game.Answer == "") Thread.Sleep(60);
            if (f is > 3 and < 60) Thread.Sleep(1);
            if (f == 100) host.Runtime.ScreenWidth = 540;
            host.RunFrame(frames[f % frames.Length]);
        }
        Assert.StartsWith("forty-two", game.Answer);
        // The window loses the focus just before the session ends: that too is played back.
        host.Runtime.SetPaused(true);
        // Taken after the last pause, whose save changes state.json once more.
        recorder.Finish(SaveFolderSnapshot.Take(folder, Everything));
        return path;
    }

    /// <summary>Plays a replay into a fresh folder made from its start; returns the player and the folder's files.</summary>
    (ReplayPlayer Player, List<SavedFile> Left, TapGame Game) Replay(ReplayFile file)
    {
        var folder = Folder("replayed-" + Guid.NewGuid().ToString("N"));
        SaveFolderSnapshot.Restore(folder, file.Header.StartFiles);
        // The same seed gives the same luck for the same taps.
        var host = new HeadlessHost(seed: file.Header.Seed, data: new PersistentData(folder));
        var player = new ReplayPlayer(file, host.Runtime);
        var game = new SceneObject("game").AddComponent<TapGame>();
        while (player.HasFramesLeft) Assert.True(player.PlayFrame());
        // Plays what was recorded after the last frame, here the final loss of focus. The folder
        // is read only after this, or its pause count would be one short.
        player.PlayRest();
        Assert.False(player.PlayFrame());
        return (player, SaveFolderSnapshot.Take(folder, Everything), game);
    }

    [Fact]
    public void A_replay_plays_the_session_again_without_asking_outside()
    {
        var path = RecordSession();
        int asked = TapGame.LiveQuestions, worked = TapGame.WorkRuns;
        // The worker is slower this time: the replay waits for it at the frame the session saw it done.
        TapGame.WorkMilliseconds = 300;
        var file = ReplayFile.Load(path);
        Assert.Equal("test build", file.Header.Build);
        Assert.Equal("none", file.Header.Options["moment"]);
        Assert.Contains(file.Header.StartFiles, f => f.Path == "start.txt");

        var (player, left, game) = Replay(file);
        Assert.Equal(240, player.FramesPlayed);
        Assert.Equal(540, game.ScreenWidthSeen);
        Assert.Null(SaveFolderComparison.FirstDifference(player.FinalFiles!, left));
        Assert.Null(player.Divergence);
        Assert.Null(player.FirstUntakenAnswer());
        // No new question was asked: the answer came from the recording. The work did run once
        // more, because the game starts that task itself.
        Assert.Equal(asked, TapGame.LiveQuestions);
        Assert.Equal(worked + 1, TapGame.WorkRuns);
        // WorkSeenAt counts steps, at 22 for every six host frames, so 100 is reached before host
        // frame 30.
        Assert.InRange(game.WorkSeenAt, 1, 100);
        Assert.Equal(12, game.Taps);
        // One pause at frame 70 and one after the last frame.
        Assert.Equal(2, game.Pauses);
        Assert.Equal(1.5f, game.Scrolled);
        Assert.StartsWith("live ", game.Setting);
    }

    [Fact]
    public void A_replay_with_one_input_dropped_names_the_value_that_went_another_way()
    {
        // Input 2, counted from zero, is the release of the first tap. With the pointer still
        // down, the press at frame 23 does not begin a new touch, so 11 taps are counted instead
        // of 12.
        var file = ReplayFile.Load(RecordSession());
        // The inputs begin with a press, a move and a release: without the release the next press is only a move.
        var mutated = ReplayFile.Parse(file.DroppingInput(2));
        Assert.Equal(file.Inputs().Count - 1, mutated.Inputs().Count);
        Assert.False(file.Inputs()[2].Down);
        var (player, left, game) = Replay(mutated);
        Assert.Equal(11, game.Taps);
        var difference = SaveFolderComparison.FirstDifference(player.FinalFiles!, left);
        // Luck changes with the lost tap as well, but only the first differing value is named, and
        // taps comes first in the file.
        Assert.Equal("state.json: \"taps\" is 12 in the recording, 11 in the replay", difference);
    }

    [Fact]
    public void A_replay_cut_off_by_a_kill_plays_up_to_the_cut_and_has_no_final_files()
    {
        // The final files are written last and so are lost with the final third. The cut may fall
        // in the middle of a record, and parsing has to cope with that.
        var bytes = File.ReadAllBytes(RecordSession());
        var cut = ReplayFile.Parse(bytes[..(bytes.Length * 2 / 3)]);
        var (player, _, game) = Replay(cut);
        Assert.Null(player.FinalFiles);
        Assert.InRange(player.FramesPlayed, 1, 239);
        Assert.InRange(game.Taps, 1, 12);
    }

    /// <summary>
    /// A replay opens with its name line and then a byte for the format. Format 1 is accepted here
    /// and fails only because nothing follows it; 9 is refused for its number.
    /// </summary>
    [Theory]
    [InlineData("", "not a Tidecast replay")]
    [InlineData("PK\u0003\u0004 a zip file", "not a Tidecast replay")]
    [InlineData("TIDECAST REPLAY\n\u0001", "ends inside its header")]
    [InlineData("TIDECAST REPLAY\n\u0009", "in format 9")]
    public void A_file_that_is_no_replay_is_refused_with_a_reason(string content, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => ReplayFile.Parse(System.Text.Encoding.UTF8.GetBytes(content)));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void Frames_that_change_nothing_cost_a_few_bytes_and_no_allocation()
    {
        var folder = Folder("steady");
        var host = new HeadlessHost(data: new PersistentData(folder));
        var path = Path.Combine(root, "steady" + ReplayFolder.Extension);
        using var recorder = new SessionRecorder(host.Runtime, path, new ReplayHeader("b", 1, 1080, 1920, new Dictionary<string, string>(), []));
        // Warmed up first: the first calls of a path compile it, which allocates.
        for (int i = 0; i < 2000; i++)
        {
            if (i < 1000) host.Input.Report(true, new Vector2(i, 500));
            host.RunFrame(1f / 60);
        }
        // Only this thread's allocations are counted. Both are checked after the second loop, so
        // that nothing the assertions allocate falls inside a measurement.
        long start = recorder.Length;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3000; i++)
        {
            // A finger dragged across the screen: a pointer record each frame.
            host.Input.Report(true, new Vector2(i % 1000, 500));
            host.RunFrame(1f / 60);
        }
        long moving = GC.GetAllocatedBytesForCurrentThread() - before;
        long movingBytes = recorder.Length - start;
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3000; i++) host.RunFrame(1f / 60);
        long still = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, moving);
        Assert.Equal(0, still);
        // Each dragged frame may take 9 to 12 bytes in the file, averaged over the 3000 frames.
        Assert.InRange(movingBytes / 3000.0, 9, 12);
    }

    [Fact]
    public void A_folder_keeps_its_newest_replays_only()
    {
        var data = new PersistentData(Folder("keep"));
        var made = new List<string>();
        for (int i = 0; i < 25; i++)
        {
            // All 25 ask for a path with the same time, so the names have to differ by something
            // else; a repeated name would overwrite a file and spoil the count below.
            var p = ReplayFolder.NewPath(data, new DateTime(2026, 1, 1, 12, 0, 0));
            File.WriteAllText(p, "r" + i);
            // Written in one go, the files would have almost equal times; a minute between them
            // makes their age clear.
            File.SetLastWriteTimeUtc(p, new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc).AddMinutes(i));
            made.Add(p);
        }
        File.WriteAllText(Path.Combine(data.Resolve(ReplayFolder.Name), "notes.txt"), "not a replay");
        ReplayFolder.Trim(data);
        var left = Directory.GetFiles(data.Resolve(ReplayFolder.Name)).Select(Path.GetFileName).ToHashSet();
        // Of 25 replays the five oldest go, and notes.txt is the one extra: it is neither deleted
        // nor counted.
        Assert.Equal(ReplayFolder.Kept + 1, left.Count);
        Assert.Contains("notes.txt", left);
        Assert.All(made.Skip(5), p => Assert.Contains(Path.GetFileName(p), left));
        Assert.All(made.Take(5), p => Assert.DoesNotContain(Path.GetFileName(p), left));
    }

    [Fact]
    public void A_start_file_that_would_leave_the_folder_is_refused()
    {
        var e = Assert.Throws<InvalidDataException>(() => SaveFolderSnapshot.Restore(Folder("restore"), [new SavedFile("../outside.txt", [1])]));
        Assert.Contains("outside its save folder", e.Message);
        // The path would have led to the parent of the restore folder, which is root; the refusal
        // must come before anything is written there.
        Assert.False(File.Exists(Path.Combine(root, "outside.txt")));
    }

    /// <summary>
    /// JSON objects are compared by name, so the message gives the first differing value. Other
    /// text is compared by bytes counted from 0: in "plain text" and "plain test" the x and the s
    /// stand at 8.
    /// </summary>
    [Theory]
    // the recorded file, the replayed one (null: none), the message
    [InlineData("""{"coin":5,"map":"100"}""", """{"coin":5,"map":"100"}""", null)]
    [InlineData("""{"coin":5,"map":"100"}""", """{"coin":7,"map":"101"}""", "save: \"coin\" is 5 in the recording, 7 in the replay")]
    [InlineData("""{"coin":5}""", """{"coin":5,"hook":3}""", "save: \"hook\" is missing in the recording, 3 in the replay")]
    [InlineData("plain text", "plain test", "save: the bytes differ from byte 8 (10 bytes in the recording, 10 in the replay)")]
    [InlineData("""{"coin":5}""", null, "save: the recorded session left it, the replay did not")]
    public void The_first_difference_names_the_file_and_what_in_it_differs(string recorded, string? replayed, string? message)
    {
        static SavedFile File(string text) => new("save", System.Text.Encoding.UTF8.GetBytes(text));
        // Present and equal on both sides, so the comparison has to pass over it to reach the file
        // that differs.
        var same = new SavedFile("a/first", [1, 2]);
        SavedFile[] replayedFiles = replayed == null ? [same] : [same, File(replayed)];
        Assert.Equal(message, SaveFolderComparison.FirstDifference([same, File(recorded)], replayedFiles));
        // The same lists with their roles exchanged: now the replay has the file that the
        // recording lacks.
        if (replayed == null)
            Assert.Equal("save: the replay left it, the recorded session did not", SaveFolderComparison.FirstDifference(replayedFiles, [same, File(recorded)]));
    }

    [Fact]
    public void A_disk_that_refuses_the_replay_ends_the_recording_not_the_game()
    {
        var folder = Folder("refused");
        var host = new HeadlessHost(data: new PersistentData(folder));
        var replays = Directory.CreateDirectory(Path.Combine(root, "refused-replays")).FullName;
        var recorder = new SessionRecorder(host.Runtime, Path.Combine(replays, "r" + ReplayFolder.Extension),
            new ReplayHeader("b", 1, 1080, 1920, new Dictionary<string, string>(), []));
        var warnings = new List<string>();
        // The lock is there because a warning may come from another thread. The delegate is kept
        // in a variable so that RemoveSink gets the one that was added.
        Log.Sink sink = (level, message) => { if (level == LogLevel.Warning) lock (warnings) warnings.Add(message); };
        Log.AddSink(sink);
        try
        {
            host.RunFrame(1f / 60);
            Directory.Delete(replays, true);
            for (int i = 0; i < 10; i++)
            {
                // Press and release alternate, so every frame gives the recorder something new to
                // write to the deleted folder.
                host.Input.Report(i % 2 == 0, new Vector2(i, i));
                host.RunFrame(1f / 60);
            }
            // Forces the pending writes, so the failure has happened before IsRecording is read.
            // The frame and the Finish after it must then run without throwing.
            recorder.Flush();
            Assert.False(recorder.IsRecording);
            host.RunFrame(1f / 60);
            recorder.Finish([]);
        }
        finally
        {
            // Sinks are shared by the whole process; one left behind would go on collecting other
            // tests' messages.
            Log.RemoveSink(sink);
        }
        Assert.Contains(warnings, w => w.StartsWith("the replay cannot be written any more", StringComparison.Ordinal));
        Assert.False(Directory.Exists(replays));
    }
}
