namespace QK;

/// <summary>The health bar over one fighter, with its shield and the shadow of what it has just lost.</summary>
public sealed class HeadTextDisplay
{
    public const string PlayerHpBar = "PlayerHpBar";
    public const string MonsterBar = "MonsterBar";

    private float _showShadowLegth;
    private float _showShadowSpeed;

    public HeadTextDisplay(Panel owner, UIFollowTarget follower)
    {
        Owner = owner;
        FollowTarget = follower;
        SelfHpBar = owner.Child<ProgressBar>(PlayerHpBar)!;
        MonsterHpBar = owner.Child<ProgressBar>(MonsterBar)!;
        MonsterHpBar.Visible = false;
        OwnerHpBar = SelfHpBar;
        ShowHideSprite(false);
    }

    public Panel Owner { get; }

    public UIFollowTarget FollowTarget { get; }

    /// <summary>The fighter's name anchor.</summary>
    public SceneObject? Target { get; set; }

    public ProgressBar SelfHpBar { get; }

    public ProgressBar MonsterHpBar { get; }

    /// <summary>Whichever of the two is in use.</summary>
    public ProgressBar OwnerHpBar { get; private set; }

    public ImageWidget hpShadow => OwnerHpBar.Child<ImageWidget>("hpShadow")!;

    public ImageWidget HpShield => OwnerHpBar.Child<ImageWidget>("shield")!;

    public eObjectType ObType { get; private set; }

    public eMonsterType MonsterType { get; private set; }

    public AllianceType AllianceType { get; private set; }

    /// <summary>Whether the bar shows. It never does for a boss, which has the main screen's panel.</summary>
    public bool HpEnable
    {
        get => OwnerHpBar.Visible;
        set => OwnerHpBar.Visible = value && !IsBoss && Target.Exists();
    }

    private bool IsBoss => MonsterType is eMonsterType.Cream or eMonsterType.Boss;

    private bool IsOwnSide => ObType is eObjectType.MajorCharacter or eObjectType.Partner;

    private float Fill => (float)(OwnerHpBar.Value / OwnerHpBar.Max);

    public void ShowHideSprite(bool bFlag)
    {
        OwnerHpBar.Show(1, 1);
        OwnerHpBar.Visible = bFlag;
    }

    public void SetInfo(eObjectType obtype, eMonsterType montype, AllianceType allianceType) =>
        (ObType, MonsterType, AllianceType) = (obtype, montype, allianceType);

    /// <summary>Chooses the green bar for the player's own side and the red one for monsters and other players.</summary>
    public void SetHpSprite()
    {
        if (IsOwnSide)
            OwnerHpBar = SelfHpBar;
        else if (
            ObType is eObjectType.Monster or eObjectType.RemoteCharacter
            || AllianceType == AllianceType.EnemyCharacter
        )
            OwnerHpBar = MonsterHpBar;
        ShowHideSprite(false);
    }

    public void UpdateHp(long hp, long maxHp, long shield)
    {
        var total = Math.Max(Math.Max(hp + shield, maxHp), 1);
        OwnerHpBar.Max = total;
        hpShadow.FillAmount = hp == total || !HpEnable ? 1 : Fill;
        _showShadowLegth = _showShadowSpeed = (float)(1 - (double)hp / total);
        OwnerHpBar.Value = hp;
        HpShield.Visible = shield > 0;
        HpShield.FillAmount = (float)((double)(hp + shield) / total);

        if (hp < 1 || IsBoss)
            HpEnable = false;
        else if (IsOwnSide || MonsterType == eMonsterType.Dartcar)
            HpEnable = true;
    }

    /// <summary>Drains the shadow down to the bar, within a second.</summary>
    public void OnUpdate()
    {
        if (_showShadowLegth <= 0)
            return;

        var drained = _showShadowSpeed * Clock.Delta;
        _showShadowLegth -= drained;
        hpShadow.FillAmount = _showShadowLegth > 0 ? hpShadow.FillAmount - drained : Fill;
    }
}
