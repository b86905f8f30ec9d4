/*
 * Builds the store minigame's object tree and wires its components together. Build adds the parts
 * back to front, as later children are drawn over earlier ones: wall, shelf, customers, top bar,
 * counter, till, then the floating buttons. The helpers for these parts return the components that
 * Build hands to one StoreMinigame controller, so the controller is created after them. The links
 * back to the controller, from the confirm and next buttons, are set next, and the finished root
 * joins the layer last. Sparkle, ThanksLine and ServiceVerdict are passed on as factories, so
 * Build itself makes none of their objects.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Store;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The store's screen, built into the content of the store's layer: the sales and the time gauge at the top, the
/// customer at the counter on the left, the shelf on the right, and the dark till below with the bill, its printer,
/// the goods buttons and the teal confirm.
/// </summary>
public static class StoreLayerTemplate
{
    public static readonly Color Wall = Color.Hex("#FCEAD7");
    public static readonly Color Counter = Color.Hex("#55518A");
    public static readonly Color TillColor = Theme.Ink;
    public static readonly Color ShelfFrame = Color.Hex("#EBD3B2");
    public static readonly Color GaugeFill = Theme.Sky;
    public static readonly Color GaugeDamage = Theme.Coral;

    /// <summary>
    /// CounterTop is measured up from the bottom edge and must stay TillHeight + CounterHeight (374
    /// + 40 = 414). The customers, the shelf, the age check, the next button and the thanks are all
    /// placed from it, so a change to one height has to be carried into it by hand.
    /// </summary>
    const float TopBarHeight = 170, StripeHeight = 20, CounterTop = 414, CounterHeight = 40, TillHeight = 374;
    /// <summary>
    /// Columns and Rows are floats because they enter the cell size sums; the grid loop casts
    /// Columns to int for its division and remainder.
    /// </summary>
    const float TillPad = 44, BillWidth = 780, ConfirmWidth = 330, ButtonGap = 20, Columns = 4, Rows = 2;

    /// <summary>The store's components, for the scene's wiring and for tests.</summary>
    public sealed record Parts(
        SceneObject Root,
        StoreMinigame Controller,
        StoreItemInterfaceButtonGroup Buttons,
        StoreItemFinalConfirmButton Confirm,
        AgeCheckButton AgeCheck,
        StoreBackgroundImage Shelf,
        MinigameGauge Gauge,
        CustomerStoreItemTextQueue Bill,
        SalesGroup Sales);

    /// <summary>Builds the store's screen under the store layer's content; the layer's popup and toast serve it.</summary>
    public static Parts Build(SceneGroup storeSceneGroup)
    {
        // Runs ahead of the helpers below that look up StoreArt pictures, such as the receipt, the
        // ID card and the next icon.
        StoreArt.Bind();
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        // The group's alpha and the fader's target both start at 0, so the screen begins hidden
        // and stays so until the fader, which the controller also holds, gets another target.
        var root = new SceneObject("Store Minigame") { Components = { new CanvasGroup { Alpha = 0 }, fader } }.Fill();
        root.Children.Add(new SceneObject("Wall") { Components = { new Image { Color = Wall } } }.Fill());

        var (shelfObject, shelf) = Shelf();
        root.Children.Add(shelfObject);

        // Both customer parents are points without size at the same spot on the counter's top
        // edge, so a customer moved from one to the other keeps its place. The leaving parent is
        // added first and so lies behind the arriving one, and the counter and till, added later,
        // cover whatever hangs below the edge.
        var customers = new SceneObject("Customers").At(Anchor.BottomLeft, 360, CounterTop, 0, 0);
        var exiting = new SceneObject("Customers Leaving").At(Anchor.BottomLeft, 360, CounterTop, 0, 0);
        root.Children.Add(exiting);
        root.Children.Add(customers);

        var (top, sales, gauge, gaugeFader, fg, bg, damage) = TopBar(storeSceneGroup);
        root.Children.Add(top);

        root.Children.Add(new SceneObject("Counter") { Components = { new Image { Color = Counter } } }.Band(top: false, CounterHeight, TillHeight));
        // The till has to exist before the effects and the controller, which both take its
        // buttons.
        var (till, buttons, confirm, bill, printer) = Till();
        root.Children.Add(till);

        var ageCheck = AgeCheck();
        root.Children.Add(ageCheck.Object);

        var storeNext = StoreNextButton();
        root.Children.Add(storeNext);

        // The two prefabs are methods, not objects: a new sparkle or verdict comes from each call.
        var fx = new CameraFx { sparklePrefab = Sparkle, storeItemButtons = buttons.storeItemInterfaceButtons, serviceVerdictPrefab = ServiceVerdict };
        root.Components.Add(fx);

        var thanks = new ThanksTextGroup { thanksTextPrefab = ThanksLine };
        root.Children.Add(new SceneObject("Thanks Texts") { Components = { thanks } }.At(Anchor.BottomLeft, SideX, ThanksY, 0, 0));

        // Every reference the controller gets is made above. The three gauge images are the same
        // objects that the gauge itself fills, and the fader passed as gaugeCanvasGroupAlpha
        // covers the sales pill as well as the gauge.
        var controller = new StoreMinigame
        {
            canvasGroupAlpha = fader,
            customerGroupPivotPrefab = StoreCustomerTemplate.Build,
            customerGroupPivotParent = customers,
            customerGroupPivotExitingParent = exiting,
            salesGroup = sales,
            storeBackgroundImage = shelf,
            posMachine = printer,
            customerStoreItemTextQueueText = bill,
            storeDialogNextButton = storeNext,
            gauge = gauge,
            gaugeFgImage = fg,
            gaugeBgImage = bg,
            gaugeDamageImage = damage,
            gaugeCanvasGroupAlpha = gaugeFader,
            finalConfirmButton = confirm,
            sceneGroup = storeSceneGroup,
            ageCheckButton = ageCheck,
            thanksTextGroup = thanks,
            StoreItemInterfaceButtonGroupInit = buttons,
        };
        // The controller holds the confirm button and the button holds the controller, so one side
        // of the pair can only be set once both exist.
        confirm.storeMinigame = controller;
        // Relies on StoreNextButton putting a Button on the object it returns; the click is wired
        // here because the controller does not exist when that method runs.
        storeNext.GetComponent<Button>()!.OnClick.AddListener(controller.ContinueDialog);
        root.Components.Add(controller);
        // The layer must already have its content child, or this lookup fails on null. Attaching
        // the root after all the wiring keeps a half-connected screen out of the layer.
        storeSceneGroup.Object.Find(SceneGroupTemplate.ContentName)!.Children.Add(root);
        return new Parts(root, controller, buttons, confirm, ageCheck, shelf, gauge, bill, sales);
    }

    /// <summary>
    /// The last three results are all of type Image, in the order fill, track, damage. Swapping two
    /// of them here or in Build's deconstruction still compiles but connects the wrong pictures.
    /// </summary>
    static (SceneObject, SalesGroup, MinigameGauge, CanvasGroupAlpha, Image, Image, Image) TopBar(SceneGroup storeSceneGroup)
    {
        var top = new SceneObject("Top Bar").Band(top: true, TopBarHeight);
        var title = Label(TextStyle.Button, Theme.Ink, TextAlignment.Left);
        title.Bold = false;
        var figure = Label(TextStyle.Button, Theme.Ink, TextAlignment.Right);
        figure.FontSize = figure.MaxFontSize = 48;
        // The pill runs from 60 to 620 and the gauge starts at 680. Their tops differ, at 40 and
        // 60 down, so that their heights of 100 and 60 share one centre line, 90 below the top.
        var pill = Box("Sales", Face(Theme.Cream, 50)).At(Anchor.TopLeft, 60, -40, 560, 100);
        pill.Children.Add(new SceneObject("Title") { Components = { title } }.Fill(50, 0, 300, 0));
        // The title spans 50 to 260 of the pill's 560 and the figure 200 to 520. The two boxes
        // overlap, but the title is set to the left and the figure to the right, so they meet only
        // when both are long.
        pill.Children.Add(new SceneObject("Figure") { Components = { figure } }.Fill(200, 0, 40, 0));
        var sales = new SalesGroup { titleText = title, salesText = figure };
        pill.Components.Add(sales);

        // The sales and the gauge show together while a shift is on, and leave together with its customers.
        var gaugeFader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        var readouts = new SceneObject("Readouts") { Components = { new CanvasGroup(), gaugeFader } }.Fill();
        readouts.Children.Add(pill);
        var bg = new Image { Color = Theme.White, CornerRadius = 28 };
        var damage = new Image { Color = GaugeDamage, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, CornerRadius = 24 };
        var fg = new Image { Color = GaugeFill, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, CornerRadius = 24 };
        // The gauge drives two fills over one track: the front one and a delayed one behind it.
        var gauge = new MinigameGauge { gaugeMask = fg, gaugeDelayedMask = damage, storeSceneGroup = storeSceneGroup };
        var track = new SceneObject("Gauge") { Components = { gauge } }
            .At(Anchor.TopLeft, 680, -60, 1660, 60);
        track.Children.Add(Box("Track", bg).Fill());
        // The damage bar is added before the fill and has the same insets, so it shows only where
        // it reaches beyond the fill. The inset of 8 leaves a white rim of the track around both.
        track.Children.Add(new SceneObject("Damage") { Components = { damage } }.Fill(8, 8, 8, 8));
        track.Children.Add(new SceneObject("Fill") { Components = { fg } }.Fill(8, 8, 8, 8));
        readouts.Children.Add(track);
        top.Children.Add(readouts);

        // The stripes hang directly below the bar, starting TopBarHeight down. The teal takes 20 +
        // 4 and the coral 20 - 4, which together fill the band of 40 exactly. They are children of
        // the bar and not of the readouts, so they stay when the readouts fade.
        var stripes = new SceneObject("Stripes").Band(top: true, 2 * StripeHeight, TopBarHeight);
        stripes.Children.Add(new SceneObject("Teal") { Components = { new Image { Color = Theme.Teal } } }.Band(top: true, StripeHeight + 4));
        stripes.Children.Add(new SceneObject("Coral") { Components = { new Image { Color = Theme.Coral } } }.Band(top: false, StripeHeight - 4));
        top.Children.Add(stripes);
        return (top, sales, gauge, gaugeFader, fg, bg, damage);
    }

    static (SceneObject, StoreBackgroundImage) Shelf()
    {
        // The shelf's offset from the bottom is 414 + 20 + 6 = 440, which is 26 above the
        // counter's top edge.
        var frame = Box("Shelf", Face(ShelfFrame, Theme.SmallCorner))
            .At(Anchor.BottomRight, -60, CounterTop + CounterHeight / 2 + 6, 1170, 610);
        var slots = new SceneObject("Slots").Fill(24, 20, 24, 24);
        frame.Children.Add(slots);
        // The frame holds no goods yet; the component gets the inset slots object as the parent to
        // put a level's shelf under.
        var background = new StoreBackgroundImage { SlotParent = slots };
        frame.Components.Add(background);
        return (frame, background);
    }

    /// <summary>
    /// The confirm button comes back without its storeMinigame, which Build must set before the
    /// button is used.
    /// </summary>
    static (SceneObject, StoreItemInterfaceButtonGroup, StoreItemFinalConfirmButton, CustomerStoreItemTextQueue, PosMachine) Till()
    {
        var till = new SceneObject("Till") { Components = { new Image { Color = TillColor } } }.Band(top: false, TillHeight);

        // The bill is 374 - 2 * 44 - 6 = 280 high and is centred on the till, lowered by 10.
        var billBox = Box("Bill", Face(Theme.White, Theme.SmallCorner), shadow: false).At(Anchor.Left, TillPad + 16, -10, BillWidth, TillHeight - 2 * TillPad - 6, new Vector2(0, 0.5f));
        Label Column(TextAlignment alignment)
        {
            var label = Label(TextStyle.Small, Theme.Ink, alignment);
            label.FontSize = label.MaxFontSize = 38;
            label.MinFontSize = 24;
            label.LineSpacing = 1.2f;
            return label;
        }
        var names = Column(TextAlignment.TopLeft);
        var counts = Column(TextAlignment.TopRight);
        var amounts = Column(TextAlignment.TopRight);
        // Of the bill's width of 780, names take 40 to 400, counts 340 to 520 and amounts 540 to
        // 740. Names and counts share 60 units, which works because names are set to the left and
        // counts to the right. The three columns use equal sizes and vertical insets so that their
        // lines stay level.
        billBox.Children.Add(new SceneObject("Names") { Components = { names } }.Fill(40, 24, 380, 28));
        billBox.Children.Add(new SceneObject("Counts") { Components = { counts } }.Fill(340, 24, 260, 28));
        billBox.Children.Add(new SceneObject("Amounts") { Components = { amounts } }.Fill(540, 24, 40, 28));
        var bill = new CustomerStoreItemTextQueue { columnText1 = names, columnText2 = counts, columnText3 = amounts };
        billBox.Components.Add(bill);

        // The printer sits on the bill's top right corner; a slip rises out of its mouth when an order is done.
        var printerObject = new SceneObject("Printer").At(Anchor.TopLeft, TillPad + 16 + BillWidth - 250, -TillPad + 30, 220, 56, new Vector2(0, 1));
        // The paper shows only above the printer's mouth: it waits below the edge of a clipping window and rolls up into it.
        var paper = new SceneObject("Paper") { Components = { new Image { Color = Color.Clear, RaycastTarget = false }, new Mask { ShowMaskGraphic = false } } }
            .At(Anchor.Top, 0, -14, 120, 170, new Vector2(0.5f, 0));
        // The slip's top lies at -150 + 140 = -10, just under the window's lower edge, so the mask
        // hides all of it. It has to rise by 150 to stand whole in the window, which is 170 high.
        // A change to the slip's height needs the same change to its offset.
        var slip = new SceneObject("Slip") { Components = { Picture(StoreArt.Receipt) } }.At(Anchor.Bottom, 0, -150, 110, 140, new Vector2(0.5f, 0));
        slip.GetComponent<Image>()!.PreserveAspect = true;
        paper.Children.Add(slip);
        // The paper goes in before the body and the mouth, so the printer covers the window's
        // lowest 14 units and the slip seems to come out of it.
        printerObject.Children.Add(paper);
        printerObject.Children.Add(new SceneObject("Body") { Components = { Face(Color.Hex("#3E3C66"), 16) } }.Fill());
        printerObject.Children.Add(new SceneObject("Mouth") { Components = { Face(Color.Hex("#191832"), 6) } }.Band(top: true, 12, 10).Inset(24, 0));
        var printer = new PosMachine { slip = slip };
        printerObject.Components.Add(printer);

        // The grid starts after the bill, at 44 + 16 + 780 + 44 = 884. Its width is what the
        // reference resolution leaves once the confirm button, its outer margin of 60 and a gap of
        // 44 are taken off. The cells are placed from the left while the confirm button hangs from
        // the right edge.
        var gridLeft = TillPad + 16 + BillWidth + TillPad;
        var gridWidth = Kit.ReferenceResolution.X - gridLeft - ConfirmWidth - 2 * TillPad - 16;
        var cellWidth = (gridWidth - (Columns - 1) * ButtonGap) / Columns;
        // The height comes to (374 - 88 - 20) / 2 = 133. Rows only sizes the cells; a button count
        // above Columns * Rows = 8 would start a third row that has no room in the till.
        var cellHeight = (TillHeight - 2 * TillPad - (Rows - 1) * ButtonGap) / Rows;
        var buttons = new List<StoreItemInterfaceButton>();
        for (var i = 0; i < StoreLevelAsset.TillButtonCount; i++)
        {
            // The grid fills row by row: index 5 gives column 1, row 1, the second button of the
            // lower row.
            var (col, row) = (i % (int)Columns, i / (int)Columns);
            var cell = TillButton(i, out var button);
            cell.At(Anchor.TopLeft, gridLeft + col * (cellWidth + ButtonGap), -TillPad - row * (cellHeight + ButtonGap), cellWidth, cellHeight);
            till.Children.Add(cell);
            buttons.Add(button);
        }

        // The speed is alpha per second, so a full fade takes Theme.FadeSeconds.
        var confirmArrow = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        var autoText = Label(TextStyle.Small, Theme.White);
        var confirm = new StoreItemFinalConfirmButton
        {
            guideArrowAlpha = confirmArrow,
            autoText = new SceneObject("Auto") { Components = { autoText } }.Band(top: false, 60, 20),
        };
        var confirmButton = new Button { HighlightedScale = 1.03f, PressedScale = 0.95f };
        confirmButton.OnClick.AddListener(confirm.OnClick);
        var confirmLabel = Label(TextStyle.Title, Theme.White);
        var confirmObject = Box("Confirm", Face(Theme.Teal, Theme.Corner), shadow: false)
            .At(Anchor.TopRight, -TillPad - 16, -TillPad, ConfirmWidth, TillHeight - 2 * TillPad);
        // The box carries its face as an Image component, which the button needs as the graphic it
        // acts on.
        confirmButton.TargetGraphic = confirmObject.GetComponent<Image>();
        confirmObject.Components.Add(confirmButton);
        confirmObject.Components.Add(confirm);
        confirmObject.Children.Add(new SceneObject("Text") { Components = { confirmLabel, Localized(confirmLabel, StoreMinigame.ConfirmKey) } }.Fill(20, 20, 20, 20));
        autoText.Text = "AUTO";
        confirmObject.Children.Add(confirm.autoText!);
        // The word starts switched off, not faded, and the confirm component holds the object to
        // switch it on.
        confirm.autoText!.SetActive(false);
        confirmObject.Children.Add(GuideArrow(confirmArrow));
        till.Children.Add(confirmObject);
        till.Children.Add(billBox);
        till.Children.Add(printerObject);

        // Keeps the buttons in grid order, so a position in this list matches the number in the
        // button's object name less one.
        var group = new StoreItemInterfaceButtonGroup { storeItemInterfaceButtons = [.. buttons], storeItemFinalConfirmButton = confirm };
        till.Components.Add(group);
        return (till, group, confirm, bill, printer);
    }

    /// <summary>
    /// Two components share the cell: the engine's Button takes the press and passes it to the
    /// StoreItemInterfaceButton, which goes back to the caller through the out parameter. The arrow
    /// and glow faders start at 0, so neither shows at first.
    /// </summary>
    static SceneObject TillButton(int index, out StoreItemInterfaceButton button)
    {
        var arrow = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        var label = Label(TextStyle.Button, Theme.Ink);
        label.FontSize = label.MaxFontSize = 42;
        label.MinFontSize = 24;
        label.LineSpacing = 1.05f;
        var glowFader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        var glow = new CameraFx.Glow { alpha = glowFader };
        button = new StoreItemInterfaceButton { text = label, guideArrowAlpha = arrow, GlowEffect = glow };
        var pressed = new Button { HighlightedScale = 1.03f, PressedScale = 0.94f };
        pressed.OnClick.AddListener(button.OnClick);
        var face = Face(Theme.Cream, Theme.SmallCorner);
        pressed.TargetGraphic = face;
        var cell = Box($"Till Button {index + 1}", face, shadow: false);
        cell.Components.Add(pressed);
        cell.Components.Add(button);
        // Negative insets let the glow stand out 8 units beyond the cell on every side.
        cell.Children.Add(new SceneObject("Glow") { Components = { new CanvasGroup(), glowFader, new Image { Color = Theme.Sun.WithAlpha(0.35f), CornerRadius = Theme.SmallCorner } }, }.Fill(-8, -8, -8, -8));
        cell.Children.Add(new SceneObject("Text") { Components = { label } }.Fill(16, 8, 16, 8));
        cell.Children.Add(GuideArrow(arrow));
        // The glow must come first among the children, or it would tint the word and the arrow.
        cell.Find("Glow")!.SiblingIndex = 0;
        return cell;
    }

    /// <summary>A sun-coloured arrow above a button, pointing down at it.</summary>
    static SceneObject GuideArrow(CanvasGroupAlpha fader)
    {
        // The arrow's centre is 56 above the button's top edge. The caller keeps the fader it
        // passes in and shows or hides the arrow through it.
        var arrow = new SceneObject("Guide Arrow") { Components = { new CanvasGroup { Alpha = 0 }, fader } }.At(Anchor.Top, 0, 56, 70, 70, new Vector2(0.5f));
        var head = new SceneObject("Head") { Components = { new Image { Color = Theme.Sun, CornerRadius = 8 } } }.Centered(52, 52);
        // Turned by 45 degrees, the square of 52 measures about 73.5 from corner to corner, so its
        // lowest point is some 19 units above the button.
        head.Transform.LocalRotationDegrees = 45;
        arrow.Children.Add(head);
        return arrow;
    }

    /// <summary>
    /// Returns the component and not the pill; Build reaches the pill through the component's
    /// Object, so the component has to be attached before this returns.
    /// </summary>
    static AgeCheckButton AgeCheck()
    {
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        var arrow = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        var check = new AgeCheckButton { canvasGroupAlpha = fader, guideArrowAlpha = arrow };
        var button = new Button();
        button.OnClick.AddListener(check.OnClick);
        // The label is empty until the localized text added below fills it from AgeCheckKey.
        var label = Label(TextStyle.Button, Theme.Ink, text: "");
        var pill = Pill("Age Check", Face(Theme.Sun), button, content: [Icon("Card", Picture(StoreArt.IdCard), 64), Fitted("Text", label)]);
        pill.Components.Add(new CanvasGroup { Alpha = 0 });
        pill.Components.Add(fader);
        pill.Components.Add(check);
        pill.At(Anchor.BottomLeft, 660, CounterTop + 40, 400, Theme.PillHeight, new Vector2(0, 0));
        pill.Children.Add(GuideArrow(arrow));
        pill.Components.Add(Localized(label, AgeCheckKey));
        return check;
    }

    static SceneObject StoreNextButton()
    {
        var button = new Button();
        var next = new SceneObject("Store Next Button") { Components = { Face(Theme.Teal, 50), button } }
            .At(Anchor.BottomLeft, 1150, CounterTop + 40, 100, 100);
        next.Children.Add(Icon("Next", new Image { Sprite = Art.Sprite(StoreArt.Next), Color = Theme.White, Recolor = true }, 56));
        return next;
    }

    static SceneObject Sparkle()
    {
        var sparkle = new SceneObject("Sparkle") { Components = { new CanvasGroup() } };
        sparkle.Children.Add(Icon("Star", new Image { Sprite = Art.Sprite(StoreArt.Star), Color = Theme.Sun, Recolor = true }, 120));
        return sparkle;
    }

    // Both sit where the customer's balloon is, right of the customer: the thanks low, the verdict high.
    const float SideX = 960, ThanksY = CounterTop + 110, ThanksWidth = 520, ThanksHeight = 84, ThanksSeconds = 1.6f;
    /// <summary>
    /// The verdict's offset is -170 - 40 - 150 = -360: 150 below the stripes under the top bar.
    /// </summary>
    const float VerdictY = -TopBarHeight - 2 * StripeHeight - 150, VerdictWidth = 1400, VerdictHeight = 200, VerdictFontSize = 110;

    /// <summary>The verdict text grows to a tenth of its size; its holder is ten times larger, so it ends at its own size.</summary>
    const float VerdictHolderScale = 10;

    /// <summary>A served customer's thanks: a pill that pops in over the customer, floats a while and fades out.</summary>
    static SceneObject ThanksLine()
    {
        // The text must not wrap, as the pill is one line high; its corner radius of half the
        // height gives it round ends.
        var text = Label(TextStyle.Button, Theme.White);
        text.Wrap = false;
        var pill = Box("Thanks Text", Face(Theme.Teal, ThanksHeight / 2)).Tagged(ThanksText.ThanksTextTag);
        pill.Components.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        pill.Children.Add(new SceneObject("Text") { Components = { text } }.Fill(Theme.Margin / 2, 0, Theme.Margin / 2, 0));
        pill.At(Anchor.Center, 0, 0, ThanksWidth, ThanksHeight);
        // With 1.6 seconds the alpha rises until 0.15, holds until 1.2 and is gone at 1.6, while
        // the scale overshoots to 1.08 and settles at 0.3. ThanksSeconds must stay above 0.55, or
        // the third alpha key would come before the second. An empty path means the pill itself.
        var show = new AnimatorState("Show", new AnimationClip("Show")
        {
            Tracks =
            [
                Tracks.Alpha("", new Key(0, 0), new Key(0.15f, 1), new Key(ThanksSeconds - 0.4f, 1), new Key(ThanksSeconds, 0)),
                Tracks.Scale("", new Key(0, 0.6f), new Key(0.15f, 1.08f), new Key(0.3f, 1)),
            ],
        })
        { Behaviours = [new ThanksTextAnimBehaviour()] };
        var animator = new Animator { Controller = new AnimatorController { States = { show } } };
        pill.Components.Add(animator);
        pill.Components.Add(new ThanksText { text = text, rt = pill.Rect, textAnimator = animator });
        return pill;
    }

    /// <summary>The verdict over the store once a customer is satisfied.</summary>
    static SceneObject ServiceVerdict()
    {
        var text = Label(TextStyle.Title, Color.Black);
        text.Wrap = false;
        text.FontSize = text.MaxFontSize = VerdictFontSize;
        var label = new SceneObject("Service Verdict Text") { Components = { text, Localized(text, StoreMinigame.ServiceVerdictKey) } }
            .Centered(VerdictWidth, VerdictHeight);
        text.RaycastTarget = false;
        var holder = new SceneObject("Service Verdict") { Components = { new CanvasGroup { BlocksRaycasts = false }, new ServiceVerdictEffect { serviceVerdictTextMesh = text } } }
            .At(Anchor.TopLeft, SideX, VerdictY, 0, 0);
        // At a tenth of its size the text measures 10 * 0.1 = 1 times its font size of 110, so
        // this scale and the effect's end scale have to change together.
        holder.Transform.LocalScale = new Vector3(VerdictHolderScale, VerdictHolderScale, 1);
        holder.Children.Add(label);
        return holder;
    }

    /// <summary>
    /// Localized strips the leading backslash before the lookup, so the key used is the text after
    /// it; a key without one passes through unchanged.
    /// </summary>
    public const string AgeCheckKey = "\\신분증 확인";

    /// <summary>A label that shows a key of the tables in the current language once the data set is there.</summary>
    static StaticLocalizedText Localized(Label label, string reference) => new() { Text = label, StrRef = reference.TrimStart('\\') };
}
