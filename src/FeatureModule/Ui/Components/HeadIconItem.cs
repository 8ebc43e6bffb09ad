using System.Runtime.CompilerServices;

namespace QKHF;

/// <summary>Drives one player portrait: picture, frame, level and dot. A click looks the player up.</summary>
public partial class HeadIconItem
{
    /// <summary>From here on a head id is that of a picture which a player uploaded.</summary>
    public const long FirstCustomHeadId = 100001;

    /// <summary>The id of the uploaded picture that each widget shows or waits for.</summary>
    private static readonly ConditionalWeakTable<Widget, StrongBox<long>> WantedPictures = [];

    private CommonViews.HeadIcon view = null!;
    private (long Head, int Career, int Sex, int Race)? _lastHead;
    private int? _lastLevel;
    private int? _lastFarmeId;

    /// <summary>Its <see cref="Widget.Data"/> is the id of the player shown.</summary>
    public Panel Self => view.Root;

    public Widget Red => view.Red;

    private ImageLoader IconLoader => view.IconView.Icon;

    /// <summary>Binds a widget made from "Common/HeadIcon". False when there is none.</summary>
    public bool Init(Widget? self)
    {
        if (self is null)
            return false;

        view = new CommonViews.HeadIcon(self);
        (_lastHead, _lastLevel, _lastFarmeId) = (null, null, null);
        self.Clicked.Set(OnClick);
        return true;
    }

    public void SetClick(Action callback) => Self.Clicked.Set(callback);

    public void SetClick(Action<UiEvent> callback) => Self.Clicked.Set(callback);

    public void ClearClick() => Self.Clicked.Clear();

    public void OnClick(UiEvent click)
    {
        if (click.Sender.Data is not long playerId)
            return;

        if (playerId == PadDataManager.characterInfo.playerid)
        {
            GameHelper.ShowTip_OperationTips("Common", "DontSelectSelfInfo");
            return;
        }

        MainGame.EventSystem.Run(EventNames.OnSetToolCheckPlayerPosObj, click.Sender);
        CServicesPlayer.SendSelectBasePlayer(playerId, 0);
    }

    /// <summary>Shows an uploaded picture, one of the head table, or else the default of a career, sex and race.</summary>
    public void SetIcon(long headid, int carr, int sex, int race)
    {
        _lastHead = null;
        if (headid >= FirstCustomHeadId)
            SetDIYHead(headid);
        else
            SetIconLoader(TablePicture((int)headid) ?? DefaultPicture(carr, sex, race));
    }

    /// <summary>The same for a caller that runs often: it does nothing while nothing has changed.</summary>
    public void SetIconOnMainPad(long headid, int carr, int sex, int race)
    {
        if (_lastHead == (headid, carr, sex, race))
            return;

        SetIcon(headid, carr, sex, race);
        _lastHead = (headid, carr, sex, race);
    }

    /// <summary>An empty address keeps the picture.</summary>
    public void SetIconLoader(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return;

        WantedPictures.Remove(Self);
        IconLoader.Url = url;
    }

    public void SetIconLoader1(Texture? texture)
    {
        if (texture is not null)
            IconLoader.Texture = texture;
    }

    public void SetCacheNTexture(byte[] bytes) => SetIconLoader1(Texture.Decode(bytes));

    public void SetDIYHead(long iconId)
    {
        WantedPictures.AddOrUpdate(Self, new StrongBox<long>(iconId));
        if (GameDataManager.headData.GetHeadData(iconId) is { } cached)
        {
            SetCacheNTexture(cached);
            return;
        }

        var url = GameDataManager.headData.GetDownloadUrl(SystemManager.sid);
        if (url == "")
            return;

        var form = new WebForm().Add("iconId", $"{iconId}");
        GUIManager.Instance.StartRoutine(
            UtilityTools.PostFormData_DownloadBytes(url, form, bytes => OnDownloaded(iconId, bytes))
        );
    }

    public void SetIconFrame(int frameid)
    {
        _lastFarmeId = null;
        var url = TablePicture(frameid) ?? GUIHelper.GetHeadIconIconFramUrl($"{frameid}");
        SetIconFrame1(Pictures.Exists(url) ? url : GUIHelper.GetCommonUrl("headRing"));
    }

    public void SetIconFrameOnMainPad(int frameid)
    {
        if (_lastFarmeId != frameid)
            SetIconFrame(frameid);
        _lastFarmeId = frameid;
    }

    public void SetIconFrame1(string? url) => view.HeadFrame.Url = url;

    public void SetHeadBg(string? url) => view.Bg.Url = url;

    /// <summary>Switches between a player and an empty place.</summary>
    public void SetIsNullIcon(bool isNull) => view.IsNullIcon.Index = isNull ? 1 : 0;

    public void SetRed(bool v) => view.Red.Visible = v;

    public void SetLevel(string value)
    {
        _lastLevel = null;
        view.Level.Text = view.LeftLevel.Text = value;
    }

    public void SetLeftLevelHideOnMainPad(int value)
    {
        if (_lastLevel != value)
            SetLevel($"{value}");
        _lastLevel = value;
    }

    public void SetLevelHide(bool visible) => view.Level.Visible = visible;

    public void SetLeftLevelHide(bool visible) => view.LeftLevel.Visible = visible;

    public void SetTalkNpcIcon(string iconName, string frameIcon, int level)
    {
        SetIconLoader(iconName);
        SetIconFrame1(frameIcon);
        SetLevel($"{level}");
    }

    private static string? TablePicture(int id) =>
        LoadConfigManager.HeadShowContainer.dict.TryGetValue(id, out var row)
            ? GUIHelper.GetHeadIconUrl(row.ICON)
            : null;

    /// <summary>A record of nobody, such as the sender of a system message, has no career.</summary>
    private static string DefaultPicture(int carr, int sex, int race) =>
        carr == 0 ? GUIHelper.GetCommonUrl("headGround") : GUIHelper.GetHeadIconIconUrl($"{carr}_{sex}_{race}");

    /// <summary>Takes the answer to the download of an uploaded picture.</summary>
    public void OnDownloaded(long iconId, byte[] bytes)
    {
        if (bytes.Length == 0)
        {
            LoggerHelper.Info($"playId:{iconId}===> post result:: obj is null or length is 0!");
            return;
        }

        GameDataManager.headData.AddHead(iconId, bytes);

        // A list may have given the widget to another player, and to another of these, meanwhile.
        if (WantedPictures.TryGetValue(Self, out var wanted) && wanted.Value == iconId)
            SetCacheNTexture(bytes);
    }
}
