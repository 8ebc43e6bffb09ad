/*
 * Drives auto-battle by pushing kill acts and walks as sub-acts, later pushes running first. The
 * constructor fixes the places and the search radius, active picks the nearest place, and
 * UpdateSubAct pushes the work for it. When a sub-act ends, _onSubActFinish moves _curPosIdx on
 * and calls UpdateSubAct again, until nothing is pushed and _onProcess reports the end. The
 * instance helpers redirect the walk to a wanted monster or swap the fight for gathering. The last
 * monster position parsed is kept in static fields that all instances share.
 */
namespace QK;

/// <summary>Auto-battle as a whole: where to fight, one kill act per place, each after a walk there.</summary>
public class AIActAutoGame : BaseMultiActAI
{
    private const int GatherBoxMonsterType = 47;
    /// <summary>
    /// The widest offset from a place. Each blocked try multiplies it by OffsetShrink, so the five
    /// tries use 3, 2.4, 1.92, about 1.54 and about 1.23.
    /// </summary>
    private const float OffsetRange = 3;
    private const float OffsetShrink = 0.8f;

    /// <summary>
    /// The last id that GetMonsterPos resolved and its position. They start as 0 and zero, so id 0
    /// yields zero without a lookup.
    /// </summary>
    private static int preSceneMonsterID;
    private static Vector2 prePos;

    private readonly List<Vector2> _v2Pos = [];
    /// <summary>
    /// Index into _v2Pos of the place being fought at; -1 means there is none left, or that active
    /// has not run yet.
    /// </summary>
    private int _curPosIdx = -1;
    private readonly int _range;
    private bool needSearchNearby;

    public AIActAutoGame(int x, int y, List<Vector2>? points, int range, bool searchNearby)
    {
        needSearchNearby = searchNearby;
        // The list counts only when x or y is positive: with 0, 0 and a list, the places stay
        // empty and the fight is held where the hero stands. A list that is taken over is kept by
        // reference, not copied.
        if (x > 0 || y > 0)
        {
            if (points is not null)
                _v2Pos = points;
            else
                _v2Pos.Add(new Vector2(x, y));
        }

        var map = Game.Scene.Map?.MapInfo;
        // The hand-started hook setting on a big map outranks the range passed in. Otherwise 0
        // asks for the default: 700 on a map known not to be big, 300 on a big map or when no map
        // is loaded.
        if (
            Hero is { IsHandAutoGame: true }
            && map is { IsBigMap: true }
            && GameDataManager.systemSetData.IsCurrentMapOnHook
        )
            _range = 700;
        else if (range != 0)
            _range = range;
        else
            _range = map is { IsBigMap: false } ? 700 : 300;
    }

    private static DropItemInfo? NearDrop => Mgr?.GetNearItemDropInPickRange();

    public override void active()
    {
        _curPosIdx = 0;
        if (_v2Pos.Count > 1 && Hero is { } hero)
        {
            var at = hero.VehicleEntity.Position;
            var (x, z) = (MathF.Round(at.X), MathF.Round(at.Z));
            var best = uint.MaxValue;
            for (var i = 0; i < _v2Pos.Count; i++)
            {
                // Distance is the sum of both axis differences, cut to a whole number. Sums of 4.9
                // and 4.2 both count as 4, and the later place wins such a tie because of the <=
                // below.
                var measure = (uint)(MathF.Abs(_v2Pos[i].X - x) + MathF.Abs(_v2Pos[i].Y - z));
                if (measure <= best)
                    (best, _curPosIdx) = (measure, i);
            }
        }
        UpdateSubAct();
    }

    protected override bool _onProcess() => _curSubAct is null;

    public override void ChangeTarget(string fighterId) => _curSubAct?.ChangeTarget(fighterId);

    public void AddSubAct(BaseAI act) => pushSubAct(act);

