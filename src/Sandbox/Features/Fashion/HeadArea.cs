using com.game.data.bean;
using SkiaSharp;

namespace Lanternfall.Sandbox;

/// <summary>
/// Head portraits and frames, activated for their cost and worn, and the picture a player uploads as a head of its
/// own. The picture service takes an upload only from the signed-in character whose login the form proves, with the
/// VIP power for it, and keeps it with that character's account; anyone may fetch a player's picture by the player id.
/// The editor's dots name the heads that can be activated now.
/// </summary>
public sealed class HeadArea : SandboxArea, IWatchesItems
{
    public const string UploadPath = "/backstage/upload/playerUpload";
    public const string DownloadPath = "/backstage/upload/playerDownload";

    /// <summary>The largest picture kept, as the client encodes it at most.</summary>
    public const int LongestPicture = 512 * 1024;

    /// <summary>A picture this small or smaller is no picture.</summary>
    public const int ShortestPicture = 1024;

    public const string Accepted = "ok";

    /// <summary>The pictures of the careers' own faces, which a portrait row of that name shows.</summary>
    private const string OwnFacePicture = "PlayerIcon_";

    private const int FrameType = 1;
    private const int CustomType = 2;
    private const int AnySex = 2;
    private const int UploadPower = 1;
    private const int NewHeadsDot = 16200;

    /// <summary>Room for the form's other fields and its boundaries.</summary>
    private const int FormRoom = 16 * 1024;

    protected internal override void Start()
    {
        On<C_ACTIVE_HEADSHOW>(Activate);
        On<C_USE_HEADSHOW>(Wear);
        Server.Web.Map(UploadPath, LongestPicture + FormRoom, Upload);
        Server.Web.Map(DownloadPath, Download);
    }

    protected internal override void FillLoginData(Player player, LoginDataMsg data)
    {
        // Every character owns the face of its career and sex, after a change of either too.
        foreach (var row in Server.Tables.headshow.list)
        {
            if (IsOwnFace(row) && Fits(player, row) && !player.Heads.Owned.Contains(row.headshow_ID))
                player.Heads.Owned.Add(row.headshow_ID);
        }

        TakeOffUnfitting(player);
        var ext = data.PlayerExt ??= new();
        ext.WearHeadShowID = player.Heads.Portrait;
        ext.WearHeadShowFramID = player.Heads.Frame;
        ext.OwnHeadShow.Add(player.Heads.Owned);
        ext.PlayerCustomHeadShow = player.Heads.Picture is null ? 0 : 1;
    }

    protected internal override void OnEntered(Player player) => SendDots(player);

    public void OnGained(Player player, int itemId, int count) => SendDots(player);

    public void OnLost(Player player, int itemId, int count) => SendDots(player);

    public void OnMoved(Player player, PlayerBackpackMsg stack) => SendDots(player);

    /// <summary>
    /// The portraits and frames for the character's career and sex, not owned, that cost nothing or whose cost the bag
    /// holds; sent on entering, when items come in or leave and after each activation.
    /// </summary>
    public void SendDots(Player player) =>
        player.PushDots(
            (
                NewHeadsDot,
                Server
                    .Tables.headshow.list.Where(row =>
                        row.TYPE != CustomType
                        && Fits(player, row)
                        && !player.Heads.Owned.Contains(row.headshow_ID)
                        && Server.Items.Holds(player, InventoryArea.Pairs(InventoryArea.Numbers(row.COST_ITEM ?? "")))
                    )
                    .Select(row => row.headshow_ID)
            )
        );

    private void Activate(Player player, C_ACTIVE_HEADSHOW request)
    {
        var row = Row(request.HeadShowID) ?? throw new Refusal(FashionRefusals.NoSuchHead);
        Refusal.Unless(row.TYPE != CustomType && Fits(player, row), FashionRefusals.NoSuchHead);
        Refusal.Unless(!player.Heads.Owned.Contains(row.headshow_ID), FashionRefusals.HeadOwned);
        if (!string.IsNullOrEmpty(row.COST_ITEM))
            Server.Items.Take(player, row.COST_ITEM);
        player.Heads.Owned.Add(row.headshow_ID);
        player.Send(new S_ACTIVE_HEADSHOW { OwnHeadShow = { player.Heads.Owned } });
        SendDots(player);
    }

