/*
 * Fills the win popup from its context and keeps its figures current while it is open. InitOnce
 * finds the nodes, wires the buttons and lets PanelParts record the template's places; ShowContent
 * then runs with a context, writes the balance and the catch value, and has PanelParts size the
 * panel for the new species. With the golden hook a tween shrinks the hook, and only at its end is
 * the context's winCoinCount doubled and written again. Report hands the player's answer to the
 * context's callback. PanelParts must be built before its first Show, since each layout is worked
 * out from the recorded places.
 */
using OviGame;

/// <summary>
/// The end-of-round popup: the catch value, doubled on screen by the golden hook, tripled by a video; below it each
/// species caught for the first time with its picture, name and reward (ten times with the same video). One collect
/// takes it all.
/// </summary>
public class WinView : RewardPopupView
{
    public const string FireworkPath = Effects.ScreenFireworkPath;
    public const float GoldenHookShrinkTime = 0.5f;
    public const string NewFishPath = "bg/newfish";

    public Button? settingBtn;
    public Label? coinText;
    public Label? winCoinText;
    public Button? videoCollectBtn;
    public Button? normalCollectBtn;
    [NotCloned] Profile? profile;
    [NotCloned] WinViewContext? winViewContext;
    public Node? goldenHookTransform;
    [NotCloned] Tween? goldenHookTween;
    [NotCloned] OviEventHandler? onCoinChanged;
    [NotCloned] PanelParts? parts;

    protected override Button? CollectButton => normalCollectBtn;

    // No close button: the back key collects plainly, once the collect button shows.
    protected override string BackKeyButtonPath => CollectButtonPath;

    public override void InitOnce(BaseContext context)
    {
        // The reference is kept and its Coin read again at each ShowBalance; the list needs at
        // least one entry.
        profile = GameData.Instance.profileList[0];
        settingBtn = SceneObject.Find("setting")!.GetComponent<Button>();
        coinText = SceneObject.Find("coin/count")!.GetComponent<Label>();
        winCoinText = SceneObject.Find("bg/box/Text")!.GetComponent<Label>();
        videoCollectBtn = SceneObject.Find(VideoButtonPath)!.GetComponent<Button>();
        normalCollectBtn = BindCollectButton();
        goldenHookTransform = SceneObject.Find("bg/box/golden_hook")!.Node;
        goldenHookTransform.SceneObject.SetActive(false);
        BindVideoButton();
        settingBtn!.OnClick.AddListener(OpenSettings);
        // Built while the nodes still stand where the template put them; the constructor records
        // those places.
        parts = new PanelParts(SceneObject);
    }

    // The balance follows the profile while the popup shows: a save restored from its settings changes it.
    protected override void OnEnable()
    {
        base.OnEnable();
        // Created once and kept, so OnDisable removes the very delegate that was added here; a new
        // lambda there would be a different one.
        onCoinChanged ??= (_, _) => ShowBalance();
        OviEventManager.Instance.AddListener(OviEventType.Coin_Changed, onCoinChanged);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (onCoinChanged != null) OviEventManager.Instance.RemoveListener(OviEventType.Coin_Changed, onCoinChanged);
    }

    void ShowBalance()
    {
        // The null checks cover a coin event that comes before InitOnce has set both fields.
        if (coinText != null && profile != null) coinText.Text = Utility.FormatMoneyString(profile.Coin, 7, true);
    }

    void OpenSettings()
    {
        // A press counts only while the popup is on top, so another tap cannot stack a second
        // settings screen over the first.
        if (IsOnTop) ContextManager.Instance.Push(new SettingViewContext());
    }

