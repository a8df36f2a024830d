namespace OviGame;

public static class ClipboardExtension
{
    /// <summary>Puts the text on the system clipboard as plain text.</summary>
    public static void CopyToClipboard(this string str) => Runtime.Current.Platform.Clipboard = str;
}
