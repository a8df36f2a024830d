/*
 * Checks how an attribution answer decides the stored network name and whether the player counts
 * as coming from a promotion. Run is the shared path: it builds a host on the given preferences,
 * creates the attribution object, sets where the answer comes from, activates the object and steps
 * a few frames so that the handler has acted before the asserts. A second Run on the same
 * Preferences plays the next start of the game. The final test uses the same set-up to follow a
 * level event through to the SDK.
 */
using OviGame;
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.services;

public class KochavaAttributeHandlerTests
{
    /// <summary>An attribution answer of exactly <paramref name="length"/> characters naming <paramref name="network"/>.</summary>
    static string Answer(string network, int length)
    {
        var head = "{\"network\":\"" + network + "\",\"pad\":\"";
        // The 2 stands for the closing quote and brace. For "adnet" the head has 26 characters, so
        // a length of 51 takes 23 fillers; a length below 28 would make the count negative and
        // throw.
        var text = head + new string('x', length - head.Length - 2) + "\"}";
        Assert.Equal(length, text.Length);
        return text;
    }

    sealed class Run
    {
        public readonly HeadlessHost Host;
        public readonly SceneObject Object;
        public readonly DesktopAttributionSdk Sdk;
        public readonly KochavaAttributeHandler Handler;

        public Run(Preferences prefs, string? answer, PersistentData? data = null, int[]? levelPoints = null)
        {
            Host = new HeadlessHost(preferences: prefs, data: data);
            Object = AttributionObject.Create(levelPoints);
            Sdk = Object.GetComponent<DesktopAttributionSdk>()!;
            // The SDK keeps its own source when a data folder is given without an answer, which
            // lets it read the file there. With neither, the source returns null, meaning no
            // answer.
            if (answer != null || data == null) Sdk.source = () => answer;
            Handler = Object.GetComponent<KochavaAttributeHandler>()!;
            // Activation comes after the source is set, because the handler starts its work from
            // here.
            Object.SetActive(true);
            Host.RunFrames(3);
        }
    }

    [Theory]
    [InlineData(null, 51, "adnet", "adnet", "adnet", true)]
    [InlineData(null, 50, "adnet", "FREE", "FREE", false)]       // 50 characters carry no attribution
    [InlineData("older", 50, "adnet", "FREE", "older", true)]    // the stored answer still holds in this run
    [InlineData("older", 51, "adnet", "adnet", "adnet", true)]
    [InlineData(null, 51, "FREE", "FREE", "FREE", false)]
    [InlineData("older", 120, "", "FREE", "older", true)]        // no network name: organic from now on
    public void The_answer_decides_the_network(string? stored, int length, string network, string expectedStored, string expectedNetwork, bool fromPromotion)
    {
        var prefs = new Preferences();
        if (stored != null) prefs.SetString("kc_network_key", stored);
        var run = new Run(prefs, Answer(network, length));

        // The stored name and the one in use can differ: "older" with a 50-character answer writes
        // FREE for later runs, while this run keeps "older" and still counts as promoted.
        Assert.Equal(expectedStored, prefs.GetString("kc_network_key"));
        Assert.Equal(expectedNetwork, run.Handler.network);
        Assert.Equal(fromPromotion, KochavaAttributeHandler.Instance!.FromPromotion);
        Assert.True(run.Sdk.NoticesStopped);

        // With no answer the stored name alone decides, so the "older" row with 50 characters is
        // promoted in the first run and organic in this one.
        var next = new Run(prefs, answer: null);
        Assert.Equal(expectedStored != "FREE", next.Handler.FromPromotion);
    }

    [Theory]
    [InlineData(20_000_000, 64)]
    [InlineData(65, 64)]
    [InlineData(64, 64)]
    [InlineData(63, 63)]
    public void A_network_name_is_kept_to_64_characters(int length, int kept)
    {
        var name = new string('n', length);
        var prefs = new Preferences();
        var run = new Run(prefs, "{\"network\":\"" + name + "\"}");

        // For 63 and 64 characters the prefix is the whole name, so those rows prove that nothing
        // is cut too early; 65 is the first length to lose a character.
        Assert.Equal(name[..kept], prefs.GetString("kc_network_key"));
        Assert.Equal(name[..kept], run.Handler.network);
        Assert.True(run.Handler.FromPromotion);
    }

