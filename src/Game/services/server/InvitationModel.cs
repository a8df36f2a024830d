/// <summary>The invitation record sent to the game server, written as compact JSON with every field in order.</summary>
public sealed class InvitationModel
{
    public string game_id = "";
    public string user_id = "";
    public int code;
    public int invitation_from;
    public int active_user;
    public int pay_user;

    public string ToJson() => JsonText.Object(w =>
    {
        w.WriteString("game_id", game_id ?? "");
        w.WriteString("user_id", user_id ?? "");
        w.WriteNumber("code", code);
        w.WriteNumber("invitation_from", invitation_from);
        w.WriteNumber("active_user", active_user);
        w.WriteNumber("pay_user", pay_user);
    });
}
