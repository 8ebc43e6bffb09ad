namespace QK;

// Chooses the word for each blow, and lets a burst of them out one by one.
public sealed partial class HudTextPad
{
    private const int ShieldAttackType = 998;
    private const int MostWaitingWords = 31;
    private const int FramesBetweenWords = 2;
    private const int LeftHalf = 1;
    private const int RightHalf = 0;
    private const int PrefixKey = 0;
    private const int SuffixKey = 1;

    private readonly HudText hudText = new();
    private readonly Queue<HudTextInfo> flyWordQuene = [];
    private int interval;

    public bool CanShowHeadText { get; set; } = true;

    /// <summary>
    /// Shows a blow, after the shield's word if it struck one. The shield's word tells what the shield took, and a
    /// blow that the shield took whole, critical or not, says no more than that. The record is not kept.
    /// </summary>
    public void AddDamageHeadTextByDelayDamageInfos(DelayDamageInfo damage)
    {
        if (!CanShowHeadText)
            return;

        var struckShield = damage.HdDmg != 0;
        if (struckShield)
            AddDamageHeadText(ShieldAttackType, damage, damage.HdDmg);
        var takenWhole = struckShield && damage.Dmg < 1;
        if (
            (takenWhole ? StylesOf(damage.AtkType) is not null : AddDamageHeadText(damage.AtkType, damage, damage.Dmg))
            && damage.Hp <= 0
            && damage.TargetFighterID != Game.CharacterInfo.fighterId
        )
            RemoveHeadHudText(damage.TargetFighterID);
    }

    /// <summary>The half of the screen in which the target stands; for a blow on the main player, the attacker.</summary>
    public int GetLeftOrRight(string targetId, SceneObject? attacker, SceneObject? target)
    {
        var reference = targetId == Game.CharacterInfo.fighterId ? attacker : target;
        return reference is not null && Camera.Main?.WorldToViewport(reference.Position).X <= 0.5f
            ? LeftHalf
            : RightHalf;
    }

    /// <summary>Whether a fighter is the main player or belongs to it.</summary>
    public bool TargetIsSelf(string fighterId) =>
        Game.Scene.PlayerManager?.GetRecipient(fighterId)
            is { ObType: eObjectType.MajorCharacter }
                or { Master.ObType: eObjectType.MajorCharacter };

    /// <summary>The amount between the style's prefix and suffix; without an amount, the prefix alone.</summary>
    public string GetHeadTextStr(WorldData style, long dmg)
    {
        var prefix = style.SpecialFont?.GetValueOrDefault(PrefixKey) ?? "";
        return dmg == 0 ? prefix : $"{prefix}{dmg}{style.SpecialFont?.GetValueOrDefault(SuffixKey)}";
    }

    public void AddHudText(string template, string text, int curveKind, Vector3 start)
    {
        if (text != "")
            hudText.Add(template, text, start, curveKind);
    }

    private static List<WorldData>? StylesOf(int attackType) =>
        LoadConfigManager.damageHeadEffectContainer.GetHeadWorldSplitData.GetHeadEffectList(attackType);

    /// <returns>Whether the attack type has any styles.</returns>
    private bool AddDamageHeadText(int attackType, DelayDamageInfo damage, long amount)
    {
        if (StylesOf(attackType) is null)
        {
            EngineLog.Error($"Config_damage_head_effect  atkType  not  == {attackType}");
            return false;
        }

        if (AnchorOf(damage.TargetFighterID) is not { } target || AnchorOf(damage.FromFighterID) is not { } attacker)
            return true;

        if (
            GetHeadWorldsUsageType(attackType, damage, GetLeftOrRight(damage.TargetFighterID, attacker, target))
            is not { } style
        )
        {
            EngineLog.Error($"worldData is null check Config_damage_head_effect  {attackType}");
            return true;
        }

        if (flyWordQuene.Count >= MostWaitingWords)
            HudTextInfo.Release(flyWordQuene.Dequeue());
        var row = style.WorldHeadEffect;
        flyWordQuene.Enqueue(
            HudTextInfo.Allocate(
                GetHeadTextStr(style, amount),
                row.FONT_NAME,
                row.CURVE_TYPE,
                target.Position,
                damage.TargetFighterID
            )
        );
        return true;
    }

    /// <summary>A plain blow that did no damage was absorbed, and is shown as the shield's.</summary>
    private WorldData? GetHeadWorldsUsageType(int attackType, DelayDamageInfo damage, int side)
    {
        if (attackType == 0 && damage.Dmg < 1)
            return StylesOf(ShieldAttackType)?.Find(style => style.WorldHeadEffect.LEFT_OR_RIGHT == side);

        var notSelf = TargetIsSelf(damage.TargetFighterID) ? 0 : 1;
        return StylesOf(attackType)
            ?.Find(style =>
                style.WorldHeadEffect.TARGET_SELF == notSelf && style.WorldHeadEffect.LEFT_OR_RIGHT == side
            );
    }

    private SceneObject? AnchorOf(string fighterId) =>
        HudTextDic.GetValueOrDefault(fighterId)?.FollowTarget.TargetTrans.OrNull()
        ?? Game.Scene.PlayerManager?.GetRecipient(fighterId)?.NameTrans.OrNull();

    private void ReleaseNextWord()
    {
        if (flyWordQuene.Count == 0 || interval++ < FramesBetweenWords)
            return;

        interval = 0;
        var word = flyWordQuene.Dequeue();
        AddHudText(word.HudName, word.HeadTextStr, word.curveflag, word.startPos);
        HudTextInfo.Release(word);
    }

    private void DropWords()
    {
        while (flyWordQuene.TryDequeue(out var word))
            HudTextInfo.Release(word);
        hudText.OnDisable();
    }
}
