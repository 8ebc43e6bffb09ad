namespace Lanternfall.Widgets;

/// <summary>Shows one of several options and offers the others in a pop-up menu.</summary>
[WidgetKind("combo")]
public sealed class ComboBox : Label
{
    private string[] options = [];
    private int selectedIndex = -1;
    private ListView? menu;
    private Controller? boundController;
    private bool wasOpenAtPress;

    /// <summary>The texts on offer. Setting them keeps the selection within them, and selects the first if none was.</summary>
    public IReadOnlyList<string> Options
    {
        get => options;
        set
        {
            options = [.. value];
            SelectedIndex = Math.Min(Math.Max(0, selectedIndex), options.Length - 1);
        }
    }

    /// <summary>What each option stands for.</summary>
    public IReadOnlyList<string> Values { get; set; } = [];

    public int SelectedIndex
    {
        get => selectedIndex;
        set
        {
            selectedIndex = value;
            Text = options.ElementAtOrDefault(value) ?? "";
            boundController?.Index = value;
        }
    }

    /// <summary>The selected option's value, or null. An unknown value selects the first option.</summary>
    public string? Value
    {
        get => Values.ElementAtOrDefault(selectedIndex);
        set => SelectedIndex = Math.Max(0, Values.ToList().FindIndex(other => other == value));
    }

    /// <summary>The player has picked an option.</summary>
    public Signal Changed => field ??= new Signal(this);

    /// <summary>The list that pops up.</summary>
    public ListView Menu => menu ??= CreateMenu();

    public bool IsOpen => menu is { IsOnStage: true };

    protected internal override SkinState SkinState =>
        IsOpen ? SkinState.Selected
        : Holds(Stage?.HoveredWidget) ? SkinState.Hover
        : SkinState.Normal;

    protected override bool CatchesPointer => true;

    public void Open()
    {
        if (Stage is { } stage && options.Length > 0)
        {
            Menu.Width = Width;
            Menu.Count = options.Length;
            Menu.SelectedIndex = selectedIndex;
            stage.ShowPopup(Menu, this);
        }
    }

    protected override void OnEvent(UiEvent happened)
    {
        if (happened.Kind == EventKind.Clicked)
        {
            // The press has already dismissed an open menu; this click must not bring it back.
            if (!wasOpenAtPress)
            {
                Open();
            }

            wasOpenAtPress = false;
        }
    }

    protected override void OnLeftStage(Stage stage) => menu?.RemoveFromParent();

    protected override bool ReadAttribute(LayoutAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "of":
                Menu.CellTemplate = attribute.AsTemplate().Address;
                return true;
            case "bind":
                Controller controller = boundController = ControllerBindings.Find(this, attribute.Value, attribute);
                controller.Follow(() => SelectedIndex = controller.Index);
                return true;
            default:
                return base.ReadAttribute(attribute);
        }
    }

    protected internal override bool ReadElement(LayoutNode element)
    {
        if (element.Element != "option")
        {
            return base.ReadElement(element);
        }

        Values = [.. Values, element["value"] ?? $"{options.Length}"];
        options = [.. options, element.Attribute("text")?.AsText() ?? ""];
        SelectedIndex = Math.Max(0, selectedIndex);
        return true;
    }

    private ListView CreateMenu()
    {
        ListView list = Layouts.Create<ListView>("Stock/Menu");
        list.Renderer = (index, cell) => cell.Text = options[index];
        list.ItemClicked.Add(Pick);
        list.LeftStage.Add(() => wasOpenAtPress = Holds(Stage?.PressedWidget));
        return list;
    }

    private void Pick()
    {
        Menu.RemoveFromParent();
        SelectedIndex = Menu.SelectedIndex;
        Changed.Raise();
    }
}
