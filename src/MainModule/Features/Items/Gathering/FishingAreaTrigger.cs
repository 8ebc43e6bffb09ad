/// <summary>Offers fishing once while the main player stands in an area, and packs up when the player leaves.</summary>
public sealed class FishingAreaTrigger : Behaviour
{
    private const int PutRodAway = -3;

    public Vector3 Pos;
    public Vector3 TargetPos;
    public int TriggerID;

    /// <summary>
    /// Kept per area, whereas the fishing data is shared by them all, so that only the area the
    /// player entered makes the offer.
    /// </summary>
    private bool isOccupied;

    private static FishingData Fishing => GameDataManager.FishingData;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Layer != (int)SceneLayer.Player)
            return;

        // Clearing IsFishingGatherBtnShow lets the next fixed step make the offer, even if an
        // earlier visit had set it.
        isOccupied = true;
        (Fishing.IsInFishingArea, Fishing.IsFishingGatherBtnShow, Fishing.triggerID) = (true, false, TriggerID);
        Game.EventSystem.Run(EventNames.MainSystem_CheckRise);
    }

    protected override void OnFixedStep()
    {
        // Passes once per entry: the flag set after the offer blocks later steps until the player
        // enters again.
        if (!isOccupied || Fishing is not { IsInFishingArea: true, IsFishingGatherBtnShow: false })
            return;

        GameHelper.StartFishingGather(Util.GetVector2(TargetPos), Game.CharacterInfo.fighterId, isAuto: false);
        Fishing.IsFishingGatherBtnShow = true;
    }

    protected override void OnTriggerLeft(Collider other)
    {
        if (other.Object.Layer != (int)SceneLayer.Player)
            return;

        isOccupied = false;
        // The put-away request goes out only if a rod model was made, and the flag is read before
        // Dispose is called on the data that holds it.
        if (Fishing.IsGenerateFishingRodModel)
            CServiceFishing.SendPutOnOrPutOff(PutRodAway, Game.CharacterInfo.fighterId);
        Fishing.Dispose();
        Game.EventSystem.Run(EventNames.FishingPad_ClosePad);
        Game.EventSystem.Run(EventNames.MainSystem_CheckRise);
        Game.EventSystem.Run(EventNames.OnMainPad_StopGather);
    }
}
