using System.Reflection;
using System.Security.Cryptography;
using Tidecast.Engine.Raylib;

namespace Tidecast;

/// <summary>
/// Which build this is, as a replay names it: the version, and a fingerprint of the program's own assemblies (their
/// module ids change with every change of their code), so a replay is played only by the build that recorded it.
/// </summary>
public static class BuildIdentity
{
    public static string Current { get; } = Make();

    static string Make()
    {
        var program = typeof(BuildIdentity).Assembly;
        var ours = new List<Assembly> { program };
        foreach (var name in program.GetReferencedAssemblies())
            if (name.Name?.StartsWith("Tidecast", StringComparison.Ordinal) == true) ours.Add(Assembly.Load(name));
        var ids = new List<byte>();
        foreach (var a in ours.OrderBy(a => a.GetName().Name, StringComparer.Ordinal)) ids.AddRange(a.ManifestModule.ModuleVersionId.ToByteArray());
        var fingerprint = Convert.ToHexStringLower(SHA256.HashData(ids.ToArray()))[..12];
        return DesktopPlatform.VersionOf(program) + "+" + fingerprint;
    }
}
