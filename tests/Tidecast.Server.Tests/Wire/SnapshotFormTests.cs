/*
 * Checks SnapshotForm.IsValid against whole snapshot texts. Two tables feed the two tests: texts
 * that must pass, and texts that must fail with a reason starting with "data ". Many refused texts
 * depart from an accepted form in one place, so each points at one rule.
 */
using Tidecast.Server.Wire;

namespace Tidecast.Server.Tests.Wire;

public class SnapshotFormTests
{
    /// <summary>
    /// The Replace cases below rely on Snapshot's defaults, 100 coins and version 1: if the
    /// searched text were missing, Replace would return the valid snapshot and the refusal test
    /// would fail.
    /// </summary>
    static readonly string Valid = Support.Wire.Snapshot();

    /// <summary>
    /// Coins of 5,000,000,000 pass, beyond 32 bits. Empty inner arrays, spaces, either quote mark,
    /// escaped quotes, exponents and negative numbers are also allowed.
    /// </summary>
    public static TheoryData<string> Accepted => new()
    {
        Valid,
        Support.Wire.Snapshot(coins: 5_000_000_000),
        "['[]','[]','[]','[]','[]','[]','[]']",
        " [ '[]' , \"[]\" ,'[]','[]','[]','[]','[]' ] ",
        "['[]','[{\\\"Unlock\\\":1}]','[]','[]','[]','[]','[]']",
        "['[]','[{\"Unlock\":1}]','[{\"CatchedDollar\":1.5E-05}]','[]','[{\"Period\":-3}]','[]','[]']",
    };

    /// <summary>
    /// Unlock at 4294967296 and Version at 2147483648, one above the largest signed 32-bit value,
    /// are too large.
    /// </summary>
    public static TheoryData<string> Refused => new()
    {
        "",
        "null",
        "[]",
        "['[]','[]','[]','[]','[]','[]']",
        "['[]','[]','[]','[]','[]','[]','[]','[]']",
        "['[]','[]','[]','[]','[]','[]','[]'] x",
        "['[]','[]','[]','[]','[]','[]','[]'",
        "[[],[],[],[],[],[],[]]",
        "['{}','[]','[]','[]','[]','[]','[]']",
        "['[]','[1]','[]','[]','[]','[]','[]']",
        "['[]','[{}]','[]','[]','[]','[]','[]']",
        "['[]','[{\"Unlock\":1,\"Unlock\":1}]','[]','[]','[]','[]','[]']",
        "['[]','[{\"Unlock\":1,\"Extra\":1}]','[]','[]','[]','[]','[]']",
        "['[]','[{\"Unlock\":\"1\"}]','[]','[]','[]','[]','[]']",
        "['[]','[{\"Unlock\":1.5}]','[]','[]','[]','[]','[]']",
        "['[]','[{\"Unlock\":4294967296}]','[]','[]','[]','[]','[]']",
        "['[]','[{\"Unlock\":[1]}]','[]','[]','[]','[]','[]']",
        "['[]','[]','[{\"CatchedDollar\":1e999}]','[]','[]','[]','[]']",
        "['[]','[{\"Period\":1}]','[]','[]','[]','[]','[]']",
        "['[]','[{\"Unlock\":1}','[]','[]','[]','[]','[]']",
        "['[]','[]','[]','[]','[]','[]','[]\\x']",
        Valid.Replace("\"Coin\":100", "\"Coin\":\"100\""),
        Valid.Replace("\"Coin\":100,", ""),
        Valid.Replace("\"MapId\":\"100\"", "\"MapId\":100"),
        Valid.Replace("\"Version\":1", "\"Version\":2147483648"),
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void The_seven_array_form_is_accepted(string data) => Assert.True(SnapshotForm.IsValid(data, out _));

    [Theory]
    [MemberData(nameof(Refused))]
    public void Anything_else_is_refused_with_a_reason(string data)
    {
        Assert.False(SnapshotForm.IsValid(data, out string reason));
        Assert.StartsWith("data ", reason);
    }
}
