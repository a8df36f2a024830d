using System.Text;
using System.Text.Json;

namespace Tidecast.Protocol;

/// <summary>A record written as compact JSON text with the minimal escapes, as it goes on the wire.</summary>
public static class WireJson
{
    public static readonly JsonWriterOptions WriterOptions = new() { Indented = false, Encoder = MinimalJsonEscapes.Instance };

    public static string Write(Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions)) write(writer);
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
