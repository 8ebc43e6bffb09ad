/*
 * Turns a label into a push button, check box or radio button whose selection can be tied to a
 * page of a controller. A click arrives in OnEvent, which for check and radio buttons flips
 * Selected and raises Changed. The setter passes the new state to the button's own controller, to
 * a hosting list and to the bound controller. Bind covers the other direction, letting the bound
 * controller's page set Selected.
 */
namespace Lanternfall.Widgets;

/// <summary>What a click does to a button's selection.</summary>
public enum ButtonMode
{
    Plain,

    /// <summary>Toggles it.</summary>
    Check,

    /// <summary>Selects it and unselects the radio buttons beside it.</summary>
    Radio,
}

/// <summary>A label that reacts to the pointer and can be selected.</summary>
[WidgetKind("button")]
public class Button : Label
{
    /// <summary>The controller, with the pages "off" and "on", that every button has.</summary>
    public const string SelectedController = "selected";

    private bool selected;
    private Controller? boundController;
    /// <summary>
    /// Has a meaning only while boundController is set.
    /// </summary>
    private int boundPage;

    public ButtonMode Mode { get; set; }

    /// <summary>The role that its layout gave it: "close" marks the button that closes its window.</summary>
    public string? Role { get; private set; }

    /// <summary>False leaves <see cref="Selected"/> to the code.</summary>
    public bool SelectsOnClick { get; set; } = true;

    /// <summary>A click has changed <see cref="Selected"/>. Raised before <see cref="Widget.Clicked"/>.</summary>
    public Signal Changed => field ??= new Signal(this);

    public bool Selected
    {
        get => selected;
        set
        {
            // Ends the round trip with the bound controller, whose follower sets Selected again to
            // the value it already has.
            if (selected == value)
            {
                return;
            }

            selected = value;
            // Uses the base lookup because the override would create the controller; if none
            // exists yet, there is nothing to update.
            base.Controller(SelectedController)?.Index = value ? 1 : 0;
            (Host as ListView)?.NoteSelection(this);
            UpdateBoundController();
        }
    }

    /// <summary>
    /// Only a button with a stock source outside a list keeps from stretching; having no source
    /// counts as not stock.
    /// </summary>
    protected internal override bool Stretches => Source is not { IsStock: true } || Host is ListView;

    /// <summary>
    /// The first match wins, so a selected button looks selected even when disabled, and Pressed
    /// needs the pointer still over the button.
    /// </summary>
    protected internal override SkinState SkinState =>
        selected ? SkinState.Selected
        : !Enabled ? SkinState.Disabled
        : !Holds(Stage?.HoveredWidget) ? SkinState.Normal
        : Holds(Stage?.PressedWidget) ? SkinState.Pressed
        : SkinState.Hover;

    protected override bool CatchesPointer => true;

    public override Controller? Controller(string name)
    {
        if (name == SelectedController && base.Controller(name) is null)
        {
            // Created on first request and set to the current state, so a button already selected
            // starts on page 1.
            AddController(name, ["off", "on"]).SetSilently(selected ? 1 : 0);
        }

        return base.Controller(name);
    }

    protected override void OnEvent(UiEvent happened)
    {
        base.OnEvent(happened);
        // In a list with a selection mode, the click leaves the selection to the list.
        if (
            happened.Kind != EventKind.Clicked
            || !SelectsOnClick
            || Host is ListView { Selection: not SelectionMode.None }
        )
        {
            return;
        }

        if (Mode == ButtonMode.Plain)
        {
            // A plain button switches the page without becoming selected.
            boundController?.Index = boundPage;
        }
        else if (Mode == ButtonMode.Check || !selected)
        {
            // Must come before the selection, because the loop includes this button and would
            // clear it again. A radio button that is already selected never gets here, so a second
            // click does not unselect it.
            UnselectRadioSiblings();
            Selected = !selected;
            Changed.Raise();
        }
    }

    protected override bool ReadAttribute(LayoutAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "role":
                Role = attribute.Value;
                // Unlike the other cases, the role is also passed on to the base class.
                return base.ReadAttribute(attribute);
            case "mode":
                Mode = attribute.AsEnum<ButtonMode>();
                return true;
            case "selected":
                Selected = attribute.AsBool();
                return true;
            case "selectsOnClick":
                SelectsOnClick = attribute.AsBool();
                return true;
            case "bind":
                Bind(attribute);
                return true;
            default:
                return base.ReadAttribute(attribute);
        }
    }

    private void Bind(LayoutAttribute attribute)
    {
        (string name, string page) = ControllerBindings.SplitChoice(attribute.Value, attribute);
        Controller controller = ControllerBindings.Find(this, name, attribute);
        boundPage = ControllerBindings.PageIndex(controller, page, attribute);
        boundController = controller;
        // Mode is read at each call, so a plain button stays unselected even when its page is
        // showing.
        controller.Follow(() => Selected = Mode != ButtonMode.Plain && controller.Index == boundPage);
    }

    private void UpdateBoundController()
    {
        if (selected)
        {
            boundController?.Index = boundPage;
        }
        else if (Mode == ButtonMode.Check && boundController?.Index == boundPage)
        {
            // Unchecking has to leave the bound page: a box bound to page 0 moves to page 1, one
            // bound to page 2 moves to page 0. If the controller has already moved elsewhere, it
            // is left there.
            boundController.Index = boundPage == 0 ? 1 : 0;
        }
    }

    private void UnselectRadioSiblings()
    {
        // Radio buttons bound to one controller need no loop, since its page change unselects the
        // others.
        if (Mode != ButtonMode.Radio || boundController is not null || Host is null or ListView)
        {
            return;
        }

        foreach (Button sibling in Host.Members.OfType<Button>().Where(other => other.Mode == ButtonMode.Radio))
        {
            sibling.Selected = false;
        }
    }
}
