namespace QK;

/// <summary>The chapters of the main story by the task that opens each, and whether a chapter's pad is on screen.</summary>
public partial class ChapterEndTipData() : PadData_base("", "")
{
    /// <summary>From the chapter pad's show until it closes; guides wait meanwhile.</summary>
    public bool ChapterPadIsOpen { get; set; }

    public Dictionary<int, Config_chapter> ChapterData { get; } = [];

    public void InitData() => SetChapterData();

    public void SetChapterData()
    {
        foreach (var row in LoadConfigManager.ChapterDataContainer.list)
            ChapterData.TryAdd(row.TASK_ID, row);
    }
}