    protected override void ShowContent(BaseContext context)
    {
        var win = (WinViewContext)context;
        winViewContext = win;
        ShowBalance();
        // With the golden hook this is still the single value; GoldenHookArrived writes the
        // doubled one.
        winCoinText!.Text = Utility.FormatMoneyString(win.winCoinCount, 6, true);
        // Has to come before the hook is placed, because Show sets GoldenHookPosition.
        parts!.Show(win.newFish);

        // A tween left from an earlier showing is stopped before the same hook node is used again.
        goldenHookTween?.Kill();
        goldenHookTween = null;
        var hook = goldenHookTransform!;
        // Hidden first, so that a round without the hook can return at once with nothing left over
        // from a round that had it.
        hook.SceneObject.SetActive(false);
        if (!win.useGoldenHook) return;
        hook.SceneObject.SetActive(true);
        hook.LocalPosition = parts.GoldenHookPosition;
        // The previous run left the scale at 0.2, so each run starts again from full size.
        hook.LocalScale = Vector3.One;
        // The lambda holds on to this showing's context, so the doubling goes to the round the
        // tween was started for.
        goldenHookTween = hook.TweenScale(new Vector3(0.2f), GoldenHookShrinkTime).OnComplete(() => GoldenHookArrived(win));
    }

    void GoldenHookArrived(WinViewContext win)
    {
        goldenHookTween = null;
        var hook = goldenHookTransform!;
        // Over the popup, on the canvas it opened on: a world effect would sit under the dimming mask and the panel.
        // Beside the popup rather than inside it, so closing the popup does not cut the effect off before it goes back.
        ParticleManager.Instance.PlayParticle(FireworkPath, hook.Position, Node.Parent);
        hook.SceneObject.SetActive(false);
        // The context itself changes, not just the text: 150 becomes 300 for whoever reads
        // winCoinCount afterwards. The text follows only if this context is still the one shown.
        win.winCoinCount *= 2;
        if (winViewContext == win) winCoinText!.Text = Utility.FormatMoneyString(win.winCoinCount, 6, true);
    }

    /// <summary>
    /// The popup does not multiply anything for the video here; the callback gets just the answer,
    /// and a null callback is skipped.
    /// </summary>
    protected override void Report(BaseContext context, bool answer) => ((WinViewContext)context).callback?.Invoke(answer);

    /// <summary>
    /// The panel's parts that move when new species are listed, with the places the template gave them. The panel
    /// grows by the list's height; what is above the list keeps its distance to the panel's top, what is below to its foot.
    /// </summary>
    sealed class PanelParts
    {
        static readonly Vector2 FishBox = new(120, 80), CellFishBox = new(150, 60);

        readonly RectNode panel, well, rays, list;
        readonly RectNode[] above, below;
        readonly Vector2[] aboveAt, belowAt;
        readonly Vector2 panelAt, panelSize, wellAt, wellSize, raysAt;
        readonly RectNode coinPile, amount;
        readonly Vector2 coinPileAt, amountAt, amountSize;
        readonly Vector3 raysScale;
        /// <summary>
        /// These arrays share one index: entry i belongs to the template node "fish" + (i + 1), so
        /// entry 0 is fish1.
        /// </summary>
        readonly RectNode[] cells;
        readonly Image[] pictures;
        readonly Label[] names, rewards;
        readonly RectNode[] coins;

        public PanelParts(SceneObject view)
        {
            // A path missing from the template fails here, when the popup is set up, rather than
            // at a later showing.
            RectNode At(string path) => view.Find(path)!.GetComponent<RectNode>()!;
            panel = At("bg");
            well = At("bg/box");
            rays = At("bg/box/rays");
            list = At(NewFishPath);
            coinPile = At("bg/box/coin_image");
            amount = At("bg/box/Text");
            above = [At("bg/ribbon"), At("bg/title")];
            below = [At(VideoButtonPath), At(CollectButtonPath)];
            aboveAt = above.Select(r => r.AnchoredPosition).ToArray();
            belowAt = below.Select(r => r.AnchoredPosition).ToArray();
            panelAt = panel.AnchoredPosition;
            panelSize = panel.SizeDelta;
            wellAt = well.AnchoredPosition;
            wellSize = well.SizeDelta;
            raysAt = rays.AnchoredPosition;
            raysScale = rays.Node.LocalScale;
            coinPileAt = coinPile.AnchoredPosition;
            amountAt = amount.AnchoredPosition;
            amountSize = amount.SizeDelta;
            // The template must hold MaxCells cells, numbered from 1; Show reuses them and creates
            // none.
            cells = new RectNode[NewFishListLayout.MaxCells];
            pictures = new Image[cells.Length];
            names = new Label[cells.Length];
            rewards = new Label[cells.Length];
            coins = new RectNode[cells.Length];
            for (int i = 0; i < cells.Length; i++)
            {
                string cell = NewFishPath + "/fish" + (i + 1);
                cells[i] = At(cell);
                pictures[i] = view.Find(cell + "/img")!.GetComponent<Image>()!;
                names[i] = view.Find(cell + "/name")!.GetComponent<Label>()!;
                rewards[i] = view.Find(cell + "/reward")!.GetComponent<Label>()!;
                coins[i] = At(cell + "/coin");
            }
        }

