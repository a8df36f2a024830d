/*
 * Tests how GameData fills its tables from the encrypted bundle at launch, and how it reports a
 * bundle it can't use. The good cases launch a GameDataHost and look at the lists and
 * dictionaries. The broken cases come from BrokenBundles, each spoiling one thing, and must end in
 * a GameDataLoadException with the right failure kind and one logged error. The last tests build a
 * HeadlessHost by hand and call Init on GameData.Instance directly, to leave out the bundle or the
 * data directory.
 */
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.Data;

public class GameDataLoadTests
{
    [Fact]
    public void The_small_bundle_fills_every_table_in_bundle_order()
    {
        using var dir = new TempDirectory();
        var data = new GameDataHost(dir.Path, TestBundle.Build()).Launch();

        // Launch hands back the shared instance, so later code may use either.
        Assert.Same(data, GameData.Instance);
        Assert.Equal(100, Assert.Single(data.profileList).Coin);
        // The list and the dictionary must hold the same object, not equal copies, or a change
        // made through one would not be seen through the other.
        Assert.Same(data.profileList[0], data.profileDictionary[1]);
        Assert.Equal(new[] { "3", "4" }, data.hookDataList.Select(r => r.id));
        Assert.Equal(new[] { "HAWAII", "JAPAN" }, data.mapDataList.Select(r => r.name));
        Assert.Equal(new[] { "100", "101" }, data.cashDataList.Select(r => r.id));
        Assert.Equal(new[] { "10001", "10002", "10101" }, data.fishDataList.Select(r => r.id));
        Assert.Same(data.fishDataList[2], data.fishDataDictionary["10101"]);
        Assert.Equal(new[] { 10L, 11L }, data.offlineDataList.Select(r => r.earning));
        Assert.Equal("Hook", data.claimTimerDataDictionary["1"].timerName);
        Assert.Equal("http://127.0.0.1:8787/SubmitData", data.networkDataDictionary["SubmitData"].url);
        Assert.Equal(new[] { "Dinghy", "Canoe" }, data.boatDataList.Select(r => r.name));
        Assert.Equal("101", data.bossDataDictionary["2"].mapId);
        Assert.Equal(new[] { 30, 40 }, data.deepDataList.Select(r => r.depth));
        Assert.Equal(20, Assert.Single(data.globalConstDataList).maxHookCount);
    }

    [Fact]
    public void Sections_beyond_sixteen_are_ignored_and_the_loaded_text_is_released()
    {
        using var dir = new TempDirectory();
        // The extra text stands where an eighteenth section would be, in a form no table is asked
        // to read. The load must pass over it without an error.
        var sections = TestBundle.Sections().Append("whatever\tcomes\tlater").Append("");
        var host = new GameDataHost(dir.Path, TestBundle.Encrypt(sections));
        var resources = host.Host.Runtime.Resources;
        // Loaded once before the launch to have an object to compare with. If the launch left that
        // text in the cache, the later Load would return the same object and NotSame would fail.
        var first = resources.Load<TextAsset>(GameData.BundlePath);

        host.Launch();

        Assert.NotSame(first, resources.Load<TextAsset>(GameData.BundlePath));
        Assert.Equal(2, GameData.Instance.deepDataList.Count);
    }

    [Fact]
    public void The_shipped_bundle_loads()
    {
        using var dir = new TempDirectory();
        var data = new GameDataHost(dir.Path).Launch();
        // This count follows the shipped map table and has to change when a map is added or
        // removed there.
        Assert.Equal(6, data.mapDataList.Count);
        Assert.NotEmpty(data.fishDataList);
    }

