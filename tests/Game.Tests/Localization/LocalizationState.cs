using OviGame;

namespace Tidecast.Game.Tests.Localization;

/// <summary>
/// The localization tests, with the popup tests, run one after another in this collection. The localization state
/// belongs to the runtime: each test makes its own host and clears that runtime's instance, override and font check.
/// </summary>
[CollectionDefinition(Name)]
public sealed class LocalizationCollection
{
    public const string Name = "TavLocalization";
}

public abstract class LocalizationTestBase : IDisposable
{
    protected readonly HeadlessHost Host = new();

    protected LocalizationTestBase() => Reset();

    public void Dispose() => Reset();

    static void Reset()
    {
        TavLocalization.Forget();
        TavLocalization.LanguageOverride = null;
        TavLocalization.CanCreateDynamicFont = static (_, _) => true;
    }

    protected void AddTable(string code, string json) => Host.Runtime.Resources.RegisterText(TavLocalization.ResourcePrefix + code, () => json);

    /// <summary>A small English and French pair: "2" only in English, "3" only in French.</summary>
    protected void AddEnglishAndFrench()
    {
        AddTable("EN", """{"LanguageType":"EN","1":"one","2":"two"}""");
        AddTable("FR", """{"LanguageType":"FR","1":"un","3":"trois"}""");
    }

    protected void InitFor(string systemLanguage)
    {
        Host.Platform.SystemLanguage = systemLanguage;
        TavLocalization.Init();
    }
}
