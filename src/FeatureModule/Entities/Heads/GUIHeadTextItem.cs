namespace QKHF;

/// <summary>One head text: from the top, a bubble, an emotion, a status icon, the titles and the name.</summary>
public sealed class GUIHeadTextItem
{
    /// <summary>The drawing order of an item while it shows a bubble; the others have 0.</summary>
    private const int SpeakerOrder = 1;

    private readonly HeadTextPadViews.HeadText view;
    private readonly float YOffsetBase;
    private readonly HeadTextPadViews.HeadTextLineText Name;

    /// <summary>The title lines, from the name upwards.</summary>
    private readonly List<HeadTextPadViews.HeadTextLineText> TextTitleList = [];
    private readonly List<HeadTextPadViews.HeadTextLineImage> ImageTitleList = [];

    /// <summary>The real time at which the bubble ends; null without one.</summary>
    private float? DialogueValidTime;

    public GUIHeadTextItem(Panel self, float yoffset)
    {
        view = new HeadTextPadViews.HeadText(self);
        YOffsetBase = yoffset;
        foreach (var line in view.LineList.Children.Reverse())
        {
            if (line.TemplateName == "HeadTextLine_Text")
                TextTitleList.Add(new HeadTextPadViews.HeadTextLineText(line));
            else
                ImageTitleList.Add(new HeadTextPadViews.HeadTextLineImage(line));
        }

        Name = TextTitleList[0];
        TextTitleList.RemoveAt(0);
        ClearData();
    }

    public Panel Self => view.Root;

    /// <summary>None while the item is free.</summary>
    public HeadTextItemData? Data { get; private set; }

    public bool IsValid => Data is not null;

    /// <summary>Where the name and the titles over it stand on the stage, while the item is shown.</summary>
    public Rect LinesBounds => view.LineList.StageBounds;

    public bool IsNameShown => IsValid && Self.IsShown && Name.Root.IsShown && !AreLinesHidden;

    /// <summary>The name and titles are hidden till the next placing, while the rest of the item shows.</summary>
    public bool AreLinesHidden { get; private set; }

    /// <summary>Where the item stands, to be put back there.</summary>
    public Vector2 Place => new(Self.X, Self.Y);

    /// <summary>Lifts the whole item, till its next placing, so that its lines clear another's.</summary>
    public void Raise(float by) => Self.Y -= by;

    /// <summary>Moves the whole item sideways, till its next placing.</summary>
    public void Nudge(float by) => Self.X += by;

    /// <summary>Hides the item till its next placing.</summary>
    public void Hide() => Self.Visible = false;

    /// <summary>
    /// Puts the item back at <paramref name="place"/> and hides its name and titles alone till its next placing: what
    /// it says still shows over its owner.
    /// </summary>
    public void HideLines(Vector2 place)
    {
        (Self.X, Self.Y) = (place.X, place.Y);
        view.LineList.Alpha = 0;
        AreLinesHidden = true;
    }

    /// <summary>Where the bubble stands on the stage, while the item shows one.</summary>
    public Rect? BubbleBounds =>
        IsValid && Self.IsShown && view.DialogueBg.IsShown ? view.DialogueBg.StageBounds : null;

    /// <summary>
    /// Moves the bubble, till its next placing, so that it stands whole inside an area of the stage. One pushed down
    /// from the top would lie on the speaker's own name, so the whole item comes down instead, and the name still reads
    /// under what is said.
    /// </summary>
    public void KeepBubbleInside(Rect area)
    {
        if (BubbleBounds is not { } bubble)
            return;

        var offset = bubble.OffsetInto(area);
        if (offset.Y > 0 && IsNameShown && bubble.Moved(offset).Overlaps(LinesBounds))
        {
            Self.Y += offset.Y;
            offset.Y = 0;
        }

        view.DialogueBg.Shift = offset;
    }

    /// <summary>Hides the bubble alone till its next placing; its time runs on.</summary>
    public void HideBubble() => view.DialogueBg.Alpha = 0;

