namespace QKHF;

/// <summary>One requirement row of the reputation tab: the character's level or power against the next rank's.</summary>
public sealed class ConditionItem
{
    private const string Sheet = "ReputationPadCondition";
    private const string Brown = "[color=#795350]{0}[/color]";
    private const string Red = "[color=#E62E1B]{0}[/color]";
    private const string Green = "[color=#4B9647]{0}[/color]";

    private TextWidget? conditon;
    private TextWidget? value;

    public Panel? self { get; private set; }

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public void Init(Panel component)
    {
        self = component;
        conditon = component.Child<TextWidget>("condition");
        value = component.Child<TextWidget>("value");
    }

    /// <summary>The requirement and the character's value over it: red while short, green once met.</summary>
    public void SetValue(int num, bool isLevel)
    {
        conditon?.Text = string.Format(
            Brown,
            string.Format(GameHelper.GetLanText(Sheet, isLevel ? "level" : "combat"), num)
        );
        var current = Current(isLevel);
        value?.Text = string.Format(current < num ? Red : Green, $"{current}/{num}");
    }

    /// <summary>The row once the highest rank is held: the character's value alone.</summary>
    public void SetMaxValue(bool isLevel)
    {
        conditon?.Text = string.Format(Brown, GameHelper.GetLanText(Sheet, isLevel ? "LevelTxt" : "CombatTxt"));
        value?.Text = string.Format(Green, Current(isLevel));
    }

    private static long Current(bool isLevel) => isLevel ? Me.level : Me.combpt;
}
