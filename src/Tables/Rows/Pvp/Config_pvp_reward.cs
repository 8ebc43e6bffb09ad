namespace com.game.data.bean;

/// <summary>
/// One rank reward of a many-player arena: the arena type, the rank range, the stage, a reward, the font colour and
/// the title background, and the arena id.
/// </summary>
[Table]
public sealed partial class Config_pvp_reward : Bean<Config_pvp_reward>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int RANK_MIN { get; }
    public partial int RANK_MAX { get; }
    public partial int STAGE { get; }
    public partial int REWARD { get; }
    public partial string FONT_COLOR { get; }
    public partial string TITLE_BG { get; }
    public partial int PVPID { get; }
}
