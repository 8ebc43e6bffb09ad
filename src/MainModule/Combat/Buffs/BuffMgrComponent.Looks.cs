namespace ComponentSystem;

// The looks and the speed that buffs lend the fighter.
public sealed partial class BuffMgrComponent
{
    private const float SpeedUnit = 0.1f;

    /// <summary>The buffs whose disguise has been shown, in the order of their first showing.</summary>
    private readonly List<int> makeupBuffs = [];

    // The model that a buff lends for each part; 0 for none.
    public int BuffRightWeapon { get; set; }
    public int BuffLeftWeapon { get; set; }
    public int BuffHair { get; set; }
    public int BuffCloth { get; set; }
    public int BuffWing { get; set; }
    public int BuffRide { get; set; }
    public int BuffFace { get; set; }
    public int BuffBoot { get; set; }
    public int BuffMakeUp { get; set; }

    /// <summary>The buff that lends the disguise is a transformation.</summary>
    public bool TransformBuff { get; set; }

    /// <summary>A disguise that exists on the client only is worn.</summary>
    public bool HasClientMakeUp { get; set; }

    public bool HasMakeUp => makeupBuffs.Count > 0;

    public bool HasFalseMakeUpBuff => HasMakeUp;

    private bool IsModelReady => _mEntity is { IsCompInitialed_get: true };

    /// <summary>Shows the buffs that came before the fighter's model did.</summary>
    public void EnterAlBuff()
    {
        foreach (var buff in buffs.Values.ToArray())
        {
            if (buff.BuffEntered || !IsModelReady)
                continue;

            Show(buff);
            RefreshSpeed(buff);
        }
    }

    public void RecreateAllBuffEffect()
    {
        foreach (var buff in buffs.Values.ToArray())
            buff.OnEnter();
    }

    /// <summary>Hides every buff but keeps it.</summary>
    public void RemoveAllBuffEffect()
    {
        foreach (var buff in buffs.Values.ToArray())
        {
            buff.RemoveEffect();
            RemoveSpeed(buff);
        }
    }

    /// <summary>Gives each part to the newest buff that lends it. Both weapons and the hair go by one age.</summary>
    public void RefreshBuffEquip()
    {
        BuffRightWeapon = BuffLeftWeapon = BuffHair = BuffCloth = BuffWing = BuffRide = BuffMakeUp = 0;
        long arms = 0,
            cloth = 0,
            wing = 0,
            ride = 0,
            makeUp = 0;
        foreach (var (_, buff) in buffs)
        {
            if (Claims(buff, buff.GetBuffRightWeapon(), ref arms))
                BuffRightWeapon = buff.GetBuffRightWeapon();
            if (Claims(buff, buff.GetBuffLeftWeapon(), ref arms))
                BuffLeftWeapon = buff.GetBuffLeftWeapon();
            if (Claims(buff, buff.GetBuffHair(), ref arms))
                BuffHair = buff.GetBuffHair();
            if (Claims(buff, buff.GetBuffCloth(), ref cloth))
                BuffCloth = buff.GetBuffCloth();
            if (Claims(buff, buff.GetBuffWing(), ref wing))
                BuffWing = buff.GetBuffWing();
            if (Claims(buff, buff.GetBuffRide(), ref ride))
                BuffRide = buff.GetBuffRide();
            if (Claims(buff, buff.GetBuffMakeup(), ref makeUp))
                (BuffMakeUp, TransformBuff) = (buff.GetBuffMakeup(), buff.IsTransformBuff());
        }
    }

    public void AddMakeUpBuff(int buffId)
    {
        if (!makeupBuffs.Contains(buffId))
            makeupBuffs.Add(buffId);
    }

    /// <summary>Removes the disguises that exist on the client only.</summary>
    public void RemoveMakeUpBuff()
    {
        foreach (var buffId in makeupBuffs.ToArray())
        {
            if (buffs.TryGetValue(buffId, out var buff) && buff.IsClientMade)
                RemoveBuff(buffId, restore: false);
        }
    }

    /// <summary>Removes all of the main character's disguises, and asks the server to drop those it knows of.</summary>
    public void RemoveAllMakeupBuff()
    {
        if (!IsOnHero)
            return;

        foreach (var buffId in Enumerable.Reverse(makeupBuffs).ToArray())
        {
            if (!buffs.TryGetValue(buffId, out var buff))
                continue;

            var isKnownToServer = !buff.IsClientMade;
            makeupBuffs.Remove(buffId);
            RemoveBuff(buffId, restore: false);
            if (isKnownToServer)
                CServicesBattle.SendRemoveBuff(_mEntity!.FighterID, buffId);
        }

        makeupBuffs.Clear();
    }

    /// <summary>Removes every disguise without a word to the server.</summary>
    public void RemoveAllMakeUpBuff()
    {
        foreach (var buffId in makeupBuffs.ToArray())
            RemoveBuff(buffId, restore: false);
        makeupBuffs.Clear();
    }

    /// <summary>Starts a buff's dialogue and its speed bonus. Bonuses do not add up: the last one counts.</summary>
    public void RefreshSpeed(BuffBase buff)
    {
        if (buff.BuffShowData is not { } show)
            return;

        if (show.PushDialogID != 0)
            Game.EventSystem.Run(EventNames.MainTipPad_NormalDialogueTips, show.PushDialogID);
        if (show.ClientBuffAddSpeed != 0)
            SetSpeedBonus(show.ClientBuffAddSpeed * SpeedUnit);
    }

    public void RemoveSpeed(BuffBase buff)
    {
        if (buff.BuffShowData is { ClientBuffAddSpeed: not 0 })
            SetSpeedBonus(0);
    }

    /// <summary>
    /// After a buff that changed the speed has gone, the newest held buff that changes it gives its speed, as the server
    /// counts it; with none left the fighter runs at its own.
    /// </summary>
    private void RestoreSpeed(BuffBase gone)
    {
        if (gone.BuffShowData is not { ClientBuffAddSpeed: not 0 })
            return;

        var newest = buffs.Values.LastOrDefault(static buff => buff.BuffShowData is { ClientBuffAddSpeed: not 0 });
        SetSpeedBonus((newest?.BuffShowData!.ClientBuffAddSpeed ?? 0) * SpeedUnit);
    }

    private static bool Claims(BuffBase buff, int modelId, ref long newestStart)
    {
        if (modelId == 0 || buff.StartTime < newestStart)
            return false;

        newestStart = buff.StartTime;
        return true;
    }

    private void SetSpeedBonus(float bonus) =>
        _mEntity?._AttributeInfoComponent?.baseLiveAttrib?.ClientBuffAddSpeed = bonus;

    private void Show(BuffBase buff)
    {
        if (IsModelReady)
            buff.OnEnter();
        if (buff.IsEquipBuff())
            RefreshBuffEquip();
    }
}
