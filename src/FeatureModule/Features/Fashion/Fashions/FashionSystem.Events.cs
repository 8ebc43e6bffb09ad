/*
 * Binds event names to the static methods of FashionSystem, so that whoever raises an event needs
 * no reference to that class. The handlers hold no state and pass their arguments on unchanged.
 */
namespace QKHF;

// The events by which the wardrobe and other features reach the fashion system.

[Event(EventNames.FashionSystem_OnShow)]
public sealed class FashionSystem_Show : AEvent<bool>
{
    public override void Run(bool show) => FashionSystem.FashionShow(show);
}

[Event(EventNames.FashionSystem_SetFashionDetailInfo)]
public sealed class FashionSystem_SetFashionDetailInfo : AEvent<Config_fashion>
{
    public override void Run(Config_fashion row) => FashionSystem.SetFashionDetailInfo(row);
}

[Event(EventNames.FashionSystem_SetAllAtt)]
public sealed class FashionSystem_SetAllAtt : AEvent
{
    public override void Run() => FashionSystem.SetAllAtt();
}

[Event(EventNames.FashionSystem_ChangeFashionModel)]
public sealed class FashionSystem_ChangeFashionModel : AEvent<int>
{
    public override void Run(int fashionId) => FashionSystem.ChangeFashionModel(fashionId);
}

[Event(EventNames.PutOnOrDownFashion)]
public sealed class PutOnOrDownFashion : AEvent<int, bool>
{
    /// <summary>
    /// Takes the id of the player's own record, PlayerFashionID, not the FashionID of the table
    /// row.
    /// </summary>
    public override void Run(int playerFashionId, bool putOn) =>
        FashionSystem.PutOnOrDownFashion(playerFashionId, putOn);
}
