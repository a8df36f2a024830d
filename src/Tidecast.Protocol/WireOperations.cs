namespace Tidecast.Protocol;

/// <summary>The signed calls by name: the game's NetworkData table gives each its URL, and the server serves each at "/" + name.</summary>
public static class WireOperations
{
    public const string SubmitData = "SubmitData";
    public const string ReadData = "ReadData";
    public const string SubmitInvitationCode = "SubmitInvitationCode";
    public const string ReadInvitationCode = "ReadInvitationCode";
    public const string RecieveInvitationPay = "RecieveInvitationPay";
}
