/*
 * Tests the controller that syncs the player's progress with the game server: what it sends, and
 * what it does with a downloaded copy. Each test builds a ServerFixture, calls a controller method
 * and steps the host until the recording server or a listener has heard the result. A download
 * leads to one of three outcomes: the newer copy replaces the local progress, the local progress
 * is uploaded, or nothing happens. A restore the player asked for also ends in a toast, whose text
 * depends on both the download and the upload that may follow.
 */
using System.Text.Json;
using OviGame;
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.services.server;

public class ServerControllerTests
{
    static string DeviceId => Utility.Md5Sum("headless-device");

    /// <summary>
    /// ID marks where the device id goes. The replacement is case-sensitive, so "game_id" and
    /// "user_id" stay intact.
    /// </summary>
    public static TheoryData<string, string> Bodies => new()
    {
        { "ReadData", """{"game_id":"com.tidecast.idlefishing","user_id":"ID","version":0,"data":"","timestamp":0}""" },
        { "ReadInvitationCode", """{"game_id":"com.tidecast.idlefishing","user_id":"ID","version":0,"data":"","timestamp":0}""" },
        { "RecieveInvitationPay", """{"game_id":"com.tidecast.idlefishing","user_id":"ID","version":0,"data":"","timestamp":0}""" },
        { "SubmitInvitationCode", """{"game_id":"com.tidecast.idlefishing","user_id":"ID","code":0,"invitation_from":4711,"active_user":0,"pay_user":0}""" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_request_sends_its_record_as_compact_JSON_in_field_order(string operation, string body)
    {
        using var f = new ServerFixture();
        Action send = operation switch
        {
            "ReadData" => f.Controller.ReadData,
            "ReadInvitationCode" => f.Controller.ReadInvitationCode,
            "RecieveInvitationPay" => f.Controller.RecieveInvitationPay,
            _ => () => f.Controller.SubmitInvitationCode(4711),
        };
        send();
        // Comparing the whole text pins the field order and the absence of spaces, which a
        // comparison of parsed JSON would miss.
        Assert.Equal(body.Replace("ID", DeviceId), f.Server.WaitFor("/" + operation, f.Host).Text);
    }

    [Fact]
    public void The_upload_carries_the_profile_version_and_the_local_snapshot()
    {
        using var f = new ServerFixture();
        f.Controller.UploadGameData();
        var sent = f.Server.WaitFor("/SubmitData", f.Host);
        // The snapshot's quotes go as \" and its single quotes as they are: only what JSON requires is escaped.
        string snapshot = GameData.Instance.ReadStorageJson();
        // Backslashes have to be doubled first. Done the other way round, the backslash just added
        // before a quote would itself be doubled, and the string would end too early.
        string data = snapshot.Replace("\\", "\\\\").Replace("\"", "\\\"");
        Assert.Equal($$"""{"game_id":"com.tidecast.idlefishing","user_id":"{{DeviceId}}","version":{{f.Profile.Version}},"data":"{{data}}","timestamp":0}""",
            sent.Text);
        Assert.True(sent.Body.Length < snapshot.Length * 1.25 + 120, $"a {snapshot.Length}-character snapshot made a {sent.Body.Length}-byte body");
    }

    /// <summary>
    /// Upload keeps the local progress and sends it, Replace loads the server's copy and sends
    /// nothing, and Nothing does neither.
    /// </summary>
    public enum Outcome { Nothing, Upload, Replace }

    /// <summary>
    /// Replacing needs a version above the local 5 and data that loads as a snapshot. An equal or
    /// older version, or an answer that cannot be read, uploads the local progress, while a null or
    /// empty answer does nothing.
    /// </summary>
    public static TheoryData<string, string, Outcome> Answers => new()
    {
        { "version 5, local 5", """{"game_id":"g","user_id":"u","version":5,"data":"SNAPSHOT","timestamp":0}""", Outcome.Upload },
        { "version 6, local 5", """{"game_id":"g","user_id":"u","version":6,"data":"SNAPSHOT","timestamp":0}""", Outcome.Replace },
        { "fields in another order, some missing", """{"data":"SNAPSHOT","version":6}""", Outcome.Replace },
        { "version 4, local 5", """{"version":4,"data":"SNAPSHOT"}""", Outcome.Upload },
        { "a player the server does not know", """{"game_id":"","user_id":"","version":0,"data":"","timestamp":0}""", Outcome.Upload },
        { "null", "null", Outcome.Nothing },
        { "empty", "", Outcome.Nothing },
        { "not JSON", "<html>502 Bad Gateway</html>", Outcome.Upload },
        { "an array", "[5]", Outcome.Upload },
        { "a version that is text", """{"version":"6","data":"SNAPSHOT"}""", Outcome.Upload },
        { "newer but not a snapshot", """{"version":6,"data":"not a snapshot"}""", Outcome.Upload },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_download_answer_replaces_newer_progress_and_uploads_otherwise(string what, string answer, Outcome outcome)
    {
        using var f = new ServerFixture();
        // The server's copy: the same progress with other coins.
        f.Profile.Coin = 98_765;
        string snapshot = GameData.Instance.ReadStorageJson();
        f.Profile.Coin = 100;
        f.Profile.Version = 4;
        // Setting 4 makes the version read as 5, the local version the rows are named after; this
        // check holds that step fixed.
        Assert.Equal(5, f.Profile.Version);
        // Serializing turns the snapshot into a quoted and escaped JSON string, which is why the
        // placeholder is replaced together with its quotes.
        f.Server.Answer("/ReadData", 200, answer.Replace("\"SNAPSHOT\"", JsonSerializer.Serialize(snapshot)));
        f.Server.Answer("/SubmitData", 200, "ok");
        bool answered = false;
        // The controller registered its listener in the fixture, and listeners run in registration
        // order, so once this flag is set the controller has already decided.
        f.Wrapper.AddListener("ReadData", (_, _) => answered = true);

        f.Controller.ReadData();
        Assert.True(WallClock.StepUntil(f.Host, () => answered), "the download was never answered");

        // The controller heard the answer first; an upload it decided on is on its way by now.
        Assert.True((outcome == Outcome.Upload ? 1 : 0) == f.Wrapper.InFlight("SubmitData"), what + ": upload");
        Assert.True((outcome == Outcome.Replace ? 98_765 : 100) == f.Profile.Coin, what + ": coins " + f.Profile.Coin);
        if (outcome != Outcome.Upload) return;
        var upload = f.Server.WaitFor("/SubmitData", f.Host);
        using var sent = JsonDocument.Parse(upload.Text);
        Assert.Equal(5, sent.RootElement.GetProperty("version").GetInt32());
        // The upload must hold the local progress with 100 coins, even where the answer carried
        // the other snapshot.
        Assert.Equal(GameData.Instance.ReadStorageJson(), sent.RootElement.GetProperty("data").GetString());
        Assert.Equal(Utility.Md5Sum(upload.Text + "|key=" + RequestSignKey.Value), upload.Sign);
    }

    /// <summary>
    /// The toast waits for the upload when one follows: the same version with a failed upload (500)
    /// counts as unreachable, although the download went well. An unreadable answer with status 200
    /// still ends as up to date once the upload succeeds.
    /// </summary>
    [Theory]
    // the download's status and answer, the upload's status, the toast that ends the restore
    [InlineData(200, "newer", 200, ServerController.RestoredTextId)]
    [InlineData(200, "same", 200, ServerController.UpToDateTextId)]
    [InlineData(200, "<html>502 Bad Gateway</html>", 200, ServerController.UpToDateTextId)]
    [InlineData(200, "same", 500, ServerController.UnreachableTextId)]
    [InlineData(503, "", 200, ServerController.UnreachableTextId)]
    [InlineData(200, "null", 200, ServerController.NothingStoredTextId)]
    public void A_restore_the_player_asked_for_ends_in_a_toast_that_says_how_it_went(int readStatus, string answer, int submitStatus, string textId)
    {
        using var f = new ServerFixture();
        // Without the tables a text id could not be turned into text; the NotEqual check below
        // makes sure that each id really has one.
        TavLocalizationTables.Register(f.Host.Runtime.Resources);
        f.Profile.Coin = 98_765;
        string snapshot = GameData.Instance.ReadStorageJson();
        f.Profile.Coin = 100;
        string Model(int version) => JsonSerializer.Serialize(new { game_id = "g", user_id = "u", version, data = snapshot, timestamp = 0 });
        f.Server.Answer("/ReadData", readStatus, answer switch { "newer" => Model(f.Profile.Version + 1), "same" => Model(f.Profile.Version), _ => answer });
        f.Server.Answer("/SubmitData", submitStatus, "ok");
        var toasts = f.Host.Platform.Toasts;

        f.Controller.ReadData();
        Assert.True(WallClock.StepUntil(f.Host, () => toasts.Count > 0), "the restore ended without a word");
        // Waits for whatever is still on its way, so a second toast from a late answer would be
        // caught by the comparison.
        f.WaitUntilAnswered();
        Assert.Equal([TavLocalization.GetText(textId)], toasts);
        Assert.NotEqual(textId, TavLocalization.GetText(textId));

        // An upload the player did not ask for says nothing.
        f.Controller.UploadGameData();
        f.WaitUntilAnswered();
        Assert.Single(toasts);
    }

    [Fact]
    public void The_controller_stops_listening_when_it_is_destroyed()
    {
        using var f = new ServerFixture();
        Assert.Same(f.Controller, ServerController.Instance);
        Assert.Single(f.Wrapper.handlerDict["ReadData"]);
        SceneObject.Destroy(f.Controller);
        // The check comes after one more frame, which gives the destruction time to take effect.
        f.Host.Step();
        Assert.Null(ServerController.Instance);
        // The controller's was the one listener for this operation, so the whole entry goes, not
        // just the handler in it.
        Assert.False(f.Wrapper.handlerDict.ContainsKey("ReadData"));
    }
}
