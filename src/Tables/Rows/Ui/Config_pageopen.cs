namespace com.game.data.bean;

/// <summary>One page (tab) of a pad, with the rules that open or lock it.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_pageopen : Bean<Config_pageopen>
{
    public partial int ID { get; }
    public partial string MENU_NAME { get; }
    public partial int TYPE { get; }
    public partial int MINI_TYPE { get; }
    public partial string PAD { get; }
    public partial string ROUTE { get; }
    public partial int LEVEL { get; }
    public partial int ZZ_LEVEL { get; }
    public partial string PARAM { get; }
    public partial int TABINDEX { get; }
    public partial string TIME { get; }
    public partial string MARK { get; }
}
