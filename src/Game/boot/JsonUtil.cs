using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace OviGame;

/// <summary>
/// JSON of saved fields: an object is written as its public fields and the non-public fields marked
/// [JsonInclude], under their field names and without white space; properties are not written. A bare list or
/// array is handled by wrapping it in {"data": …}, so the reader and writer only ever see objects.
/// </summary>
public static class JsonUtil
{
    const string WrapperHead = "{\"data\":";

    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsOnly } },
    };

    sealed class Wrapper<T>
    {
        public T? data;
    }

    static void KeepFieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
            if (info.Properties[i].AttributeProvider is not FieldInfo) info.Properties.RemoveAt(i);
    }

    public static string ToJson<T>(T? obj)
    {
        if (obj is null) return "null";
        if (obj is IList)
        {
            var wrapped = JsonSerializer.Serialize(new Wrapper<T> { data = obj }, Options);
            return wrapped.Substring(WrapperHead.Length, wrapped.Length - WrapperHead.Length - 1);
        }
        return JsonSerializer.Serialize(obj, Options);
    }

    /// <summary>Parses <paramref name="json"/> as a <typeparamref name="T"/>; malformed text throws <see cref="JsonException"/>.</summary>
    public static T? FromJson<T>(string json)
    {
        if (json == "null" && !typeof(T).IsValueType) return default;
        if (typeof(IList).IsAssignableFrom(typeof(T)))
        {
            var wrapper = JsonSerializer.Deserialize<Wrapper<T>>(WrapperHead + json + "}", Options);
            return wrapper is null ? default : wrapper.data;
        }
        return JsonSerializer.Deserialize<T>(json, Options);
    }
}