    public override void _onSubActFinish(BaseAI? act)
    {
        // With several places, the fight around the hero leaves the index alone, so the place
        // chosen in active comes next. Every later kill act advances it, and after the last place
        // it becomes -1 and the round is over.
        if (act is AIActKillMon && _v2Pos.Count > 1)
        {
            if (needSearchNearby)
                needSearchNearby = false;
            else
                _curPosIdx = _curPosIdx + 1 >= _v2Pos.Count ? -1 : _curPosIdx + 1;
        }
        else if (!needSearchNearby)
            return;
        else
            needSearchNearby = false;
        UpdateSubAct();
    }

    public void UpdateSubAct()
    {
        if (Hero is not { } hero)
            return;
        var p = hero.VehicleEntity.Position;
        var handPick = Game.Scene.DropItemMgr?.IsAutoPickMap() != true || Game.CharacterInfo.IsInCross;
        var keepTime = handPick ? 2f : 0f;

        AIActKillMon Kill(bool keep, SelectTargetType rule = SelectTargetType.MonType_Distance) =>
            new(0, 0, 0, 0, false, false, keep, keepTime, 0, rule, null, handPick, AttackRemotePlayerType.Normal);

        // The flag stays set while this fight runs; _onSubActFinish clears it, and the next call
        // then goes on to the places.
        if (needSearchNearby)
        {
            var nearby = Kill(false);
            nearby.SetFindRange(new PointZ(p.X, p.Z), (uint)_range, true);
            nearby.CheckAndSetKillMonPriority();
            pushSubAct(nearby);
            return;
        }

        if (_v2Pos.Count == 1)
        {
            if (_curPosIdx == -1)
                return;
            var t = GetRightOffsetPos(_v2Pos[0].X, _v2Pos[0].Y);
            var kill = Kill(true);
            kill.SetFindRange(new PointZ(t.X, t.Y), (uint)_range, true);
            kill.CheckAndSetKillMonPriority();
            pushSubAct(kill);
            pushSubAct(new AIActMoveTo(t.X, t.Y, 0, null, true));
            return;
        }

        if (_v2Pos.Count > 1)
        {
            var m = GetInstanceMonsterPos();
            // The round is over but a drop still lies in reach, so the last place is taken once
            // more instead of ending.
            if (NearDrop is not null && _curPosIdx == -1)
                _curPosIdx = _v2Pos.Count - 1;
            if (_curPosIdx == -1)
                return;
            // An instance's wanted monster takes precedence over the listed place; zero means that
            // there is no such position.
            if (m == Vector2.Zero)
                m = _v2Pos[_curPosIdx];
            var t = GetRightOffsetPos(m.X, m.Y);
            // IsGatherMap has already pushed the gathering act when it answers true, so only the
            // walk is missing then.
            if (!IsGatherMap(t.X, t.Y))
            {
                var kill = Kill(false);
                kill.SetFindRange(new PointZ(t.X, t.Y), (uint)_range, true);
                kill.SetKillMonPriority(GameDataManager.copyMapData.InsBattleData?.monSeq > 0);
                pushSubAct(kill);
            }
            pushSubAct(new AIActMoveTo(t.X, t.Y, 0, null, true));
            return;
        }

        var map = Game.Scene.Map?.MapInfo;
        // Becomes true only when a map is loaded, which is why map can be read without a null
        // check on the next line.
        var refresh = map is { IsBigMap: false };
        var rule = refresh && map!.IsPvpMap ? SelectTargetType.HP_Distance : SelectTargetType.MonType_Distance;
        var here = Kill(true, rule);
        here.SetFindRange(new PointZ(p.X, p.Z), (uint)_range, refresh);
        pushSubAct(here);
    }

    /// <summary>A point a little beside the given one that the ground does not block; the point itself when all are.</summary>
    public static Vector2 GetRightOffsetPos(float x, float y)
    {
        var range = OffsetRange;
        for (var attempt = 0; attempt < 5; attempt++)
        {
            // Each try draws anew from the original point, so offsets do not add up.
            var candidate = GetNewOffsetPos(x, y, range);
            if (!NavMeshHelp.IsBlockUnScale(candidate.X, candidate.Y))
                return candidate;
            range *= OffsetShrink;
        }
        return new Vector2(x, y);
    }