    /// <summary>
    /// Each row holds a name for the failure message, the bundle, the expected kind and a piece of
    /// the expected message. The duplicate fish is made by appending the first fish row again. The
    /// 37 bytes are valid Base64 but no ciphertext, as 37 is not a multiple of the 16-byte AES
    /// block.
    /// </summary>
    public static TheoryData<string, string, GameDataLoadFailure, string> BrokenBundles => new()
    {
        { "too few sections", TestBundle.Encrypt(TestBundle.Sections().Take(16)), GameDataLoadFailure.TooFewSections, "16 sections, 17 needed" },
        { "duplicate fish id", TestBundle.With(8, TestBundle.Fish + "\n" + TestBundle.Fish.Split('\n')[0]), GameDataLoadFailure.BadTable, "\"10001\" appears twice" },
        { "short row", TestBundle.With(5, "3\t3\t40"), GameDataLoadFailure.BadTable, "HookData" },
        { "bad number", TestBundle.With(15, "30\t30\tlots\t40"), GameDataLoadFailure.BadTable, "\"lots\"" },
        { "array cell not an array", TestBundle.With(16, TestBundle.Global.Replace("[-10,30]", "-10")), GameDataLoadFailure.BadTable, "GlobalConstData" },
        { "not base64", "this is * not base64!", GameDataLoadFailure.NotBase64, "Base64" },
        { "another key", Utility.RijndaelEncrypt(TestBundle.Plaintext(TestBundle.Sections()), "an entirely different 32-char k."), GameDataLoadFailure.NotDecryptable, "does not decrypt" },
        { "not ciphertext", Convert.ToBase64String(new byte[37]), GameDataLoadFailure.NotDecryptable, "does not decrypt" },
    };

    [Theory]
    [MemberData(nameof(BrokenBundles))]
    public void A_broken_bundle_ends_the_load_with_a_clear_logged_failure(string name, string bundle, GameDataLoadFailure failure, string reason)
    {
        using var dir = new TempDirectory();
        // The capture starts before the launch, since the error is logged while the load is
        // failing.
        using var log = new LogCapture();
        var host = new GameDataHost(dir.Path, bundle);

        var e = Assert.Throws<GameDataLoadException>(() => host.Launch());

        // Assert.True is used instead of Assert.Equal because it can print the name of the case.
        Assert.True(failure == e.Failure, name);
        Assert.Contains(reason, e.Message);
        Assert.StartsWith(GameDataLoadException.PlayerMessage, e.Message);
        // Exactly one line at error level is allowed, and it must equal the exception's message,
        // so the failure is neither logged twice nor worded in two ways.
        var logged = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(e.Message, logged.Message);
        // The message may end up in a log that others read, so it must not contain the key.
        Assert.DoesNotContain(Utility.DataKey, logged.Message);
    }

    [Fact]
    public void A_missing_bundle_or_one_of_another_kind_is_reported()
    {
        using var dir = new TempDirectory();
        var missing = new HeadlessHost(data: new PersistentData(dir.Path));
        var e = Assert.Throws<GameDataLoadException>(() => GameData.Instance.Init());
        Assert.Equal(GameDataLoadFailure.MissingBundle, e.Failure);
        Assert.Contains("is missing", e.Message);

        var wrongKind = new HeadlessHost(data: new PersistentData(dir.Path));
        // Here the path is known but yields a plain object. The failure kind is the same as for a
        // missing bundle, and only the message tells the two apart.
        wrongKind.Runtime.Resources.Register(GameData.BundlePath, () => new object());
        e = Assert.Throws<GameDataLoadException>(() => GameData.Instance.Init());
        Assert.Equal(GameDataLoadFailure.MissingBundle, e.Failure);
        Assert.Contains("is not a text asset", e.Message);
    }

    [Fact]
    public void A_runtime_without_a_data_directory_is_reported()
    {
        var host = new HeadlessHost();
        // The bundle itself is good, so the missing data directory is the only thing that can stop
        // Init.
        host.Runtime.Resources.RegisterText(GameData.BundlePath, TestBundle.Build);
        var e = Assert.Throws<GameDataLoadException>(() => GameData.Instance.Init());
        Assert.Equal(GameDataLoadFailure.NoDataDirectory, e.Failure);
    }

    [Fact]
    public void The_save_folder_is_made_before_any_record()
    {
        using var dir = new TempDirectory();
        new GameDataHost(dir.Path, TestBundle.Build()).Launch();
        Assert.True(Directory.Exists(Path.Combine(dir.Path, "json")));
    }
}
