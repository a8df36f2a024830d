/*
 * Checks that Init hashes the platform's identifier into the facade's device id, including an
 * identifier with a non-ASCII letter.
 */
using OviGame;

namespace Tidecast.Game.Tests.services;

public class DeviceIdTests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("héllo", "be50e8478cf24ff3595bc7307fb91b50")]
    public void The_device_id_is_the_lower_case_md5_of_the_platform_identifier(string identifier, string expected)
    {
        var host = new HeadlessHost(platform: new HeadlessPlatform { DeviceId = identifier });
        // The id is empty until Init runs, so the value below must come from that call.
        Assert.Equal("", PluginManager.Instance.deviceId);
        PluginManager.Instance.Init(new PluginManagerConfig(), new ScriptedAdNetwork(), new ScriptedRemoteConfig());
        Assert.Equal(expected, PluginManager.Instance.deviceId);
        _ = host;
    }
}
