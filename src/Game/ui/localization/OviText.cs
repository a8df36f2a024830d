namespace OviGame;

/// <summary>Fills the text label on its object with the localized text of <see cref="textKey"/> when it starts.</summary>
public sealed class OviText : Behaviour
{
    /// <summary>The text id shown by the label, set on the template.</summary>
    public string textKey = "";

    protected override void Start()
    {
        // The label is written once; texts do not change while the game runs.
        var label = GetComponent<ITextLabel>();
        if (label == null)
        {
            Log.Warning($"OviText on '{SceneObject.Name}' has no text label beside it");
            return;
        }
        label.Text = TavLocalization.GetText(textKey);
    }
}
