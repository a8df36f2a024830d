/*
 * Pins the table of remote settings: the key each is stored under, the key the service uses, and
 * its two defaults. The local default applies when nothing is stored, the remote one when a
 * completed fetch lacks the key. The three theories share one table and look the field up by its
 * preference key, first reading defaults, then storing an answer and reading it back in a second
 * run, then completing with no values.
 */
using OviGame;

namespace Tidecast.Game.Tests.services;

public class RemoteDataTests
{
    /// <summary>
    /// The columns are preference key, local default, remote key and remote default. The two
    /// defaults differ for "start" alone, 0 against 100, so that row tells them apart.
    /// </summary>
    public static TheoryData<string, int, string, int> Table => new()
    {
        { "remote_data_banner", 0, "banner", 0 },
        { "remote_data_start", 0, "start", 100 },
        { "remote_data_middle", 100, "middle", 100 },
        { "remote_data_end", 100, "end", 100 },
        { "remote_data_cbi", 0, "cbi", 0 },
        { "remote_data_cbr", 0, "cbr", 0 },
        { "android_dollar_ui", 1, "android_dollar_ui", 1 },
        { "ios_dollar_ui", 0, "ios_dollar_ui", 0 },
        { "remote_data_interstitial_first_round", 4, "interstitial_first_round", 4 },
        { "remote_data_interstitial_gap", 180, "interstitial_gap", 180 },
    };

    /// <summary>
    /// Single throws when a preference key is missing or used twice, so the lookup also guards the
    /// keys' uniqueness.
    /// </summary>
    static RemoteDataField Field(string preferenceKey) => RemoteData.Fields.Single(f => f.PreferenceKey == preferenceKey);

    [Theory]
    [MemberData(nameof(Table))]
    public void Keys_and_defaults(string preferenceKey, int localDefault, string remoteKey, int remoteDefault)
    {
        var f = Field(preferenceKey);
        Assert.Equal((localDefault, remoteKey, remoteDefault), (f.LocalDefault, f.RemoteKey, f.RemoteDefault));
        _ = new HeadlessHost();
        Assert.Equal(localDefault, f.Get(RemoteData.FromPreferences(Runtime.Current.Preferences)));
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void An_answer_is_stored_under_each_preference_key_and_read_back_on_the_next_run(string preferenceKey, int localDefault, string remoteKey, int remoteDefault)
    {
        _ = (localDefault, remoteDefault);
        var prefs = new Preferences();
        var first = new AdsFixture(preferences: prefs);
        var answer = new Dictionary<string, int>();
        // Each field gets its own number, from 40 to 49, none of them a default, so a value stored
        // under a neighbour's key is noticed.
        for (int i = 0; i < RemoteData.Fields.Count; i++) answer[RemoteData.Fields[i].RemoteKey] = 40 + i;
        first.Remote.Complete(answer);

        Assert.Equal(answer[remoteKey], prefs.GetInt(preferenceKey, -999));
        Assert.Equal(answer[remoteKey], Field(preferenceKey).Get(first.Plugins.RemoteData));

        var next = new AdsFixture(preferences: prefs);
        // The second run shares the preferences but gets no answer, so the value can come from
        // storage alone.
        Assert.Equal(answer[remoteKey], Field(preferenceKey).Get(next.Plugins.RemoteData));
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void A_completion_without_a_value_stores_the_services_default(string preferenceKey, int localDefault, string remoteKey, int remoteDefault)
    {
        _ = (localDefault, remoteKey);
        // 7 is neither a local nor a remote default, so a field the completion skipped would still
        // show it.
        var f = new AdsFixture(storedBefore: p => { foreach (var field in RemoteData.Fields) p.SetInt(field.PreferenceKey, 7); });
        f.Remote.Complete(new Dictionary<string, int>());
        Assert.Equal(remoteDefault, f.Host.Runtime.Preferences.GetInt(preferenceKey, -999));
        Assert.Equal(remoteDefault, Field(preferenceKey).Get(f.Plugins.RemoteData));
    }
}
