namespace QK;

/// <summary>Raises "Common_OnKeyDown" for each key that is pressed while the player is not typing.</summary>
public sealed class PCKeybordSetting : Behaviour
{
    public void OnKeyDown(Key key) => Game.EventSystem.Run(EventNames.Common_OnKeyDown, key);

    protected override void OnFrame()
    {
        var strokes = Input.KeyStrokes;
        for (var i = 0; i < strokes.Count; i++)
        {
            if (Input.WasPressed(strokes[i]) && Stage.Current.Focus is not TextInput)
                OnKeyDown(strokes[i]);
        }
    }
}
