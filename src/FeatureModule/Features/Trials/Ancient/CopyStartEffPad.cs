namespace QKHF;

/// <summary>The start of an ancient-trial fight: its effect plays, and once it is done the fight starts by itself.</summary>
public sealed class CopyStartEffPad : GUIPadBase
{
    private Transition? effect;

    public override void Awake()
    {
        base.Awake();
        effect = Content.Transition("effect");
    }

    public override void OnShow()
    {
        base.OnShow();
        if (effect is null)
        {
            Finish();
            return;
        }

        effect.Play(Finish);
    }

    private void Finish()
    {
        MainGame.EventSystem.Run(EventNames.AutoGame_Start);
        Close();
    }
}
