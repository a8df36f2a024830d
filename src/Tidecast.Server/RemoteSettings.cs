using Tidecast.Protocol;

namespace Tidecast.Server;

/// <summary>
/// The remote settings the game reads at start (the interstitial chances and their pacing, and the dollar switches),
/// from the RemoteConfig section; a key that is not set answers the game's remote default.
/// </summary>
public static class RemoteSettings
{
    public static IReadOnlyList<RemoteSetting> Keys => RemoteSettingKeys.All;

    /// <summary>The values in key order; a value that is not a 32-bit integer is a <see cref="SettingsException"/>.</summary>
    public static int[] Read(IConfiguration config)
    {
        return Keys.Select(k => ServerSettings.Number(config, "RemoteConfig:" + k.Key, k.Default, int.MinValue)).ToArray();
    }
}
