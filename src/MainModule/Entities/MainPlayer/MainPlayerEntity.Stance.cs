namespace ComponentSystem;

// The battle stance: drawing the weapon, keeping it out while there is fighting, and putting it away.
public partial class MainPlayerEntity
{
    private const int DrawWeaponAction = 500;
    private const int SheatheWeaponAction = 501;
    private const float StanceClipSeconds = 1;
    private const float Never = -1;

    private bool playerFollowerFightState;
    private bool forceBattleFightState;

    /// <summary>Setting it tells the server, unless both sides agree already.</summary>
    public bool IsInBattleState
    {
        get => isInBattleState;
        set
        {
            if (role is null)
                return;

            if (value != isInBattleState || value != role.ServerBattle)
                SendChangeBattleState(value);
            isInBattleState = value;
        }
    }

    private bool PlaysStanceClips => !IsAutoGame && MountState != eMountState.Mount;

    public bool GetBattleState() => isInBattleState;

    public bool IsPlotIng() => GetComponent<TimelineManager>() is { IsPlotIng: true };

    public void SendChangeBattleState(bool isBattle) => CServicesBattle.SendBattleState(isBattle);

    /// <summary>While forced, as in the fashion preview, the stance's timers stand still.</summary>
    public void SetForceBattle(bool force) => forceBattleFightState = force;

    public void EnterBattleState(bool isauto)
    {
        if (!isInBattleState)
        {
            if (PlaysStanceClips)
            {
                if (!IsPlotIng())
                    SendMsg(AnimatorComponentMsg.PlayActionOnly, DrawWeaponAction);
                IsPlayBattleStateClip = true;
            }

            if (isauto || PlaysStanceClips)
                SendMsg(EquipMgrComponentMsg.ChangeWeaonBind, true);
            UpdatePlayBattleClipTime();
        }

        RenewStance();
        IsInBattleState = true;
    }

    public void LeaveBattleState()
    {
        if (isInBattleState)
        {
            if (PlaysStanceClips && IsPlotIng())
                PlayBattleClipEvent();
            else if (PlaysStanceClips)
                SendMsg(AnimatorComponentMsg.PlayActionOnly, SheatheWeaponAction);

            preBattleStateTime = Never;
            playBattleClipStateTime = Clock.Time + StanceClipSeconds;
            HandAutoTime = 0;
        }

        IsInBattleState = false;
    }

    public void CheckExitBattleState()
    {
        if (forceBattleFightState)
            return;

        if (isInBattleState && !playerFollowerFightState && HasPassed(preBattleStateTime))
            LeaveBattleState();
        if (HasPassed(playBattleClipStateTime))
            PlayBattleClipComplete();
    }

    public void UpdatePlayBattleClipTime()
    {
        playBattleClipStateTime = Clock.Time + StanceClipSeconds;
        RenewStance();
    }

    /// <summary>The animator has begun to draw or sheathe the weapon.</summary>
    public void PlayBattleClipEvent()
    {
        UpdatePlayBattleClipTime();
        IsPlayBattleStateClip = true;
        ShowStance();
    }

    public void PlayBattleClipComplete()
    {
        IsPlayBattleStateClip = false;
        playBattleClipStateTime = Never;
        ShowStance();
        SendMsg(EquipMgrComponentMsg.ChangeWeaonBind, isInBattleState);
    }

    /// <summary>Somebody has aimed a skill at the player.</summary>
    public void HitMainPlayerEnterBattleState()
    {
        // A rider comes off without the draw; his stance runs out like any other, where it was left with no end.
        if (MountState == eMountState.Mount)
        {
            SendMsg(MountComponentMsg.HideMount, false);
            IsInBattleState = true;
            RenewStance();
            return;
        }

        if (!isInBattleState)
        {
            if (BodyShape != eBodyShape.MakeUp)
            {
                SendMsg(AnimatorComponentMsg.PlayActionOnly, DrawWeaponAction);
                SendMsg(EquipMgrComponentMsg.ChangeWeaonBind, true);
            }

            IsInBattleState = true;
        }

        RenewStance();
    }

    public void UpdateBattleParameter() => enterBattleStateMove = false;

    public void Timeline_EnterBattleState() => SendMsg(EquipMgrComponentMsg.ChangeWeaonBind, true, true);

    /// <summary>While the pet fights, the stance does not time out.</summary>
    public void OnPlayerFollowerFightState(bool isEnterFightState)
    {
        playerFollowerFightState = isEnterFightState;
        if (isEnterFightState)
            EnterBattleState(true);
    }

    private static bool HasPassed(float time) => time != Never && time < Clock.Time;

    private void RenewStance() => preBattleStateTime = Clock.Time + battleStateTime;

    private void ShowStance() => SendMsg(AnimatorComponentMsg.SetReadyStateIdleTypeParamOnly, isInBattleState ? 1 : 0);
}
