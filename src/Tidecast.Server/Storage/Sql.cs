/*
 * Builds and runs one parameterized command on a connection and transaction that stay the
 * caller's. ExecuteAsync and ScalarAsync both get their command from Command and dispose it once
 * the statement has run.
 */
using System.Data.Common;

namespace Tidecast.Server.Storage;

/// <summary>Small helpers for parameterized commands on either database.</summary>
static class Sql
{
    public static DbCommand Command(DbConnection connection, DbTransaction? transaction, string text, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = text;
        foreach (var (name, value) in parameters)
        {
            var p = command.CreateParameter();
            p.ParameterName = name;
            // ADO.NET expresses a database NULL as DBNull, so a null argument is turned into that
            // here.
            p.Value = value ?? DBNull.Value;
            command.Parameters.Add(p);
        }
        return command;
    }

    public static async Task<int> ExecuteAsync(DbConnection c, DbTransaction? tx, string text, params (string, object?)[] parameters)
    {
        await using var command = Command(c, tx, text, parameters);
        return await command.ExecuteNonQueryAsync();
    }

    public static async Task<object?> ScalarAsync(DbConnection c, DbTransaction? tx, string text, params (string, object?)[] parameters)
    {
        await using var command = Command(c, tx, text, parameters);
        var value = await command.ExecuteScalarAsync();
        // The caller gets null both when no row matched and when the first column is NULL.
        return value is DBNull ? null : value;
    }
}
