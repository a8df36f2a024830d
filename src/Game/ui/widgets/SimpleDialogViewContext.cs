using OviGame;

/// <summary>A yes/no dialog: the message and what OK does (OK does not close the dialog by itself).</summary>
public class SimpleDialogViewContext : BaseContext
{
    // The template's resource path is spelled this way in the shipped assets.
    public const string ViewPath = "View/SimpeDialogView";

    public string message;
    public Action? okCallback;

    public SimpleDialogViewContext(string message, Action? okCallback) : base(new UIType(ViewPath))
    {
        this.message = message;
        this.okCallback = okCallback;
    }
}
