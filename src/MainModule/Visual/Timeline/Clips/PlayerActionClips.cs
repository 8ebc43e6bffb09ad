/// <summary>Sets the player's idle pose.</summary>
public class MainPlayPlayIdletypeBehaviour : RunOnceBehaviour
{
    public int InleTypeParm;
    public bool IsRecovery;

    protected override void OnTimelineStarted()
    {
        if (IsRecovery)
            AtEnd(() =>
                Hero?.SendMsg(
                    AnimatorComponentMsg.SetReadyStateIdleTypeParamOnly,
                    AnimatorDefines.AnimatorIdleTypeNormal
                )
            );
    }

    protected override void Act() => Hero?.SendMsg(AnimatorComponentMsg.SetReadyStateIdleTypeParamOnly, InleTypeParm);
}

/// <summary>Sets the pace at which the player is seen to walk.</summary>
public class MainPlaySpeedBehaviour : RunOnceBehaviour
{
    public float PlayerSpeed;

    protected override void Act() => Hero?.SendMsg(AnimatorComponentMsg.PlaySpeed, PlayerSpeed);
}

/// <summary>Has the player draw their weapon until the end.</summary>
public class MainplayerEnterBattleStateBehaviour : RunOnceBehaviour
{
    protected override void OnTimelineStarted()
    {
        var before = Hero is { isInBattleState: true };
        AtEnd(() => Hero?.isInBattleState = before);
    }

    protected override void Act() => Game.EventSystem.Run(EventNames.Timeline_EnterBattleState);
}

/// <summary>Has the player play an action or use a skill.</summary>
public class MainplayerPlayActionBehaviour : RunOnceBehaviour
{
    public int ActionID;
    public bool IsSkill;

    protected override void Act()
    {
        if (Hero is not { } hero)
        {
            TellManager(TimeLineManagerGobalMsg.End);
            return;
        }

        if (ActionID == AnimatorDefines.AnimatorActionID_Ready)
            hero.SendMsg(AnimatorComponentMsg.PlayIdleShow);
        else if (ActionID != 0 && IsSkill)
            GameEvents.TriggerCheckEvent(eGameEventTypes.MainPlayerUseSkill, ActionID, false, Vector2.Zero);
        else if (ActionID != 0)
            hero.SendMsg(AnimatorComponentMsg.PlayAction, ActionID);

        if (!IsSkill && ActionID != AnimatorDefines.AnimatorActionID_None)
            AtEnd(() => hero.SendMsg(AnimatorComponentMsg.PlayAction, AnimatorDefines.AnimatorActionID_Ready));
    }
}

/// <summary>Varies the speed of the player's animation along a curve, between its first two keys.</summary>
public class MainplayerPlayActionSpeedBehaviour : RunOnceBehaviour
{
    public Curve? curve;
    public float intervalTime = 0.5f;

    private Routine? coroutine;

    protected override void OnTimelineStarted() => AtEnd(() => SetSpeed(1));

    protected override void Act()
    {
        if (Hero is null)
            TellManager(TimeLineManagerGobalMsg.End);
        else if (curve is { Keys: [var first, var second, ..] })
            coroutine = CoroutineRunner.Instance.StartRoutine(SetPlayActionSpeed(curve, first.Time, second.Time));
    }

    protected override void OnClipStopped() => coroutine?.Stop();

    private static void SetSpeed(float speed) => Hero?.SendMsg(AnimatorComponentMsg.SetAnimatorSpeed, speed);

    private IEnumerator SetPlayActionSpeed(Curve speeds, float startTime, float endTime)
    {
        for (var time = startTime; time < endTime; time += intervalTime)
        {
            SetSpeed(speeds.ValueAt(time));
            yield return Wait.Seconds(intervalTime);
        }
    }
}

/// <summary>Gives the player a buff, or takes one away.</summary>
public class MainPlayerRemobeBuffBehaviour : UnskippableBehaviour
{
    public bool IsAddBuff;
    public int RemoveBuffID;

    /// <summary>The buff for a woman, if it is another.</summary>
    public int RemoveBuffID_Nv;

    protected override void Act() =>
        Hero?.SendMsg(
            IsAddBuff ? BuffMgrMsg.AddBuff_Client : BuffMgrMsg.RemoveBuff,
            RemoveBuffID_Nv != 0 && Game.CharacterInfo.sex == 1 ? RemoveBuffID_Nv : RemoveBuffID
        );
}

/// <summary>Shows what hangs at one of the player's bind points, or hides it until the end.</summary>
public class MainPlayerShowBindBehaviour : RunOnceBehaviour
{
    public string BindName = "";
    public bool IsShowBind;

    protected override void Act()
    {
        Hero?.SendMsg(ModelEffectComponentMsg.ShowPart, BindName, IsShowBind);
        if (!IsShowBind)
            AtEnd(() => Hero?.SendMsg(ModelEffectComponentMsg.ShowPart, BindName, true));
    }
}

/// <summary>Shows the player, or hides them until the end. A figure of the land may stand in for them.</summary>
public class ShowMainPlayerBehaviour : RunOnceBehaviour
{
    public bool isShowMainPlayer = true;
    public bool isNeedShowShapeshifting;
    public string maleCharacters = "";
    public string femaleCharacters = "";

    protected override void OnTimelineStarted() => AtEnd(() => Show(player: true, standIn: false));

    protected override void Act() => Show(isShowMainPlayer, standIn: true);

    private void Show(bool player, bool standIn)
    {
        if (Hero is not { } hero)
            return;

        hero.SendMsg(ModelEffectComponentMsg.ShowBody, player);
        if (isNeedShowShapeshifting)
            TerrainObject(hero.Sex != 0 ? femaleCharacters : maleCharacters)?.Active = standIn;
    }
}
