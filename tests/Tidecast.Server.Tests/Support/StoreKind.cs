using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;
using Tidecast.Server.Storage;

namespace Tidecast.Server.Tests.Support;

public enum StoreKind { Sqlite, Postgres }

/// <summary>The settings that put a server or a store on a fresh database of each kind.</summary>
public sealed class FreshDatabase : IDisposable
{
    readonly TempDirectory folder = new();

    public FreshDatabase(StoreKind kind)
    {
        Kind = kind;
        Arguments = kind == StoreKind.Sqlite
            ? ["--data-dir", folder.Path]
            : ["--Storage:Provider", "postgres", "--Storage:ConnectionString", Postgres.NewSchema()];
    }

    public StoreKind Kind { get; }
    public string[] Arguments { get; }
    public string Folder => folder.Path;

    public ServerSettings Settings(params string[] more)
        => ServerSettings.From(new ConfigurationBuilder().AddCommandLine([.. Arguments, .. more]).Build());

    /// <summary>A connection of its own to the database the settings name, to look at what the store wrote.</summary>
    public DbConnection Connect()
    {
        string store = Settings().ConnectionString;
        return Kind == StoreKind.Sqlite
            ? new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = SqliteBackend.FileOf(store), Pooling = false }.ConnectionString)
            : new NpgsqlConnection(store);
    }

    public void Dispose() => folder.Dispose();
}