    /// <summary>Wears an owned portrait or frame, or the uploaded picture by the custom head's id.</summary>
    private void Wear(Player player, C_USE_HEADSHOW request)
    {
        var heads = player.Heads;
        var row = Row(request.HeadShowID) ?? throw new Refusal(FashionRefusals.NoSuchHead);
        if (row.TYPE == CustomType)
        {
            Refusal.Unless(heads.Picture is not null, FashionRefusals.NoPicture);
            heads.Portrait = player.Id;
        }
        else
        {
            // A head of another career or sex stays owned after a change of either, but is no longer this
            // character's to wear.
            Refusal.Unless(Fits(player, row), FashionRefusals.NoSuchHead);
            Refusal.Unless(heads.Owned.Contains(row.headshow_ID), FashionRefusals.HeadNotOwned);
            if (row.TYPE == FrameType)
                heads.Frame = row.headshow_ID;
            else
                // The own face is worn as no chosen portrait, so that it shows the character's race.
                heads.Portrait = IsOwnFace(row) ? 0 : row.headshow_ID;
        }

        player.Send(Worn(player));
    }

    /// <summary>
    /// After a change of career or sex the character signs in again: a portrait or frame worn that no longer fits
    /// comes off (it stays owned), and the portrait falls back to the career's own face.
    /// </summary>
    private void TakeOffUnfitting(Player player)
    {
        var heads = player.Heads;
        if (
            heads.Portrait != player.Id
            && heads.Portrait is > 0 and <= int.MaxValue
            && Row((int)heads.Portrait) is { } portrait
            && !Fits(player, portrait)
        )
            heads.Portrait = 0;
        if (Row(heads.Frame) is { } frame && !Fits(player, frame))
            heads.Frame = 0;
    }

    private static S_USE_HEADSHOW Worn(Player player) =>
        new()
        {
            WearHeadShowID = player.Heads.Portrait,
            WearHeadShowFrameID = player.Heads.Frame,
            PlayerCustomHeadShow = player.Heads.Picture is null ? 0 : 1,
        };

    /// <summary>
    /// Keeps a picture for the character in the game of the account that the form's login proof names; the posted
    /// "iconId" decides nothing. The answer is <see cref="Accepted"/>, or the code of the refusal.
    /// </summary>
    private WebReply Upload(WebCall call)
    {
        if (Area<AccountService>().SignedIn(call) is not { } player)
            return WebReply.Text($"{FashionRefusals.NotSignedIn}");
        if (!Area<VipArea>().HasPower(player, UploadPower))
            return WebReply.Text($"{FashionRefusals.NoUploadRight}");
        if (
            !call.Files.TryGetValue("image", out var picture)
            || picture.Length is <= ShortestPicture or > LongestPicture
            || !IsPicture(picture)
        )
            return WebReply.Text($"{FashionRefusals.BadPicture}");

        player.Heads.Picture = picture;
        return WebReply.Text(Accepted);
    }

    private WebReply Download(WebCall call) =>
        long.TryParse(call["iconId"], out var id) && Server.FindPlayer(id)?.Heads.Picture is { } picture
            ? new WebReply(picture, "image/jpeg")
            : new WebReply([]);

    /// <summary>Whether the bytes are a JPEG or PNG picture, by what they decode as, not by any name.</summary>
    private static bool IsPicture(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec?.EncodedFormat is SKEncodedImageFormat.Jpeg or SKEncodedImageFormat.Png;
    }

    private static bool IsOwnFace(Config_headshow row) => row.ICON.StartsWith(OwnFacePicture, StringComparison.Ordinal);

    private static bool Fits(Player player, Config_headshow row) =>
        (row.SEX == AnySex || row.SEX == player.Gender) && (row.CAREER == 0 || row.CAREER == player.Career);

    private Config_headshow? Row(int id) => Server.Tables.headshow.dict.GetValueOrDefault(id);
}
