/// <summary>Fills the permanent cache with the effects that are needed at a moment's notice.</summary>
public static class PreCacheManager
{
    public const int ShadowMaxNum = 20;

    public static void PreCacheShadows() => Game.ObjectCacheMgr?.CachePersistParticle("shadow", ShadowMaxNum);

    public static void CacheSelectRoot(string selectEffectName) =>
        Game.ObjectCacheMgr?.CachePersistParticle(selectEffectName, 1);

    /// <summary>Caches the effects of the main player's skills, for a career.</summary>
    public static void CacheMajorSkills(int carr)
    {
        foreach (var row in LoadConfigManager.effectcacheContainer?.list ?? [])
        {
            if (row.CAREER == carr && row.CACHECOUNT != 0)
                CacheMajorPlayerSkillRes(row.SKILLEFFECT, row.CACHECOUNT);
        }
    }

    public static void CacheMajorPlayerSkillRes(int skillResId, int num)
    {
        var effects = SystemManager.database?.GetPlayerSkillEff(skillResId)?.data ?? [];
        foreach (var effect in effects.TakeWhile(effect => !string.IsNullOrEmpty(effect.particleName)))
            Game.ObjectCacheMgr?.CachePersistParticle(effect.particleName.ToLowerInvariant(), num);
    }
}
