using System.Data.Common;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.Net.Http.Headers;
using Tidecast.Protocol;
using Tidecast.Server.Players;
using Tidecast.Server.Storage;
using Tidecast.Server.Wire;

namespace Tidecast.Server.Http;

/// <summary>
/// The endpoints. A signed call reads its body (at most the size limit), checks the sign on the raw bytes, parses
/// the body strictly as its record, and only then touches the store, which also proves the player's secret.
/// </summary>
public sealed class GameApi(ServerSettings settings, IGameStore store, RequestSignature signature, RateLimits limits,
    RemoteConfigAnswer remoteConfig, TimeProvider clock, ILogger<GameApi> log)
{
    readonly ProvenSecrets proven = new();

    /// <summary>What a path is: a signed call, an open endpoint, or a health probe (never limited).</summary>
    public enum RouteKind { Signed, Open, Probe }

    sealed record Route(string Method, string Path, RouteKind Kind, Func<GameApi, RequestDelegate> Handler);

    // Every endpoint, once: what is mapped, what the request log names and what the limits count come from here.
    static readonly Route[] Routes =
    [
        new("POST", "/" + WireOperations.SubmitData, RouteKind.Signed, api => api.SubmitData),
        new("POST", "/" + WireOperations.ReadData, RouteKind.Signed, api => api.ReadData),
        new("POST", "/" + WireOperations.SubmitInvitationCode, RouteKind.Signed, api => api.SubmitInvitationCode),
        new("POST", "/" + WireOperations.ReadInvitationCode, RouteKind.Signed, api => api.ReadInvitationCode),
        new("POST", "/" + WireOperations.RecieveInvitationPay, RouteKind.Signed, api => api.RecieveInvitationPay),
        new("GET", "/times.php", RouteKind.Open, api => api.Times),
        new("GET", "/remote_config", RouteKind.Open, api => api.RemoteConfig),
        new("GET", "/healthz", RouteKind.Probe, _ => Alive),
        new("GET", "/readyz", RouteKind.Probe, api => api.Ready),
    ];

    static readonly Dictionary<string, RouteKind> KindByPath = Routes.ToDictionary(r => r.Path, r => r.Kind, StringComparer.Ordinal);

    /// <summary>The kind of a path the server serves; none for any other path.</summary>
    public static RouteKind? KindOf(string? path) => path != null && KindByPath.TryGetValue(path, out var kind) ? kind : null;

    delegate bool Parser<T>(ReadOnlySpan<byte> body, out T model, out string error);

    public void Map(IEndpointRouteBuilder app)
    {
        foreach (var route in Routes) app.MapMethods(route.Path, [route.Method], route.Handler(this));
    }

    static Task Alive(HttpContext context) => Text(context, 200, "alive");

    Task RemoteConfig(HttpContext context) => Reply(context, 200, "application/json; charset=utf-8", remoteConfig.Body);

    async Task Ready(HttpContext context)
    {
        bool ready = await store.IsReachableAsync(context.RequestAborted);
        await Text(context, ready ? 200 : 503, ready ? "ready" : "the database cannot be reached");
    }

    long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    Task Times(HttpContext context) => Text(context, 200, Now.ToString(CultureInfo.InvariantCulture));

    // An upload that cannot be stored is refused before the player is even looked at: a snapshot that is not one, or a
    // version below any the game counts.
    static bool ParseUpload(ReadOnlySpan<byte> body, out GameDataModel model, out string error)
    {
        if (!GameDataModel.TryParse(body, out model, out error)) return false;
        if (model.version < 0)
        {
            error = "version must not be negative";
            return false;
        }
        return SnapshotForm.IsValid(model.data, out error);
    }

    Task SubmitData(HttpContext context) => Signed<GameDataModel>(context, ParseUpload, async (m, player) =>
    {
        var outcome = await store.SubmitSaveAsync(new SaveUpload(player, m.game_id, m.version, m.data, Now), context.RequestAborted);
        if (outcome.Access != Access.Granted) return outcome.Access;
        var answer = new GameDataModel { game_id = m.game_id, user_id = m.user_id, version = outcome.StoredVersion, timestamp = Stamp(outcome.SavedAt) };
        // Well-formed and signed, but the stored copy is newer: a conflict with the stored state, not a bad request.
        if (!outcome.Accepted) RequestNote.For(context).Reason = $"version {m.version} is lower than the stored {outcome.StoredVersion}";
        await Json(context, outcome.Accepted ? 200 : 409, answer.WriteTo);
        return Access.Granted;
    });

    Task ReadData(HttpContext context) => Signed<GameDataModel>(context, GameDataModel.TryParse, async (m, player) =>
    {
        var (access, save) = await store.ReadSaveAsync(player, context.RequestAborted);
        if (access != Access.Granted) return access;
        // A player who never uploaded reads version 0 and no data, so that the game uploads its progress.
        var answer = save == null
            ? new GameDataModel { game_id = m.game_id, user_id = m.user_id }
            : new GameDataModel { game_id = save.GameId, user_id = m.user_id, version = save.Version, data = save.Data, timestamp = Stamp(save.SavedAt) };
        await Json(context, 200, answer.WriteTo);
        return Access.Granted;
    });

    Task SubmitInvitationCode(HttpContext context) => Signed<InvitationModel>(context, InvitationModel.TryParse, async (m, player) =>
    {
        var (access, (refusal, status)) = await store.SubmitInvitationAsync(player, m.invitation_from, Now, context.RequestAborted);
        if (access != Access.Granted) return access;
        var answer = Invitation(m.game_id, m.user_id, status, status.Pending);
        RequestNote.For(context).Reason = refusal switch
        {
            InvitationRefusal.OwnCode => "the code is the player's own",
            InvitationRefusal.UnknownCode => "no player has this code",
            InvitationRefusal.AlreadyInvited => "the player was already invited",
            _ => null,
        };
        int code = refusal switch { InvitationRefusal.None => 200, InvitationRefusal.UnknownCode => 404, _ => 409 };
        await Json(context, code, answer.WriteTo);
        return Access.Granted;
    });

    Task ReadInvitationCode(HttpContext context) => Signed<GameDataModel>(context, GameDataModel.TryParse, async (m, player) =>
    {
        var (access, status) = await store.ReadInvitationsAsync(player, context.RequestAborted);
        if (access != Access.Granted) return access;
        await Json(context, 200, Invitation(m.game_id, m.user_id, status, status.Pending).WriteTo);
        return Access.Granted;
    });

    Task RecieveInvitationPay(HttpContext context) => Signed<GameDataModel>(context, GameDataModel.TryParse, async (m, player) =>
    {
        var (access, (collected, status)) = await store.ReceiveInvitationPayAsync(player, context.RequestAborted);
        if (access != Access.Granted) return access;
        await Json(context, 200, Invitation(m.game_id, m.user_id, status, collected).WriteTo);
        return Access.Granted;
    });

    static InvitationModel Invitation(string gameId, string userId, InvitationStatus s, int payUser)
        => new() { game_id = gameId, user_id = userId, code = s.Code, invitation_from = s.InvitedByCode, active_user = s.Invited, pay_user = payUser };

    // Unix seconds as the wire's 32-bit field.
    static int Stamp(long seconds) => (int)Math.Clamp(seconds, 0, int.MaxValue);

    /// <summary>
    /// A signed call: the body within its limit, the sign over its raw bytes, the record read strictly, then the
    /// player's secret. A call without one is a player's first: the secret is issued (answer header) and the call
    /// goes on with it; a player who has one must send it. The handler answers only when the secret is the player's.
    /// </summary>
    async Task Signed<T>(HttpContext context, Parser<T> parse, Func<T, PlayerKey, Task<Access>> handle) where T : PlayerRecord
    {
        if (!IsJson(context.Request.ContentType))
        {
            await RefuseUnproven(context, 415, "the body must be sent as application/json (UTF-8)");
            return;
        }
        RequestBody? body;
        try
        {
            body = await RequestBody.ReadAsync(context.Request, settings.MaxBodyBytes, context.RequestAborted);
        }
        catch (BadHttpRequestException e)
        {
            await RefuseUnproven(context, e.StatusCode, "the body could not be read");
            return;
        }
        catch (Exception e) when (e is IOException or OperationCanceledException)
        {
            return;
        }
        if (body == null)
        {
            await RefuseUnproven(context, 413, $"the body is larger than {settings.MaxBodyBytes} bytes");
            return;
        }
        T model;
        using (body)
        {
            if (!signature.Verify(body.Span, context.Request.Headers[WireHeaders.Sign].ToString()))
            {
                await RefuseUnproven(context, 401, "the sign does not match the body");
                return;
            }
            if (!parse(body.Span, out model, out string error) || (error = PlayerIds.Check(model)).Length > 0)
            {
                await RefuseUnproven(context, 400, error);
                return;
            }
            if (!settings.GameIds.Contains(model.game_id))
            {
                await RefuseUnproven(context, 400, "game_id is not a game this server serves");
                return;
            }
        }
        RequestNote.For(context).Player = PlayerTag.Of(model.user_id);
        string presented = context.Request.Headers[WireHeaders.PlayerSecret].ToString();
        if (presented.Length > 0 && !PlayerSecretForm.IsWellFormed(presented))
        {
            await RefuseUnproven(context, 401, "the player secret is not of its form");
            return;
        }
        try
        {
            string? digest = presented.Length > 0 ? PlayerSecrets.Digest(presented) : null;
            bool issued = false, counted = false;
            if (digest == null)
            {
                if ((digest = await IssueSecretAsync(context, model)) == null) return;
                issued = true;
            }
            // Only a call that is the player's counts against the player: known to be before it runs, or once granted.
            if (limits.LimitsPlayers && proven.Holds(model.user_id, digest))
            {
                if (!limits.AllowPlayer(model.user_id))
                {
                    await Refuse(context, 429, "too many requests for this player");
                    return;
                }
                counted = true;
            }
            var access = await handle(model, new PlayerKey(model.user_id, digest));
            // A secret the server never issued for this player (its database was replaced, or the player has none
            // from before secrets): the call is the player's first.
            if (access == Access.NoSecret && !issued)
            {
                if ((digest = await IssueSecretAsync(context, model)) == null) return;
                access = await handle(model, new PlayerKey(model.user_id, digest));
            }
            if (access != Access.Granted)
            {
                await RefuseUnproven(context, 401, "the player secret does not match");
                return;
            }
            if (!limits.LimitsPlayers) return;
            proven.Remember(model.user_id, digest);
            if (!counted) limits.AllowPlayer(model.user_id);
        }
        catch (Exception e) when (e is DbException or TimeoutException && !context.Response.HasStarted)
        {
            log.LogWarning("storage failed: {Error}", e.Message);
            await Refuse(context, 503, "the database is unavailable");
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
        }
    }

    // The game's own header is taken without parsing it.
    static bool IsJson(string? contentType)
        => contentType == WireHeaders.ContentType
           || MediaTypeHeaderValue.TryParse(contentType, out var type)
           && type.MediaType.Equals("application/json", StringComparison.OrdinalIgnoreCase)
           && (type.Charset.Length == 0 || type.Charset.Equals("utf-8", StringComparison.OrdinalIgnoreCase));

    /// <summary>A new secret for a player who has none, in the answer's header; its digest, or none once the call was refused.</summary>
    async Task<string?> IssueSecretAsync(HttpContext context, PlayerRecord model)
    {
        string secret = PlayerSecrets.New(), digest = PlayerSecrets.Digest(secret);
        var address = context.Connection.RemoteIpAddress;
        switch (await store.IssueSecretAsync(model.user_id, model.game_id, digest, Now, () => limits.AllowNewPlayer(address), context.RequestAborted))
        {
            case SecretIssue.Issued:
                context.Response.Headers[WireHeaders.PlayerSecret] = secret;
                return digest;
            case SecretIssue.AlreadyIssued:
                await RefuseUnproven(context, 401, "the player secret was not sent");
                return null;
            default:
                await Refuse(context, 429, "too many new players from this address");
                return null;
        }
    }

    /// <summary>A signed call refused before its player was proven: counted against its address, past whose share it gets 429 and the connection is closed.</summary>
    Task RefuseUnproven(HttpContext context, int status, string reason)
    {
        if (limits.AllowRefusal(context.Connection.RemoteIpAddress)) return Refuse(context, status, reason);
        context.Response.Headers.Connection = "close";
        context.Response.Headers.RetryAfter = "10";
        return Refuse(context, 429, "too many refused requests from this address; " + reason);
    }

    static Task Refuse(HttpContext context, int status, string reason)
    {
        RequestNote.For(context).Reason = reason;
        return Text(context, status, reason);
    }

    static Task Text(HttpContext context, int status, string text)
        => Reply(context, status, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text));

    static async Task Json(HttpContext context, int status, Action<Utf8JsonWriter> write)
    {
        using var buffer = new PooledBufferWriter(4096);
        using (var w = new Utf8JsonWriter(buffer, WireJson.WriterOptions)) write(w);
        await Reply(context, status, "application/json; charset=utf-8", buffer.WrittenMemory);
    }

    static Task Reply(HttpContext context, int status, string contentType, ReadOnlyMemory<byte> body)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = contentType;
        context.Response.ContentLength = body.Length;
        return context.Response.Body.WriteAsync(body, context.RequestAborted).AsTask();
    }
}
