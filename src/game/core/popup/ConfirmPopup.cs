using Vornix.Engine;
using Vornix.Game.Dialogue;

namespace Vornix.Game.Core;

/// <summary>
/// The one modal dialog of the game: a title, a message, an optional input field, up to four buttons with optional
/// gem costs and an optional close button. Callers reset it with a title and skins, chain the setters, then open it;
/// opening brings its layer to the top. A dialogue tree can also name it as the speaker of a line.
/// </summary>
public sealed class ConfirmPopup : DialogueActor
{
    const int WindowSkinCount = 3;
    const string OkKey = "\\확인";
    const string YesKey = "\\예";
    const string NoKey = "\\아니요";
    const string PleaseChooseKey = "\\선택하세요";

    /// <summary>The title of a one-button popup that has none; plain text, not a key.</summary>
    const string DefaultOneButtonTitle = "확인";

    readonly ButtonSkin[] currentButtonSkinList = new ButtonSkin[WindowSkinCount];
    ConfirmPopupView view = null!;
    Action? closeAction;

    /// <summary>The popup that the log viewer and the error reporter use; start-up points it at a layer's popup.</summary>
    public static ConfirmPopup? Instance { get; set; }

    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }

    /// <summary>One toggle per window skin, in skin order; turning one on makes its view current.</summary>
    public required DorvToggleGroup ToggleGroup { get; init; }

    /// <summary>Makers of a button of each button skin, by skin value.</summary>
    public required IReadOnlyList<Func<SceneObject>?> ButtonPrefabList { get; init; }

    /// <summary>The layout that the setters act on.</summary>
    public required ConfirmPopupView View { get => view; init => view = value; }

    public ConfirmPopup ResetAllAndSetTitle(string title, WindowSkin windowSkin, ButtonSkin buttonSkin = ButtonSkin.Auto)
    {
        if (buttonSkin == ButtonSkin.Auto)
        {
            if ((int)windowSkin is < 0 or >= WindowSkinCount)
                throw new ArgumentOutOfRangeException(nameof(windowSkin), windowSkin, null);
            buttonSkin = (ButtonSkin)((int)windowSkin * 2);
        }
        ToggleGroup.ActiveToggleIndex = (int)windowSkin;
        UpdateSkin(buttonSkin);
        view.TitleText.Text = title;
        view.MessageText.Text = "";
        view.InputField?.Object.SetActive(false);
        // Actions stay: a button shown again keeps its old action until a new one is set.
        foreach (var button in view.ButtonList)
            button?.Object.SetActive(false);
        return SetCloseAction(null);
    }

    public ConfirmPopup SetMessage(string message)
    {
        view.MessageText.Text = message;
        return this;
    }

    public ConfirmPopup ShowInputField()
    {
        view.InputField?.Object.SetActive(true);
        return this;
    }

    /// <summary>The button shows exactly when the text is not empty; text, cost and paid state are written either way.</summary>
    public ConfirmPopup SetButtonText(int buttonIndex, string text, int cost, bool costPaid)
    {
        if (view.ButtonList[buttonIndex] is { } button)
        {
            button.Object.SetActive(!string.IsNullOrEmpty(text));
            button.ButtonText = text;
            button.Cost = cost;
            button.CostPaid = costPaid;
        }
        return this;
    }

    public ConfirmPopup SetConfirmText(string text, int cost = 0, bool costPaid = false) => SetButtonText(0, text, cost, costPaid);
    public ConfirmPopup SetCancelText(string text, int cost = 0, bool costPaid = false) => SetButtonText(1, text, cost, costPaid);
    public ConfirmPopup SetButton3Text(string text, int cost = 0, bool costPaid = false) => SetButtonText(2, text, cost, costPaid);
    public ConfirmPopup SetButton4Text(string text, int cost = 0, bool costPaid = false) => SetButtonText(3, text, cost, costPaid);

    public ConfirmPopup SetButtonAction(int buttonIndex, Action? action)
    {
        if (view.ButtonList[buttonIndex] is { } button)
            button.Action = action;
        return this;
    }

    public ConfirmPopup SetConfirmAction(Action? action) => SetButtonAction(0, action);
    public ConfirmPopup SetCancelAction(Action? action) => SetButtonAction(1, action);
    public ConfirmPopup SetButton3Action(Action? action) => SetButtonAction(2, action);
    public ConfirmPopup SetButton4Action(Action? action) => SetButtonAction(3, action);

    /// <summary>The close button shows exactly when there is an action for it.</summary>
    public ConfirmPopup SetCloseAction(Action? action)
    {
        closeAction = action;
        view.CloseButton?.Object.SetActive(action is not null);
        return this;
    }

    /// <summary>Gives the close button the closing action, leaving it shown or hidden as it was.</summary>
    public ConfirmPopup SetCloseActionToDefault()
    {
        closeAction = ClosePopup;
        return this;
    }

    public ConfirmPopup SetCancelActionToClose() => SetButtonAction(1, ClosePopup);

    /// <summary>How many times the popup has been opened; whoever opened it can tell its own content from a later one.</summary>
    public int Openings { get; private set; }

    /// <summary>Fades the popup in on top of the other layers, with a default title when it has none.</summary>
    public void OpenPopup()
    {
        Openings++;
        if (string.IsNullOrEmpty(view.TitleText.Text))
        {
            if (IsButtonActive(0) && IsButtonActive(1))
                view.TitleText.Text = LocalizedTextUtil.Localized(PleaseChooseKey);
            else if (IsButtonActive(0))
                view.TitleText.Text = DefaultOneButtonTitle;
        }
        CanvasGroupAlpha.TargetAlpha = 1;
        SendMessageUpwards("MoveToTop");
    }

    bool IsButtonActive(int index) => index < view.ButtonList.Length && view.ButtonList[index] is { } b && b.Object.ActiveSelf;

    public void ClosePopup() => CanvasGroupAlpha.TargetAlpha = 0;

    public void Close() => ClosePopup();

    /// <summary>The close button's click.</summary>
    public void OnClose()
    {
        Singleton.Get<Sound>()?.PlayConfirmPopupClose();
        closeAction?.Invoke();
    }

    public void ExecuteButtonAction(int i)
    {
        if (i >= 0 && i < view.ButtonList.Length && view.ButtonList[i]?.Action is { } action)
            action();
    }

    public bool IsOpened => CanvasGroupAlpha.TargetAlpha != 0;

    public int ActiveButtonCount => view.ButtonList.Count(b => b is not null && b.Object.ActiveSelf);

    public string InputFieldText => view.InputField?.Text ?? "";

    public int CurrentWindowSkinIndex => ToggleGroup.ActiveToggleIndex;

    public ButtonSkin CurrentButtonSkin
    {
        get => currentButtonSkinList[CurrentWindowSkinIndex];
        set => UpdateSkin(value);
    }

    /// <summary>Replaces the buttons of the current view with buttons of the skin, unless they already are of it.</summary>
    public void UpdateSkin(ButtonSkin buttonSkin, bool force = false)
    {
        if (buttonSkin == CurrentButtonSkin && !force)
            return;
        currentButtonSkinList[CurrentWindowSkinIndex] = buttonSkin;
        var slots = view.ButtonList;
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i]?.Object.Destroy();
            var made = ButtonPrefabList[(int)buttonSkin]?.Invoke();
            made?.SetParent(view.ButtonGroup);
            slots[i] = made?.GetComponent<ConfirmPopupButton>();
            if (slots[i] is null)
                Log.Error("Unexpected path. Should not be null", this);
        }
    }

    public void SetCurrentView(ConfirmPopupView newView) => view = newView;

    /// <summary>A one-button popup; the button runs the action and the popup stays open for the action to close.</summary>
    public void OpenConfirmPopup(string message, Action? action) =>
        ResetAllAndSetTitle(LocalizedTextUtil.Localized(OkKey), WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .SetMessage(message)
            .SetConfirmText(LocalizedTextUtil.Localized(OkKey))
            .SetConfirmAction(action)
            .OpenPopup();

    public void OpenYesNoPopup(string message, Action? action, Action? close) =>
        ResetAllAndSetTitle(LocalizedTextUtil.Localized(OkKey), WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .SetMessage(message)
            .SetConfirmText(LocalizedTextUtil.Localized(YesKey))
            .SetConfirmAction(action)
            .SetCancelText(LocalizedTextUtil.Localized(NoKey))
            .SetCancelAction(close)
            .OpenPopup();

    /// <summary>A one-button popup with the message; the button runs the action.</summary>
    public void Open(string format, Action? action) => OpenConfirmPopup(format, action);

    /// <summary>A one-button popup with the message; the button closes it.</summary>
    public void Open(string format) => OpenConfirmPopup(format, ClosePopup);

    public void OpenTwoButtonPopup(string message, Action? confirmAction, Action? cancelAction, string title, string confirmText, string cancelText) =>
        ResetAllAndSetTitle(title, WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .SetMessage(message)
            .SetConfirmText(confirmText)
            .SetConfirmAction(confirmAction)
            .SetCancelText(cancelText)
            .SetCancelAction(cancelAction)
            .OpenPopup();

    /// <summary>
    /// A popup that asks for a line of text, which the actions read as <see cref="InputFieldText"/>. The skins have one
    /// title layout, so the header is accepted for the callers that name one and changes nothing.
    /// </summary>
    public void OpenInputFieldPopup(string title, Action? confirmAction, Action? cancelAction, string text, Header header, string confirmText, string cancelText)
    {
        ResetAllAndSetTitle(title, WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .ShowInputField()
            .SetConfirmText(confirmText)
            .SetConfirmAction(confirmAction)
            .SetCancelText(cancelText)
            .SetCancelAction(cancelAction);
        if (view.InputField is not null)
            view.InputField.Text = text;
        OpenPopup();
    }
}
