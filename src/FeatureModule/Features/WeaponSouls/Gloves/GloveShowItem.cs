/*
 * Wraps one glove card so that its owner can fill it by plain setters without knowing the names of
 * the card's children. Init must come first, since it binds the card, its button and its model
 * host, and everything else works on those.
 */
namespace QKHF;

/// <summary>One glove's card on the activation pad: its name, description, icon, power, model and function button.</summary>
public sealed class GloveShowItem
{
    /// <summary>
    /// Stays null when the card has no "model" panel; SetModel then builds nothing and returns
    /// null.
    /// </summary>
    private UIModelComponent? m_model;

    public Panel Self { get; private set; } = null!;

    public Button FunctionBtn { get; private set; } = null!;

    public void Init(Panel card)
    {
        Self = card;
        // The button is taken as present: the setters below use it without a null check, unlike
        // the other children.
        FunctionBtn = card.Child<Button>("functionBtn")!;
        if (card.Child<Panel>("model") is { } host)
            m_model = new UIModelComponent(host);
    }

    public Button GetFunctionBtn() => FunctionBtn;

    public void SetFunctionBtnTitle(string text) => FunctionBtn.Text = text;

    public void SetFunctionBtnData(GloveShowItemFunctionBtnData data) => FunctionBtn.Data = data;

    public void SetFunctionBtnName(string text) => FunctionBtn.Name = text;

    public void ShowFunctionBtn(bool shown)
    {
        if (FunctionBtn.Visible != shown)
            FunctionBtn.Visible = shown;
    }

    /// <summary>
    /// A null handler leaves the button's present handler in place; it does not clear it.
    /// </summary>
    public void SetFunctionBtnEvent(Action<UiEvent>? handler)
    {
        if (handler is not null)
            FunctionBtn.Clicked.Set(handler);
    }

    public void SetIcon(string url) => Self.Child<ImageLoader>("icon")?.Url = url;

    public void SetGloveName(string text) => SetUiText("gloveName", text);

    public void SetDes(string text) => SetUiText("des", text);

    public void SetCombat(string text) => SetUiText("combat", text);

    public void SetGrayCombat(bool grey) => Self.Child("combat")?.Greyed = grey;

    public void SetActiveTypeCtrl(int page)
    {
        // A card without this controller is passed over, and an unchanged page is not written
        // again.
        if (Self.Controller("activeTypeCtrl") is { } controller && controller.Index != page)
            controller.Index = page;
    }

    /// <summary>
    /// A field the card lacks is ignored, so cards with fewer texts can share these setters.
    /// </summary>
    public void SetUiText(string field, string text) => Self.Child(field)?.Text = text;

    /// <summary>
    /// The component is returned so that the caller can go on working with the model it has just
    /// set.
    /// </summary>
    public UIModelComponent? SetModel(Action<RenderImage, ModelGenerator> build)
    {
        m_model?.SetModel(build, canDrag: true, autoRotate: false);
        return m_model;
    }
}

/// <summary>What a card's function button does: 0 awakens the glove, 1 wears it.</summary>
public sealed class GloveShowItemFunctionBtnData(int forgeType, int functionBtnType)
{
    public int forgeType { get; } = forgeType;

    public int functionBtnType { get; } = functionBtnType;
}
