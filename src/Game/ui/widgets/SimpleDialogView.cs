using OviGame;

/// <summary>
/// The yes/no dialog. OK runs the context's action and leaves the dialog open unless that action closes it; Cancel
/// closes it. It exists only while it is on the stack, and is reachable meanwhile through <see cref="Instance"/>.
/// </summary>
public class SimpleDialogView : BaseView
{
    public const string OkPath = "bg/ok";
    public const string CancelPath = "bg/cancel";
    public const string MessagePath = "bg/message";

    static readonly RuntimeSlot<SimpleDialogView> instance = new();

    public Button? okBtn;
    public Button? cancelBtn;
    public Label? messageText;

    /// <summary>The dialog that currently exists, or none.</summary>
    public static SimpleDialogView? Instance => instance.Value;

    protected override void Awake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    public override void InitOnce(BaseContext context)
    {
        var dialog = (SimpleDialogViewContext)context;
        okBtn = SceneObject.Find(OkPath)!.GetComponent<Button>();
        cancelBtn = SceneObject.Find(CancelPath)!.GetComponent<Button>();
        messageText = SceneObject.Find(MessagePath)!.GetComponent<Label>();
        okBtn!.OnClick.AddListener(() => dialog.okCallback?.Invoke());
        cancelBtn!.OnClick.AddListener(ContextManager.Instance.Pop);
        messageText!.Text = dialog.message;
    }

    protected override string BackKeyButtonPath => CancelPath;

    public override void OnExit(BaseContext context)
    {
        base.OnExit(context);
        DestroySelf();
    }
}
