/// <summary>The disguise that a buff lends a character.</summary>
public class MakeUpData
{
    /// <summary>A disguise with another id ends the present one first.</summary>
    public int MakeUpId;

    /// <summary>It has a skill set of its own.</summary>
    public bool IsTransform;
    public int BaseModelId;
    public int ClothID;
    public int LeftWeapon;
    public int RightWeapon;
    public int WingID;
    public int HatID;

    /// <summary>An effect played at the character's feet, or empty.</summary>
    public string particleName = "";

    /// <summary>It exists on the client only.</summary>
    public bool isFalseMakeUp;

    /// <summary>The character transformed itself, and the camera backs away to suit.</summary>
    public bool isSelfMakeUp;
}
