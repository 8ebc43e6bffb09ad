/// <summary>A plain pair of numbers.</summary>
public partial class IntintMapMsg
{
    // TODO(Items): use it for item attributes.
    public int Key { get; set; }
    public int Value { get; set; }
}
