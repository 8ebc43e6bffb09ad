/*
 * Models one step of a guide per row and declares no index, so no key rule covers ID or the pair
 * GUIDE_ID and GUIDE_STEP.
 */
namespace com.game.data.bean;

/// <summary>One step of a tutorial guide.</summary>
[Table]
public sealed partial class Config_guide : Bean<Config_guide>
{
    public partial int ID { get; }
    public partial int GUIDE_TYPE { get; }
    public partial int GUIDE_ID { get; }
    /// <summary>
    /// Places the row within its guide; steps have to be ordered by this value if the order of the
    /// rows is not to matter.
    /// </summary>
    public partial int GUIDE_STEP { get; }
    public partial int TASK_ID { get; }
    public partial int LEVEL { get; }
    public partial int IS_FORCE { get; }
    public partial int TIME { get; }
    public partial int END_TASK_ID { get; }
    public partial string WORD { get; }
    public partial int WORD_TYPE { get; }
    public partial string PAD { get; }
    public partial string ROUTE { get; }
    public partial int DIRECTION { get; }
    public partial int DELAY { get; }
    public partial int SHAPE { get; }
    public partial int EFFECT { get; }
    /// <summary>
    /// Text, unlike the int columns TASK_ID and END_TASK_ID, so it cannot be used as a number
    /// without conversion.
    /// </summary>
    public partial string SOUND_ID { get; }
    public partial int X_MOVE { get; }
}
