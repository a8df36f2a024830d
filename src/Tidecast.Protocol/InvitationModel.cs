/*
 * Carries a record to and from JSON: WriteTo emits the members, ToJson turns that into text, and
 * TryParse reads them back through Shape, so a member added to one side must be added to the
 * other.
 */
using System.Text.Json;

namespace Tidecast.Protocol;

/// <summary>The invitation record: the request of SubmitInvitationCode and the answer of the three invitation calls.</summary>
public sealed class InvitationModel : PlayerRecord
{
    public int code;
    public int invitation_from;
    public int active_user;
    public int pay_user;

    /// <summary>
    /// The order matters: TryParse picks values by position, and both value arrays span all six
    /// fields, so code, the third entry, is Numbers[2] and not Numbers[0].
    /// </summary>
    static readonly WireShape Shape = new(
        new("game_id", WireType.String),
        new("user_id", WireType.String),
        new("code", WireType.Int32),
        new("invitation_from", WireType.Int32),
        new("active_user", WireType.Int32),
        new("pay_user", WireType.Int32));

    public void WriteTo(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        // A null id goes out as an empty string, since TryParse refuses a JSON null.
        w.WriteString("game_id", game_id ?? "");
        w.WriteString("user_id", user_id ?? "");
        w.WriteNumber("code", code);
        w.WriteNumber("invitation_from", invitation_from);
        w.WriteNumber("active_user", active_user);
        w.WriteNumber("pay_user", pay_user);
        w.WriteEndObject();
    }

    public string ToJson() => WireJson.Write(WriteTo);

    /// <summary>A request read strictly, as <see cref="GameDataModel.TryParse"/> does.</summary>
    public static bool TryParse(ReadOnlySpan<byte> body, out InvitationModel model, out string error)
    {
        // Stays null when the read fails, whatever its type says.
        model = null!;
        if (!Shape.TryRead(body, out var v, out error)) return false;
        model = new InvitationModel
        {
            game_id = v.Strings[0]!, user_id = v.Strings[1]!, code = v.Numbers[2], invitation_from = v.Numbers[3], active_user = v.Numbers[4], pay_user = v.Numbers[5],
        };
        return true;
    }
}
