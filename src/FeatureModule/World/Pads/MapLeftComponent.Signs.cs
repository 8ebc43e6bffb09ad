/*
 * Draws clickable signs for the NPCs and exits of the selected map. InstanceSign refreshes the map
 * data, disposes the old signs and has AddSign build new ones, whose clicks mark the spot and
 * execute a walking link. MapRightComponent.SetMapName calls InitNpcSign before it calls
 * InstanceSign.
 */
namespace QKHF;

// The signs of the map's NPCs and exits.
public sealed partial class MapLeftComponent
{
    private const int MostSigns = 30;
    private const float SignSize = 34;
    private const string ChallengeSign = "挑战";

    private readonly List<Widget> signObj = [];

    /// <summary>Lays the signs out from the lists that the map data holds for the map shown.</summary>
    public void InstanceSign()
    {
        var (maps, mapId) = (GameDataManager.mapData, fatherPad.CurrentSelectMapID);
        maps.MapEntrySign(MainGame.CurrentMapInfo.CurrentMapID, mapId);
        maps.UpdateChallengeInstanceID();
        signObj.ForEach(sign => sign.Dispose());
        signObj.Clear();

        var isRewardTaken = maps.IsMapAwdHas(mapId);
        foreach (var npc in maps.npcSign)
        {
            // Challenge signs go once the reward is taken; listed challenge NPCs are skipped
            // either way.
            if ((isRewardTaken && npc.MAP_SIGN == ChallengeSign) || maps.ChallengInstanceNPCIDlist.Contains(npc.NPC_ID))
                continue;

            var link = MiniMapPad.WalkLink(mapId, new(npc.TRANSFERPOSX, npc.TRANSFERPOSY));
            AddSign(npc.MAP_SIGN, new(npc.POS_X, npc.POS_Y), link, () => fatherPad.SpeakOnArrival(npc.NPC_ID));
        }

        foreach (var exit in maps.MapEntryList)
        {
            // The link leads to the arrival point on the next map, while the sign stands at the
            // exit on this one.
            var link = MiniMapPad.WalkLink(exit.TO_MAP_ID, new(exit.TO_MAP_POS_X, exit.TO_MAP_POS_Y));
            AddSign(exit.MAP_SIGN, new(exit.MAP_POS_X, exit.MAP_POS_Y), link, null);
        }
    }

    private void AddSign(string image, Vector2 point, string link, Action? arrived)
    {
        // NPCs are added first, so at the limit it is the exits that are dropped.
        if (signObj.Count == MostSigns)
            return;

        var sign = MiniMapPadViews.Sign.Create().Root;
        icons.Root.AddChild(sign);
        icons.Root.MoveBeneath(sign, icons.Target);
        signObj.Add(sign);
        (sign.Name, sign.Size) = (image, new Vector2(SignSize));
        sign.Icon = GUIHelper.GetPackageUrl(nameof(MiniMapPad), image);
        // Half the size is taken off to centre the sign: 17 each way for a size of 34.
        sign.Position = GetUiPos(APP.GetGame2DPos(point)) - sign.Size / 2;
        sign.Clicked.Add(() =>
        {
            SetTargetPos(point);
            isClickMap = true;
            GameHelper.ExecuteUrlAction(link, Arrive);
        });

        void Arrive()
        {
            isClickMap = false;
            ShowLine(null);
            arrived?.Invoke();
        }
    }
}
