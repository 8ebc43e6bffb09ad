/*
 * Fills the secondary frame's view from a SecondaryFrame and wires its two buttons to the tool pad
 * that owns it.
 */
namespace QKHF;

/// <summary>Describes a challenge picked on the map, and sends the player there if the level allows.</summary>
public sealed class ToolSecondaryFrame(ToolPad father, ToolPadViews.ToolSecondaryFrame view)
{
    private const float RewardScale = 0.9f;

    public void SetSecondaryFrame(SecondaryFrame? frame)
    {
        // A null frame leaves the view and its button handlers as they were.
        if (frame is null)
            return;

        // Only the level gates the button. Combat power merely colours its requirement green or
        // red, so a player below it can still go.
        var hasLevel = Game.CharacterInfo.level >= frame.RightValue.ToInt();
        view.Describe.Text = frame.Describe ?? "";
        view.LeftValue.Text = Requirement(frame.LeftValuel, Game.CharacterInfo.combpt >= frame.LeftValuel.ToInt());
        view.RightValue.Text = Requirement(frame.RightValue, hasLevel);
        view.YButton.Enabled = hasLevel;
        // The frame's action is handed to CloseAfter rather than run here, which ties it to the
        // pad's closing.
        view.YButton.Clicked.Set(() =>
            father.CloseAfter(() => frame.SureSelectAction?.Invoke(frame.data, frame.content))
        );
        view.GRewardList.Show(frame.RewardList ?? [], ShowReward);
        view.CloseBtn.Clicked.Set(father.Close);
    }

    private static string Requirement(string? value, bool isMet) =>
        string.Format(isMet ? GUIConst.Font_Green : GUIConst.Font_Red, value);

    /// <summary>
    /// Fills one reward cell; the widget must be a Panel, or the cast throws.
    /// </summary>
    private static void ShowReward(string reward, Widget widget)
    {
        widget.Scale = new Vector2(RewardScale);
        var cell = new GUIBagItem();
        cell.Init((Panel)widget);
        cell.SetValue(reward);
    }
}