    /// <summary>Whether the item was taken only for a bubble, and is freed with it.</summary>
    public bool IsRemoveHeadTextOnHideDialogue { get; private set; }

    /// <summary>Shows a record; one without an anchor frees the item instead.</summary>
    public void SetData(HeadTextItemData data)
    {
        if (!data.NameTrans.Exists() || !data.GetNameTrans().Exists())
        {
            ClearData();
            return;
        }

        Data = data;
        ShowLine(Name, data.Name);
        var titles = data.TextTitles?.FindAll(static title => title.Text != "");
        for (var i = 0; i < TextTitleList.Count; i++)
            ShowLine(TextTitleList[i], titles?.ElementAtOrDefault(i));
        for (var i = 0; i < ImageTitleList.Count; i++)
            ShowPicture(
                ImageTitleList[i].Image,
                data.ImageTitles?.ElementAtOrDefault(i)?.Image,
                ImageTitleList[i].Root
            );
        UpdatePos(data);
    }

    /// <summary>Shows a head text of the item's own, which stays when a bubble that the item was taken for ends.</summary>
    public void SetOwnData(HeadTextItemData data)
    {
        IsRemoveHeadTextOnHideDialogue = false;
        SetData(data);
    }

    public void ClearData()
    {
        Self.Visible = false;
        Data = null;
        IsRemoveHeadTextOnHideDialogue = false;
        HideDialogue();
        HideEmotion();
        HideStatus();
        ShowLine(Name, null);
    }

    public void ShowEmotion(string url)
    {
        ShowPicture(view.Emotion, url);
        view.Emotion.Frame = 0;
    }

    public void HideEmotion() => ShowPicture(view.Emotion, null);

    public void ShowStatus(string url) => ShowPicture(view.Status, url);

    public void HideStatus() => ShowPicture(view.Status, null);

    public void ShowDialogue(string text, bool removeOnHide)
    {
        view.DialogueBg.Visible = true;
        view.Dialogue.Text = text;

        // A speaker is drawn over the others, so that no neighbour's name crosses the bubble.
        Self.SortingOrder = SpeakerOrder;
        DialogueValidTime = Clock.RealTime + MainGame.GameConst.EntitySpeakTime;
        IsRemoveHeadTextOnHideDialogue = removeOnHide;
    }

    public void HideDialogue()
    {
        view.DialogueBg.Visible = false;
        view.Dialogue.Text = "";
        Self.SortingOrder = 0;
        DialogueValidTime = null;
        if (IsRemoveHeadTextOnHideDialogue)
            ClearData();
    }

    public void Update()
    {
        (view.DialogueBg.Shift, view.DialogueBg.Alpha) = (Vector2.Zero, 1);
        (view.LineList.Alpha, AreLinesHidden) = (1, false);
        if (DialogueValidTime < Clock.RealTime)
            HideDialogue();
        if (Data is { } data)
            UpdatePos(data);
    }

    private static void ShowLine(HeadTextPadViews.HeadTextLineText line, HeadTextItemLineData? data)
    {
        line.Root.Visible = data is { Text: not "" };
        line.Text.Text = data?.Text ?? "";
        line.Text.StrokeColour = data?.TextOutlineColor ?? Colour.White;
        ShowPicture(line.Icon, data?.StarImage);
        line.Describe.Text = data?.StarLevel ?? "";
        line.Describe.Visible = line.Describe.Text != "";
    }

    /// <summary>Without an address, hides the picture, or the line that holds it.</summary>
    private static void ShowPicture(ImageLoader picture, string? url, Widget? holder = null)
    {
        picture.Url = url ?? "";
        (holder ?? picture).Visible = !string.IsNullOrEmpty(url);
    }

    private void UpdatePos(HeadTextItemData data) =>
        UIUtility.UpdateUIPosByTransform(
            data.GetNameTrans(),
            YOffsetBase + data.YOffset,
            Self,
            data.ObType_HeadDisplay
        );
}