        /// <summary>Where the golden hook starts its shrink: over the coins.</summary>
        public Vector3 GoldenHookPosition { get; private set; }

        /// <summary>
        /// Sets each place from the recorded template values, never from the current ones, so
        /// repeated showings do not add up their shifts.
        /// </summary>
        public void Show(IReadOnlyList<NewFishReward> newFish)
        {
            var layout = NewFishListLayout.For(newFish.Count);
            float grow = layout.PanelHeight - NewFishListLayout.BasePanelHeight;
            panel.SizeDelta = new Vector2(panelSize.X, panelSize.Y + grow);
            // The panel grows around its centre, so uneven growth needs a shift: a rise of 100 and
            // a drop of 60 move the centre up by 20.
            panel.AnchoredPosition = panelAt + new Vector2(0, (layout.RiseAbove - layout.DropBelow) / 2);
            // Places are relative to the panel's centre. When the panel grows by 200, each edge
            // moves 100 away from it, and the parts near that edge move along.
            for (int i = 0; i < above.Length; i++) above[i].AnchoredPosition = aboveAt[i] + new Vector2(0, grow / 2);
            for (int i = 0; i < below.Length; i++) below[i].AnchoredPosition = belowAt[i] - new Vector2(0, grow / 2);

            // The well keeps its distance to the panel's top and gives up height to the list.
            float shrink = wellSize.Y - layout.WellHeight;
            well.SizeDelta = new Vector2(wellSize.X, layout.WellHeight);
            // Half the growth follows the panel's top edge; half the lost height keeps the well's
            // own top in place. With grow 200 and a well cut from 300 to 200, the centre rises by
            // 100 + 50 = 150, and the well's top by 100, just as the panel's does.
            var wellNow = wellAt + new Vector2(0, grow / 2 + shrink / 2);
            well.AnchoredPosition = wellNow;
            // The rays shrink in step with the well's height, in both directions alike to keep
            // their shape: a well at half height gives k = 0.5.
            float k = layout.WellHeight / wellSize.Y;
            rays.Node.LocalScale = new Vector3(raysScale.X * k, raysScale.Y * k, 1);
            rays.AnchoredPosition = raysAt * k;
            bool listed = layout.Shown > 0;
            // With a list the coins sit beside the amount; without, above it.
            coinPile.Node.LocalScale = listed ? new Vector3(0.55f, 0.55f, 1) : Vector3.One;
            coinPile.AnchoredPosition = listed ? new Vector2(-270, 0) : coinPileAt;
            amount.AnchoredPosition = listed ? new Vector2(100, -4) : amountAt;
            amount.SizeDelta = listed ? new Vector2(560, amountSize.Y) : amountSize;
            // Local to the well, like the coin pile, so with a list it matches the pile's place at
            // -270.
            GoldenHookPosition = listed ? new Vector3(-270, 0, 0) : new Vector3(0, 40, 0);

            list.SceneObject.SetActive(listed);
            // The cells can stay as they are, since their hidden parent hides them too.
            if (!listed) return;
            float wellBottom = wellNow.Y - layout.WellHeight / 2;
            float titleY = wellBottom - 20 - 28;
            list.AnchoredPosition = new Vector2(0, titleY);
            // Runs over all cells, not just the used ones, so that cells left from a longer list
            // are switched off.
            for (int i = 0; i < cells.Length; i++)
            {
                bool used = i < layout.Shown;
                cells[i].SceneObject.SetActive(used);
                if (!used) continue;
                // Cells fill row by row: with 3 columns, i = 4 gives row 1, column 1.
                int row = i / layout.Columns, column = i % layout.Columns;
                // The middle of the row, measured down from the list's origin: with a RowHeight of
                // 100, row 0 lies at -78 and row 1 at -178.
                float y = -28 - (row + 0.5f) * layout.RowHeight;
                var fish = newFish[i];
                long reward = fish.unlockReward;
                string name = fish.name;
                if (i == layout.Shown - 1 && layout.InLastCell(newFish.Count) > 1)
                {
                    // The last cell stands for every species past the others.
                    reward = 0;
                    // Starts at i, so the cell's own species counts too. With 6 cells shown and 8
                    // species, the last cell sums entries 5 to 7 and reads "+3", under the picture
                    // of entry 5.
                    for (int j = i; j < newFish.Count; j++) reward += newFish[j].unlockReward;
                    name = "+" + layout.InLastCell(newFish.Count);
                }
                pictures[i].Sprite = fish.sprite;
                // Drops the size fitted for an earlier sprite before the picture is fitted to its
                // box below.
                pictures[i].SetNativeSize();
                names[i].Text = name;
                rewards[i].Text = "+" + Utility.FormatMoneyString(reward, 5, true);
                if (layout.Lines) PlaceLine(i, y);
                else PlaceCell(i, (column - 1) * 260f, y);
            }
        }

