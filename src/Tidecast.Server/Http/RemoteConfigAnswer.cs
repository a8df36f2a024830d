using System.Text.Json;
using Microsoft.Extensions.Primitives;

namespace Tidecast.Server.Http;

/// <summary>
/// The /remote_config answer, a compact JSON object of the remote settings. Rebuilt when the configuration changes (an
/// edited appsettings.json), so an operator can move the interstitial chances without a restart; an edit with a bad
/// value is logged and the previous answer stays.
/// </summary>
public sealed class RemoteConfigAnswer
{
    volatile byte[] body;

    public RemoteConfigAnswer(IConfiguration config, ILogger<RemoteConfigAnswer> log)
    {
        body = Build(RemoteSettings.Read(config));
        ChangeToken.OnChange(config.GetReloadToken, () =>
        {
            try
            {
                body = Build(RemoteSettings.Read(config));
            }
            catch (SettingsException e)
            {
                log.LogError("remote settings not changed: {Reason}", e.Message);
            }
        });
    }

    public ReadOnlyMemory<byte> Body => body;

    static byte[] Build(int[] values)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            for (int i = 0; i < values.Length; i++) w.WriteNumber(RemoteSettings.Keys[i].Key, values[i]);
            w.WriteEndObject();
        }
        return stream.ToArray();
    }
}
