using System.Security.Cryptography;

namespace Tidecast.Protocol;

/// <summary>
/// MD5 and SHA-256 through one hash object per thread, kept between calls. A fresh hash looks its algorithm up in
/// OpenSSL's shared table, under a lock, which costs microseconds a hash once many threads hash at once (a busy
/// server hashes every request's sign, player and secret); a kept one does not.
/// </summary>
public static class ThreadHashes
{
    [ThreadStatic] static IncrementalHash? md5, sha256;

    /// <summary>The MD5 of <paramref name="first"/> followed by <paramref name="second"/>.</summary>
    public static void Md5(ReadOnlySpan<byte> first, ReadOnlySpan<byte> second, Span<byte> digest)
    {
        // Taken off the thread while in use: a hash that failed half-way is never handed out again.
        var hash = md5 ?? IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        md5 = null;
        hash.AppendData(first);
        hash.AppendData(second);
        hash.GetHashAndReset(digest);
        md5 = hash;
    }

    public static void Sha256(ReadOnlySpan<byte> data, Span<byte> digest)
    {
        var hash = sha256 ?? IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha256 = null;
        hash.AppendData(data);
        hash.GetHashAndReset(digest);
        sha256 = hash;
    }
}
