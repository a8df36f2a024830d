/*
 * Checks that an OviText component writes the localized text for its key into the label beside it
 * once, when its object starts. Objects start during a host step, so the tests build the label,
 * compare its text before the step where that matters, then step and compare again.
 */
using OviGame;

namespace Tidecast.Game.Tests.Localization;

/// <summary>
/// The initial text lets a test tell a label that was never written from one that was filled.
/// </summary>
sealed class FakeLabel : Component, ITextLabel
{
    public string Text { get; set; } = "template text";
}

[Collection(LocalizationCollection.Name)]
public class OviTextTests : LocalizationTestBase
{
    /// <summary>
    /// The key is set after the component is added, which is early enough because it is read only
    /// at the first step.
    /// </summary>
    static (SceneObject Obj, FakeLabel Label) MakeLabel(string key)
    {
        var obj = new SceneObject("label");
        var label = obj.AddComponent<FakeLabel>();
        obj.AddComponent<OviText>().textKey = key;
        return (obj, label);
    }

    [Theory]
    [InlineData("French", "1", "un")]
    [InlineData("French", "2", "two")]
    [InlineData("English", "3", "[NoDefine]3")]
    [InlineData("French", "77", "[NoDefine]77")]
    [InlineData("French", "", "[NoDefine]")]
    public void Label_is_filled_when_the_object_starts(string systemLanguage, string key, string expected)
    {
        AddEnglishAndFrench();
        InitFor(systemLanguage);
        var (_, label) = MakeLabel(key);

        Assert.Equal("template text", label.Text);
        Host.Step();
        Assert.Equal(expected, label.Text);
    }

    /// <summary>
    /// Both the language and the text change after the start; three more frames must leave
    /// "changed" alone.
    /// </summary>
    [Fact]
    public void Label_is_not_rewritten_after_it_started()
    {
        AddEnglishAndFrench();
        InitFor("English");
        var (_, label) = MakeLabel("1");
        Host.Step();

        TavLocalization.ManualSetLanguage("French");
        label.Text = "changed";
        Host.RunFrames(3);

        Assert.Equal("changed", label.Text);
    }

    /// <summary>
    /// Without an Init call, the label's own lookup has to load the tables.
    /// </summary>
    [Fact]
    public void Label_started_before_the_boot_loads_the_localization_itself()
    {
        AddEnglishAndFrench();
        Host.Platform.SystemLanguage = "French";
        var (_, label) = MakeLabel("3");

        Host.Step();

        Assert.Equal("trois", label.Text);
        Assert.Equal(LanguageType.FR, TavLocalization.LanguageType);
    }

    [Fact]
    public void Inactive_label_is_filled_when_it_is_first_shown()
    {
        AddEnglishAndFrench();
        InitFor("French");
        var (obj, label) = MakeLabel("1");
        // Deactivated before any step, the label has not started yet, so its first start comes
        // after it is shown.
        obj.SetActive(false);
        Host.Step();
        Assert.Equal("template text", label.Text);

        obj.SetActive(true);
        Host.Step();
        Assert.Equal("un", label.Text);
    }
}