    [Fact]
    public void A_long_name_is_not_cut_inside_a_character()
    {
        // The fish is a surrogate pair, two UTF-16 units at indexes 63 and 64. A plain cut at 64
        // would keep its first half and leave an invalid string, so the name has to end at 63.
        var name = new string('n', 63) + "\U0001F41F" + "tail";   // the fish takes characters 63 and 64
        var prefs = new Preferences();
        _ = new Run(prefs, "{\"network\":\"" + name + "\"}");
        Assert.Equal(new string('n', 63), prefs.GetString("kc_network_key"));
    }

    [Theory]
    [InlineData("not json at all, but longer than fifty characters, certainly")]
    [InlineData("[\"network\", \"adnet\", \"and more text to pass fifty characters\"]")]
    public void An_unreadable_long_answer_counts_as_organic(string answer)
    {
        var prefs = new Preferences();
        // Both answers are long enough to pass the length check, so they fail on their content:
        // the first is no JSON, the second is valid JSON but an array without a network field.
        var run = new Run(prefs, answer);
        Assert.Equal("FREE", prefs.GetString("kc_network_key"));
        Assert.False(run.Handler.FromPromotion);
    }

    [Fact]
    public void Without_an_answer_nothing_is_stored_and_the_notices_go_on()
    {
        var prefs = new Preferences();
        // An empty answer is not a short one: a short answer stores FREE and settles the matter,
        // while an empty one stores nothing and leaves the question open.
        var run = new Run(prefs, "");
        // The extra seconds give a late decision time to show up before the asserts.
        run.Host.RunSeconds(3);
        Assert.False(prefs.HasKey("kc_network_key"));
        Assert.False(run.Sdk.NoticesStopped);
        Assert.False(run.Handler.FromPromotion);
    }

    [Fact]
    public void The_answer_file_in_the_data_folder_is_read()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(Path.Combine(dir.Path, "attribution.txt"), Answer("filenet", 64));
        var prefs = new Preferences();
        // The null answer together with a data folder leaves the SDK's own source in place, and
        // that is what this test exercises.
        var run = new Run(prefs, answer: null, data: new PersistentData(dir.Path));
        Assert.Equal("filenet", run.Handler.network);
        Assert.Equal("filenet", prefs.GetString("kc_network_key"));
    }

    [Fact]
    public void The_object_stays_inactive_until_activated_and_survives_the_next_scene()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Next", () => { });
        var obj = AttributionObject.Create();
        obj.GetComponent<DesktopAttributionSdk>()!.source = () => null;
        host.RunFrames(2);
        // Frames have passed by now, so the null Instance shows that the handler registers on
        // activation and not on creation.
        Assert.Null(KochavaAttributeHandler.Instance);

        obj.SetActive(true);
        host.Runtime.Scenes.LoadScene("Next");
        host.Step();

        Assert.False(obj.IsDestroyed);
        Assert.Same(obj.GetComponent<KochavaAttributeHandler>(), KochavaAttributeHandler.Instance);
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(50, 1)]
    [InlineData(100, 2)]
    [InlineData(60, null)]
    [InlineData(0, null)]
    public void A_milestone_depth_sends_the_event_of_its_place_in_the_list(int depth, int? eventType)
    {
        using var dir = new TempDirectory();
        // The event type is the index of the depth in levelPoints: 50 is at index 1 and gives type
        // 1. The match is exact, so 60 sends nothing although it lies past 50.
        var run = new Run(new Preferences(), answer: "", data: new PersistentData(dir.Path), levelPoints: [10, 50, 100]);
        // The fourth column, 2.5, is the value expected back as "dollar" in the event.
        GameData.Instance.profileList.Add(new Profile("1\t1\t100\t2.5\t100\t30\t3\t10\t20\t0\t0\t0\t1"));

        run.Handler.TrackingLevelComplete(depth);

        if (eventType == null) { Assert.Empty(run.Sdk.SentEvents); return; }
        var sent = Assert.Single(run.Sdk.SentEvents);
        Assert.Equal(eventType, sent.Type);
        Assert.Equal(UtilitySettings.PackageIdentifier, sent.Name);
        Assert.Equal(depth, sent.Values["level"]);
        Assert.Equal(2.5f, sent.Values["dollar"]);
    }
}
