/// <summary>How a drop looks. For what is not an item it is also the server's type.</summary>
public enum eDropItemType
{
    None,
    Golden,
    Prop,
    Gem,
    TreasureBox,
    BoxBlue,
    BoxPurple,
    BoxOrange,
    BoxRed,
    BindingDrill = 14,
    Drop15,
    Drop16,
    Drop17,
    Drop18,
    Drop19,
    Drop20,
    Drop21,
    Drop22,
    Drop23,
    Drop24,
    BuffModel = 99,
}

/// <summary>Answers whether a search may choose a drop.</summary>
public delegate bool OnPickupFilter(DropItemInfo info);

/// <summary>The record of a drop. Its fighter id is the drop's id, and its name the text over it.</summary>
public sealed class DropItemInfo : BaseAttributeInfo
{
    /// <summary>The <see cref="Type"/> of a drop that is a row of the item table.</summary>
    public const int ItemDrop = 6;

    /// <summary>The spot's world x.</summary>
    public float x;

    /// <summary>The spot's world z.</summary>
    public float y;
    public int ItemID;
    public int Num;
    public int Type;

    /// <summary>The monster that dropped it.</summary>
    public string OwnerFighterID = "";

    /// <summary>1 when the main player may take it.</summary>
    public int IsMine;

    /// <summary>Whether it falls from its monster instead of appearing on its spot.</summary>
    public bool isBornFormMonster;
    public eDropItemType DropItemType;
    public Vector2 DropPos;

    /// <summary>Chooses its beam of light.</summary>
    public int Quality;

    public string DropID => fighterId;

    public float DistanceTo(Vector3 point) => Util.Get2DDistance(x, y, point.X, point.Z);
}
