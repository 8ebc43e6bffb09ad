namespace Lanternfall.Widgets;

public partial class Panel
{
    private List<Transition>? transitions;

    /// <summary>Its transitions, in the layout's order.</summary>
    public IReadOnlyList<Transition> Transitions => transitions ?? (IReadOnlyList<Transition>)[];

    /// <summary>Its transition of this name, or null.</summary>
    public Transition? Transition(string name) => transitions?.Find(transition => transition.Name == name);

    protected internal override bool ReadElement(LayoutNode element)
    {
        if (element.Element != "transition")
            return base.ReadElement(element);

        (transitions ??= []).Add(new Transition(element, this));
        return true;
    }
}
