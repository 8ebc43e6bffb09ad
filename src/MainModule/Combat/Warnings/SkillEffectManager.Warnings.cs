/// <summary>
/// Lays the marks that announce a monster's skill on the ground. Each Start method picks an effect
/// name and a scale for its shape and hands them to CreateSkillWarningEffect, which spawns the mark
/// and stores its id on the monster. Turning, timing and shifting wait for the load callback,
/// because they need the mark's own object. A circle's radius is converted from wire units, while a
/// rectangle's sizes are used as they come.
/// </summary>
public enum eSkillWarningShapeType
{
    Sector,
    Rectangle,
    Circle,
}

// The marks that a monster lays on the ground before its skill lands.
public static partial class SkillEffectManager
{
    /// <summary>
    /// Height above the ground point, in world units.
    /// </summary>
    private const float WarningLift = 0.2f;
    /// <summary>
    /// Compared exactly: 30 gets the narrow mark, while 29 or 31 gets the common sector.
    /// </summary>
    private const int NarrowSectorAngle = 30;
    private const string RectangleWarning = "yujing_juxin";

    /// <param name="r">In wire units.</param>
    public static void StartMonsterSkillCircleWarning(
        GeneralControllerEntity? monster,
        Config_skill_warning row,
        Vector3 targetPos,
        float r
    )
    {
        // The last argument is not read for a circle.
        var scale = GetSkillWarningScale(eSkillWarningShapeType.Circle, r / NavMeshDefines.Scale, 0);
        CreateSkillWarningEffect(
            monster,
            row,
            GetSkillWarningName(eSkillWarningShapeType.Circle),
            scale,
            targetPos,
            aim: null
        );
    }

    /// <param name="form">The point that the sector opens towards.</param>
    /// <param name="r">Not used: the sector's mark has a fixed size.</param>
    public static void StartMonsterSkillSectorWarning(
        GeneralControllerEntity? monster,
        Config_skill_warning row,
        Vector3 targetPos,
        Vector3 form,
        float r,
        int angle
    ) =>
        CreateSkillWarningEffect(
            monster,
            row,
            GetSkillSectorName(angle),
            Vector3.One,
            targetPos,
            row.SHOW_ROTATIO > 0 ? null : form
        );

    /// <param name="wh">The length and the width.</param>
    /// <param name="offset">Zero centres the mark on its position; anything else starts it there.</param>
    public static void StartMonsterSkillRectangleWarning(
        GeneralControllerEntity? monster,
        Config_skill_warning row,
        Vector3 targetPos,
        Vector2 wh,
        Vector3 offset,
        Vector3 form
    )
    {
        // The length comes first and ends up on z: wh of (8, 3) gives a scale of (3, 1, 8).
        var scale = GetSkillWarningScale(eSkillWarningShapeType.Rectangle, wh.X, wh.Y);
        CreateSkillWarningEffect(
            monster,
            row,
            RectangleWarning,
            scale,
            targetPos,
            row.SHOW_ROTATIO > 0 ? null : form,
            offset
        );
    }

    /// <param name="aim">What the mark turns towards; without it, the mark is turned as the monster is.</param>
    public static int CreateSkillWarningEffect(
        GeneralControllerEntity? monster,
        Config_skill_warning row,
        string effectName,
        Vector3 scale,
        Vector3 position,
        Vector3? aim,
        Vector3 offset = default
    )
    {
        // Covers null as well as a disposed monster. The 0 returned is an id that SkillWarningData
        // does not count as valid.
        if (monster is not { IsDisposed: false })
            return 0;

        // Found once and captured by Lay, so the spot stays the same if the monster moves while
        // the effect loads.
        var lifted = Util.RaycastGroundPos(position) + Vector3.UnitY * WarningLift;
        void Lay(int effectId, SceneObject mark)
        {
            // The point is brought to the mark's own height, so the mark turns without tilting.
            if (aim is { } point)
                mark.Face(point with { Y = mark.Position.Y });
            // EXISTTIME is in milliseconds: 1500 becomes 1.5 seconds.
            EndWarningAfter(row.EXISTTIME / 1000f, effectId, mark);

            // The offset's size does not matter, only whether it is zero. Otherwise a rectangle's
            // first child moves back half a unit in the mark's scaled space, which is 4 world
            // units at a length of 8. Both branches need the mark to have a child.
            if (offset != Vector3.Zero)
                mark.Children[0].Position = lifted;
            else if (effectName == RectangleWarning)
                mark.Children[0].LocalPosition = new Vector3(0, 0, -0.5f);
        }

        // Lay receives the id as a parameter and so does not depend on this assignment having
        // happened. Without an aim the mark is shown at ground height, with one at the lifted
        // point.
        var id = monster.SkillWarningGUID = Game.Entity.SpawnEffect(
            new EffectDate
            {
                Src_Entity = monster,
                EffectName = effectName,
                LocalScale = scale,
                EffectType = eParticleEffectType.ControllerGround,
                EffectShowPosType = eEntityModelShowType.UsePosition,
                IsWorld = true,
                ShowPosition = aim is null ? Util.RaycastGroundPos(position) : lifted,
                ShowRotation = monster.Rotation,
                LoadSuccessCallBack = Lay,
            }
        );
        // EFFECTID 0 means no further effect. This one plays on the monster itself and is not
        // covered by the returned id.
        if (row.EFFECTID != 0)
            PlaySkillEffect(monster, row.EFFECTID, null, Vector3.Zero, null, null, 0);
        return id;
    }

    /// <summary>
    /// Sectors and rectangles keep a height of 1, but a circle grows on all three axes: a radius of
    /// 4 gives (4, 4, 4).
    /// </summary>
    public static Vector3 GetSkillWarningScale(eSkillWarningShapeType shape, float p1, float p2) =>
        shape switch
        {
            eSkillWarningShapeType.Sector => new Vector3(p1, 1, p1),
            eSkillWarningShapeType.Rectangle => new Vector3(p2, 1, p1),
            eSkillWarningShapeType.Circle => new Vector3(p1),
            _ => Vector3.One,
        };

    /// <summary>
    /// Any shape other than a sector or rectangle gets the circle's name.
    /// </summary>
    public static string GetSkillWarningName(eSkillWarningShapeType shape) =>
        shape switch
        {
            eSkillWarningShapeType.Sector => "yujing_shanxing_eff",
            eSkillWarningShapeType.Rectangle => RectangleWarning,
            _ => "yujing_yuan",
        };

    public static string GetSkillSectorName(int angle) =>
        angle == NarrowSectorAngle ? "yujing_shanxing_zhai_eff" : GetSkillWarningName(eSkillWarningShapeType.Sector);

    /// <summary>The mark fills up meanwhile, so that it is full when the blow lands.</summary>
    private static void EndWarningAfter(float seconds, int effectId, SceneObject mark)
    {
        // A mark without this component simply does not fill; its lifetime is still set below.
        if (mark.Get<ScaleGameobject>() is { } filling)
        {
            filling.TotalTime = seconds;
            filling.Init();
        }

        // The entity is looked up by id and may be missing, in which case no end time is set.
        if (Game.Entity.GetEntity(eEntityType.ParticleEffect, effectId) is EffectEntity { EffData: { } request } effect)
            (effect.LastTime, request.ParticleEndType) = (seconds, eParticleEffectEndType.ExistTime);
    }
}
