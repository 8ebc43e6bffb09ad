namespace com.game.data.bean;

/// <summary>
/// One appearance option of the character editor: the career (<c>JOB</c>), race and sex it is for, the kind of option
/// (<c>TYPE</c>), its models and its icons.
/// </summary>
[Table]
[Index("Dict", KeyRule.Unique, nameof(TYPE), nameof(Key))]
public sealed partial class Config_edit_appear : Bean<Config_edit_appear>
{
    public partial int ID { get; }
    public partial int JOB { get; }
    public partial int RACE { get; }
    public partial int SEX { get; }
    public partial int TYPE { get; }
    public partial List<int> MODELID { get; }
    public partial List<string> ICON { get; }

    internal int Key => KeyOf(JOB, RACE, SEX);

    /// <summary>The inner key of the container's index.</summary>
    public static int KeyOf(int career, int race, int sex) => (career * 6) + (race * 2) + sex;
}