        /// <summary>
        /// With centred pivots the picture's box spans -360 to -240, the name -220 to 160 and the
        /// reward 235 to 385, which all fits the width of 780.
        /// </summary>
        void PlaceLine(int i, float y)
        {
            cells[i].AnchoredPosition = new Vector2(0, y);
            cells[i].SizeDelta = new Vector2(780, NewFishListLayout.LineHeight);
            pictures[i].RectNode.AnchoredPosition = new Vector2(-300, 0);
            ImageFit.Into(pictures[i], FishBox);
            Place(names[i], new Vector2(-30, 0), new Vector2(380, 60), 42, TextAnchor.MiddleLeft);
            // Switched on again because PlaceCell hides the coin, and the same cell can serve
            // either layout.
            coins[i].SceneObject.SetActive(true);
            coins[i].AnchoredPosition = new Vector2(200, 2);
            Place(rewards[i], new Vector2(310, 2), new Vector2(150, 70), 50, TextAnchor.MiddleLeft);
        }

        void PlaceCell(int i, float x, float y)
        {
            cells[i].AnchoredPosition = new Vector2(x, y);
            cells[i].SizeDelta = new Vector2(260, NewFishListLayout.CellHeight);
            // Raised so that a picture up to 60 high ends at 6, just above the name's box, whose
            // top is at 3.
            pictures[i].RectNode.AnchoredPosition = new Vector2(0, 36);
            ImageFit.Into(pictures[i], CellFishBox);
            Place(names[i], new Vector2(0, -14), new Vector2(250, 34), 28, TextAnchor.MiddleCenter);
            coins[i].SceneObject.SetActive(false);
            Place(rewards[i], new Vector2(0, -48), new Vector2(200, 38), 34, TextAnchor.MiddleCenter);
        }

        /// <summary>
        /// Sets every property in which the two layouts differ, as the same label may have been
        /// placed by the other one before.
        /// </summary>
        static void Place(Label label, Vector2 at, Vector2 size, int fontSize, TextAnchor alignment)
        {
            label.RectNode.AnchoredPosition = at;
            label.RectNode.SizeDelta = size;
            label.FontSize = fontSize;
            label.MaxSize = fontSize;
            // Leaves long text room to shrink to half size: 42 may go down to 21. The floor of 10
            // matters only for font sizes below 20.
            label.MinSize = Math.Max(10, fontSize / 2);
            label.Alignment = alignment;
        }
    }
}
