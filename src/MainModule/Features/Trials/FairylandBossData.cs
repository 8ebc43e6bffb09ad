namespace QK;

/// <summary>One boss of the fairyland: its activity, monster and scene-monster rows.</summary>
public sealed class FairylandBossData
{
    public int ActiveId;
    public Config_monster? MonCof;
    public Config_scene_monster SceneMonCof = null!;
    public Config_daily_activity ActivityCof = null!;
}
