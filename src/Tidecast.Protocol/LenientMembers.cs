using System.Text.Json;

namespace Tidecast.Protocol;

/// <summary>Reading an answer's members by name: a missing or null member is 0 or empty, a member of another kind is an error.</summary>
static class LenientMembers
{
    public static string String(JsonElement o, string name)
    {
        if (!o.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return "";
        if (v.ValueKind != JsonValueKind.String) throw new FormatException($"\"{name}\" is not a string");
        return v.GetString()!;
    }

    public static int Int(JsonElement o, string name)
    {
        if (!o.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return 0;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n)) throw new FormatException($"\"{name}\" is not a 32-bit whole number");
        return n;
    }
}
