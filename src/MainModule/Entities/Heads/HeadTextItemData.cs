namespace QK;

/// <summary>One line of a head text: rich text or a picture, with an optional icon and a figure beside it.</summary>
public sealed record HeadTextItemLineData(
    string Text,
    Colour TextOutlineColor,
    string? Image = null,
    string? StarLevel = null,
    string? StarImage = null
);

/// <summary>Everything that stands over one head.</summary>
public sealed class HeadTextItemData
{
    /// <summary>The fighter id, or any other key for something that is no actor.</summary>
    public string ID = "";
    public HeadTextItemLineData Name = new("", Colour.White);
    public int ObjectType;

    /// <summary>The kind by which the pad chooses a slot.</summary>
    public int ObType_HeadDisplay;
    public List<HeadTextItemLineData>? TextTitles;
    public List<HeadTextItemLineData>? ImageTitles;
    public SceneObject? NameTrans;

    /// <summary>Extra height over the anchor, in world units.</summary>
    public float YOffset;
    public IHeadDisplay? Owner;

    public void AddTextTitle(HeadTextItemLineData line) => (TextTitles ??= []).Add(line);

    public void AddImageTitle(HeadTextItemLineData line) => (ImageTitles ??= []).Add(line);

    /// <summary>The anchor now: an actor's moves onto its mount, or to a new model.</summary>
    public SceneObject? GetNameTrans() => Owner is null ? NameTrans : Owner.NameTrans;
}