    public static Vector2 GetNewOffsetPos(float x, float y, float r)
    {
        var dx = Dice.Range(-r / 2, r / 2);
        var side = Dice.Range(-2, 2);
        // With dx within half of r, rest is at least r / 2, so the clamp leaves dy at exactly plus
        // or minus r / 2. For r = 3 and dx = 0.5, rest is 2.5 and dy becomes 1.5 or -1.5.
        var rest = r - MathF.Abs(dx);
        var dy = Math.Clamp(side == 1 ? rest : -rest, -r / 2, r / 2);
        return new Vector2(x + dx, y + dy);
    }

    /// <summary>Where the boss stands, or the first kind of monster the instance still wants; zero for none.</summary>
    public static Vector2 GetInstanceMonsterPos()
    {
        if (GameDataManager.copyMapData.InsBattleData is not { } battle)
            return Vector2.Zero;
        // A boss id is used whether or not other monsters are still wanted.
        if (battle.bossId >= 1)
            return GetMonsterPos(battle.bossId);
        return battle.MonsTotalNum.FirstOrDefault(static kind => kind.TotalNum != kind.KillNum) is { } wanted
            ? GetMonsterPos(wanted.SceneMonsID)
            : Vector2.Zero;
    }

    public static Vector2 GetMonsterPos(int sceneMonsterId)
    {
        if (sceneMonsterId == preSceneMonsterID)
            return prePos;
        if (
            LoadConfigManager.SceneMonsterContainer.dict.GetValueOrDefault(sceneMonsterId)
            is not { POS.Length: > 0 } row
        )
            return Vector2.Zero;
        // POS holds points as "x,y;x,y" and only the first is used: "1200,800;50,60" gives 1200
        // and 800, divided by Scale below. Text that does not parse gives zero and leaves the
        // remembered pair untouched.
        var first = row.POS.Split(';')[0].Split(',');
        if (first.Length < 2 || !int.TryParse(first[0], out var x) || !int.TryParse(first[1], out var y))
            return Vector2.Zero;
        preSceneMonsterID = sceneMonsterId;
        prePos = new Vector2(x / NavMeshDefines.Scale, y / NavMeshDefines.Scale);
        return prePos;
    }

    /// <summary>In instances of gather boxes, gathers what the instance still wants in place of fighting.</summary>
    public bool IsGatherMap(float x, float y)
    {
        if (
            !Game.GameConst.GatherBoxCopyID.Contains(Game.CurrentMapInfo.InstanceID)
            || GameDataManager.copyMapData.InsBattleData is not { } battle
        )
            return false;
        // Looks at all kinds, finished ones too, so the instance still counts as a gathering one
        // after its boxes are done.
        var hasBox = battle.MonsTotalNum.Any(static kind =>
            LoadConfigManager.SceneMonsterContainer.dict.GetValueOrDefault(kind.SceneMonsID)?.MONSTER_TYPE
            == GatherBoxMonsterType
        );
        if (!hasBox)
            return false;
        var wanted = battle.MonsTotalNum.FirstOrDefault(static kind => kind.TotalNum != kind.KillNum);
        // When nothing is wanted any more, the act is still pushed, with id 0 and count 0.
        var (id, left) = wanted is null ? (0, 0) : (wanted.SceneMonsID, wanted.TotalNum - wanted.KillNum);
        var gather = new AIActKillMon(
            id,
            left,
            0,
            0,
            true,
            false,
            false,
            0,
            id,
            SelectTargetType.MonType_Distance,
            null,
            false,
            AttackRemotePlayerType.Normal
        );
        gather.SetFindRange(new PointZ(x, y), (uint)_range, true);
        pushSubAct(gather);
        return true;
    }
}
